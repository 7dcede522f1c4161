/*
 * Adds up, by type, the sampled allocations of a battle's steady frames. Run hands
 * FrameFigures.MeasureBattle a callback, which notes the playing thread and switches counting on
 * before those frames and off after them. Meanwhile OnEventWritten adds each accepted sample to a
 * dictionary that it shares with Run under a lock, and Run at last prints the 25 largest sums.
 */
using System.Diagnostics.Tracing;

namespace Tierwatch.Bench;

/// <summary>
/// Where a steady battle's managed allocations come from: the runtime reports a sample about every 100 KB allocated,
/// with the type that crossed the mark, so the types that allocate most are the ones most often named.
/// </summary>
internal sealed class Allocations : EventListener
{
    public const string Command = "allocations";

    private const int GcKeyword = 0x1;
    private const int AllocationTick = 10;
    private readonly Dictionary<string, long> _bytesByType = [];
    private bool _counting;
    private long _gameThread;

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "gettid")]
    private static extern int OsThreadId();

    public static void Run()
    {
        using var window = new Window();
        using var listener = new Allocations();
        var (_, bytesPerFrame) = FrameFigures.MeasureBattle(window, onCounting: counting =>
        {
            // The thread is noted before counting begins, so that no sample is compared with an id
            // not yet set. It is the operating system's id, because that is what the events carry.
            listener._gameThread = OsThreadId();
            listener._counting = counting;
        });
        Program.Report("battle_bytes_per_frame", bytesPerFrame);
        lock (listener._bytesByType)
        {
            foreach (var (type, bytes) in listener._bytesByType.OrderByDescending(pair => pair.Value).Take(25))
            {
                Console.WriteLine(FormattableString.Invariant($"{bytes / 1024,10:N0} KB  {type}"));
            }
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (!_counting || written.EventId != AllocationTick || written.OSThreadId != _gameThread || written.Payload is not { } payload)
        {
            return;
        }

        // The fields are found by name, not position. A sample without a type name is summed under
        // "?", and one without an amount adds 0 bytes.
        int nameAt = written.PayloadNames!.IndexOf("TypeName");
        int sizeAt = written.PayloadNames.IndexOf("AllocationAmount64");
        string type = nameAt >= 0 ? payload[nameAt] as string ?? "?" : "?";
        long bytes = sizeAt >= 0 ? Convert.ToInt64(payload[sizeAt], System.Globalization.CultureInfo.InvariantCulture) : 0;
        lock (_bytesByType)
        {
            _bytesByType[type] = _bytesByType.GetValueOrDefault(type) + bytes;
        }
    }
}
