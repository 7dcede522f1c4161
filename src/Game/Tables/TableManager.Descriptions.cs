/*
 * Puts records into words, mostly by looking up the design record and passing the numbers to its
 * own GetDesc. An unknown criteria or content function gives an empty string, so callers need no
 * null check for it.
 */
namespace Tierwatch.Game;

// Sentences made from a text and the numbers of a record.
public sealed partial class TableManager
{
    public static string GetCriteriaDesc(CriteriaData criteriaData)
    {
        if (Get<DesignCriteria>().GetData(criteriaData._type) is { } data)
        {
            return GetCriteriaDesc(data, criteriaData._value, criteriaData._condition1, criteriaData._condition2);
        }

        Log.Normal($"null == data ({criteriaData._type})");
        return "";
    }

    public static string GetCriteriaDesc(DesignCriteria.Data data, long criteriaValue, int criteriaCondition1, int criteriaCondition2) =>
        data.GetDesc(criteriaValue, criteriaCondition1, criteriaCondition2);

    public static string GetContentFunctionDesc(ContentsFunctionData data) =>
        Get<DesignContentsFunction>().GetData(data._designId)?.GetDesc(data._value, data._condition) ?? "";

    /// <summary>
    /// An entry without a design record still takes up its line, which is then empty.
    /// </summary>
    public static string GetContentFunctionDesc(IEnumerable<ContentsFunctionData> data) =>
        string.Join('\n', data.Select(GetContentFunctionDesc));

    public static string GetSkillDesc(DesignSkill.Data designSkill, int level) => designSkill.GetDesc(level);

    /// <summary>
    /// One character at enchant level 1 or higher is enough for the warning. An empty list gives no
    /// text.
    /// </summary>
    public static string MaterialAlertMsg(params IEnumerable<Character> list) =>
        list.Any(character => character._enchantLevel >= 1) ? String(TextId.EnchantedMaterialWarning) : "";
}
