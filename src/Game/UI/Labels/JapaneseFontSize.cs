namespace Tierwatch.Game;

/// <summary>Gives its label another font size when the game is in Japanese.</summary>
public sealed class JapaneseFontSize : Component
{
    public int _fontSize;

    public void SetSize()
    {
        if (Option.GetLanguage() == SupportLanguage.Language.Japanese)
        {
            Node.Get<Label>()?.FontSize = _fontSize;
        }
    }

    protected override void OnWake() => SetSize();
}
