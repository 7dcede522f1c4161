/*
 * Turns rows about effects on game values into readable descriptions. Each row names a function,
 * the kind of target it applies to and a format, and carries a text and a picture. A caller finds
 * the row and hands GetDesc an amount and a condition; the row's target type then decides in
 * TargetName which table the condition is an id of. Amount and condition are not kept here but in
 * ContentsFunctionData, which points to a row through _designId.
 */
namespace Tierwatch.Game;

/// <summary>The kinds of effect that upgrades, enchants and potentials have on game values.</summary>
public sealed class DesignContentsFunction() : KeyedTable<DesignContentsFunction.Data>(row => new(row))
{
    protected override bool LogsDuplicates => true;

    public sealed class Data(RowReader row) : IdRow(row, "id")
    {
        public readonly FunctionType _functionType = row.Enum<FunctionType>("functionType");
        public readonly FunctionTargetType _functionTargetType = row.Enum<FunctionTargetType>("functionTargetType");
        public readonly FormatType _formatType = row.Enum<FormatType>("formatType");

        /// <summary>A text with the amount in {0} and the target's name in {1}.</summary>
        public readonly int _description = row.TextRef("description");
        public readonly SpriteData _sprite = row.Sprite();

        public enum FunctionType
        {
            ap_max_add = 1,

            // Applied by the server alone, to the result of a battle.
            battle_gold = 2,
            battle_team_exp = 3,
        }

        public enum FunctionTargetType
        {
            None = 0,
            ItemId = 1,
            Enemy_CharacterFame = 21,
            Enemy_CharacterAttribute = 22,
            Enemy_CharacterType = 23,
            Enemy_CharacterNation = 24,
            User_CharacterFame = 31,
            User_CharacterAttribute = 32,
            User_CharacterType = 33,
            User_CharacterNation = 34,
        }

        public enum FormatType
        {
            Sum,
            Multiply,
        }

        /// <summary>
        /// The sign is dropped, so -5 and 5 give the same text, and the row's wording has to say
        /// whether the value rises or falls. The format type plays no part here.
        /// </summary>
        public string GetDesc(float value, int condition) => Tables.String(_description, Math.Abs(value), TargetName(condition));

        /// <summary>
        /// Enemy and user variants share a lookup, so 21 and 31 both read DesignCharacterFame, and
        /// the side is not part of the returned name. With None the id is ignored.
        /// </summary>
        private string TargetName(int id) => _functionTargetType switch
        {
            FunctionTargetType.ItemId => Tables.NameOf<DesignItem>(id),
            FunctionTargetType.Enemy_CharacterFame or FunctionTargetType.User_CharacterFame => Tables.NameOf<DesignCharacterFame>(id),
            FunctionTargetType.Enemy_CharacterAttribute or FunctionTargetType.User_CharacterAttribute =>
                Tables.NameOf<DesignCharacterAttribute>(id),
            FunctionTargetType.Enemy_CharacterType or FunctionTargetType.User_CharacterType => Tables.NameOf<DesignCharacterType>(id),
            FunctionTargetType.Enemy_CharacterNation or FunctionTargetType.User_CharacterNation =>
                Tables.NameOf<DesignCharacterNation>(id),
            _ => "",
        };
    }
}
