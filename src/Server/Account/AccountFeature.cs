/*
 * Runs an account from its first sign-in to its deletion. SignIn finds the account of a login id,
 * or creates one and raises OnAccountCreated, which fills in the user, hero, items and mail.
 * Connect then records the visit, lets the features react and replies with the keys. Integration
 * ties a platform identity to the account, or hands out a login id for the account that already
 * holds it. What must last between calls is kept in the Profile, the user and the transaction's
 * credentials.
 */
using System.Security.Cryptography;
using System.Text;
using static Tierwatch.Game.WWWData;

namespace Tierwatch.Server;

/// <summary>Creating, entering, linking and deleting accounts.</summary>
public sealed class AccountFeature(Realm realm) : Feature(realm)
{
    private const int MaxIdLength = ConnectReq.MaxUserKeyLength;
    private const int WelcomeMail = 1;
    private const int LevelUpMail = 2;

    /// <summary>The client drops the fraction when it counts the seconds until an account may be deleted.</summary>
    private static readonly TimeSpan s_countdownSlack = TimeSpan.FromSeconds(1);

    private readonly StartingAccount _start = realm.Content<StartingAccount>("StartingAccount.json");

    /// <summary>
    /// No order can be lower. OnAccountCreated replaces the whole user, so anything another feature
    /// had written to it earlier would be lost.
    /// </summary>
    public override int Order => int.MinValue;

    public ConnectAck Connect(CommandContext c, ConnectReq req)
    {
        Profile profile = c.Get<Profile>();
        // Creation leaves _lastConnectTime unset, so it lies before _createTime until BeginVisit
        // stamps it. This must therefore be read before that call.
        bool isNew = c.User._lastConnectTime < c.User._createTime;
        BeginVisit(c, isNew);

        long lastMail = c.Get<Mailbox>().LastIdx;
        c.Raise(feature => feature.OnConnected(c));
        // Mail that arrived while the features handled OnConnected raises the last index and
        // counts as a reward. The flag is only ever added to here, so one not yet fetched survives
        // another connect.
        profile.HasConnectReward |= c.Get<Mailbox>().LastIdx > lastMail;
        return new ConnectAck
        {
            _requestKey = c.Transaction.Issue(c.AccountId, Credential.RequestKey),
            _userKey = profile.UserKey,
            _bCreated = isNew,
            _alreadyIntegrations = [.. profile.Links.Keys],
            _alreadyIntegrationKeys = [.. profile.Links.Values],
            _isFirstLogin = profile.IsFirstVisitOfDay,
        };
    }

    public GetConnectRewardAck GetConnectReward(CommandContext c, GetConnectRewardReq req)
    {
        // The flag goes into the reply before it is cleared, so a reward is reported once.
        var reply = new GetConnectRewardAck { _isReward = c.Get<Profile>().HasConnectReward };
        c.Get<Profile>().HasConnectReward = false;
        return reply;
    }

    public IntegrationAck Integration(CommandContext c, IntegrationReq req)
    {
        c.Require(req._integrationKey.Length is > 0 and <= MaxIdLength && HasValidToken(req), STATE.STATE_NOT_HAVE_PERMISSION);
        string platformId = $"{req._integrationType}:{req._integrationKey}";
        int? owner = c.Transaction.FindAccount(Credential.PlatformId, platformId);
        // An identity held by another account changes no links: the reply carries a login id for
        // that account, with which the client can sign in there.
        if (owner is { } other && other != c.AccountId)
        {
            // Login ids are kept only as hashes, so the device that switches gets one of its own.
            string loginId = c.Transaction.Issue(other, Credential.LoginId);
            return new() { _result = STATE.STATE_ALREADY_PLATFORM_INTEGRATION, _baseKey = loginId };
        }

        // TryAdd fails if this account has any link of the same type, even one with a different
        // key, so the first link stays.
        if (!c.Get<Profile>().Links.TryAdd(req._integrationType, req._integrationKey))
        {
            return new() { _result = STATE.STATE_ALREADY_PLATFORM_INTEGRATION_SELF };
        }

        c.Transaction.AddCredential(c.AccountId, Credential.PlatformId, platformId);
        return new() { _baseKey = c.Transaction.Issue(c.AccountId, Credential.LoginId) };
    }

    public ResetAccountAck ResetAccount(CommandContext c, ResetAccountReq req)
    {
        DateTime allowed = c.User._createTime.AddHours(Realm.Config("accountResetTime", 24));
        // With 24 hours, an account created at 12:00:00 can be deleted from 11:59:59 on the next
        // day.
        c.Require(c.Now + s_countdownSlack >= allowed, STATE.STATE_INVALID_TIME_NOT_YET);
        c.Transaction.DeleteAccount(c.AccountId);
        return new();
    }

    public override void OnAccountCreated(CommandContext c)
    {
        c.Get<Profile>().UserKey = RandomNumberGenerator.GetHexString(32, lowercase: true);
        c.User = new CUser
        {
            _id = c.AccountId,
            _createTime = c.Now,
            _itemInvenMax = _start.BagSize,
            _charInvenMax = _start.BagSize,
            _partySlot = (int)PartyManager.SlotType.Character,
        };
        c.Get<Parties>().Of(PartyManager.SlotType.Character).Add(c.GrantHero(_start.Hero)._idx);
        c.Get<PlayRecord>().League = _start.League;
        c.Grant(ItemReward.From(_start.Items));
        c.SendMail(WelcomeMail, ItemReward.From(_start.WelcomeMail));
    }

    /// <summary>
    /// Items and counts are paired by position, and Zip stops at the end of the shorter list.
    /// </summary>
    public override void OnTeamLevelRose(CommandContext c, DesignTeamLevel.Data level) =>
        c.SendMail(LevelUpMail, level._rewardItemType.Zip(level._rewardItemValue, (itemId, count) => new ItemReward(itemId, count)));

    /// <summary>The account of a login id; an unknown id gets a new one.</summary>
    internal CommandContext SignIn(Transaction transaction, string loginId)
    {
        // Checked before the lookup, because any id that gets past here and is not found creates
        // an account.
        if (string.IsNullOrWhiteSpace(loginId) || loginId.Length > MaxIdLength)
        {
            throw new Refusal("unusable login id");
        }

        if (transaction.FindAccount(Credential.LoginId, loginId) is not { } id)
        {
            id = transaction.CreateAccount();
            transaction.AddCredential(id, Credential.LoginId, loginId);
            var created = new CommandContext(Realm, transaction, id);
            // The credential is already stored and the account exists when the features fill it;
            // the caller then gets a fresh context, as for a known account.
            created.Raise(feature => feature.OnAccountCreated(created));
        }

        return new CommandContext(Realm, transaction, id);
    }

    /// <summary>A guest connects twice on the way in; the second time must not hide how long the player was away.</summary>
    private static void BeginVisit(CommandContext c, bool isNew)
    {
        Profile profile = c.Get<Profile>();
        DateTime last = c.User._lastConnectTime;
        // ClientSaveGet sets HasEntered, so only the first connect after it starts a new visit.
        // With a last connect at 09:00 and two now, at 20:00:00 and 20:00:05, _prevConnectTime
        // stays at 09:00 while _lastConnectTime moves on.
        if (profile.HasEntered || isNew)
        {
            profile.HasEntered = false;
            profile.IsFirstVisitOfDay = false;
            c.User = c.User with { _prevConnectTime = isNew ? c.Now : last, _isCreated = isNew };
        }

        // The second connect finds today's date already stored; adding to the flag keeps the first
        // one's answer.
        profile.IsFirstVisitOfDay |= last.Date != c.Now.Date;
        c.User = c.User with { _lastConnectTime = c.Now };
    }

    private bool HasValidToken(IntegrationReq req)
    {
        string? token = req._integrationType switch
        {
            IntegrationReq.LoginType.GoogleSign => req._aosAuth,
            IntegrationReq.LoginType.AppleSign => req._appleSign,
            IntegrationReq.LoginType.Facebook => req._fbAuth,
            _ => null,
        };
        string expected = Realm.Cipher.SignInToken(req._integrationKey);
        // The comparison takes the same time wherever the bytes differ, and a login type without a
        // case above is compared as empty text.
        return CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(token ?? ""), Encoding.UTF8.GetBytes(expected));
    }
}
