using System.Text.RegularExpressions;

namespace Tierwatch.Game;

/// <summary>Fetches the images that server data names by address, one at a time, and keeps copies of them on the device.</summary>
public sealed partial class DownLoadTexture : Component
{
    private const float _coolDownTime = 0.2f;
    private const float FadeInTime = 0.8f;
    private const string _downloadDir = "downloadTexture";
    private const long DefaultTerm = 7 * 24 * 60 * 60;

    private readonly Queue<DownLoadData> _downLoadList = [];
    private Art _defaultImage = null!;
    private bool _isDownLoad;

    /// <summary>A copy of the entry being downloaded, or none.</summary>
    private DownLoadData? _curDownLoad;
    private float _coolDown;
    private long _removeTerm;

    /// <summary>The loader of the current scene; what it has not fetched when the scene ends is dropped.</summary>
    public static DownLoadTexture Instance =>
        Host.Current.Single(static () => Screens.Root.AddChild(nameof(DownLoadTexture)).Add<DownLoadTexture>());

    /// <returns>Null when the file is empty or no image.</returns>
    public static Art? LoadTexture(string filePath) => Art.Decode(filePath, File.ReadAllBytes(filePath));

    public static bool RemoveImageWhereTerm(string filePath, long removeTermSec)
    {
        var isOld = File.Exists(filePath)
            && (Host.Current.Clock.UtcNow - File.GetLastWriteTimeUtc(filePath)).TotalSeconds >= removeTermSec;
        if (isOld)
        {
            File.Delete(filePath);
        }

        return isOld;
    }

    public static void RemoveDirectoryWhereTerm(string dirPath, long removeTermSec)
    {
        foreach (var file in Directory.Exists(dirPath) ? Directory.GetFiles(dirPath) : [])
        {
            RemoveImageWhereTerm(file, removeTermSec);
        }
    }

    /// <summary>Shows an image at once when it is in memory or on the device, and otherwise queues its download.</summary>
    public void Show(string url, TextureView tex)
    {
        if ((ResManager.GetDownloadTexture(url) ?? ReadCopy(url)) is { } image)
        {
            DataContainer.Instance.AddData(url, image);
            tex.Texture = image;
        }
        else
        {
            Add(url, tex, true);
        }
    }

    public void Add(string url, TextureView? tex, bool fileSave)
    {
        if (url != "" && tex.IsAlive())
        {
            _downLoadList.Enqueue(new DownLoadData(url, tex, fileSave));
            _coolDown = _coolDownTime;
        }
    }

    /// <summary>Gives the path of an address's device copy, and deletes the copy if it has expired.</summary>
    /// <returns>Whether the copy exists.</returns>
    public bool GetFullFileUrl(string root, string fullUrl, out string resultUrl)
    {
        var fileName = Util.sha256_hash(fullUrl) + Extension().Match(fullUrl).Value;
        resultUrl = fullUrl == "" ? "" : Path.Combine(root, _downloadDir, fileName);
        return !RemoveImageWhereTerm(resultUrl, _removeTerm) && File.Exists(resultUrl);
    }

    public new void Remove() => Node.Destroy();

    protected override void OnWake() => InitDownLoadTexture();

    protected override void OnUpdate()
    {
        if (_isDownLoad)
        {
            return;
        }

        if (_coolDown > 0)
        {
            _coolDown -= Host.Clock.Delta;
        }
        else if (_downLoadList.TryDequeue(out var next))
        {
            Download(next);
        }
    }

    // The address comes from a server, so nothing of it but a plain extension may reach a path.
    [GeneratedRegex(@"\.[A-Za-z0-9]{1,8}\z")]
    private static partial Regex Extension();

    private void InitDownLoadTexture()
    {
        _defaultImage = ResManager.GetTexture2D("Common/", "default_friend")!;
        _removeTerm = Config.GetEnvironmentNumber("REMOVE_DOWNLOADTEXTURE_TERM", DefaultTerm);
    }

    private Art? ReadCopy(string url) => GetFullFileUrl(Host.DataFolder, url, out var path) ? LoadTexture(path) : null;

    private void Download(DownLoadData data)
    {
        _isDownLoad = true;
        _curDownLoad = data with { };
        if (ResManager.GetDownloadTexture(data._url) is { } cached)
        {
            Run(EndDownLoad(data, cached, isTween: false, isFetched: false));
        }
        else
        {
            Run(StartDownloadTexture(data));
        }
    }

    /// <summary>Reads the image from its copy or the network, decoding it beside the frames rather than in one.</summary>
    private IEnumerator<Wait> StartDownloadTexture(DownLoadData data)
    {
        Art? image = null;
        bool isFetched = false;
        if (data._fileSave && GetFullFileUrl(Host.DataFolder, data._url, out var copy))
        {
            var reading = Task.Run(() => LoadTexture(copy));
            yield return reading;
            image = reading.GetAwaiter().GetResult();
        }

        if (image is null)
        {
            var request = Host.Http.Get(data._url);
            yield return request;
            if (request.Result.Ok)
            {
                var (url, bytes) = (data._url, request.Result.Bytes);
                var decoding = Task.Run(() => Art.Decode(url, bytes));
                yield return decoding;
                image = decoding.GetAwaiter().GetResult();
                isFetched = image is not null;
            }
        }

        if (image is null)
        {
            Log.Normal($"Download Fail URL - {data._url}");
            image = _defaultImage;
        }
        else if (data._texture.IsAlive())
        {
            // Drawn for the first time, a downloaded picture would be rasterised inside a frame.
            yield return data._texture.PrepareRaster(image);
        }

        DataContainer.Instance.AddData(data._url, image);
        yield return Run(EndDownLoad(data, image, isTween: true, isFetched));
    }

    /// <summary>
    /// Keeps the device copy, then shows the image. A fetched image is written, replacing a copy that could not be
    /// read; otherwise the copy is written when missing and else made younger, since it holds this image, which came
    /// from it or was written to it when fetched. The picture is encoded beside the frames rather than in one.
    /// </summary>
    private IEnumerator<Wait> EndDownLoad(DownLoadData data, Art tex, bool isTween, bool isFetched)
    {
        Task? keeping = null;
        if (data._fileSave && tex != _defaultImage)
        {
            GetFullFileUrl(Host.DataFolder, data._url, out var path);
            var now = Host.Clock.UtcNow;
            keeping = Task.Run(() =>
            {
                if (isFetched || !File.Exists(path))
                {
                    AtomicFile.Write(path, tex.ToPng(), durable: false);
                }

                File.SetLastWriteTimeUtc(path, now);
            });
            yield return keeping;
        }

        _isDownLoad = false;
        _curDownLoad = null;
        _coolDown = _coolDownTime;
        if (data._texture.IsAlive())
        {
            data._texture.Texture = tex;
            if (isTween)
            {
                var fade = TweenAlpha.Begin(data._texture.Node, FadeInTime, 1);
                fade.From = 0;
                fade.Restart();
            }
        }

        // A copy that could not be written is reported, and the image is shown all the same.
        keeping?.GetAwaiter().GetResult();
    }

    private sealed record DownLoadData(string _url, TextureView _texture, bool _fileSave);
}
