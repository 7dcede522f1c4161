namespace Tierwatch.Game;

/// <summary>The grades that a character climbs.</summary>
public sealed class DesignCharacterGrade() : KeyedTable<DesignCharacterGrade.Data>(row => new(row))
{
    public sealed class Data(RowReader row) : IconRow(row)
    {
        /// <summary>The factor on level-up prices at this grade.</summary>
        public readonly float _levelUpPriceValue = row.Float("levelUpPriceValue");
        public readonly Color _color = row.Color("gradeColor");

        /// <summary>What a count of <see cref="DesignCharacterLevel"/> costs at this grade, before event discounts.</summary>
        public long GetLevelUpPrice(long count) => (long)(count * _levelUpPriceValue);
    }
}
