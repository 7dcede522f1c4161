namespace Tierwatch.Game;

/// <summary>One line of a league's ranking.</summary>
public sealed class RankingData
{
    public int Rank;
    public int CharacterID;
    public string Name = "";
    public long Score;
}
