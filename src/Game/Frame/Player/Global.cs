using History = Tierwatch.Game.GetGoldEventHistoryAck.History;

namespace Tierwatch.Game;

/// <summary>The state of the logged-in player: what the replies fill and the screens read.</summary>
public sealed partial class Global
{
    public readonly GameData _gameData = new();
    public readonly Inventory _inventory = new();
    public readonly CharacterMagicManager _characterMagicManager = new();
    public readonly PetManager _petManager = new();
    public readonly TowerManager _towerManager = new();
    public readonly BattleInfo _battleInfo = new();

    /// <summary>The ids of the score rewards already claimed.</summary>
    public readonly List<int> _scoreReward = [];

    public readonly InstantShopInventory _instantShopInventory = new();

    /// <summary>The offers added since the lobby last announced them.</summary>
    public readonly List<InstantShop> _shopNowOnlyList = [];
    public readonly EventManager _eventManager = new();
    public CUser _User = new();
    public string _systemLocale = "";
    public int _requestStoreReviewStageIdx;

    private const int FrameRate = 60;
    private const int LowQualityFrameRate = 30;

    private readonly Dictionary<int, History> _dicGoldEventHistroy = [];

    public static Global Instance => Host.Current.Single<Global>();

    /// <summary>Forgets the player; the title scene calls it at every start.</summary>
    public void Init()
    {
        var host = Host.Current;

        // The dice keep the seed that the host was made with (the desktop's comes from the system's own source), so that a
        // run of a given seed stays the same run whenever it returns to the title.
        host.TargetFrameRate = Option.GetOption(Option.OptionType.LowQuality, 0) == 1 ? LowQualityFrameRate : FrameRate;
        host.Device.KeepScreenOn(Option.GetOption(Option.OptionType.ScreenSleep, 0) != 1);
        host.Input.MultiTouch = true;

        _User = new CUser();
        _inventory.Init();
        _petManager.Init();
        _towerManager.Init();
        _upgrades.Clear();
        _upgradesContentsFunction.Clear();
        _upgradeNews = null;
        _requestStoreReviewStageIdx = 0;

        // The slots belong to the account, and the next one's login brings its own.
        _adsRewardTimeDataList.Clear();
        StorageManager.Instance.ClearStorage();
        _specialMissionManager.Clear();
        MissionListManager.Instance.Clear();
        _shopNowOnlyList.Clear();
        _characterMagicManager.Clear();
        _battleInfo.InitBattleInfo();
        InitSystemLocale();
    }

    public void InitSystemLocale() => _systemLocale = SystemLanguageHelper.GetLocale();

    public void SetGoldEventHistory(List<History> list)
    {
        _dicGoldEventHistroy.Clear();
        list.ForEach(SetGoldEventHistory);
    }

    public void SetGoldEventHistory(History? data)
    {
        if (data is not null)
        {
            _dicGoldEventHistroy[data._designId] = data;
        }
    }

    public History GetGoldEventHistory(int designId) => _dicGoldEventHistroy.GetValueOrDefault(designId) ?? new History(designId);

    public void SetCharacterMagicSetting(List<Character>? characters) =>
        characters?.ForEach(character => character.SetMagicList(_characterMagicManager.GetMagicIdList(character._designId)));

    public bool IsPetOpenSlot(int slot) => _inventory.GetCount(TableManager.Get<DesignGameConfig>().GetPetSlotItemId(slot)) > 0;

    public bool IsTowerOpenSlot(int slot) => _inventory.GetCount(TableManager.Get<DesignGameConfig>().GetTowerSlotItemId(slot)) > 0;

    /// <summary>The stretches that the experience gauge runs through for a gain, one for each level it touches.</summary>
    public List<IncreaseGaugeData> GetExpIncreaseData(long beforeExp, long getExp)
    {
        List<IncreaseGaugeData> segments = [];
        DesignTeamLevel levels = TableManager.Get<DesignTeamLevel>();
        long total = beforeExp + getExp;
        for (long exp = beforeExp; exp <= total && levels.GetLevel(exp) is { } level && !level.IsMaxLevel(); exp = level._teamExp)
        {
            long start = level.PrevLevel()?._teamExp ?? 0;
            segments.Add(new IncreaseGaugeData
            {
                _start = exp - start,
                _end = Math.Min(total, level._teamExp) - start,
                _max = level._teamExp - start,
                _value = total < level._teamExp ? 0 : level._teamExp + 1,
            });
        }

        return segments;
    }
}
