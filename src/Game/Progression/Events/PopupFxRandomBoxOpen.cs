/*
 * InitPopup fills the popup from the bought row and the granted reward, and Close is its one
 * button.
 */
namespace Tierwatch.Game;

/// <summary>Shows the box that was opened and what it held.</summary>
public sealed class PopupFxRandomBoxOpen : PopupBase
{
    public void InitPopup(EventRandomBox.Data eventRandomBox, ItemReward itemReward)
    {
        // A row without a picture, or with an empty folder name, keeps the template's own sprite.
        if (eventRandomBox.Picture is { _folder.Length: > 0 } picture)
        {
            Node.SetSprite("Treasure", picture);
        }

        ItemCard.Add(Node["ItemPosition"], itemReward);
        SoundManager.Instance.PlaySE("SE_Reward");
    }

    public override void Message(Button btn)
    {
        if (btn.Node.Name == "Close")
        {
            ClosePopup();
        }
    }
}
