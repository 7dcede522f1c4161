namespace Tierwatch.Bench;

/// <summary>Each settings key and each file of the data folder damaged in turn, several ways, with a game played on each.</summary>
internal static class StoredSoak
{
    public static void Run()
    {
        var keys = StoredDamage.KeysOfPlay();
        Console.Error.WriteLine($"Keys: {string.Join(", ", keys)}");
        Console.Error.WriteLine($"Files: {string.Join(", ", StoredDamage.Files)}");
        var counts = new StoredDamage().Run(keys, parallel: Math.Max(2, Environment.ProcessorCount / 3));
        Program.Report("stored_cases", counts.Cases);
        Program.Report("stored_reached_lobby", counts.Lobby);
        Program.Report("stored_clear_messages", counts.Messages);
        Program.Report("stored_failed", counts.Failures.Count);
        Console.Error.WriteLine($"Ended in a clear message: {string.Join(", ", counts.MessageCases.Order(StringComparer.Ordinal))}");
        foreach (string failure in counts.Failures.Order(StringComparer.Ordinal))
        {
            Console.Error.WriteLine(failure);
        }
    }
}
