using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Tierwatch.Server;

/// <summary>The stand-in for the game, configuration and patch servers, on loopback.</summary>
public sealed class LocalServer : IDisposable
{
    private static readonly TimeSpan s_shutdownLimit = TimeSpan.FromSeconds(2);

    private readonly Store _store;
    private readonly WebApplication _web;
    private bool _isStopped;

    private LocalServer(ServerOptions options)
    {
        Realm = new Realm(options);
        _store = new Store(options.DataFolder);
        try
        {
            _web = BuildWeb();
            _web.Start();
            Realm.Address = new Uri(_web.Urls.Single());
        }
        catch
        {
            (_web as IDisposable)?.Dispose();
            _store.Dispose();
            throw;
        }
    }

    public Realm Realm { get; }

    public Uri Address => Realm.Address;

    public int Port => Address.Port;

    /// <summary>Returns once the server listens.</summary>
    /// <exception cref="IOException">The port is taken.</exception>
    /// <exception cref="InvalidDataException">The store is damaged or comes from a newer version.</exception>
    public static LocalServer Start(ServerOptions options) => AwayFromGame(() => new LocalServer(options));

    /// <summary>Changes an account as a command would, creating it first when the login id is new.</summary>
    public void Arrange(string loginId, Action<CommandContext> change) => Inspect(loginId, c =>
    {
        change(c);
        return c;
    });

    /// <summary>The same, for a caller that wants something back.</summary>
    public T Inspect<T>(string loginId, Func<CommandContext, T> read) => AwayFromGame(() => _store.Run(transaction =>
        read(Realm.Feature<AccountFeature>().SignIn(transaction, loginId))));

    public void Dispose()
    {
        if (_isStopped)
        {
            return;
        }

        _isStopped = true;
        AwayFromGame(() =>
        {
            using var limit = new CancellationTokenSource(s_shutdownLimit);
            _web.StopAsync(limit.Token).GetAwaiter().GetResult();
            ((IDisposable)_web).Dispose();
            _store.Dispose();
            return this;
        });
    }

    /// <summary>Runs on a thread that has not inherited the caller's game, so that server code which strays into it fails.</summary>
    private static T AwayFromGame<T>(Func<T> work)
    {
        Task<T> task;
        using (ExecutionContext.SuppressFlow())
        {
            task = Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }

        return task.GetAwaiter().GetResult();
    }

    private WebApplication BuildWeb()
    {
        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, Realm.Options.Port);
            kestrel.Limits.MaxRequestBodySize = CommandEndpoint.MaxBodySize;
        });
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, OwnedLifetime>();

        WebApplication web = builder.Build();
        new CommandEndpoint(Realm, new Dispatcher(Realm, _store)).MapRoutes(web);
        foreach (Feature feature in Realm.Features)
        {
            feature.MapRoutes(web);
        }

        return web;
    }

    /// <summary>Leaves Ctrl+C and the end of the process to whoever started the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
