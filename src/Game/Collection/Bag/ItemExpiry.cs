namespace Tierwatch.Game;

/// <summary>
/// Takes the items whose deletion date has come out of the bag while the game runs, and moves the time of the last check
/// on, as the server does before the next command. Without that time, which the server sets at every connect, it waits.
/// </summary>
public sealed class ItemExpiry : Component
{
    private static readonly TimeSpan s_interval = TimeSpan.FromSeconds(1);

    private DateTime _checkedAt;

    /// <summary>Begins to watch the clock, once the bag and the saved values have loaded.</summary>
    public static void Watch() => Host.Current.Service<ItemExpiry>();

    private static void RemoveExpired(DateTime now)
    {
        var bag = Global.Instance._inventory._item;
        var gameData = Global.Instance._gameData;
        if (!bag.IsLoaded || gameData.GetClientSaveData(ClientSave.eType.ContentReset) is not { } check
            || TableManager.Find<DesignDeleteItemSchedule>() is not { } schedule)
        {
            return;
        }

        List<int> expired = schedule.GetDeleteItems(now, check._updateTime);
        if (expired.Count == 0)
        {
            return;
        }

        Log.Normal($"Items expired: {string.Join(',', expired)}");
        expired.ForEach(itemId => bag.Remove(itemId));
        gameData.SetClientSave(new ClientSave { _type = check._type, _value = check._value, _updateTime = now });
        MainScene.InvokeUpdateInventory();
    }

    protected override void OnUpdate()
    {
        DateTime now = Util.GetCurrentTime();
        if ((now - _checkedAt).Duration() >= s_interval)
        {
            _checkedAt = now;
            RemoveExpired(now);
        }
    }
}
