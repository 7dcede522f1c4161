/*
 * Reports a hero's growth to MissionProgressManager after a level, grade or enchant step. Each
 * entry point takes the grown hero from the head of the list and reads the value it has now, so
 * the list must already hold the new state. One growth adds a plain count, a count under the value
 * reached and, through ByKind, four counts by the hero's design rows. Levels and enchants also
 * report a target for each listed character.
 */
using static Tierwatch.Game.DesignCriteria.Data.TYPE;

namespace Tierwatch.Game;

/// <summary>What growing a hero counts for in missions and achievements. The reply lists the grown hero first.</summary>
internal static class HeroMissions
{
    public static void LevelUp(List<Character> chars)
    {
        // The pattern fails on null as well as on an empty list, so a reply without characters
        // counts nothing.
        if (chars is not [var hero, ..])
        {
            return;
        }

        int level = hero._level;
        Add(Character_LevelUp, 0, 0);
        Add(Character_LevelUp_Count_1, level, 0);
        ByKind(hero, level, Character_LevelUp_Count_Fame, Character_LevelUp_Count_Attribute, Character_LevelUp_Count_Type,
            Character_LevelUp_Count_Nation);
        // Each listed character is reported under its own design id, but with the level of the
        // first one.
        chars.ForEach(each => AddFix(Character_LevelUp_Target, level, each._designId));
    }

    public static void GradeUp(List<Character> chars)
    {
        if (chars is not [var hero, ..])
        {
            return;
        }

        int grade = hero._grade;
        Add(Character_GradeUp, 0, 0);
        Add(Character_GradeUp_Count, grade, 0);
        ByKind(hero, grade, Character_GradeUp_Count_Fame, Character_GradeUp_Count_Attribute, Character_GradeUp_Count_CharType,
            Character_GradeUp_Count_Nation);
    }

    public static void EnchantUp(List<Character> chars)
    {
        if (chars is not [var hero, ..])
        {
            return;
        }

        int enchant = hero._enchantLevel;
        Add(Character_EnchantUp, 0, 0);
        Add(Character_EnchantUp_Count_1, enchant, 0);
        ByKind(hero, enchant, Character_EnchantUp_Count_Fame, Character_EnchantUp_Count_Attribute,
            Character_EnchantUp_Count_CharType, Character_EnchantUp_Count_Nation);
        chars.ForEach(each => AddFix(Character_Enchant_Target, enchant, each._designId));
    }

    /// <summary>The counts by the hero's fame, attribute, type and nation, each with the id of the hero's row.</summary>
    private static void ByKind(
        Character hero, int value, DesignCriteria.Data.TYPE fame, DesignCriteria.Data.TYPE attribute,
        DesignCriteria.Data.TYPE type, DesignCriteria.Data.TYPE nation)
    {
        // The value is the first condition and the row id the second: level 30 with a fame row of
        // id 3 adds 1 under (30, 3).
        Add(fame, value, hero.GetDesignCharacterFame()._id);
        Add(attribute, value, hero.GetDesignCharacterAttribute()._id);
        Add(type, value, hero.GetDesignCharacterType()._id);
        Add(nation, value, hero.GetDesignCharacterNation()._id);
    }

    private static void Add(DesignCriteria.Data.TYPE type, int condition1, int condition2)
    {
        MissionProgressManager.Instance.AddMissionProgress(type, 1, condition1, condition2);
    }

    /// <summary>
    /// Passes the value reached as the progress itself, where Add passes a step of 1.
    /// </summary>
    private static void AddFix(DesignCriteria.Data.TYPE type, int value, int condition1)
    {
        MissionProgressManager.Instance.AddFixMissionProgress(type, value, condition1, 0);
    }
}
