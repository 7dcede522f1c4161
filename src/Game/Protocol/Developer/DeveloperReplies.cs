namespace Tierwatch.Game;

/// <summary>What every reply of a developer's cheat does: it closes the panel and its input, and shows what changed.</summary>
public static class DeveloperReplies
{
    public static void ClosePanels()
    {
        PopupManager.Instance.Close<PopupDevelopTestInput>();
        PopupManager.Instance.Close<PopupDevelopTest>();
    }

    public static void MergeInventory(InventoryAckParam ack, bool closeFirst)
    {
        if (closeFirst)
        {
            ClosePanels();
        }

        Global.Instance._inventory.Add(ack._items);
        Global.Instance._inventory.Add(ack._itemMoneys);
        MainScene.InvokeUpdateInventory();
        if (!closeFirst)
        {
            ClosePanels();
        }
    }
}
