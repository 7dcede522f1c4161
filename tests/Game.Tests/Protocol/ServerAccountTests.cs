/*
 * Checks the server's rules for accounts by talking to it as a bare client: who a login id belongs
 * to, which names and saves it accepts, how a sign-in is linked and what deletion leaves behind. A
 * test connects one or more WireClients, moves the server's clock or restarts it where needed, and
 * compares result codes and the account data in the login reply. GoogleLink builds the linking
 * request that several tests share.
 */
using static Tierwatch.Game.WWWData.STATE;

namespace Tierwatch.Game.Tests;

public sealed class ServerAccountTests : IDisposable
{
    private readonly TestServer _server = new();

    /// <summary>
    /// The token is made for the same id as the key, with the test server's own key, so the server
    /// accepts the pair. Changing one of the two afterwards breaks the match.
    /// </summary>
    public static IntegrationReq GoogleLink(string id) => new()
    {
        _integrationType = IntegrationReq.LoginType.GoogleSign,
        _integrationKey = id,
        _aosAuth = new Crypto.Cipher(TestServer.Key).SignInToken(id),
    };

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_login_id_keeps_its_account_and_another_gets_its_own()
    {
        ConnectAck first = _server.Connect("ann").Login;
        _server.Restart();
        ConnectAck again = _server.Connect("ann").Login;
        ConnectAck other = _server.Connect("bob").Login;

        // The account made for "ann" is found again after a restart, so it was stored and not just
        // held in memory.
        Assert.Equal((true, false, true), (first._bCreated, again._bCreated, other._bCreated));
        Assert.Equal((first._userKey, first._User._id), (again._userKey, again._User._id));
        Assert.NotEqual(first._userKey, other._userKey);
        Assert.NotEqual(first._User._id, other._User._id);
    }

    [Fact]
    public void A_guests_second_connect_does_not_hide_the_absence()
    {
        WireClient client = _server.Connect();
        DateTime lastVisit = client.Ok<ClientSaveGetAck>(new ClientSaveGetReq())._time;
        _server.Time.Advance(TimeSpan.FromDays(10));

        // Connects twice with no request in between. The second login must still report the first
        // visit of the day and the time from before the ten days away.
        ConnectAck returned = client.Reconnect().Reconnect().Login;
        // An ordinary request after the login ends the absence, and the next connect is no longer
        // a first login.
        client.Ok<ClientSaveGetAck>(new ClientSaveGetReq());

        Assert.Equal((true, lastVisit), (returned._isFirstLogin, returned._User._prevConnectTime));
        Assert.False(client.Reconnect().Login._isFirstLogin);
    }

    /// <summary>
    /// One character is too short and eleven are too long. "TAKEN" clashes with "Taken", so case
    /// makes no difference, while quotes and dashes are accepted as plain text.
    /// </summary>
    [Theory]
    [InlineData("렌", STATE_USERNAME_IMPOSSIBLE_LENGTH)]
    [InlineData("elevenchars", STATE_USERNAME_IMPOSSIBLE_LENGTH)]
    [InlineData("Admin", STATE_USERNAME_PROHIBITION)]
    [InlineData("a\nb", STATE_USERNAME_IMPOSSIBLE)]
    [InlineData("[ff0000]a", STATE_USERNAME_IMPOSSIBLE)]
    [InlineData("TAKEN", STATE_USERNAME_EXIST)]
    [InlineData("a');--", STATE_SUCCESS)]
    public void A_name_is_checked(string name, WWWData.STATE expected)
    {
        _server.Connect("other").Ok<ChangeNameAck>(new ChangeNameReq { _userName = "Taken" });
        Assert.Equal(expected, _server.Connect().ResultOf(new ChangeNameReq { _userName = name }));
    }

    [Theory]
    [InlineData(ClientSave.eType.Intro, true)]
    [InlineData(ClientSave.eType.Tutorial + 1, true)]
    [InlineData(ClientSave.eType.ChangeName, false)]
    [InlineData(ClientSave.eType.NoAds, false)]
    [InlineData(ClientSave.eType.Max, false)]
    public void The_client_cannot_write_the_saves_that_record_payments(ClientSave.eType type, bool kept)
    {
        WireClient client = _server.Connect();
        // The result is not checked here; what counts is whether the save is there when it is read
        // back.
        client.ResultOf(new ClientSaveReq { _clientSaves = [new() { _type = (int)type, _value = "1" }] });
        Assert.Equal(kept, client.Ok<ClientSaveGetAck>(new ClientSaveGetReq())._clientSaves.Exists(save => save._type == (int)type));
    }

    [Fact]
    public void A_linked_sign_in_leads_a_second_device_to_the_account()
    {
        WireClient ann = _server.Connect("ann");
        WireClient secondDevice = _server.Connect("second");
        // The token is signed for "someone" while the key names ann's id, and the server must
        // refuse the mismatch.
        IntegrationReq forged = GoogleLink("someone");
        forged._integrationKey = "ann@example";

        Assert.Equal(STATE_SUCCESS, ann.ResultOf(GoogleLink("ann@example")));
        Assert.Equal(STATE_ALREADY_PLATFORM_INTEGRATION_SELF, ann.ResultOf(GoogleLink("ann@example")));
        Assert.Equal(STATE_NOT_HAVE_PERMISSION, secondDevice.ResultOf(forged));

        // Send is used because the result is not a success. The reply still carries the base key,
        // and connecting with it opens ann's account on the second device.
        IntegrationAck taken = secondDevice.Send<IntegrationAck>(GoogleLink("ann@example"));
        ConnectAck switched = _server.Connect(taken._baseKey).Login;

        Assert.Equal(STATE_ALREADY_PLATFORM_INTEGRATION, taken._result);
        Assert.Equal((ann.Login._userKey, "ann@example"), (switched._userKey, switched.LinkedId(IntegrationReq.LoginType.GoogleSign)));
    }

    [Fact]
    public void Deletion_waits_a_day_survives_a_resend_and_frees_the_name_and_the_sign_in()
    {
        WireClient client = _server.Connect();
        int formerId = client.Ok<ChangeNameAck>(new ChangeNameReq { _userName = "Wren" })._User._id;
        client.Ok<IntegrationAck>(GoogleLink("ann"));
        // The request is kept in a variable because the same one is sent again below.
        var deletion = new ResetAccountReq();
        Assert.Equal(STATE_INVALID_TIME_NOT_YET, client.ResultOf(deletion));

        _server.Time.Advance(TimeSpan.FromDays(1));
        client.Ok<ResetAccountAck>(deletion);

        // The account is gone by now, yet the repeated deletion is answered with success, as for a
        // client that lost the first reply. A new command with the old session is refused.
        Assert.Equal(STATE_SUCCESS, client.Resend<ResetAccountAck>(deletion)._result);
        Assert.Equal(STATE_INVALID_REQUEST_KEY, client.ResultOf(new GetItemsReq()));
        // The same login id now gets a fresh account, which can take the old name and the old
        // sign-in, since the deletion released both.
        Assert.NotEqual(formerId, client.Reconnect().Login._User._id);
        client.Ok<ChangeNameAck>(new ChangeNameReq { _userName = "Wren" });
        client.Ok<IntegrationAck>(GoogleLink("ann"));
    }
}
