namespace Tierwatch.Server;

/// <summary>How an account has done in battle.</summary>
public sealed class PlayRecord
{
    public PlayInfo Info = new();

    /// <summary>The id of its rank group.</summary>
    public int League;
    public List<int> ClaimedScoreRewards = [];

    /// <summary>The score and wave of the last battle result booked, from which a replayed battle is paid on.</summary>
    public long BookedScore;
    public int BookedWave;
}
