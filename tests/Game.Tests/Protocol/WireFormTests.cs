/*
 * Pins the bytes and JSON that game and server exchange, from the outer frame inwards: a flag
 * byte, the ciphered and perhaps compressed text, the envelope, and the records in it. Expected
 * values are literals, and AssertJson compares records as JSON trees. Other tests cover the log
 * mask and the creation of the cipher key. A failure here means that one side could no longer read
 * what the other sends or has stored, even if both still compile.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using morvane;

namespace Tierwatch.Game.Tests;

// Both sides share the records, so only literals can tell that the form on the wire has changed.
public sealed class WireFormTests
{
    private static readonly Crypto.Cipher s_cipher = new(TestServer.Key);

    /// <summary>
    /// The flag 00 stands for no compression. The three letters become one padded cipher block of
    /// 16 bytes, so the whole frame has 17.
    /// </summary>
    [Fact]
    public void A_frame_is_a_flag_and_the_ciphered_text() =>
        Assert.Equal("00" + "872d6af344d5a4ba745f8c22e45cf0af",
            Convert.ToHexStringLower(MessageHelper.MakeMessage("abc", false, s_cipher)));

    [Fact]
    public void The_running_games_cipher_uses_the_key_of_its_setting()
    {
        using var room = Showroom.Open();
        // The static Crypto.AES works with whatever cipher is set here, so this line has to come
        // before the calls below. The accented letter checks that text is turned into bytes in the
        // same way in both directions.
        Crypto.AES.Current = s_cipher;

        Assert.Equal((TestServer.Key, 32), (Crypto.AES.key, Crypto.AES.keyArray.Length));
        Assert.Equal("872d6af344d5a4ba745f8c22e45cf0af", Convert.ToHexStringLower(Crypto.AES.Encrypt("abc"u8)));
        Assert.Equal("abc"u8.ToArray(), Crypto.AES.Decrypt(Convert.FromHexString("872d6af344d5a4ba745f8c22e45cf0af")));
        Assert.Equal("héllo", Crypto.AES.DecryptFromBase64(Crypto.AES.EncryptToBase64("héllo")));
        Assert.Equal(s_cipher.EncryptToBase64("héllo"), Crypto.AES.EncryptToBase64("héllo"));
    }

    /// <summary>
    /// The same body is read under both flags, so the reader must test for a value other than 0 and
    /// not for 1. It deciphers first and decompresses after that.
    /// </summary>
    [Theory]
    [InlineData("01")]
    [InlineData("02")]
    public void Any_set_flag_means_zstd_under_the_cipher(string flag)
    {
        var message = MessageHelper.GetMessage(
            Convert.FromHexString(flag + "fd908c7fad49ad7bfd0fb6aa1a8676b8041a2ae0b905df4c0ab7418d2b3b012f"), s_cipher);
        Assert.Equal((true, """{"_result":1}"""), (message.enableCompression, message.data.GetRawText()));
    }

    [Fact]
    public void A_frame_is_read_from_where_a_stream_stands()
    {
        // The leading ff is not part of the frame and is consumed by ReadByte, so the reader may
        // not rewind. The first call uses up the rest of the stream, and the second therefore
        // fails as on empty input.
        using var stream = new MemoryStream(Convert.FromHexString("ff" + "01fd908c7fad49ad7bfd0fb6aa1a8676b8041a2ae0b905df4c0ab7418d2b3b012f"));
        stream.ReadByte();
        var message = MessageHelper.GetMessage(stream, s_cipher);
        Assert.Equal((true, """{"_result":1}"""), (message.enableCompression, message.data.GetRawText()));
        Assert.Throws<InvalidDataException>(() => MessageHelper.GetMessage(stream, s_cipher));
    }

    [Fact]
    public void The_zstd_errors_keep_the_names_and_numbers_of_the_library()
    {
        // Enum.GetValues sorts by number, so the two lists line up whatever the order of
        // declaration. A renamed, missing or renumbered code makes them differ.
        static IEnumerable<(string, int)> Codes<T>()
            where T : struct, Enum => Enum.GetValues<T>().Select(code => (code.ToString(), Convert.ToInt32(code, CultureInfo.InvariantCulture)));

        Assert.Equal(Codes<ZstdSharp.Unsafe.ZSTD_ErrorCode>(), Codes<Zstd.ErrorCode>());
        Assert.Contains("errorCode=ZSTD_error_GENERIC,", Assert.Throws<InvalidDataException>(
            () => MessageHelper.GetMessage(Convert.FromHexString("0128b52ffd2000010000"), cipher: null)).Message);
    }

    /// <summary>
    /// The text {} has two bytes, and the 02 at the end is that length. The reader depends on it,
    /// since it rejects a frame whose content size is unknown.
    /// </summary>
    [Fact]
    public void A_compressed_frame_records_its_size() =>
        Assert.StartsWith("01" + "28b52ffd" + "2002", Convert.ToHexStringLower(MessageHelper.MakeMessage("{}", true, cipher: null)));

    /// <summary>
    /// No cipher is used, so the bytes after the flag reach the next step as they stand. Four of
    /// the frames end in 7b7d or 5b5d, which is {} or []. The "too large" frame holds just two
    /// bytes of content, so it is refused for the size that it declares.
    /// </summary>
    [Theory]
    [InlineData("", "empty")]
    [InlineData("005b5d", "not a JSON object")]
    [InlineData("0128b52ffd0000110000" + "7b7d", "content size unknown")]
    [InlineData("0128b52ffd2000010000", "valid but empty")]
    [InlineData("0128b52ffda001000001110000" + "7b7d", "too large")]
    [InlineData("0128b52ffd2005110000" + "7b7d", "Failed to decompress")]
    public void A_bad_frame_is_rejected(string hex, string reason) => Assert.Contains(
        reason, Assert.Throws<InvalidDataException>(() => MessageHelper.GetMessage(Convert.FromHexString(hex), cipher: null)).Message);

    /// <summary>
    /// The request is a JSON text inside a JSON string, so its quotes are escaped while the Korean
    /// letter stays as it is. Without a key the requestKey property is left out and not written as
    /// null.
    /// </summary>
    [Theory]
    [InlineData(null, """{"inputParam":"{\"_userName\":\"렌\"}"}""")]
    [InlineData("k", """{"inputParam":"{\"_userName\":\"렌\"}","requestKey":"k"}""")]
    public void The_envelope_carries_the_request_as_text(string? key, string expected) =>
        Assert.Equal(expected, WireJson.Write(new Envelope("""{"_userName":"렌"}""", key)));

    /// <summary>
    /// An extra or missing key fails the test, but the order of the keys does not matter. The 250
    /// milliseconds are written as .25, without the trailing zero.
    /// </summary>
    [Fact]
    public void A_request_has_exactly_these_keys() => AssertJson(
        """
        {
          "_userName": "Wren", "_time": "2026-03-11T12:00:00.25Z", "_ePlatForm": 1, "_nLangType": 2, "_clientUDID": "d",
          "_activeBuffGroup": [],
          "_version": { "CLIENT_FORCED_VERSION": 1, "CLIENT_MAJOR_VERSION": 0, "CLIENT_MIDDLE_VERSION": 0, "CLIENT_MINOR_VERSION": 0,
                        "XML_CRC": 0, "XML_CRC_ANDROID": 0, "XML_CRC_IOS": 0 },
          "_User": { "_id": 7, "_createTime": "1970-01-01T00:00:00", "_exp": 0, "_name": "", "_itemInvenMax": 0, "_charInvenMax": 0,
                     "_partySlot": 0, "_isCreated": false,
                     "_prevConnectTime": "1970-01-01T00:00:00", "_lastConnectTime": "1970-01-01T00:00:00" }
        }
        """,
        new ChangeNameReq
        {
            _userName = "Wren",
            _time = new DateTime(2026, 3, 11, 12, 0, 0, 250, DateTimeKind.Utc),
            _ePlatForm = ePlatform.aos,
            _nLangType = 2,
            _clientUDID = "d",
            _version = new() { CLIENT_FORCED_VERSION = 1 },
            _User = new() { _id = 7 },
        });

    [Fact]
    public void Collection_records_travel_without_their_local_fields_and_without_a_clock()
    {
        const string Common = """ "_idx":0, "_designId":0, "_count":0, "_enchantLevel":0, "_grade":1, "_isNew":false, "_isLock":false """;
        AssertJson($$"""{ {{Common}}, "_level":1, "_equip":[true], "_magicList":[] }""",
            new Character { _equip = [true], _isBook = true });
        // The time follows from _timeDouble, read as milliseconds since 1970: 1500 gives 1.5
        // seconds. It does not depend on when the record is written.
        AssertJson($$"""{ {{Common}}, "_timeDouble":1500, "_time":"1970-01-01T00:00:01.5" }""", new ItemMoney { _timeDouble = 1500 });
        AssertJson("""{ "_itemId":1, "_count":5 }""", new ItemReward(1, 5));
        AssertJson("""{ "_id":2001, "_level":0, "_slot":0 }""", new Pet { _id = 2001 });
        AssertJson("""{ "_userId":0, "_slot":2, "_charIdxList":[] }""", new Party { _slot = 2 });
        AssertJson("""{ "designID":1, "characterID":2, "positionNo":3, "isLocked":true }""",
            new GetCharacterMagicAck.CharacterMagic(1, 2, 3, true));
        AssertJson("""{ "_designId":4, "_cycle":2, "_lastUpdateTime":"0001-01-01T00:00:00" }""",
            new GetGoldEventHistoryAck.History(4, 2));
    }

    /// <summary>
    /// The flag is true only if there are some tickets but fewer than pulls: 3 of 10 is mixed, 10
    /// of 10 and 0 of 1 are not.
    /// </summary>
    [Theory]
    [InlineData(3, 10, true)]
    [InlineData(10, 10, false)]
    [InlineData(0, 1, false)]
    public void A_summon_says_whether_tickets_pay_only_part_of_it(int tickets, int pulls, bool mixed) => Assert.Contains(
        $"\"_isMixed\":{(mixed ? "true" : "false")}",
        WireJson.Write(new GachaCharacterReq { _isItem = tickets > 0, _isItemCount = tickets, _buyCount = pulls }));

    /// <summary>
    /// The offset is dropped and not applied: 12:00+09:00 stays 12:00 and does not become 03:00.
    /// DateTime equality ignores the Kind, so only the clock time is compared.
    /// </summary>
    [Theory]
    [InlineData("2026-03-11T12:00:00")]
    [InlineData("2026-03-11T12:00:00Z")]
    [InlineData("2026-03-11T12:00:00+09:00")]
    public void A_date_is_read_as_wall_time(string text) =>
        Assert.Equal(new DateTime(2026, 3, 11, 12, 0, 0), WireJson.Read<AckParam>($$"""{"_time":"{{text}}"}""")!._time);

    [Fact]
    public void The_server_answers_a_literal_request_with_a_literal_reply()
    {
        using var server = new TestServer();
        // The checksum of the tables changes with their content, so it is taken from the running
        // server and is the one part of the request that is no literal.
        uint tables = server.Running.Realm.TableCrc;
        JsonNode reply = JsonNode.Parse(server.Connect().SendJson("ChangeName",
            $$"""{"_userName":"Wren", "_time":"2026-03-11T12:00:00", "_version":{"CLIENT_FORCED_VERSION":1, "XML_CRC":{{tables}} } }"""))!;

        Assert.Equal("Wren", (string?)reply["_User"]!["_name"]);
        // The player has been checked by name above and is removed so that the rest of the reply
        // can be compared as a whole.
        reply.AsObject().Remove("_User");
        AssertJson(
            """
            {
              "_result": 1, "_resultValue": "", "_time": "2026-03-11T12:00:00Z", "_WWWAddMonitHistoryValue": [],
              "_blockInfo": { "_type": 0, "_reason": "", "_dueDate": "0001-01-01T00:00:00" }, "_server": { "GameDB_ShardNumber": 0 },
              "_prevUserName": "", "_rewardList": [], "_items": [], "_itemMoneys": [],
              "_clientSave": { "_type": 11001, "_value": "1", "_updateTime": "2026-03-11T12:00:00Z" }
            }
            """,
            reply);
    }

    /// <summary>
    /// The input holds the awkward cases: an escaped quote in a value, a bracket inside a string of
    /// an array, and a space after a colon. A null stays visible, since it gives nothing away.
    /// </summary>
    [Fact]
    public void The_log_mask_hides_every_credential_and_nothing_else() => Assert.Equal(
        """{"_userKey":"***","_name":"Wren","_alreadyIntegrationKeys":"***","_appleSign":"***","_fbAuth":null}""",
        LogMask.Apply("""{"_userKey":"a\"b","_name":"Wren","_alreadyIntegrationKeys":["x]","y"],"_appleSign": "z","_fbAuth":null}"""));

    [Fact]
    public void A_key_is_made_once_and_kept_for_the_owner_alone()
    {
        using var data = new TempFolder();
        string key = CipherKey.Load(data.Path);

        Assert.Matches("^[a-z0-9]{32}$", key);
        Assert.Equal(key, CipherKey.Load(data.Path));
        // GetUnixFileMode is not supported on Windows. Single also checks that loading twice left
        // one file.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Directory.GetFiles(data.Path).Single()));
        }
    }

    private static void AssertJson(string expected, object record)
    {
        // DeepEquals ignores spacing and the order of properties, so expected texts can be laid
        // out freely. The actual JSON is the failure message.
        string actual = WireJson.Write(record);
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(expected), JsonNode.Parse(actual)), actual);
    }
}
