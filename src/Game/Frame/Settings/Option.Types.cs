/*
 * Names the stored settings and tutorial counters. Option builds its keys from these names, so
 * renaming a member loses its saved value, while reordering does not.
 */
namespace Tierwatch.Game;

public static partial class Option
{
    /// <summary>The settings. Their names are part of the stored keys.</summary>
    public enum OptionType
    {
        /// <summary>
        /// Option.Keys is indexed by these values, so they must run from 0 without gaps or
        /// duplicates.
        /// </summary>
        BGMVolume,
        SEVolume,
        Original_Screen_Width,
        Original_Screen_Height,
        LowQuality,
        ScreenSleep,
        Language,
        Android_Permission,
        LoginID,
        GoogleID,
        AppleID,
        ServicesPolicy,
        Achievement_Filter_Gold,
        Achievement_Filter_Silver,
        Achievement_Filter_Bronze,
        BeginnerMissionUserID,
        BeginnerMission,
        SelectedConfig,
        UpgradeNew,
        InGameItemAuto,
        EnableBGM,
        EnableSE,
        EnableVibration,
        AchievementNew,
        RequestStoreReview,
        RequestStoreReviewCount,
        FirstOpenDateTime,
        LanguageOrg,
        Skin,
        TutorialArrowGuide,
    }

    public enum TutorialData
    {
        ReportCount,
        /// <summary>
        /// Ends the loop in ClearTutorialData, so it stays last.
        /// </summary>
        Size,
    }
}
