namespace Tierwatch.Game;

/// <summary>Stretches the clip rectangle of its node's panel on a screen that is wider or taller than the design.</summary>
public sealed class ResolutionClipSize : ResolutionFitter
{
    protected override void Fit(LetterBox box) =>
        Node.Get<Panel>()?.ClipSize *= box.IsHorizontal() ? new Vector2(box.GetUIAspect(), 1) : new Vector2(1, box.GetUIAspect());
}
