using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using static Tierwatch.Game.WWWData;

namespace Tierwatch.Server;

/// <summary>Runs each command in a transaction for its account, and answers a resend with the reply that was lost.</summary>
internal sealed class Dispatcher(Realm realm, Store store)
{
    private readonly Dictionary<string, Command> _commands =
        realm.Features.SelectMany(Command.Of).ToDictionary(command => command.Name);

    private readonly Gate _gate = new(realm);

    public Command? Find(string name) => _commands.GetValueOrDefault(name);

    /// <summary>The reply's JSON text. What it tells of has been committed by the time it is returned.</summary>
    public string Answer(Command command, ReqParam request, Envelope envelope)
    {
        try
        {
            return store.Run(transaction => Run(transaction, command, request, envelope));
        }
        catch (Refusal refusal)
        {
            realm.Log($"{command.Name} refused with {refusal.Code}: {refusal.Message}");
            return Failure(command, envelope, refusal.Code, refusal.Block);
        }
        catch (Exception error)
        {
            realm.Log($"{command.Name} failed: {error}");
            realm.Options.Faulted?.Invoke(error);
            return Failure(command, envelope, STATE.STATE_ERROR);
        }
    }

    /// <summary>
    /// A kept reply as it is sent again: with the player, and the totals of its items, as they are now, since other
    /// commands may have changed them since and the game takes the totals of the last reply it reads.
    /// </summary>
    private static string Refreshed(string reply, Command command, CommandContext? context)
    {
        JsonNode record = JsonNode.Parse(reply)!;
        record[nameof(AckParam._User)] = JsonSerializer.SerializeToNode(context?.User ?? new CUser(), WireJson.Options);
        foreach (var field in context is null ? [] : TotalsOf(command.ReplyType))
        {
            if (record[field.Name] is JsonArray totals)
            {
                foreach (var total in totals.OfType<JsonObject>().ToList())
                {
                    if (total[nameof(Item._designId)]?.GetValue<int>() is not { } id || context!.Table<DesignItem>().GetData(id) is null)
                    {
                        continue;
                    }

                    Item now = context.Holding(id);
                    now._isNew = (bool?)total[nameof(Item._isNew)] ?? false;
                    total.ReplaceWith(JsonSerializer.SerializeToNode(now, now.GetType(), WireJson.Options));
                }
            }
        }

        return record.ToJsonString(WireJson.Options);
    }

    /// <summary>The fields of a reply that carry items, each with its new total.</summary>
    private static IEnumerable<FieldInfo> TotalsOf(Type reply) => reply.GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(field => field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(List<>)
            && typeof(Item).IsAssignableFrom(field.FieldType.GetGenericArguments()[0]));

    private string Run(Transaction transaction, Command command, ReqParam request, Envelope envelope)
    {
        if (request is ConnectReq connect)
        {
            CommandContext signingIn = realm.Feature<AccountFeature>().SignIn(transaction, connect._userKey);
            _gate.Check(request, signingIn, signingIn: true);
            return Execute(signingIn, command, request);
        }

        CommandContext? context = Identify(transaction, envelope);
        string fingerprint = $"{envelope.RequestKey}\n{command.Name}\n{envelope.InputParam}";
        if (transaction.FindReply(fingerprint) is { } lost)
        {
            return Refreshed(lost, command, context);
        }

        _gate.Check(request, context ?? throw new Refusal("unknown request key", STATE.STATE_INVALID_REQUEST_KEY), signingIn: false);
        string reply = Execute(context, command, request);

        // A command that changed nothing may simply run again, and a key must not lie in the store in the clear.
        if (transaction.Flush() && command.ReplyType != typeof(IntegrationAck))
        {
            transaction.KeepReply(context.AccountId, fingerprint, reply);
        }

        return reply;
    }

    private string Failure(Command command, Envelope envelope, STATE code, BlockInfo? block = null)
    {
        var reply = (AckParam)Activator.CreateInstance(command.ReplyType)!;
        reply._result = code;
        reply._blockInfo = block ?? reply._blockInfo;
        reply._time = realm.Now;
        reply._User = store.Run(transaction => Identify(transaction, envelope)?.User) ?? new CUser();
        return WireJson.Write(reply);
    }

    private CommandContext? Identify(Transaction transaction, Envelope envelope) =>
        transaction.FindAccount(Credential.RequestKey, envelope.RequestKey ?? "") is { } id
            ? new CommandContext(realm, transaction, id)
            : null;

    private string Execute(CommandContext c, Command command, ReqParam request)
    {
        c.Raise(feature => feature.OnCommand(c));
        AckParam reply = command.Run(c, request);
        c.Raise(feature => feature.OnReply(c, reply));
        if (reply is InventoryAckParam totals)
        {
            totals._items = c.ChangedItems;
            totals._itemMoneys = c.ChangedMoneys;
        }

        // A command names a result only when it has something other than plain success to say.
        reply._result = reply._result == STATE.STATE_ERROR ? STATE.STATE_SUCCESS : reply._result;
        reply._time = c.Now;
        reply._User = c.User;
        return WireJson.Write(reply);
    }
}
