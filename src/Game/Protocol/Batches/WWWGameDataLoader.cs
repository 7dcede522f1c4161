/*
 * Queues the load of the whole model: four commands that go out one after the other, then the rest
 * together once those four have been applied. The base class drives it: Init fills both lists
 * through the two overrides, and CompletedLoad runs only after the parallel commands have been
 * applied too.
 */
namespace Tierwatch.Game;

/// <summary>The batch after login, which fills the whole model.</summary>
public sealed class WWWGameDataLoader : WWWLoader
{
    /// <summary>
    /// Read when the loader is made, before its first request: if the day turns during the load,
    /// GameDay is still told the day the load began on.
    /// </summary>
    private readonly DateTime _day = Util.GetCurrentDay();

    protected override void AddData()
    {
        InTurn<WWWGetItemMoneys>();
        InTurn<WWWGetGachaList>();
        InTurn<WWWGetFreeGachaList>();
        InTurn<WWWGetGachaRecord>();
    }

    protected override void AddAsyncData()
    {
        AtOnce<WWWGetCharacters>();
        AtOnce<WWWGetItems>();
        AtOnce<WWWGetParty>();
        AtOnce<WWWGetDBGameConfig>();
        AtOnce<WWWClientSaveGet>();
        AtOnce<WWWGetShopRecord>();
        AtOnce<WWWGetShopMonthly>();
        AtOnce<WWWGetEventBuff>();
        AtOnce<WWWGetUpgrade>();
        AtOnce<WWWGetPet>();
        AtOnce<WWWGetTower>();
        AtOnce<WWWGetPlayAds>();
        AtOnce<WWWGetEventList>();
        AtOnce<WWWGetGoldEventHistory>();
        AtOnce<WWWGetLastStorage>();
        AtOnce<WWWGetMission>();
        AtOnce<WWWGetSpecialMission>();
        AtOnce<WWWGetCharacterMagic>();
        AtOnce<WWWGetPlayInfo>();
        AtOnce<WWWGetScoreReward>();
        AtOnce<WWWGetMyRankGroupInfo>();
        AtOnce<WWWGetMyRanking>();
        AtOnce<WWWGetAllRankingAchievements>();
    }

    protected override void CompletedLoad()
    {
        GameDay.Instance.Loaded(_day);
        ItemExpiry.Watch();
    }
}
