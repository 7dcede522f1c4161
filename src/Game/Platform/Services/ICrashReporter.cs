namespace Tierwatch.Game;

/// <summary>What a crash reporter takes from the game: labels for its reports.</summary>
public interface ICrashReporter
{
    void SetMetadata(string key, string value);

    void SetUserId(string userId);
}
