/*
 * Draws the upgrade's card and plays one clip, whose end closes the popup; an id without a design
 * row skips the card, but the clip still runs.
 */
namespace Tierwatch.Game;

/// <summary>The short celebration of a raised upgrade; it closes itself when its clip ends.</summary>
public sealed class PopupFxUpgrade : PopupBase
{
    public void InitPopup(int designId)
    {
        if (TableManager.Get<DesignUpgrade>().GetData(designId) is { } design)
        {
            var card = ResManager.GetObject_Inst("Prefab/Card/", "Prefab_UpgradeCard", Node["ItemPosition"]);
            PopupUpgrade.UpdateTabGridItem(card, design, isInformation: true);
            // Comes after the shared drawing call, which sets the New mark by its own rule.
            card["On/New"].Active = false;
            card["On/Select"].Active = false;
        }

        AnimationSequence.Add(Node).PlaySequence("Ani_FxUpgrade", Finish);
    }

    public override void Message(Button btn)
    {
        if (btn.Node.Name == "Close")
        {
            ClosePopup();
        }
    }

    private static void Finish(Node popup) => PopupManager.Instance.Close(popup, PopupManager.PopupAnimation.None);
}
