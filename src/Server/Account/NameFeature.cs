/*
 * Checks and stores player names. Rename only validates and sets the name, while ChangeName adds
 * the price, which depends on how many changes are already counted in the account's client save.
 */
using static Tierwatch.Game.WWWData;

namespace Tierwatch.Server;

/// <summary>The players' names.</summary>
public sealed class NameFeature(Realm realm) : Feature(realm)
{
    private const int MinLength = 2;
    private const int MaxLength = 10;

    /// <summary>Gives the account a name, or refuses with the reason. Returns the former name.</summary>
    public static string Rename(CommandContext c, string name)
    {
        c.Require(name.Length is >= MinLength and <= MaxLength, STATE.STATE_USERNAME_IMPOSSIBLE_LENGTH);
        c.Require(!c.Table<DesignProhibitedWords>().CheckProhibitedWords(name), STATE.STATE_USERNAME_PROHIBITION);
        // Spaces at either end are refused, but those inside a name pass.
        c.Require(name == name.Trim() && !name.Any(IsUnfit), STATE.STATE_USERNAME_IMPOSSIBLE);
        var names = c.Accounts().Select(account => account.User._name);
        // Case is ignored, so "Anna" blocks "ANNA".
        c.Require(!names.Contains(name, StringComparer.OrdinalIgnoreCase), STATE.STATE_USERNAME_EXIST);

        string former = c.User._name;
        c.User = c.User with { _name = name };
        return former;
    }

    public ChangeNameAck ChangeName(CommandContext c, ChangeNameReq req)
    {
        int changes = Util.ParseInt(c.GetClientSave(ClientSave.eType.ChangeName)?._value ?? "0");
        string former = Rename(c, req._userName);
        // The price goes by the changes made before this one, so the first is priced for 0 and
        // then stored as 1. Paying after Rename means that a refused name costs nothing.
        c.Pay(DesignItem._moneyId, c.Table<DesignGameConfig>().GetNameChangeCost(changes));
        ClientSave counted = c.SetClientSave(ClientSave.eType.ChangeName, Util.Format("{0}", changes + 1));
        return new() { _prevUserName = former, _clientSave = counted };
    }

    /// <summary>Other players see the name in labels, where brackets are markup.</summary>
    private static bool IsUnfit(char letter) => char.IsControl(letter) || letter is '[' or ']';
}
