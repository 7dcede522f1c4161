namespace Tierwatch.Game;

/// <summary>An event mission. The event list never holds one: missions reach the event popup from their own list.</summary>
public sealed class EventMission : EventList
{
    public override bool CheckNew() => IsNew(() => false);

    public sealed class Data : EventListData;
}
