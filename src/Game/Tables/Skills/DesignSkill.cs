/*
 * Describes each skill by its targeting, its cooldown and the ids of the functions that make up
 * its effect. The effects themselves are rows of DesignSkillFunction, which GetSkillFunction
 * gathers into one list and GetDesc then words for a level.
 */
namespace Tierwatch.Game;

/// <summary>The skills of towers and the special skills of characters.</summary>
public sealed class DesignSkill() : KeyedTable<DesignSkill.Data>(row => new(row))
{
    public sealed class Data(RowReader row) : IdRow(row, "Id")
    {
        public readonly int _name = row.TextRef("Name");
        public readonly int _description = row.TextRef("Description");
        public readonly SpriteData _spriteData = row.Sprite("IconAtlasLocate", "IconAtlas", "IconSprite");
        public readonly float _coolDown = row.Float("CoolDown");
        public readonly TargetType _targetType = row.Enum<TargetType>("TargetType");

        /// <summary>The reach along the floor.</summary>
        public readonly float _targetValue = row.Float("TargetValue");
        public readonly int _applyMaxCount = row.Int("ApplyMaxCount");
        public readonly List<int> _skillFunctionId = row.Refs<DesignSkillFunction>("SkillFunctionId");
        public readonly int _fullScreenEffect = row.Ref<DesignSkillEffect>("FullScreenEffect");

        public enum TargetType
        {
            All,
            Both,
            Left,
            Right,
        }

        /// <summary>
        /// Follows the order of the ids. An id shared by two rows adds two entries, and an id
        /// without rows adds none.
        /// </summary>
        public List<DesignSkillFunction.Data> GetSkillFunction() =>
            [.. _skillFunctionId.SelectMany(id => Tables.Get<DesignSkillFunction>().GetData(id) ?? [])];

        /// <summary>The skill's own description, then a line for each function.</summary>
        public string GetDesc(int level)
        {
            var lines = GetSkillFunction().Select(function => function.GetDesc(level))
                .Prepend(_description > 0 ? Tables.String(_description) : "");
            // Only the empty lines at the start are dropped, so a skill without a text of its own
            // begins with its first function that has one. An empty line further down stays.
            return string.Join('\n', lines.SkipWhile(line => line == ""));
        }
    }
}
