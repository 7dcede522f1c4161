namespace Tierwatch.Game;

/// <summary>Every body has the animations that the screens and the battle play on it: a missing one throws when it is asked for.</summary>
public sealed class ActorAnimationsRule : ContentRule
{
    private const string AtRest = "idle";

    /// <summary>What each kind of body is asked to play, besides resting. Screens show heroes and pets cheering; pets run and strike in battle, monsters walk.</summary>
    private static readonly (Type Table, string[] Animations)[] s_asked =
    [
        (typeof(DesignCharacter), ["victory"]),
        (typeof(DesignPet), ["victory", "run", "attack"]),
        (typeof(DesignMonster), ["run"]),
    ];

    public override IEnumerable<Fault> Check(CheckedContent content)
    {
        var asked = (from use in s_asked
                     from row in content.Tables.Find(use.Table)?.Rows ?? []
                     let actor = ActorOf(row)
                     from animation in use.Animations
                     select (actor, animation)).ToLookup(pair => pair.actor, pair => pair.animation);
        return from actor in content.Tables.Find<DesignActor>()?._data ?? []
               where content.Find(actor._spineData._folder, actor._spineData._data) is SkeletonData
               let skeleton = (SkeletonData)content.Find(actor._spineData._folder, actor._spineData._data)!
               from animation in asked[actor._id].Prepend(AtRest).Distinct()
               where !skeleton.Has(animation)
               select new Fault(actor.Source, $"{actor._spineData._data} has no animation \"{animation}\"");
    }

    private static int ActorOf(Row row) => row switch
    {
        DesignCharacter.Data hero => hero._actorId,
        CompanionRow companion => companion._actorId,
        DesignMonster.Data monster => monster._actorId,
        _ => 0,
    };
}
