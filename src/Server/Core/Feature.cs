using Microsoft.AspNetCore.Routing;

namespace Tierwatch.Server;

/// <summary>
/// One part of the server's rules. Deriving is all it takes to be found: each public method of the form
/// <c>XAck Name(CommandContext c, XReq req)</c> serves "api/Name/". A feature holds content; state lives in sections.
/// </summary>
public abstract class Feature(Realm realm)
{
    /// <summary>Features hear of an event from the lowest order to the highest, and then by name.</summary>
    public virtual int Order => 0;

    protected Realm Realm { get; } = realm;

    /// <summary>Adds plain HTTP addresses: files, pages, pictures.</summary>
    public virtual void MapRoutes(IEndpointRouteBuilder routes) { }

    public virtual void OnAccountCreated(CommandContext c) { }

    /// <summary>Before each command that a signed-in player sends, the connect included.</summary>
    public virtual void OnCommand(CommandContext c) { }

    /// <summary>At every connect, of which a guest's login makes two: what is paid here must be noted as paid.</summary>
    public virtual void OnConnected(CommandContext c) { }

    public virtual void OnBattleFinished(CommandContext c, BattleOutcome battle) { }

    /// <summary>Once for each level reached.</summary>
    public virtual void OnTeamLevelRose(CommandContext c, DesignTeamLevel.Data level) { }

    /// <summary>After the command and its events, so that a feature can add to a reply that is another's.</summary>
    public virtual void OnReply(CommandContext c, AckParam reply) { }
}
