/*
 * Derives totals from what the client holds (towers, team level, experience, heroes, upgrades) and
 * passes them to AddFixMissionProgress, which lifts matching targets and queues them for sending.
 * A stated total can only raise a target, so these checks may run again at no cost to the stored
 * values. The hero and upgrade counts first ask GetCriteriaDataList which conditions are wanted,
 * count for those, and hand the same conditions back so that the right targets match. Newly
 * received heroes go through AddMissionProgress instead, which adds, so passing the same heroes
 * twice counts them twice.
 */
using Criteria = Tierwatch.Game.DesignCriteria.Data.TYPE;

namespace Tierwatch.Game;

// The fixed criteria that the client can work out from the player's collection.
public sealed partial class MissionProgressManager
{
    /// <summary>
    /// Gates CheckCharacterMission: a type not listed here is ignored there, so a new hero count
    /// needs an entry here as well as a case in its switch.
    /// </summary>
    private static readonly Criteria[] s_haveCharacter =
        [Criteria.Have_Character_Count, Criteria.Have_Character_Count_Attribute, Criteria.Have_Character_Count_Nation, Criteria.Have_Character_Count_Grade];

    private static readonly Criteria[] s_upgradeCount =
        [Criteria.Upgrade_Lv_Count_1, Criteria.Upgrade_LevelUp_Count_Type1, Criteria.Upgrade_LevelUp_Count_Type2, Criteria.Upgrade_LevelUp_Count_Type3];

    /// <summary>
    /// The order matters: CheckUpUpgradeActiveMissionList uses the index as the upgrade kind, with
    /// 0 meaning any kind and 1 to 3 compared with the upgrade's _type.
    /// </summary>
    private static readonly Criteria[] s_upgradeActive =
        [Criteria.Upgrade_Active, Criteria.Upgrade_Active_Type_1, Criteria.Upgrade_Active_Type_2, Criteria.Upgrade_Active_Type_3];

    /// <summary>Works the listed criteria out again; with <paramref name="isQuickUpdate"/> they are sent at once.</summary>
    public void UpdateMissionFixProgressList(List<Criteria>? criteriaTypeList, bool isQuickUpdate)
    {
        // Without a list or a user id above zero nothing is worked out, and nothing is sent
        // either, even when a quick update was asked for.
        if (criteriaTypeList is null || Global.Instance._User._id <= 0)
        {
            return;
        }

        foreach (var type in criteriaTypeList)
        {
            if (type == Criteria.Central_Lv)
            {
                // The tower's id goes in as the first condition, so a target can ask for the level
                // of one particular tower.
                foreach (var tower in Global.Instance._towerManager.GetTowerList())
                {
                    AddFixMissionProgress(Criteria.Central_Lv, tower._level, tower._id, 0);
                }
            }

            if (type == Criteria.Lv)
            {
                AddFixMissionProgress(Criteria.Lv, Global.Instance._User.GetTeamLevel()._teamLevel, 0, 0);
            }
            else if (type == Criteria.Exp)
            {
                AddFixMissionProgress(Criteria.Exp, Global.Instance._User._exp, 0, 0);
            }

            // The two Check calls return at once for types outside their own arrays, so the type
            // can be passed on untested. The highest upgrade level is stated on every pass
            // whatever the type; once stored, the same total changes nothing.
            CheckCharacterMission(type);
            AddFixMissionProgress(Criteria.Upgrade_Lv, HighestUpgradeLevel(), 0, 0);
            CheckUpUpgradeMissionList(type);
        }

        if (isQuickUpdate)
        {
            // Sends everything queued so far, including earlier reports from elsewhere. Without it
            // the totals wait for the timer in OnUpdate.
            Req();
        }
    }

    public void CheckCharacterMission() => Array.ForEach(s_haveCharacter, CheckCharacterMission);

    /// <summary>Owned heroes, all of them or those of an attribute, nation or fame.</summary>
    public void CheckCharacterMission(Criteria type)
    {
        if (!s_haveCharacter.Contains(type))
        {
            return;
        }

        var bag = Global.Instance._inventory._char;
        // Stays null for the plain count, which then takes the whole bag; otherwise the criteria's
        // first condition picks the attribute, nation or fame to count.
        CharInven.ConditionType? by = type switch
        {
            Criteria.Have_Character_Count_Attribute => CharInven.ConditionType.Attribute,
            Criteria.Have_Character_Count_Nation => CharInven.ConditionType.Nation,
            Criteria.Have_Character_Count_Grade => CharInven.ConditionType.Fame,
            _ => null,
        };
        foreach (var criteria in GetCriteriaDataList(type))
        {
            long count = by is { } condition ? bag.GetCount(condition, criteria._condition1) : bag.Count();
            AddFixMissionProgress(type, count, criteria._condition1, 0);
        }
    }

    /// <summary>One counted report for each newly received hero, by its fame, nation or attribute.</summary>
    public void CheckCharacterMissionList(Criteria type, List<Character> chars)
    {
        foreach (var character in chars)
        {
            // A type outside these three gives null, so no hero is reported for it.
            int? condition = type switch
            {
                Criteria.Get_Character_Count_Fame => character.GetFame(),
                Criteria.Get_Character_Count_Nation => character.GetNation(),
                Criteria.Get_Character_Count_Attribute => character.GetAttribute(),
                _ => null,
            };
            if (condition is { } id)
            {
                AddMissionProgress(type, 1, id, 0);
            }
        }
    }

    /// <summary>What a newly received set of heroes counts for.</summary>
    public void CheckReceivedCharacters(List<Character> chars)
    {
        if (chars.Count == 0)
        {
            return;
        }

        // Counts the whole set in one report, while the calls below report hero by hero. Three
        // heroes, two of them of nation 1, add 3 here and then 1 twice under nation 1.
        AddMissionProgress(Criteria.Get_Character_Count, chars.Count, 0, 0);
        CheckCharacterMissionList(Criteria.Get_Character_Count_Attribute, chars);
        CheckCharacterMissionList(Criteria.Get_Character_Count_Nation, chars);
        CheckCharacterMissionList(Criteria.Get_Character_Count_Fame, chars);
        chars.ForEach(character => AddMissionProgress(Criteria.Character_Get_Target, 1, character._designId, 0));
    }

    public void CheckUpUpgradeMissionList()
    {
        AddFixMissionProgress(Criteria.Upgrade_Lv, HighestUpgradeLevel(), 0, 0);
        Array.ForEach(s_upgradeCount, CheckUpUpgradeMissionList);
        Array.ForEach(s_upgradeActive, CheckUpUpgradeActiveMissionList);
    }

    /// <summary>Upgrades at or above a level, of any kind or of one.</summary>
    public void CheckUpUpgradeMissionList(Criteria type)
    {
        if (!s_upgradeCount.Contains(type))
        {
            return;
        }

        var upgrades = TableManager.Get<DesignUpgrade>();
        foreach (var criteria in GetCriteriaDataList(type))
        {
            // The first condition is the lowest level that counts: levels 3, 5 and 7 against a
            // condition of 5 give 2. For the typed criteria the kind comes from the second
            // condition, and an upgrade missing from the table compares as null and is left out.
            int count = Global.Instance._upgrades.Values.Count(upgrade => upgrade._level >= criteria._condition1
                && (type == Criteria.Upgrade_Lv_Count_1 || (int?)upgrades.GetData(upgrade._designId)?._type == criteria._condition2));
            if (count > 0)
            {
                AddFixMissionProgress(type, count, criteria._condition1, criteria._condition2);
            }
        }
    }

    /// <summary>Upgrades that the team level has unlocked, of any kind or of one.</summary>
    public void CheckUpUpgradeActiveMissionList(Criteria type)
    {
        int kind = Array.IndexOf(s_upgradeActive, type);
        if (kind < 0)
        {
            return;
        }

        int teamLevel = Global.Instance._User.GetTeamLevel()._teamLevel;
        // Counts table entries by the team level they need, not the upgrades the player holds. The
        // count is the same for all criteria of the type; only the conditions passed back differ.
        var unlocked = TableManager.Get<DesignUpgrade>().GetSort().FindAll(upgrade => upgrade._needTeamLevel <= teamLevel);
        int count = kind == 0 ? unlocked.Count : unlocked.Count(upgrade => (int)upgrade._type == kind);
        foreach (var criteria in GetCriteriaDataList(type))
        {
            if (count > 0)
            {
                AddFixMissionProgress(type, count, criteria._condition1, criteria._condition2);
            }
        }
    }

    /// <summary>The criteria of every target a type can still advance: mission rows first, then achievement steps.</summary>
    public List<CriteriaData> GetCriteriaDataList(Criteria criteriaType) =>
    [
        .. _missionListManager.GetMissionListFromCriteria((int)criteriaType).Select(row => row._criteriaData),
        .. _missionListManager.GetAchievementFromCriteria((int)criteriaType).Select(step => step._criteriaData),
    ];

    /// <summary>
    /// DefaultIfEmpty keeps Max from throwing when there are no upgrades; the resulting 0 is then
    /// dropped by AddFixMissionProgress.
    /// </summary>
    private static int HighestUpgradeLevel() => Global.Instance._upgrades.Values.Select(upgrade => upgrade._level).DefaultIfEmpty(0).Max();
}
