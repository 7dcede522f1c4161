namespace Tierwatch.Game;

/// <summary>An owned pet or tower.</summary>
public abstract class Companion
{
    public int _id;
    public int _level;

    /// <summary>The party slot, from 1; set only in a battle line-up.</summary>
    public int _slot;

    public abstract DesignActor.Data GetDesignActor();

    public abstract bool IsMaxLevel();
}
