namespace Tierwatch.Game;

/// <summary>The short celebration of a finished enchant step; it closes itself when its clip ends.</summary>
public sealed class PopupFxCharacterEnchant : PopupBase
{
    public void InitPopup(Character character)
    {
        var back = Node.Need<Sprite>("back");
        ObjectSpine.Add(back.Node["CharacterSpinePosition"], character.GetDesignCharacter(), back, "victory").SetRenderQValue(5);
        Node.SetText("text_line_mid/Label3", TableManager.String(TextId.EnchantLevel, character._enchantLevel) + " " + character.GetName());
        AnimationSequence.Add(Node).PlaySequence("Ani_FxCharacterEnchant", Finish);
    }

    public override void Message(Button btn)
    {
        // A tap does not cut the effect short: it closes itself when its clip ends.
    }

    private void Finish(Node popup) => PopupManager.Instance.Close(popup, PopupManager.PopupAnimation.None);
}
