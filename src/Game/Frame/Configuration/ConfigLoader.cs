using System.Globalization;
using System.Xml.Linq;

namespace Tierwatch.Game;

/// <summary>Finds the addresses of the remote configuration files and downloads them, with retries.</summary>
public sealed class ConfigLoader : Component
{
    private const int _failedMaxCount = 20;

    private static readonly Dictionary<eType, string> _strConfig = new()
    {
        [eType.Envrionment] = "ConfigURL",
        [eType.Connect] = "ConnectConfigURL",
        [eType.ParticialConnect] = "ParticialConnectConfigURL",
    };

    private eType _lastType;
    private int _failedCount;

    /// <summary>An exception that this throws counts as a failed download.</summary>
    public delegate void ResultDownLoadConfig(bool isResult, string strResult);

    public enum eType
    {
        Envrionment,
        Connect,
        ParticialConnect,
        AssetBundleCRC,
    }

    public static ConfigLoader Instance => Host.Current.Service<ConfigLoader>();

    /// <summary>Where the relative addresses of the built-in configuration lie.</summary>
    public Uri Server { get; set; } = new("http://127.0.0.1:11000/");

    private static string PatchFolder => LoginScene.GetPatchBaseDownLoadURL() + LoginScene.GetTargetPlatformDownLoadURL();

    /// <summary>The name of this build's configuration: region, platform and stage.</summary>
    public static string GetConfig() => "KOREA_AOS_LIVE";

    public static string GetConfigString() => GetConfig();

    /// <summary>The entry that this run plays: a developer's pick from the server picker, else the build's own.</summary>
    public static string GetPlayedConfig()
    {
        string picked = Host.Current.IsDeveloper ? Option.GetOption(Option.OptionType.SelectedConfig, "") : "";
        return picked != "" && Entries().Any(entry => entry.Attribute("ConfigName")?.Value == picked) ? picked : GetConfig();
    }

    /// <summary>The entries of the built-in configuration list, in their order.</summary>
    public static IEnumerable<XElement> Entries() =>
        XDocument.Parse(ResManager.GetText("", "Config")!).Element("Root")?.Elements("Config") ?? [];

    /// <summary>The address of a file for this client's version, or "" when the build has none.</summary>
    public string GetConfigURL(eType type)
    {
        var version = morvane.System.version;
        return GetConfigURL(type, version.CLIENT_MAJOR_VERSION, version.CLIENT_MIDDLE_VERSION, version.CLIENT_MINOR_VERSION);
    }

    public string GetConfigURL(eType type, int majorVer, int middleVer, int minorVer)
    {
        string played = GetPlayedConfig();
        var entry = Entries().FirstOrDefault(config => config.Attribute("ConfigName")?.Value == played);
        return _strConfig.TryGetValue(type, out var attribute) && entry?.Attribute(attribute)?.Value is { Length: > 0 } pattern
            ? new Uri(Server, string.Format(CultureInfo.InvariantCulture, pattern, majorVer, middleVer, minorVer)).AbsoluteUri
            : "";
    }

    /// <summary>Downloads a file of the played entry; when that entry has none, the picker's choice is dropped for the build's own.</summary>
    public void GetDownLoadConfig(eType type, ResultDownLoadConfig del)
    {
        var url = GetConfigURL(type);
        if (url == "")
        {
            Option.SetOption(Option.OptionType.SelectedConfig, "");
            url = GetConfigURL(type);
        }

        if (url == "")
        {
            del(false, "");
            return;
        }

        Log.Normal($"Start Download connectConfig - {url}");
        Run(DownLoadConfig(type, url, del));
    }

    /// <summary>The file is optional: a failure is reported as a success without text.</summary>
    public void GetDownLoadParticialConnectConfig(ResultDownLoadConfig del) =>
        Run(DownLoadConfig(eType.ParticialConnect, PatchFolder + "ConnectConfig.xml", del));

    public void GetAssetBundleCRCConfig(ResultDownLoadConfig del) =>
        Run(DownLoadConfig(eType.AssetBundleCRC, PatchFolder + "AssetBundleCRC.xml", del));

    private IEnumerator<Wait> DownLoadConfig(eType type, string url, ResultDownLoadConfig del)
    {
        yield return Wait.EndOfFrame;
        var request = Host.Http.Get(url, HttpOptions.NoStore);
        yield return request;

        var reply = request.Result;
        if (reply.Ok)
        {
            try
            {
                End(type, true, del, url, reply.Text);
                _failedCount = 0;
                yield break;
            }
            catch (Exception error)
            {
                Log.Normal($"Failed to download a config. ErrorMessage: {error.Message}, Url: {url}");
            }
        }
        else
        {
            Log.Normal($"WebException to download a config. ErrorMessage: {reply.Error}, Url: {url}");
        }

        End(type, type == eType.ParticialConnect, del, url, "");
    }

    private void End(eType type, bool isResult, ResultDownLoadConfig del, string url, string strResult)
    {
        Log.Debug($"End() {type} : {isResult}");
        if (isResult)
        {
            del(true, strResult);
            return;
        }

        _failedCount = type == _lastType ? _failedCount + 1 : 1;
        _lastType = type;
        Log.Debug($"End() {type} : {_failedCount} / {_failedMaxCount}");
        if (_failedCount <= _failedMaxCount)
        {
            Run(DownLoadConfig(type, url, del));
        }
        else
        {
            _failedCount = 0;
            del(false, "");
        }
    }
}
