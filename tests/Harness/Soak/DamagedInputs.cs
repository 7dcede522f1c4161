using System.Globalization;
using System.Net;
using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Xml;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using morvane;
using Tierwatch.Server;

namespace Tierwatch.Harness;

/// <summary>
/// Feeds damaged inputs to each door of the system: requests to the server, tables, bundles, the settings file, and
/// replies to the client's codec. Each must end accepted or in a clear error; anything else is counted as a fault, and
/// so is a refused request that changed the account.
/// </summary>
public sealed class DamagedInputs(int seed)
{
    private readonly Dice _dice = new(seed);
    private readonly Damage _damage = new(seed);

    public DamageCounts Counts { get; } = new();

    /// <summary>Spreads a number of inputs over the doors, most of them over the requests.</summary>
    public DamageCounts Run(int inputs)
    {
        int[] shares = [inputs * 55 / 100, inputs * 15 / 100, inputs / 10, inputs / 20, inputs / 20];
        Requests(shares[0]);
        Tables(shares[1]);
        Bundles(shares[2]);
        Settings(shares[3]);
        Configurations(shares[4]);
        Replies(inputs - shares.Sum());
        return Counts;
    }

    /// <summary>Every command with its fields spoilt, or its framed body spoilt; the server answers and stays up.</summary>
    public void Requests(int count)
    {
        using var server = new TestServer(seed: seed);
        var client = server.Connect();
        var commands = typeof(ReqParam).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ReqParam)) && !type.IsAbstract && type.Name.EndsWith("Req", StringComparison.Ordinal)
                && type.GetConstructor(Type.EmptyTypes) != null && type != typeof(ConnectReq))
            .OrderBy(type => type.Name, StringComparer.Ordinal).ToList();
        for (int i = 0; i < count; i++)
        {
            var type = commands[_dice.Range(0, commands.Count)];
            string command = type.Name[..^"Req".Length];
            string fields = WireJson.Write(Activator.CreateInstance(type)!);
            int account = client.Inspect(c => c.AccountId);
            string before = Sections(server, account);
            try
            {
                WWWData.STATE result;
                if (_dice.Range(0, 5) > 0)
                {
                    string reply = client.SendJson(command, _damage.Json(fields));
                    result = WireJson.Read<AckParam>(reply)?._result ?? WWWData.STATE.STATE_ERROR;
                }
                else
                {
                    var (status, body) = client.Post(command, _damage.Bytes(client.Frame(fields)));
                    result = status == HttpStatusCode.OK ? MessageHelper.GetMessage(body, new Crypto.AES(TestServer.Key)).data.Deserialize<AckParam>(WireJson.Options)!._result : WWWData.STATE.STATE_ERROR;
                    if (status != HttpStatusCode.OK && (int)status is < 400 or >= 500)
                    {
                        throw new HttpRequestException($"HTTP {(int)status}", null, status);
                    }
                }

                if (result == WWWData.STATE.STATE_SUCCESS)
                {
                    Counts.Accepted++;
                }
                else if (Sections(server, account) == before)
                {
                    Counts.Refused++;
                }
                else
                {
                    Counts.Note($"{command}: refused with {result}, yet the account changed");
                }

                if (result == WWWData.STATE.STATE_INVALID_REQUEST_KEY)
                {
                    client.Reconnect();
                }
            }
            catch (HttpRequestException error) when ((int?)error.StatusCode is >= 400 and < 500)
            {
                Tally(Sections(server, account) == before, $"{command}: HTTP {(int)error.StatusCode!}, yet the account changed");
            }
            catch (Exception error)
            {
                Counts.Note($"{command}: {error.GetType().Name}: {error.Message} {error.InnerException?.Message}");
                client.Reconnect();
            }
        }
    }

    /// <summary>A table file spoilt: its table loads, or the load fails with an error that names the file.</summary>
    public void Tables(int count)
    {
        var files = AssetPack.FromFolders([.. TableLoader.SourceFolders.Select(folder => Path.Combine(ContentFolder.Find(), folder))]).Files
            .Where(file => TableLoader.Classes.ContainsKey(TableLoader.ClassNameOf(file))).ToList();
        var context = TableContext.Standalone(new FakeTimeProvider(), new Dice(seed));
        var set = TableSet.FromFiles(files, context);
        for (int i = 0; i < count; i++)
        {
            var file = files[_dice.Range(0, files.Count)];
            var table = TableLoader.Classes[TableLoader.ClassNameOf(file)];
            var damaged = new AssetFile(file.Path, _dice.Range(0, 3) == 0 ? _damage.Bytes(file.Bytes) : SpoilAttribute(file.Bytes));
            Try($"table {file.Path}", () => TableLoader.LoadTextAsset(set, table, [damaged]), error =>
                error is ContentException or XmlException or FormatException or OverflowException or InvalidDataException
                && error.Message.Contains(Path.GetFileName(file.Path), StringComparison.Ordinal));
            TableLoader.LoadTextAsset(set, table, files.Where(other => TableLoader.ClassNameOf(other) == TableLoader.ClassNameOf(file)));
        }
    }

    /// <summary>A bundle spoilt on the way or on disk is an error, never other contents.</summary>
    public void Bundles(int count)
    {
        byte[] original = BundleArchive.Pack(
            Directory.EnumerateFiles(Path.Combine(ContentFolder.Find(), "bundles", "Popup")).Take(5)
                .Select(path => new AssetFile(Path.GetFileName(path), File.ReadAllBytes(path))));
        var contents = BundleArchive.Unpack(original).Select(file => Convert.ToHexString(file.Bytes)).ToList();
        for (int i = 0; i < count; i++)
        {
            byte[] damaged = _damage.Bytes(original);
            Try("a bundle", () =>
            {
                var unpacked = BundleArchive.Unpack(damaged);
                if (!unpacked.Select(file => Convert.ToHexString(file.Bytes)).SequenceEqual(contents))
                {
                    throw new InvalidOperationException("A damaged bundle unpacked to other contents.");
                }
            }, error => error is InvalidDataException);
        }
    }

    /// <summary>A settings file spoilt: the game starts with defaults and keeps the damaged file aside.</summary>
    public void Settings(int count)
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, "settings.json");
        var store = new SettingsStore(path);
        store.SetString("Option_LoginID", "a-player");
        store.SetInt("Option_Language", 2);
        store.Save();
        byte[] original = File.ReadAllBytes(path);
        for (int i = 0; i < count; i++)
        {
            File.WriteAllBytes(path, _damage.Bytes(original));
            Try("the settings file", () =>
            {
                var read = new SettingsStore(path);
                if (read.SetAsidePath is { } aside)
                {
                    File.Delete(aside);
                }
            }, _ => false);
        }
    }

    /// <summary>
    /// The configuration files spoilt: those that the game fetches at start-up are read or refused with an error that its
    /// loader turns into the box that stops the road, and the server's operations file is read or refused by name.
    /// </summary>
    public void Configurations(int count)
    {
        using var server = new TestServer(seed: seed);
        var files = new (string Name, Action<string> Read)[]
        {
            ("Environment.xml", Config.InitEnvironmentConfig),
            ("Connect.xml", text =>
            {
                Config.InitConnectConfig(text);
                _ = int.Parse(Config.GetConnectConfig("DEFAULT_PORT"), CultureInfo.InvariantCulture);
            }),
        };
        var originals = files.Select(file => server.Http.GetByteArrayAsync(new Uri(server.Running.Address, $"config/1.0.2/{file.Name}")).Result).ToList();
        using var folder = new TempFolder();
        using var host = new Host(new HostOptions { DataFolder = folder.Path, Time = new FakeTimeProvider(), Seed = seed, BuiltIn = new AssetPack([]) });
        host.MakeCurrent();
        new Operations { ForcedVersion = 1, PolicyVersion = 2 }.Save(folder.Path);
        byte[] operations = File.ReadAllBytes(Path.Combine(folder.Path, Operations.FileName));
        for (int i = 0; i < count; i++)
        {
            int which = _dice.Range(0, files.Length + 1);
            if (which == files.Length)
            {
                File.WriteAllBytes(Path.Combine(folder.Path, Operations.FileName), _damage.Bytes(operations));
                Try("the operations file", () => Operations.Load(folder.Path), error => error is InvalidDataException && error.Message.Contains(Operations.FileName, StringComparison.Ordinal));
                continue;
            }

            string text = Encoding.UTF8.GetString(_dice.Range(0, 2) == 0 ? _damage.Bytes(originals[which]) : SpoilAttribute(originals[which]));
            Try(files[which].Name, () => files[which].Read(text), error => error is XmlException or FormatException or OverflowException or ArgumentException);
        }
    }

    /// <summary>A reply spoilt on its way to the client: its codec reads it, or says that it cannot.</summary>
    public void Replies(int count)
    {
        var cipher = new Crypto.AES(TestServer.Key);
        string reply = WireJson.Write(new GetItemsAck { _result = WWWData.STATE.STATE_SUCCESS });
        byte[] framed = MessageHelper.MakeMessage(reply, true, cipher);
        for (int i = 0; i < count; i++)
        {
            byte[] damaged = _damage.Bytes(framed);
            Try("a reply", () => MessageHelper.GetMessage(damaged, cipher).data.Deserialize<GetItemsAck>(WireJson.Options), error =>
                error is InvalidDataException or JsonException or FormatException or NotSupportedException);
        }
    }

    private void Try(string what, Action action, Func<Exception, bool> isClear)
    {
        try
        {
            action();
            Counts.Accepted++;
        }
        catch (Exception error) when (isClear(error))
        {
            Counts.Refused++;
        }
        catch (Exception error)
        {
            Counts.Note($"{what}: {error.GetType().Name}: {error.Message}");
        }
    }

    private void Tally(bool unchanged, string problem)
    {
        if (unchanged)
        {
            Counts.Refused++;
        }
        else
        {
            Counts.Note(problem);
        }
    }

    /// <summary>Gives one attribute of the file an odd value, so that the XML itself stays readable.</summary>
    private byte[] SpoilAttribute(byte[] xml)
    {
        string text = Encoding.UTF8.GetString(xml);
        int quotes = text.Count(c => c == '"') / 2;
        if (quotes == 0)
        {
            return _damage.Bytes(xml);
        }

        int target = _dice.Range(0, quotes) * 2;
        int open = -1;
        for (int i = 0, seen = 0; i < text.Length; i++)
        {
            if (text[i] == '"' && seen++ == target)
            {
                open = i;
                break;
            }
        }

        int close = text.IndexOf('"', open + 1);
        string[] values = ["", "-1", "x", "99999999999", "1.5e40", "2026-13-45 25:61", ",,", "0,0,0,0,0,0,0", "&amp;"];
        return Encoding.UTF8.GetBytes(text[..(open + 1)] + values[_dice.Range(0, values.Length)] + text[close..]);
    }

    /// <summary>All that the store holds of one account, in a form that shows any change.</summary>
    private static string Sections(TestServer server, int account)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(server.Data.Path, Store.FileName)};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var query = connection.CreateCommand();
        query.CommandText = "SELECT name, json FROM sections WHERE account = $account ORDER BY name";
        query.Parameters.AddWithValue("$account", account);
        using var reader = query.ExecuteReader();
        var text = new StringBuilder();
        while (reader.Read())
        {
            text.Append(reader.GetString(0)).Append('=').Append(reader.GetString(1)).Append('\n');
        }

        return text.ToString();
    }
}

/// <summary>How damaged inputs ended.</summary>
public sealed class DamageCounts() : NotedFaults(kept: 8)
{
    public int Accepted { get; set; }
    public int Refused { get; set; }

    public override string ToString() => $"{Faults} faults:\n  {string.Join("\n  ", Examples)}";
}
