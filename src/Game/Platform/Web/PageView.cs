using AngleSharp.Html.Parser;
using IDocument = AngleSharp.Dom.IDocument;
using IElement = AngleSharp.Dom.IElement;
using INode = AngleSharp.Dom.INode;

namespace Tierwatch.Game;

/// <summary>
/// The game's own web view: it fetches a page and draws its headings, paragraphs and links in its frame, which
/// scrolls. A link to another page opens in the view; a mail address goes to the system.
/// </summary>
public sealed class PageView : Component, IWebView
{
    /// <summary>Above every popup, below the message boxes that may tell of an error.</summary>
    public const int Depth = MsgBox.BaseDepth - 100;

    private const float Margin = 24;
    private const float Gap = 14;

    private static readonly string[] s_blocks = ["h1", "h2", "h3", "p", "li"];

    private ScrollView _scroll = null!;
    private Node _content = null!;
    private Box _paper = null!;
    private Uri? _page;

    public event Action? PageFinished;

    public event Action<string>? PageError;

    public event Func<IWebView, bool>? ShouldClose;

    public Vector2 FrameSize { get; private set; }

    /// <summary>The texts drawn, in order, for whoever reads the page back.</summary>
    public List<Label> Blocks { get; } = [];

    public static bool IsWebAddress(Uri address) => address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps;

    public void Load(string url)
    {
        StopRoutines();
        if (!Uri.TryCreate(_page ?? ConfigLoader.Instance.Server, url, out var address) || !IsWebAddress(address))
        {
            PageError?.Invoke($"Only web pages open here: {url}");
            return;
        }

        _page = address;
        Run(Fetch(address));
    }

    public void SetFrame(int x, int y, int width, int height)
    {
        var screen = Host.Screen;
        Vector2 low = screen.ToDesign(new Vector2(x, screen.Height - y - height));
        Vector2 high = screen.ToDesign(new Vector2(x + width, screen.Height - y));
        FrameSize = high - low;
        Node.Position = (low + high) / 2;
        _scroll.Size = FrameSize;
        _paper.Size = FrameSize;
        Lay();
    }

    public void Show(float duration) => Node.Active = true;

    /// <summary>
    /// The back key, which a shown page takes before the game does: the page asks to close, as a phone's web view
    /// would, and keeps the key whatever the answer.
    /// </summary>
    public bool TakeBackKey()
    {
        if (!Node.ActiveInTree)
        {
            return false;
        }

        ShouldClose?.Invoke(this);
        return true;
    }

    // A finger can scroll the page; pinching has nothing to enlarge in text that already fits the frame.
    public void EnableZoom(bool enabled)
    {
    }

    protected override void OnWake()
    {
        _paper = Node.AddChild("Paper").Add<Box>();
        _paper.Color = Color.FromBytes(0xFF, 0xF4, 0xDC);
        _paper.Node.Add<HitArea>();
        _paper.Node.GetOrAdd<Panel>().Depth = Depth;
        _scroll = Node.AddChild("Page").Add<ScrollView>();
        _scroll.Depth = Depth + 1;
        _content = _scroll.Node.AddChild("Content");
        Node.Active = false;
    }

    private IEnumerator<Wait> Fetch(Uri address)
    {
        Task<HttpResult> fetching = Host.Http.Get(address.AbsoluteUri);
        yield return fetching;

        HttpResult reply = fetching.Result;
        if (!reply.Ok)
        {
            PageError?.Invoke(reply.Error);
            yield break;
        }

        Draw(new HtmlParser().ParseDocument(reply.Text));
        PageFinished?.Invoke();
    }

    private void Draw(IDocument document)
    {
        _content.DestroyChildren();
        Blocks.Clear();
        foreach (IElement block in document.Body?.QuerySelectorAll(string.Join(',', s_blocks)).ToList() ?? [])
        {
            string text = Inline(block).Trim();
            if (text == "")
            {
                continue;
            }

            var label = _content.AddChild($"Block{Blocks.Count + 1}").Add<Label>();
            label.Text = text;
            label.Color = Color.FromBytes(0x2B, 0x1B, 0x3D);
            label.FontSize = block.LocalName switch
            {
                "h1" => 36,
                "h2" => 30,
                "h3" => 27,
                _ => 24,
            };
            label.Pivot = Pivot.TopLeft;
            // The block takes the taps on its links itself; the page below it would take them otherwise.
            label.Node.Add<HitArea>();
            label.Node.Add<ClickLabel>().SetDelegate(Follow);
            Blocks.Add(label);
        }

        Lay();
        _scroll.ResetPosition();
    }

    private void Lay()
    {
        float width = Math.Max(0, FrameSize.X - (2 * Margin));
        float y = (FrameSize.Y / 2) - Margin;
        foreach (Label label in Blocks)
        {
            label.Size = new Vector2(width, 0);
            label.Node.Position = new Vector2(-FrameSize.X / 2 + Margin, y);
            y -= label.TextSize.Y + Gap;
        }
    }

    /// <summary>The text of a block with its links marked. The page's own words cannot form marks of their own.</summary>
    private static string Inline(INode node) => node switch
    {
        IElement { LocalName: "a" } link when link.GetAttribute("href") is { Length: > 0 } href =>
            $"[#2468C2][link={href.Replace("]", "%5D", StringComparison.Ordinal)}]{Plain(link.TextContent)}[/]",
        IElement { LocalName: "br" } => "\n",
        IElement element => string.Concat(element.ChildNodes.Select(Inline)),
        _ => Plain(node.TextContent),
    };

    private static string Plain(string text)
    {
        string words = string.Join(' ', text.Split((char[])[' ', '\t', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries));
        string lead = words != "" && char.IsWhiteSpace(text[0]) ? " " : "";
        string trail = words != "" && char.IsWhiteSpace(text[^1]) ? " " : "";
        return lead + words.Replace("[", "[ ", StringComparison.Ordinal) + trail;
    }

    private void Follow(string href)
    {
        if (!Uri.TryCreate(_page ?? ConfigLoader.Instance.Server, href, out var address))
        {
            return;
        }

        if (IsWebAddress(address))
        {
            Load(address.AbsoluteUri);
        }
        else if (address.Scheme == Uri.UriSchemeMailto)
        {
            Host.Device.OpenAddress(address.AbsoluteUri);
        }
    }
}
