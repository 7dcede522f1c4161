using System.Text.Json.Serialization;

namespace Tierwatch.Game;

/// <summary>One summon group as the server defines it: price, ticket, window, rates and its place in a step-up chain.</summary>
public sealed class GachaGroup
{
    public int _idx;
    public DateTime _startTime;
    public DateTime _endTime;
    public int _order;

    /// <summary>The currency that pays one pull; 0 for a group paid by tickets alone.</summary>
    public int _saleType;
    public int _price;
    public int _itemId;
    public int _itemCount;

    /// <summary>Seconds between free pulls; 0 or less: the group has none.</summary>
    public int _freeSaleCoolTime;
    public int _gachaBonusGroupId;
    public int _gachaGroupId;

    /// <summary>Single pulls, and the free pull, are offered; otherwise only ten at once.</summary>
    public bool _isSingleGacha;
    public int _lastGachaGroupId;
    public eGachaType _gachaType;
    public int _salePercent;
    public int _eventRewardItemId;
    public int _eventRewardItemCount;
    public int _eventRewardMailId;
    public List<int> _bonusRewardPoint = [];
    public List<int> _bonusRewardCount = [];
    public int _bonusResetCount;
    public int _stepGroup;
    public int _step;

    /// <summary>Pulls at this step that complete it; 0 or less: never.</summary>
    public int _stepCompleteValue;

    /// <summary>When the step counts start again, with the periods of <see cref="DesignShop.Data.LimitedType"/>.</summary>
    public int _limitedType;

    /// <summary>The most pulls a player may buy in all; 0 or less: no limit.</summary>
    public int _limitCount;
    public int _bannerGroupId;
    public int _changeId;
    public List<string> _name = [];
    public List<string> _longDescription = [];
    public List<string> _buttonUrl = [];
    public List<string> _bannerUrl = [];
    public List<GachaData> _gachaDataList = [];

    /// <summary>What the tenth pull of a ten-pull draws from.</summary>
    public List<GachaData> _lastGachaDataList = [];

    /// <summary>The steps of this group's chain, shared by all of them; set by <see cref="GachaManager"/>.</summary>
    [JsonIgnore]
    public OrderedDictionary<int, GachaGroup>? _stepGroupList;

    public enum eGachaType : byte
    {
        eNormal,
        eEvent,
        eSale,
    }

    public int getMaxRewardPoint => _bonusRewardPoint.Count > 0 ? _bonusRewardPoint[^1] : 0;

    /// <summary>The price before the discount of a sale group.</summary>
    public static long GetPreSalePrice(GachaGroup group, long price) =>
        group._gachaType == eGachaType.eSale && group._salePercent is > 0 and < 100
            ? (long)decimal.Truncate(price / (100m - group._salePercent) * 100m)
            : price;

    public long GetPreSalePrice() => GetPreSalePrice(this, _price);

    /// <summary>The group's definition without its bonus rules and chain, with entries that keep their hero and weight.</summary>
    public GachaGroup Copy()
    {
        var copy = (GachaGroup)MemberwiseClone();
        copy._gachaBonusGroupId = 0;
        copy._bonusRewardPoint = [];
        copy._bonusRewardCount = [];
        copy._bonusResetCount = 0;
        copy._stepGroupList = null;
        copy._name = [.. _name];
        copy._longDescription = [.. _longDescription];
        copy._buttonUrl = [.. _buttonUrl];
        copy._bannerUrl = [.. _bannerUrl];
        copy._gachaDataList = [.. _gachaDataList.Select(CopyEntry)];
        copy._lastGachaDataList = [.. _lastGachaDataList.Select(CopyEntry)];
        return copy;
    }

    public bool IsSale() => _gachaType == eGachaType.eSale && _salePercent > 0;

    public int GetGachaType() => (int)(IsSale() || _gachaType != eGachaType.eSale ? _gachaType : eGachaType.eNormal);

    public bool IsGachaType(eGachaType type) => (int)type == GetGachaType();

    public bool HasTicket() => _itemId > 0;

    /// <summary>The text id that a list of the server's texts names first; 0 when it names none.</summary>
    public static int TextOf(List<string> texts) =>
        texts is [var first, ..] && int.TryParse(first, System.Globalization.NumberStyles.Integer, Util.Culture, out int id) ? id : 0;

    public string GetName() => TextOf(_name) is > 0 and var id ? TableManager.String(id) : "";

    /// <summary>What one purchase of that many pulls gives on top.</summary>
    public List<ItemReward> GetEventItemRewardList(int count) =>
        _eventRewardItemId > 0 && (long)count * _eventRewardItemCount > 0
            ? [new ItemReward(_eventRewardItemId, (long)count * _eventRewardItemCount)]
            : [];

    private static GachaData CopyEntry(GachaData data) => new()
    {
        _idx = data._idx,
        _groupId = data._groupId,
        _characterId = data._characterId,
        _characterSeed = data._characterSeed,
    };

    public int GetMaxStep() => _stepGroupList?.Count ?? 0;

    public GachaGroup? GetNextStep(GachaGroup? group) =>
        group is null ? null : _stepGroupList?.GetValueOrDefault(group._step + 1);

    /// <summary>The step of this group's chain that is on offer, given the player's records by step.</summary>
    public GachaGroup? GetCurrentStep(IReadOnlyDictionary<int, GachaRecord> records, DateTime now)
    {
        if (_stepGroupList is not { Count: > 0 } chain)
        {
            return null;
        }

        if (records.Count == 0)
        {
            return chain.GetValueOrDefault(1) ?? chain.Values.MinBy(step => step._step);
        }

        var steps = chain.Values.OrderBy(step => step._step).ToList();
        return steps.FirstOrDefault(step =>
                !records.TryGetValue(step._step, out var record)
                || step._stepCompleteValue <= 0
                || record.GetStepCount(this, now) < step._stepCompleteValue)
            ?? steps[^1];
    }
}
