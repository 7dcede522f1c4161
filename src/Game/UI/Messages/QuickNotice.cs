/*
 * Shows a banner in a grid for each finished mission or achievement. Add builds the banner at once
 * or, while Lock is in force, stores its value by type; UnLock then replays the stored values
 * through Add. Each banner runs its own QuickNoticeInfo, which ends by handing its node to Remove,
 * and the grid is laid out again shortly after.
 */
namespace Tierwatch.Game;

/// <summary>Banners for finished missions and achievements, held back while they would spoil a summon.</summary>
public sealed class QuickNotice : Component
{
    private const float LayoutDelay = 0.1f;

    /// <summary>
    /// Filled only while locked. The replay goes type by type, in the order in which each type
    /// first came, not in the overall order of arrival.
    /// </summary>
    private readonly OrderedDictionary<QuickNoticeInfo.NoticeType, List<int>> _noticeGroupList = [];
    private Template? _prefabMissionQuickNotice;
    private Template? _prefabAchievementQuickNotice;
    private Grid _grid = null!;
    private bool _isLock;

    /// <summary>None between scenes.</summary>
    public static QuickNotice? Instance => Host.Current.Existing<QuickNotice>()
        ?? (Screens.IsInScene && Screens.Require("Common/", "Prefab_QuickNoticeRoot") is { } template
            ? Host.Current.AddSingle<QuickNotice>(Screens.Root.AddChild(template, nameof(QuickNotice)))
            : null);

    public static void Remove(Node obj)
    {
        obj.Destroy();
        // The delay runs on the notice root because the banner is on its way out, and Existing
        // keeps a late removal from creating a new root.
        Host.Current.Existing<QuickNotice>()?.Delay(LayoutDelay, nameof(RefreshPosition));
    }

    public static void RemoveALL() => Host.Current.Existing<QuickNotice>()?.RemoveNotice();

    public void Add(QuickNoticeInfo.NoticeType type, int value)
    {
        if (_isLock)
        {
            _noticeGroupList.TryAdd(type, []);
            _noticeGroupList[type].Add(value);
        }
        else
        {
            var isMission = type == QuickNoticeInfo.NoticeType.Mission;
            AddNotice(isMission ? _prefabMissionQuickNotice : _prefabAchievementQuickNotice, type, value);
        }
    }

    public void Lock() => _isLock = true;

    public void UnLock()
    {
        // Must come before the replay: with the lock still set, Add would append each value to the
        // very list being walked.
        _isLock = false;
        foreach (var (type, values) in _noticeGroupList)
        {
            values.ForEach(value => Add(type, value));
        }

        _noticeGroupList.Clear();
    }

    public void RefreshPosition() => _grid.Arrange();

    public void RemoveNotice() => _grid.Node.DestroyChildren();

    protected override void OnWake()
    {
        _prefabMissionQuickNotice = Screens.Require("Prefab/Object/Event/", "Prefab_MissionQuickNotice");
        _prefabAchievementQuickNotice = Screens.Require("Prefab/Object/", "Prefab_AchievementQuickNotice");
        _grid = Node.Need<Grid>("Grid");
    }

    private void AddNotice(Template? target, QuickNoticeInfo.NoticeType type, int value)
    {
        // Without a template the value is dropped, not kept for later.
        if (target is not null)
        {
            _grid.Node.AddChild(target).Add<QuickNoticeInfo>().InitInfo(type, value);
            RefreshPosition();
        }
    }
}
