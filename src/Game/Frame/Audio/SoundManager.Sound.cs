/*
 * Names the clips that SoundManager loads at start-up and puts them in an order that it relies on,
 * since PlaySE compares enum values to decide whether the music pauses. Entries without the triple
 * underscore load nothing.
 */
namespace Tierwatch.Game;

public sealed partial class SoundManager
{
    /// <summary>The sounds loaded at start-up. Three underscores join a clip's folder and its name; the rest are markers.</summary>
    public enum Sound
    {
        None,
        BGM___Title_BGM,
        BGM___World_BGM,
        BGM___DailyStage_BGM,
        BGM___TimeEvent_BGM,
        BGM___Advent_BGM,
        BGM___Battle_Boss_BGM,
        BGM___Battle_Defense_BGM,
        BGM___Battle_Normal_BGM,
        BGM___Battle_TimeAttack_BGM,
        SE___UI_PopupClose,
        SE___UI_PopupOpen,
        SE___SE_ItemSell,
        SE___SE_Scaffolding_Broken,
        SE___SE_Battle_CharacterSummon,
        SE___SE_Battle_StoneLevelUp,
        SE___SE_Battle_TowerSkill_1,
        SE___SE_Battle_TowerSkill_2,
        SE___SE_Battle_TowerSkill_3,
        SE___SE_Battle_TowerSkill_4,
        SE___SE_Battle_TowerSkill_5,
        Priority_Start,
        Priority_End,
        /// <summary>
        /// A sound that must pause the music when played by enum value has to stand between this
        /// marker and SE_BGOff_End.
        /// </summary>
        SE_BGOff_Start,
        SE_BGOff___Battle_Lose,
        SE_BGOff___Battle_Win,
        SE_BGOff_End,
        SE_BGHold_Start,
        SE_BGHold_End,
        Max,
    }
}
