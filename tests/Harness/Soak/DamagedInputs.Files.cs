using System.Globalization;
using System.Text;
using System.Xml;
using Microsoft.Extensions.Time.Testing;
using Tierwatch.Server;

namespace Tierwatch.Harness;

// The doors that read files: tables, bundles, the settings file and the configuration files.
public sealed partial class DamagedInputs
{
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
}
