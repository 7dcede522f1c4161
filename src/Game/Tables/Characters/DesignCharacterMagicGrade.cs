namespace Tierwatch.Game;

/// <summary>The colour of each tier of potentials.</summary>
public sealed class DesignCharacterMagicGrade() : KeyedTable<DesignCharacterMagicGrade.Data>(row => new(row))
{
    public sealed class Data(RowReader row) : IdRow(row, "characterMagicGrade")
    {
        public readonly Color _textColor = row.Color("textColor");
    }
}
