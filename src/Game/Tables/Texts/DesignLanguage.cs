namespace Tierwatch.Game;

/// <summary>The texts that arrive with the patch.</summary>
public sealed class DesignLanguage() : TextTable<DesignLanguage.Data>(row => new(row))
{
    public sealed class Data(RowReader row) : TextRow(row, "Id", "Name", "En", "Ko", "Ja");
}
