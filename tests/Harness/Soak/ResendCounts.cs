using Microsoft.Data.Sqlite;
using Tierwatch.Server;

namespace Tierwatch.Harness;

/// <summary>For each command that went twice at once and lost its replies, how often the store took it.</summary>
public sealed class ResendCounts() : NotedFaults(kept: 5)
{
    private readonly Lock _gate = new();

    /// <summary>The commands that changed the account, once each time.</summary>
    public SortedDictionary<string, int> AppliedOnce { get; } = new(StringComparer.Ordinal);

    /// <summary>The commands that changed nothing, such as reads and refusals.</summary>
    public SortedDictionary<string, int> Unchanged { get; } = new(StringComparer.Ordinal);

    public int Episodes => AppliedOnce.Values.Sum() + Unchanged.Values.Sum() + Faults;

    /// <summary>Counts a command once its resend is answered, given how often the store took it: its two copies and the resend together.</summary>
    public void Close(string command, long applications)
    {
        lock (_gate)
        {
            if (applications > 1)
            {
                Note($"{command} was applied {applications} times");
                return;
            }

            var counts = applications == 1 ? AppliedOnce : Unchanged;
            counts[command] = counts.GetValueOrDefault(command) + 1;
        }
    }

    /// <summary>
    /// How many commands the player's server has applied so far: each that changes an account keeps its reply under the
    /// next number, and only the oldest replies are let go.
    /// </summary>
    public static long Applications(Player game)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(game.Data["server"], Store.FileName)};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var query = connection.CreateCommand();
        query.CommandText = "SELECT IFNULL(MAX(id), 0) FROM replies";
        return (long)query.ExecuteScalar()!;
    }

    public override string ToString() =>
        $"{Faults} commands applied more than once:\n  {string.Join("\n  ", Examples)}\napplied once: {string.Join(", ", AppliedOnce.Keys)}";
}
