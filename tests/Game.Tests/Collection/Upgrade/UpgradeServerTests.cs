/*
 * Sends upgrade requests straight from a wire client to a test server, then checks the gold and
 * the stored levels. A fresh server and client are made for each test, and the server is disposed
 * after it. Raise builds the requests from an upgrade id and the level held now, not the level
 * wanted, so a first purchase passes 0.
 */
using Tierwatch.Server;
using static Tierwatch.Game.WWWData.STATE;

namespace Tierwatch.Game.Tests;

public sealed class UpgradeServerTests : IDisposable
{
    private const int Purse = 101;
    private const int Vault = 104;

    private readonly TestServer _server = new();
    private readonly WireClient _client;

    public UpgradeServerTests() => _client = _server.Connect();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Each_level_is_paid_at_its_row_and_is_kept_after_a_restart()
    {
        // The purse is exact enough to show both prices: 600 - 200 - 320 leaves 80.
        _client.Arrange(c => c.WithTeamLevel(5).WithGold(600));

        UpUpgradeAck first = _client.Ok<UpUpgradeAck>(Raise(Purse, 0));
        UpUpgradeAck second = _client.Ok<UpUpgradeAck>(Raise(Purse, 1));

        // Levels 1 and 2 cost 200 and 320 gold.
        Assert.Equal((1, 2), (first._data[0]._level, second._data[0]._level));
        Assert.Equal(80, _client.Count(DesignItem._moneyId));
        _server.Restart();
        Assert.Equal(2, _client.Reconnect().Inspect(c => c.Get<Upgrades>().Owned.Single(u => u._designId == Purse)._level));
    }

    /// <summary>
    /// The columns are the label, the upgrade id, the level the client claims to hold, the team
    /// level and the gold. 199 is one short of the first price.
    /// </summary>
    public static TheoryData<string, int, int, int, long> Refused => new()
    {
        { "a stale level", Purse, 1, 5, 10_000 },
        { "too little gold", Purse, 0, 5, 199 },
        { "a row that the team level has not opened", Vault, 0, 5, 100_000 },
        { "a level above the team level", Purse, 0, 0, 10_000 },
        { "an unknown upgrade", 999, 0, 5, 10_000 },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_refused_upgrade_changes_nothing(string what, int designId, int level, int teamLevel, long gold)
    {
        _client.Arrange(c => (teamLevel > 0 ? c.WithTeamLevel(teamLevel) : c).WithGold(gold));
        if (teamLevel == 0)
        {
            // Level 2 of the purse needs team level 2.
            _client.Arrange(c => c.WithTeamLevel(1).Get<Upgrades>().Owned.Add(new UpgradeData { _idx = Purse, _designId = Purse, _level = 1 }));
            // The upgrade is now owned at level 1, so the request must claim 1; the row's 0 would
            // be refused as stale instead.
            level = 1;
        }

        Assert.True(_client.ResultOf(Raise(designId, level)) != STATE_SUCCESS, what);

        Assert.Equal(gold, _client.Count(DesignItem._moneyId));
        Assert.Equal(teamLevel == 0 ? 1 : 0, _client.Inspect(c => c.Get<Upgrades>().Owned.Sum(u => u._level)));
    }

    private static UpUpgradeReq Raise(int designId, int level) => new() { _data = new UpgradeData { _designId = designId, _level = level } };
}
