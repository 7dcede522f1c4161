/*
 * Shows queued notices one at a time. Add puts new ones in _workQueue, and OnUpdate takes the next
 * whenever _workData is null. ShowNotice slides the text leftwards with a TweenPosition, at whose
 * end Finish either restarts it or calls HideNotice, which clears _workData and so lets the next
 * notice in. The ticker is built on first use, under a node kept across scenes.
 */
namespace Tierwatch.Game;

/// <summary>The ticker that scrolls each server notice three times across the top of the screen, whatever the scene.</summary>
public sealed class NoticeMsg : Component
{
    private const float PassSeconds = 15;
    private const int Repeats = 2;
    private const float Overhang = 10;

    private readonly Dictionary<int, NoticeInfo> _readList = [];
    private readonly Queue<NoticeInfo> _workQueue = [];
    private NoticeInfo? _workData;
    private Sprite _background = null!;
    private Label _msg = null!;
    private TweenPosition? _pass;
    private float _width = 720;
    private float _widthHalf;
    private int _showCount;

    public static NoticeMsg Instance => Host.Current.Existing<NoticeMsg>() ?? Build();

    public static void Add(IEnumerable<NoticeInfo> list)
    {
        foreach (var notice in list)
        {
            Instance.Add(notice);
        }
    }

    /// <summary>
    /// Drops only the notice on show; those still queued remain, and OnUpdate goes on with them. It
    /// does not build a ticker just to hide it.
    /// </summary>
    public static void Hide() => Host.Current.Existing<NoticeMsg>()?.HideNotice();

    /// <summary>Queues a notice, unless its id has been seen in this run.</summary>
    public void Add(NoticeInfo notice)
    {
        if (_readList.TryAdd(notice._idx, notice))
        {
            _workQueue.Enqueue(notice);
        }
    }

    protected override void OnWake()
    {
        if (SceneDirector.GetLetterBox() is { } letterBox && letterBox.IsHorizontal())
        {
            _width = letterBox.GetLetterBoxActiveSize();
        }

        _width += Overhang;
        _widthHalf = _width / 2;
        _background = Node.Need<Sprite>("Background");
        _background.Width = _width;
        _msg = _background.Node.Need<Label>("Msg");
        HideNotice();
    }

    protected override void OnUpdate()
    {
        // On an empty queue TryDequeue leaves _workData null, so the queue is tried again at the
        // next update.
        if (_workData is null && _workQueue.TryDequeue(out _workData))
        {
            ShowNotice(_workData);
        }
    }

    private static NoticeMsg Build()
    {
        var keeper = Host.Current.Scenes.Kept.AddChild("Notice");
        var ticker = keeper.AddChild(ResManager.GetObject("Common/", "Prefab_NoticeMsg")!, nameof(NoticeMsg));
        return Host.Current.AddSingle<NoticeMsg>(ticker);
    }

    private void ShowNotice(NoticeInfo notice)
    {
        _background.Node.Active = true;
        _showCount = Repeats;
        _msg.Text = notice._msg;
        _msg.Node.Position = new Vector2(_widthHalf, 0);
        // With the default width the bar is 730 wide, so a text 200 wide moves from x = 365 to x =
        // -565, its own width past the left edge.
        _pass = TweenPosition.Begin(_msg.Node, PassSeconds, new Vector2(-(_widthHalf + _msg.Width), 0));
        _pass.Ease = Ease.Linear;
        _pass.Finished = Finish;
    }

    private void Finish()
    {
        // Lowered before the test: from 2, the first two passes leave 1 and 0 and restart, and the
        // third leaves -1 and ends the notice.
        if (--_showCount >= 0)
        {
            Rewind();
        }
        else
        {
            HideNotice();
        }
    }

    private void Rewind() => _pass?.Restart();

    private void HideNotice()
    {
        _workData = null;
        // Only the background with its text is switched off; the ticker's own node stays active to
        // take the next notice.
        _background.Node.Active = false;
    }
}
