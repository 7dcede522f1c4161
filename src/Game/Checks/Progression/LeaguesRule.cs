namespace Tierwatch.Game;

/// <summary>
/// Leagues that the server can fill and settle: enough rivals, a reward for every place, ranks of promotion and
/// demotion within the table, and a chain whose links agree in both directions.
/// </summary>
public sealed class LeaguesRule : TableRule
{
    protected override IEnumerable<Fault> Check(TableSet tables)
    {
        var leagues = tables.Get<DesignRankGroup>();
        var rewards = tables.Get<DesignRankReward>();
        foreach (DesignRankGroup.Data league in leagues._data)
        {
            int rivals = tables.Get<DesignAiPlayerList>()._data.Count(rival => rival._rankGroupId == league._id);
            if (rivals < league._minAICount)
            {
                yield return new(league.Source, $"league {league._id} has {rivals} rivals, fewer than MinAICount {league._minAICount}");
            }

            int places = Math.Max(league._maxCount, rivals + 1);
            foreach (int rank in Gaps(places, rank => rewards.FindData(league._rankRewardGroupId, rank) is not null))
            {
                yield return new(league.Source, $"reward group {league._rankRewardGroupId} has no reward for rank {rank}");
            }

            if (league._elevationRank.Exists(rank => rank < 0 || rank > places))
            {
                yield return new(league.Source, $"ElevationRank must lie within the {places} places");
            }

            if (league.Next() is { } higher && higher._lowerRankId != league._id)
            {
                yield return new(league.Source, $"league {higher._id} above does not lead down to {league._id}");
            }

            if (league.Prev() is { } lower && lower._upperRankId != league._id)
            {
                yield return new(league.Source, $"league {lower._id} below does not lead up to {league._id}");
            }
        }
    }
}
