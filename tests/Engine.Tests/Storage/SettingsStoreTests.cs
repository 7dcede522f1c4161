/*
 * Exercises SettingsStore and DataFolderLock against real files in a temporary folder that is made
 * for each test and disposed after it. Most tests write through one store, or put something
 * damaged in its place, then open a second store on the same path, so what they check has been
 * through the disk and not just memory.
 */
namespace Tierwatch.Engine.Tests;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string SettingsFile => _folder["settings.json"];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Saved_values_come_back_by_kind_from_a_private_file()
    {
        var store = new SettingsStore(SettingsFile);
        // A stored zero must come back as 0 and not as the fallback of 7 asked for below.
        store.SetInt("count", 0);
        store.SetFloat("volume", 0.1f);
        store.SetString("name", "렌\"\n");
        store.SetInt("gone", 1);
        store.Save();
        // Deleted after it has already been written, so the second save has to take it out of the
        // file.
        store.Delete("gone");
        store.Save();

        var read = new SettingsStore(SettingsFile);

        Assert.Equal((0, 0.1f, "렌\"\n"), (read.GetInt("count", 7), read.GetFloat("volume"), read.GetString("name")));
        // The value is there but is a float, so asking for an int gives the fallback.
        Assert.Equal(7, read.GetInt("volume", 7));
        Assert.False(read.Has("gone"));
        // Two saves must leave nothing else behind in the folder.
        Assert.Equal([SettingsFile], Directory.GetFiles(_folder.Path));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(SettingsFile));
        }

        read.Clear();
        read.Save();
        Assert.False(new SettingsStore(SettingsFile).Has("name"));
    }

    [Fact]
    public void Each_damaged_file_is_set_aside_and_never_overwritten()
    {
        // Empty, cut off inside a string, a bare null, and an array where an object belongs.
        string[] damaged = ["", "{\"login\": {\"text\": \"ab", "null", "[1]"];
        var kept = new List<string>();
        foreach (string text in damaged)
        {
            File.WriteAllText(SettingsFile, text);
            var store = new SettingsStore(SettingsFile);
            store.SetInt("fresh", 1);
            store.Save();
            kept.Add(store.SetAsidePath!);
        }

        // Read only after the last round, so a set-aside file that a later round overwrote would
        // show here.
        Assert.Equal(damaged, kept.Select(File.ReadAllText));
    }

    [Fact]
    public void A_damaged_entry_costs_only_itself_and_the_file_is_set_aside()
    {
        // Around two good entries stand a null, text given as an int, an entry of two kinds and a
        // bare number.
        string text = """{"login":{"text":"guest"},"gone":null,"odd":{"int":"x"},"two":{"int":1,"text":"a"},"bare":5,"volume":{"float":0.5}}""";
        File.WriteAllText(SettingsFile, text);

        var store = new SettingsStore(SettingsFile);

        Assert.Equal(("guest", 0.5f), (store.GetString("login"), store.GetFloat("volume")));
        Assert.DoesNotContain(new[] { "gone", "odd", "two", "bare" }, store.Has);
        Assert.Equal(text, File.ReadAllText(store.SetAsidePath!));
        // The test never calls Save, yet the good entries must be readable from the original path
        // again.
        Assert.Equal("guest", new SettingsStore(SettingsFile).GetString("login"));
    }

    [Fact]
    public void A_folder_in_the_place_of_the_file_is_set_aside_and_the_store_saves()
    {
        Directory.CreateDirectory(SettingsFile);

        var store = new SettingsStore(SettingsFile);
        store.SetInt("fresh", 1);
        store.Save();

        Assert.True(Directory.Exists(store.SetAsidePath));
        Assert.Equal(1, new SettingsStore(SettingsFile).GetInt("fresh"));
    }

    [Fact]
    public void A_data_folder_takes_one_game_at_a_time()
    {
        using (new DataFolderLock(_folder["data"]))
        {
            Assert.Contains("already running", Assert.Throws<IOException>(() => new DataFolderLock(_folder["data"])).Message);
        }

        // Succeeds only if disposing the first lock released the folder.
        new DataFolderLock(_folder["data"]).Dispose();
    }
}
