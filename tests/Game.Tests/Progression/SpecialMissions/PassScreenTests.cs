/*
 * Takes pictures of the pass popup in each language, with the state written straight into
 * Global.Instance instead of earned by play. The popup is closed and shown again between the two
 * states, so that the second picture is built from the new data.
 */
namespace Tierwatch.Game.Tests;

/// <summary>Pictures of the passes in the event popup, on the free track alone and with the premium one open.</summary>
public sealed class PassScreenTests
{
    [Theory]
    [EveryLanguage]
    public void The_passes_are_whole_on_both_tracks(SupportLanguage.Language language)
    {
        using var game = Showroom.Open(language);
        var global = Global.Instance;
        // The experience comes from the table row before level 6, so the pictures follow the table
        // if its values change.
        global._User = global._User with { _id = 1, _exp = TableManager.Get<DesignTeamLevel>()[6].PrevLevel()!._teamExp };
        global.AddSpecialMissionGroupData(new() { _specialMissionId = 2, _lastUpdateDay = 3 });
        // Free steps 2 and 3 are claimed, which puts claimed and unclaimed steps in one picture.
        global.AddSpecialMissionRewardDataList([Claim(1, 2, false), Claim(1, 3, false)]);

        PopupManager.Instance.Show<PopupEvent>()!.InitViewSpecialMission();
        game.Audit("PassFree");

        PopupManager.Instance.CloseAllPopup();
        global.AddSpecialMissionGroupData(new() { _specialMissionId = 1, _isPremium = true });
        global.AddSpecialMissionRewardDataList([Claim(1, 2, true)]);
        PopupManager.Instance.Show<PopupEvent>()!.InitViewSpecialMission();
        game.Audit("PassPremium").Tap("Tab/2/Off").Audit("PassLogin");
    }

    private static SpecialMissionRewardData Claim(int mission, int value, bool isPremium) =>
        new() { _specialMissionId = mission, _criteriaValue = value, _isPremium = isPremium };
}
