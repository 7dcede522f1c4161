using System.Text;

namespace Tierwatch.Game;

/// <summary>
/// Where the local stand-ins of the outside services write what they were given: one line for each call, naming
/// the service, in a file of the data folder that keeps only its newest lines.
/// </summary>
public sealed class ServiceLog
{
    public const string FileName = "services.log";
    public const int MaxLines = 4000;

    private readonly List<string> _lines = [];
    private readonly string _path;
    private int _appended;

    public ServiceLog() : this(Path.Combine(Host.Current.DataFolder, FileName))
    {
    }

    public ServiceLog(string path)
    {
        _path = path;
        if (File.Exists(path))
        {
            _lines.AddRange(File.ReadAllLines(path).TakeLast(MaxLines));
        }
    }

    public static ServiceLog Current => Host.Current.Single<ServiceLog>();

    public IReadOnlyList<string> Lines => _lines;

    /// <summary>Lines of one service, without their stamp and name.</summary>
    public IEnumerable<string> Of(string service)
    {
        string mark = $" [{service}] ";
        return _lines.Select(line => line.IndexOf(mark, StringComparison.Ordinal) is >= 0 and var at ? line[(at + mark.Length)..] : null)
            .OfType<string>();
    }

    public static void Write(string service, string text) => Current.Add(service, text);

    public void Add(string service, string text)
    {
        string line = $"{Util.DateTimeToString(Util.GetCurrentTime())} [{service}] {OneLine(text)}";
        _lines.Add(line);
        if (_lines.Count > MaxLines)
        {
            _lines.RemoveRange(0, _lines.Count - MaxLines);
        }

        // Appending is cheap; once the file has grown by half again, it is cut back to the newest lines.
        try
        {
            if (++_appended > MaxLines / 2 || !File.Exists(_path))
            {
                AtomicFile.Write(_path, Encoding.UTF8.GetBytes(string.Join('\n', _lines) + "\n"), durable: false);
                _appended = 0;
            }
            else
            {
                File.AppendAllText(_path, line + "\n");
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Only a record of the services: the game goes on without it, and the lines stay in memory.
            Log.Warning($"{_path} cannot be written: {error.Message}");
        }
    }

    private static string OneLine(string text) => text.Replace('\r', ' ').Replace('\n', ' ');
}
