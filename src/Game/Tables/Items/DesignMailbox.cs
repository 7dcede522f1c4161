namespace Tierwatch.Game;

/// <summary>The sender and text of each kind of mail.</summary>
public sealed class DesignMailbox() : KeyedTable<DesignMailbox.Data>(row => new(row))
{
    public sealed class Data(RowReader row) : IdRow(row, "id")
    {
        public readonly int _addresser = row.TextRef("addresser");
        public readonly int _description = row.TextRef("description");
        public readonly int _time = row.Int("time");
    }
}
