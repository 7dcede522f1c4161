namespace Tierwatch.Game;

/// <summary>The texts that are needed before the patch.</summary>
public sealed class DesignCommonLanguage() : TextTable<DesignCommonLanguage.Data>(row => new(row))
{
    public sealed class Data(RowReader row) : TextRow(row, "id", "name", "english", "korean", "japanese");
}
