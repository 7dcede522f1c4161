namespace Tierwatch.Game;

/// <summary>The summon groups and the player's records of them, as the server last sent them.</summary>
public sealed class GachaManager
{
    /// <summary>Seconds that a free pull waits beyond its group's cool-down, as the server counts it.</summary>
    public const int FreeGraceSeconds = 60;

    public int _currentNumber;
    public DateTime _changeTime;

    private readonly OrderedDictionary<int, GachaGroup> _gachaGroupList = [];
    private readonly OrderedDictionary<int, GachaRecord> _gachaRecordList = [];
    private readonly OrderedDictionary<int, OrderedDictionary<int, GachaGroup>> _gachaStepUpList = [];
    private readonly Dictionary<int, GachaBonusRecord> _gachaBonusRecordList = [];

    public static GachaManager instance => Host.Current.Single<GachaManager>();

    /// <summary>Forgets everything; the title scene calls it before every login.</summary>
    public void Init()
    {
        ClearGachaGroupList();
        _gachaRecordList.Clear();
        _gachaStepUpList.Clear();
        _gachaBonusRecordList.Clear();
    }

    public void ClearGachaGroupList() => _gachaGroupList.Clear();

    /// <summary>Stores groups, a group sent again moving to the end, and rebuilds every chain from all that are stored.</summary>
    public void SetGachaGroupList(List<GachaGroup> list)
    {
        foreach (var group in list)
        {
            _gachaGroupList.Remove(group._idx);
            _gachaGroupList.Add(group._idx, group);
        }

        _gachaStepUpList.Clear();
        foreach (var group in _gachaGroupList.Values)
        {
            group._stepGroupList = null;
            if (group._stepGroup <= 0)
            {
                continue;
            }

            if (!_gachaStepUpList.TryGetValue(group._stepGroup, out var chain))
            {
                _gachaStepUpList.Add(group._stepGroup, chain = []);
            }

            group._stepGroupList = chain;
            chain[group._step] = group;
        }
    }

    public void SetGachaRecordList(List<GachaRecord> list) => list.ForEach(SetGachaRecord);

    public void SetGachaRecord(GachaRecord? record)
    {
        if (record is not null)
        {
            _gachaRecordList[record._gachaGroupIdx] = record;
        }
    }

    public void SetGachaBonusRecord(GachaBonusRecord? record)
    {
        if (record is { _gachaBonusGroupId: > 0 })
        {
            _gachaBonusRecordList[record._gachaBonusGroupId] = record;
        }
    }

    /// <summary>The player's bonus points of a group's bonus group; a fresh record when the player has none yet.</summary>
    public GachaBonusRecord GetGachaBonusRecord(GachaGroup group) =>
        _gachaBonusRecordList.GetValueOrDefault(group._gachaBonusGroupId) ?? new() { _gachaBonusGroupId = group._gachaBonusGroupId };

    public GachaGroup? GetGachaGroup(int idx) => _gachaGroupList.GetValueOrDefault(idx);

    public GachaRecord? GetGachaRecord(int idx) => _gachaRecordList.GetValueOrDefault(idx);

    public List<GachaGroup> GetGachaList() => [.. _gachaGroupList.Values];

    /// <summary>The groups whose window is open now and that are not a later or earlier step of their chain.</summary>
    public List<GachaGroup> GetActiveGachaList()
    {
        var now = Util.GetCurrentTime();
        return
        [
            .. _gachaGroupList.Values.Where(group =>
                group._startTime < now && now < group._endTime && (group._stepGroup <= 0 || GetCurrentStep(group) == group)),
        ];
    }

    public GachaGroup? GetCurrentStep(GachaGroup group) =>
        group.GetCurrentStep(GetGachaStepRecord(group._stepGroup), Util.GetCurrentTime());

    public GachaGroup? GetCurrentStep(int idx) => GetGachaGroup(idx) is { } group ? GetCurrentStep(group) : null;

    /// <summary>The player's records of a chain, by step.</summary>
    public OrderedDictionary<int, GachaRecord> GetGachaStepRecord(int stepGroup)
    {
        OrderedDictionary<int, GachaRecord> records = [];
        foreach (var group in _gachaGroupList.Values.Where(group => group._stepGroup == stepGroup))
        {
            if (GetGachaRecord(group._idx) is { } record)
            {
                records[group._step] = record;
            }
        }

        return records;
    }

    public bool IsFreeGacha(int idx) =>
        GetGachaGroup(idx) is { } group && IsFreeGacha(group, GetGachaRecord(idx), Util.GetCurrentTime());

    /// <summary>The rule of the free pull, which the server keeps as well.</summary>
    public static bool IsFreeGacha(GachaGroup group, GachaRecord? record, DateTime now) =>
        group._isSingleGacha
        && group._freeSaleCoolTime > 0
        && (record is null || record._changeTime.AddSeconds(group._freeSaleCoolTime + FreeGraceSeconds) < now);

    /// <summary>Something on offer can be pulled without paying: a free pull, or enough tickets.</summary>
    public bool IsNewGacha() => GetActiveGachaList().Any(group =>
        IsFreeGacha(group._idx)
        || (group.HasTicket() && Global.Instance._inventory.GetCount(group._itemId) >= group._itemCount));

    /// <summary>Whether that many more pulls stay within the group's limit; says so when they do not.</summary>
    public bool IsGachaBuy(GachaGroup group, int count)
    {
        int bought = GetGachaRecord(group._idx)?._accumBuyCount ?? 0;
        if (group._limitCount > 0 && bought + count > group._limitCount)
        {
            InstanceMsg.Instance.AddMsg(TextId.ShopLimitReached);
            return false;
        }

        return true;
    }
}
