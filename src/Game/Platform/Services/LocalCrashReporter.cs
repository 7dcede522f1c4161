namespace Tierwatch.Game;

/// <summary>A crash reporter that keeps its labels in the service log, under its own name.</summary>
public sealed class LocalCrashReporter(string name) : ICrashReporter
{
    public void SetMetadata(string key, string value) => ServiceLog.Write(name, $"metadata {key}={value}");

    public void SetUserId(string userId) => ServiceLog.Write(name, "user " + userId);
}
