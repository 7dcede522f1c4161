namespace Tierwatch.Game;

/// <summary>Every screen shows a body at rest.</summary>
public sealed class ActorAnimationsRule : ContentRule
{
    private const string AtRest = "idle";

    public override IEnumerable<Fault> Check(CheckedContent content) =>
        from actor in content.Tables.Find<DesignActor>()?._data ?? []
        where content.Find(actor._spineData._folder, actor._spineData._data) is SkeletonData skeleton && !skeleton.Has(AtRest)
        select new Fault(actor.Source, $"{actor._spineData._data} has no animation \"{AtRest}\"");
}
