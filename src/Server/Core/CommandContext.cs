using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Tierwatch.Engine;

namespace Tierwatch.Server;

/// <summary>One account at one moment, inside a transaction: change its sections in place and they are saved on success.</summary>
public sealed partial class CommandContext
{
    internal CommandContext(Realm realm, Transaction transaction, int accountId)
    {
        Realm = realm;
        Transaction = transaction;
        AccountId = accountId;
        Now = realm.Now;
    }

    public Realm Realm { get; }

    public int AccountId { get; }

    /// <summary>The game clock, which stands still for the length of a command.</summary>
    public DateTime Now { get; }

    public Dice Dice => Realm.Dice;

    public CUser User
    {
        get => Get<Profile>().User;
        set => Get<Profile>().User = value;
    }

    internal Transaction Transaction { get; }

    public T Table<T>()
        where T : TableBase => Realm.Tables.Get<T>();

    /// <summary>A section of this account: any class with public fields, stored as JSON under its name and empty at first.</summary>
    public T Get<T>()
        where T : class, new() => Transaction.Section<T>(AccountId);

    /// <summary>A section that all accounts share.</summary>
    public T World<T>()
        where T : class, new() => Transaction.Section<T>(Transaction.World);

    /// <summary>Every account, this one included, within the same transaction.</summary>
    public IEnumerable<CommandContext> Accounts() => Transaction.AccountIds().Select(ForAccount);

    public CommandContext ForAccount(int accountId) =>
        accountId == AccountId ? this : new CommandContext(Realm, Transaction, accountId);

    /// <summary>Refuses the command unless the condition holds.</summary>
    public void Require(
        [DoesNotReturnIf(false)] bool condition,
        WWWData.STATE code = WWWData.STATE.STATE_NOT_SYNC,
        [CallerArgumentExpression(nameof(condition))] string expected = "")
    {
        if (!condition)
        {
            throw new Refusal($"expected {expected}", code);
        }
    }

    /// <summary>The game day of the rows that a request was made on: the one it names, else today.</summary>
    public DateTime DayOf(DateTime named) => named == default ? Now.Date : named.Date;

    /// <summary>The request was made on today's rows, or names no day.</summary>
    public bool IsToday(DateTime named) => DayOf(named) == Now.Date;

    /// <summary>Refuses a request made on the rows of a day that has ended, so that the game loads the new day.</summary>
    public void RequireToday(DateTime named) =>
        Require(IsToday(named), WWWData.STATE.STATE_DAY_ENDED, $"the rows of {Now:yyyy-MM-dd}, not of {DayOf(named):yyyy-MM-dd}");

    /// <summary>Refuses the command unless the thing was found: a row by an id of the request, an owned hero.</summary>
    public T Need<T>(
        T? found, WWWData.STATE code = WWWData.STATE.STATE_NOT_SYNC, [CallerArgumentExpression(nameof(found))] string sought = "")
        where T : class => found ?? throw new Refusal($"nothing found by {sought}", code);

    /// <summary>Tells every feature of an event.</summary>
    public void Raise(Action<Feature> hook)
    {
        foreach (Feature feature in Realm.Features)
        {
            hook(feature);
        }
    }
}
