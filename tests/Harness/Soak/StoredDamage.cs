using System.Text;
using System.Text.Json.Nodes;
using Tierwatch.Server;

namespace Tierwatch.Harness;

/// <summary>
/// Damages each key of the settings and each file of the data folder in turn, in several ways, and plays a returning
/// player on it to the lobby and through a battle. A case ends well when it gets there with the account that the server
/// holds, or stops at a clear message about the damaged file; anything else is a failure, told with its key and damage.
/// </summary>
public sealed class StoredDamage
{
    public enum Kind
    {
        Missing,
        Empty,
        Truncated,
        WrongType,
        NullEntries,
        OtherShape,
        Huge,
        WrongEncoding,
    }

    /// <summary>The files of the data folder that a damage may meet, folders with a slash; the server's lie in its own folder.</summary>
    public static readonly string[] Files =
        ["settings.json", "bundles/", "downloadTexture/", "device.id", "profiles.txt", "services.log", "cipher.key", "game.lock", "server/operations.json", "server/server.db"];

    private const int HugeLength = 4 << 20;
    private const int GemItem = 12;
    private const string LoginKey = "Option_LoginID";

    private readonly object _gate = new();

    public StoredDamageCounts Counts { get; } = new();

    /// <summary>The settings keys that a player's first sessions leave, as the store names them.</summary>
    public static List<string> KeysOfPlay()
    {
        using var game = Prepared();
        game.Quit();
        return [.. Settings(game).Select(entry => entry.Key).Order(StringComparer.Ordinal)];
    }

    /// <summary>Runs every damage of every target, or only the targets given, several targets at a time.</summary>
    public StoredDamageCounts Run(IEnumerable<string>? keys = null, IEnumerable<string>? files = null, Kind[]? kinds = null, int parallel = 4)
    {
        kinds ??= Enum.GetValues<Kind>();
        var targets = (keys ?? KeysOfPlay()).Select(key => (Key: (string?)key, File: (string?)null))
            .Concat((files ?? Files).Select(file => (Key: (string?)null, File: (string?)file))).ToList();
        targets.AsParallel().WithDegreeOfParallelism(parallel).ForAll(target => RunTarget(target.Key, target.File, kinds));
        return Counts;
    }

    /// <summary>A returning player who has been to the lobby and through a battle, and has an offer, read mail and marks kept on the device.</summary>
    private static Player Prepared()
    {
        var game = Player.Returning(gold: 5_000, gems: 500).AtLobby();
        game.Then(() =>
        {
            Global.Instance._instantShopInventory.Add(InstantShop.CreateInstantShop(DesignInstantShopCategory.eCondition.LevelUp, [3]));
            StorageManager.Instance.SetReadIndex(Storage.eType.NormalStorage);
            Option.SetSpecialMissionNew(1, 2, isNew: true);
            Option.SetOption(PopupPotential.SkipOption, "1");
            Option.SetOptionEnableVibration(true);
            Option.SetOption(AndroidPermissionUtil.ConvertPerMissionDeniedString(AndroidPermissionUtil.Permission.CAMERA), "TRUE");
            var player = Global.Instance;
            player.SetAchievementNew(true);
            player.SetRequestStoreReview();
            player.SetRequestStoreReviewCount();
            player.addUpgradeNew(1);
            player._eventManager._eventList.FirstOrDefault(item => item._eventIdx > 0)?.SetRead();
        });
        return game.StartBattle().GiveUp().LeaveBattle();
    }

    private void RunTarget(string? key, string? file, Kind[] kinds)
    {
        Player? game = null;
        try
        {
            foreach (var kind in kinds)
            {
                string name = $"{key ?? file}: {kind}";
                bool ended = false;
                string? problem;
                try
                {
                    game ??= Prepared().Quit();
                    (ended, problem) = Case(game, key, file, kind);
                }
                catch (Exception error)
                {
                    problem = $"the case itself failed: {error.GetType().Name}: {FirstLine(error.Message)}";
                }

                lock (_gate)
                {
                    Counts.Cases++;
                    if (problem is null)
                    {
                        Counts.Lobby += ended ? 1 : 0;
                        Counts.Messages += ended ? 0 : 1;
                        Counts.MessageCases.AddRange(ended ? [] : [name]);
                    }
                    else
                    {
                        Counts.Failures.Add($"{name}: {problem}");
                    }
                }

                if (problem is not null || !ended)
                {
                    Dispose(game);
                    game = null;
                }
            }
        }
        finally
        {
            Dispose(game);
        }
    }

    private static void Dispose(Player? game)
    {
        try
        {
            game?.Dispose();
        }
        catch (Exception error) when (error is DriverException or IOException)
        {
            // A game left broken by its case has said what broke it already.
        }
    }

    /// <summary>Damages one target of a quit game, plays on it, and puts the target back as it was.</summary>
    /// <returns>Whether the lobby and a battle were reached, else a clear message was; and the problem when neither.</returns>
    private static (bool AtLobby, string? Problem) Case(Player game, string? key, string? file, Kind kind)
    {
        string folder = game.Data.Path;
        bool ofServer = file?.StartsWith("server/", StringComparison.Ordinal) == true;
        string settings = Path.Combine(folder, "settings.json");
        byte[] keptSettings = File.ReadAllBytes(settings);
        string login = game.LoginId;
        var (account, gems) = game.Server.Inspect(login, c => (c.AccountId, c.Count(GemItem)));
        if (ofServer)
        {
            game.StopServer();
        }

        string? path = file is null ? null : Path.Combine(folder, file.TrimEnd('/'));
        string aside = Path.Combine(folder, "..", Path.GetFileName(folder) + ".kept");
        if (path is not null)
        {
            Keep(path, aside);
        }

        try
        {
            if (key is not null)
            {
                DamageKey(settings, key, kind);
            }
            else
            {
                DamageFile(folder, file!, kind);
            }

            if (ofServer)
            {
                try
                {
                    game.StartServer();
                }
                catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException
                    && error.Message.Contains(Path.GetFileName(file!), StringComparison.Ordinal))
                {
                    return (false, null);
                }
            }

            if (file is "cipher.key" or "game.lock" && DesktopFile(folder, file) is (false, _) refused)
            {
                return refused;
            }

            game.Patience = 30;
            try
            {
                game.Launch();
            }
            catch (Exception error) when (file is not null && error is IOException or UnauthorizedAccessException
                && error.Message.Contains(Path.GetFileName(path!), StringComparison.Ordinal))
            {
                // Something other than a file in its place: the launch stops with a message that names it.
                return (false, null);
            }

            if (ToLobby(game) is { } message)
            {
                return file == "server/operations.json" && message.Contains(TableManager.String(TextId.VersionOutdated), StringComparison.Ordinal)
                    ? (false, null)
                    : (false, $"stopped at a message: {message}");
            }

            game.StartBattle().GiveUp().LeaveBattle();
            if (file == "server/server.db")
            {
                // A store that is gone holds nothing that could be lost.
                return (true, null);
            }

            // A damaged login id cannot lead back to the account, which must still be whole on the server; nor can a
            // settings file that is gone, or that could not be read and is kept aside for rescue by hand.
            bool isLoginLost = key == LoginKey || (file == "settings.json" && (kind == Kind.Missing || IsSetAside(folder)));
            if (!isLoginLost && Global.Instance._User._id != account)
            {
                return (true, $"the game logged in to account {Global.Instance._User._id}, not {account}");
            }

            var (still, kept) = game.Server.Inspect(login, c => (c.AccountId, c.Count(GemItem)));
            return still != account || kept < gems ? (true, $"account {account} held {gems} gems, and now account {still} holds {kept}") : (true, null);
        }
        catch (Exception error)
        {
            string said = game.IsRunning ? string.Join(" | ", game.Texts().Take(6)) : "";
            return (false, $"{error.GetType().Name}: {FirstLine(error.Message)}{(said.Length > 0 ? $" (on screen: {said})" : "")}");
        }
        finally
        {
            if (game.IsRunning)
            {
                game.Quit();
            }

            if (ofServer)
            {
                game.StopServer();
            }

            if (path is not null)
            {
                Restore(path, aside);
            }

            File.WriteAllBytes(settings, keptSettings);
            foreach (string setAside in Directory.EnumerateFileSystemEntries(folder, "*.damaged-*").ToList())
            {
                Delete(setAside);
            }
        }
    }

    /// <summary>
    /// Takes a launched game to the lobby through whatever its road asks for: the patch, the policy, the sign-in and, for an
    /// account that the server does not know, its first battle.
    /// </summary>
    /// <returns>Null in the lobby, else the text of the one-button box that stopped the road by coming twice.</returns>
    private static string? ToLobby(Player game)
    {
        HashSet<string> boxes = [];
        for (int step = 0; step < 16; step++)
        {
            game.WaitUntil(
                () => game.Scene == SceneName.Main || game.Scene == SceneName.Battle || game.CanTap("Terms/Agree") || game.CanTap("AOS/Guest")
                    || game.CanTap("Msg_MsgBox_Two/Yes") || game.CanTap("Msg_MsgBox_One/Yes"),
                what: "the next step on the road to the lobby");
            if (game.CanTap("Msg_MsgBox_One/Yes"))
            {
                // A box whose button leads back to the title may clear the way; the same box once more ends the road.
                string said = game.Text("Msg_MsgBox_One/Msg");
                if (!boxes.Add(said))
                {
                    return said;
                }

                game.Tap("Msg_MsgBox_One/Yes").WaitUntil(() => !game.CanTap("Msg_MsgBox_One/Yes"), what: "the box to close");
                continue;
            }

            if (game.Scene == SceneName.Main)
            {
                game.Ready();
                return null;
            }

            if (game.Scene == SceneName.Battle)
            {
                game.Ready().WaitForPlay().GiveUp().LeaveBattle();
            }
            else if (game.CanTap("Terms/Agree"))
            {
                game.AgreeToPolicy().WaitUntil(() => !game.CanTap("Privacy/Agree"));
            }
            else if (game.CanTap("AOS/Guest"))
            {
                game.ChooseGuest().WaitUntil(() => game.Scene != SceneName.Login, what: "the way on from the sign-in");
            }
            else
            {
                game.Tap("Msg_MsgBox_Two/Yes").WaitUntil(() => !game.CanTap("Msg_MsgBox_Two/Yes"), what: "the question to close");
            }
        }

        return "the road went round in circles";
    }

    private static bool IsSetAside(string folder) => Directory.EnumerateFileSystemEntries(folder, "settings.json.damaged-*").Any();

    private static string FirstLine(string text) => text.Split('\n')[0];

    /// <summary>The two files that only the desktop's launcher opens, opened as it does: a key, or a message naming the file.</summary>
    private static (bool, string?) DesktopFile(string folder, string file)
    {
        try
        {
            if (file == "cipher.key")
            {
                _ = CipherKey.Load(folder);
            }
            else
            {
                new DataFolderLock(folder).Dispose();
            }

            return (true, null);
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException
            && error.Message.Contains(folder, StringComparison.Ordinal))
        {
            return (false, null);
        }
        catch (Exception error)
        {
            return (false, $"{error.GetType().Name}: {error.Message}");
        }
    }

    private static IEnumerable<KeyValuePair<string, JsonNode?>> Settings(Player game) =>
        JsonNode.Parse(File.ReadAllBytes(Path.Combine(game.Data.Path, "settings.json")))!.AsObject().ToList();

    /// <summary>Spoils one entry of the settings file and leaves the rest of it whole.</summary>
    private static void DamageKey(string settings, string key, Kind kind)
    {
        var store = JsonNode.Parse(File.ReadAllBytes(settings))!.AsObject();
        var entry = store[key]?.AsObject();
        string? text = entry?["text"]?.GetValue<string>();
        bool isNumber = entry?["int"] is not null || entry?["float"] is not null;
        string? record = text is null ? null : Record(text);
        JsonNode? damaged = kind switch
        {
            Kind.Missing => null,
            Kind.Empty => Text(""),
            Kind.Truncated when record is not null => Text(text![..(text!.Length / 2)]),
            Kind.Truncated when isNumber => new JsonObject { [Which(entry!)] = JsonValue.Create(Number(entry!) / 10) },
            Kind.Truncated => Text((text ?? "")[..((text ?? "").Length / 2)]),
            Kind.WrongType when record is not null => Text(Base64("[1,2]")),
            Kind.WrongType when isNumber => Text(entry![Which(entry)]!.ToJsonString()),
            Kind.WrongType => new JsonObject { ["int"] = 7 },
            Kind.NullEntries when record is not null => Text(Base64(NullEntry(record))),
            Kind.NullEntries => new JsonObject { ["text"] = null, ["int"] = null },
            Kind.OtherShape when record is not null => Text(Base64("""{"_idx":9,"_itemId":1,"_count":2,"_type":0,"_createTime":"2026-03-11T12:30:00"}""")),
            Kind.OtherShape => Text(Base64("""{"301":{"_designShopId":301,"_startTime":"2026-03-11T12:30:00","_remainMinute":60}}""")),
            Kind.Huge when record is not null => Text(Base64(HugeRecord())),
            Kind.Huge when entry?["float"] is not null => new JsonObject { ["float"] = float.MaxValue },
            Kind.Huge when isNumber => new JsonObject { ["int"] = int.MaxValue },
            Kind.Huge => Text(new string('9', HugeLength)),
            Kind.WrongEncoding when record is not null => Text(Convert.ToBase64String(Encoding.Unicode.GetBytes(Encoding.UTF8.GetString(Convert.FromBase64String(text!))))),
            Kind.WrongEncoding when isNumber => Text("\u0661\u0662"),
            Kind.WrongEncoding => Text(Encoding.Latin1.GetString(Encoding.UTF8.GetBytes((text ?? "") + "ü")) + "\ud800"),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
        store.Remove(key);
        if (damaged is not null)
        {
            store[key] = damaged;
        }

        File.WriteAllText(settings, store.ToJsonString(new System.Text.Json.JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }));

        static JsonObject Text(string value) => new() { ["text"] = value };

        static string Which(JsonObject entry) => entry["int"] is not null ? "int" : "float";

        static long Number(JsonObject entry) => (long)entry[Which(entry)]!.GetValue<double>();
    }

    /// <summary>The JSON inside a text that holds a stored record, or null for a plain text.</summary>
    private static string? Record(string text)
    {
        try
        {
            string json = Encoding.UTF8.GetString(Convert.FromBase64String(text));
            return JsonNode.Parse(json) is JsonObject or JsonArray ? json : null;
        }
        catch (Exception error) when (error is FormatException or System.Text.Json.JsonException)
        {
            return null;
        }
    }

    private static string Base64(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json));

    /// <summary>The record with its first entry, or its first member, made null.</summary>
    private static string NullEntry(string json)
    {
        var node = JsonNode.Parse(json)!;
        if (node is JsonObject { Count: > 0 } map)
        {
            map[map.First().Key] = null;
        }
        else if (node is JsonArray list)
        {
            list.Add(null);
        }

        return node.ToJsonString();
    }

    private static string HugeRecord()
    {
        var map = new JsonObject();
        for (int i = 0; i < 20_000; i++)
        {
            map[(1000 + i).ToString(System.Globalization.CultureInfo.InvariantCulture)] = new JsonObject
            {
                ["_designShopId"] = 1000 + i,
                ["_startTime"] = "2026-03-11T11:00:00",
                ["_remainMinute"] = int.MaxValue,
            };
        }

        return map.ToJsonString();
    }

    /// <summary>Spoils a file, or every file of a folder.</summary>
    private static void DamageFile(string folder, string file, Kind kind)
    {
        string path = Path.Combine(folder, file.TrimEnd('/'));
        if (file.EndsWith('/'))
        {
            if (kind == Kind.Missing)
            {
                Delete(path);
            }
            else if (kind == Kind.WrongType)
            {
                Delete(path);
                File.WriteAllText(path, "a file where a folder belongs");
            }
            else
            {
                Directory.CreateDirectory(path);
                var inside = Directory.EnumerateFiles(path, "*", SearchOption.AllDirectories).ToList();
                if (inside.Count == 0)
                {
                    File.WriteAllBytes(Path.Combine(path, "stray.zip"), Spoilt([], kind, "x"));
                }

                inside.ForEach(each => File.WriteAllBytes(each, Spoilt(File.ReadAllBytes(each), kind, each)));
            }

            return;
        }

        byte[] bytes = File.Exists(path) ? File.ReadAllBytes(path) : [];
        if (kind == Kind.Missing)
        {
            Delete(path);
        }
        else if (kind == Kind.WrongType)
        {
            Delete(path);
            Directory.CreateDirectory(path);
        }
        else
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, Spoilt(bytes, kind, file));
        }
    }

    private static byte[] Spoilt(byte[] bytes, Kind kind, string name) => kind switch
    {
        Kind.Empty => [],
        Kind.Truncated => bytes[..(bytes.Length / 2)],
        Kind.NullEntries when name.EndsWith(".json", StringComparison.Ordinal) => NullEntries(bytes),
        Kind.NullEntries => [.. bytes.Select((b, i) => i % 7 == 0 ? (byte)0 : b)],
        Kind.OtherShape when name.EndsWith(".json", StringComparison.Ordinal) => "[{\"_idx\":9},\"text\",3]"u8.ToArray(),
        Kind.OtherShape => """{"forcedVersion":1,"policyVersion":1}"""u8.ToArray(),
        Kind.Huge => [.. bytes, .. Enumerable.Repeat((byte)'9', HugeLength)],
        Kind.WrongEncoding => Encoding.Unicode.GetPreamble().Concat(Encoding.Unicode.GetBytes(Encoding.Latin1.GetString(bytes))).ToArray(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    private static byte[] NullEntries(byte[] json)
    {
        try
        {
            var node = JsonNode.Parse(json)!.AsObject();
            foreach (string key in node.Select(entry => entry.Key).Where((_, i) => i % 3 == 0).ToList())
            {
                node[key] = null;
            }

            return Encoding.UTF8.GetBytes(node.ToJsonString());
        }
        catch (System.Text.Json.JsonException)
        {
            return "null"u8.ToArray();
        }
    }

    private static void Keep(string path, string aside)
    {
        Delete(aside);
        if (Directory.Exists(path))
        {
            CopyFolder(path, aside);
        }
        else if (File.Exists(path))
        {
            File.Copy(path, aside);
        }
    }

    private static void Restore(string path, string aside)
    {
        Delete(path);
        if (Directory.Exists(aside))
        {
            CopyFolder(aside, path);
        }
        else if (File.Exists(aside))
        {
            File.Copy(aside, path);
        }

        Delete(aside);
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string each in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, each));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(each, target);
        }
    }

    private static void Delete(string path)
    {
        if (Directory.Exists(path))
        {
            Directory.Delete(path, recursive: true);
        }
        else if (File.Exists(path))
        {
            File.Delete(path);
        }
    }
}

/// <summary>How the cases of damaged keys and files ended.</summary>
public sealed class StoredDamageCounts
{
    public int Cases { get; set; }

    /// <summary>The cases that reached the lobby and a battle.</summary>
    public int Lobby { get; set; }

    /// <summary>The cases that stopped at a clear message about the damaged file.</summary>
    public int Messages { get; set; }

    /// <summary>Those cases, with their file and damage.</summary>
    public List<string> MessageCases { get; } = [];

    /// <summary>Every case that did neither, with its key or file, its damage and what happened.</summary>
    public List<string> Failures { get; } = [];

    public override string ToString() =>
        $"{Cases} cases, {Lobby} reached the lobby, {Messages} ended in a clear message, {Failures.Count} did neither:\n  {string.Join("\n  ", Failures.Order(StringComparer.Ordinal))}";
}
