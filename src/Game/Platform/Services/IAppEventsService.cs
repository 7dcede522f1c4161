namespace Tierwatch.Game;

/// <summary>What the app-events service offers: a start that calls back, app activations, deferred links and events.</summary>
public interface IAppEventsService
{
    bool IsInitialized { get; }

    /// <param name="onInitComplete">Called once the service has started.</param>
    /// <param name="onVisibility">Told whether the game is shown while the service's own screens cover it.</param>
    void Init(Action onInitComplete, Action<bool> onVisibility);

    void ActivateApp();

    /// <summary>Calls back with the raw reply of the deferred app link, null when there is none.</summary>
    void FetchDeferredAppLink(Action<string?> callback);

    void LogAppEvent(string name, IReadOnlyList<ServiceParameter> parameters);
}
