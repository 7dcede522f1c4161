/*
 * Works out how a value changes under effects that each point to a design row and carry a
 * condition and an amount. GetValue wraps the hero, the target and the compared id in a Subject
 * and hands it with the effects to Apply, which looks up each design and adds up those of the
 * wanted type that Subject.Meets accepts. Check puts the condition test to one effect. Nothing is
 * kept between calls.
 */
using static Tierwatch.Game.DesignContentsFunction.Data;

namespace Tierwatch.Game;

/// <summary>Applies the effects of heroes and account upgrades to a value.</summary>
public static class ContentFunction
{
    /// <summary>The effects of a hero, when one is given, followed by those of the account.</summary>
    public static List<ContentsFunctionData> GetContentsFunctionList(Character? character) =>
        [.. character?.GetContentsFunctionList() ?? [], .. Global.Instance.GetContentsFunctionList()];

    public static decimal GetValue(
        FunctionType functionType, decimal baseValue, Character? character, int compareValue, Character? target) =>
        GetValue(character, GetContentsFunctionList(character), functionType, baseValue, compareValue, target);

    /// <summary>
    /// Uses the list as given: the hero's own effects count only if they are in it, and the hero
    /// otherwise serves the User conditions.
    /// </summary>
    public static decimal GetValue(
        Character? character, List<ContentsFunctionData> list, FunctionType functionType,
        decimal baseValue, int compareValue, Character? target)
    {
        var subject = new Subject(compareValue, character?.GetDesignCharacter(), target?.GetDesignCharacter());
        return Apply(TableManager.Get<DesignContentsFunction>(), list, functionType, baseValue, subject);
    }

    /// <summary>
    /// Tests the condition alone, not the function type; an effect without a design row fails.
    /// </summary>
    public static bool Check(ContentsFunctionData function, int compareValue, Character? character, Character? target) =>
        TableManager.Get<DesignContentsFunction>().GetData(function._designId) is { } design
        && new Subject(compareValue, character?.GetDesignCharacter(), target?.GetDesignCharacter()).Meets(design, function._condition);

    /// <summary>(base + the sums) × (1 + the factors). It takes its rows, so the server can use it too.</summary>
    public static decimal Apply(
        DesignContentsFunction designs, IEnumerable<ContentsFunctionData> effects,
        FunctionType type, decimal baseValue, Subject subject)
    {
        decimal sum = 0;
        decimal factor = 1;
        foreach (ContentsFunctionData effect in effects)
        {
            if (designs.GetData(effect._designId) is { } design
                && design._functionType == type && subject.Meets(design, effect._condition))
            {
                sum += design._formatType == FormatType.Sum ? (decimal)effect._value : 0;
                factor += design._formatType == FormatType.Multiply ? (decimal)effect._value : 0;
            }
        }

        // Factors add up rather than compound: base 100 with a sum of 20 and factors 0.1 and 0.25
        // gives 120 × 1.35 = 162.
        return (baseValue + sum) * factor;
    }

    /// <summary>What the conditions of effects are compared with.</summary>
    public readonly record struct Subject(int ItemId = 0, DesignCharacter.Data? User = null, DesignCharacter.Data? Enemy = null)
    {
        /// <summary>
        /// The switch picks the value first, then the condition is compared with it. None yields
        /// the condition itself and so passes; an absent hero or enemy, or an unlisted target type,
        /// yields null, which equals no condition.
        /// </summary>
        public bool Meets(DesignContentsFunction.Data design, int condition) => condition == design._functionTargetType switch
        {
            FunctionTargetType.None => condition,
            FunctionTargetType.ItemId => ItemId,
            FunctionTargetType.Enemy_CharacterFame => Enemy?._fame,
            FunctionTargetType.Enemy_CharacterAttribute => Enemy?._attribute,
            FunctionTargetType.Enemy_CharacterType => Enemy?._type,
            FunctionTargetType.Enemy_CharacterNation => Enemy?._nation,
            FunctionTargetType.User_CharacterFame => User?._fame,
            FunctionTargetType.User_CharacterAttribute => User?._attribute,
            FunctionTargetType.User_CharacterType => User?._type,
            FunctionTargetType.User_CharacterNation => User?._nation,
            _ => null,
        };
    }
}
