using Criteria = Tierwatch.Game.DesignCriteria.Data.TYPE;

namespace Tierwatch.Game;

/// <summary>Pulls once or ten times from a summon group; the server draws and answers with the heroes.</summary>
public sealed class WWWGachaCharacter : WWWData<GachaCharacterReq, GachaCharacterAck>
{
    /// <summary>Fills a pull of a group, whose price and step the server checks against its own.</summary>
    public static WWWGachaCharacter Add(GachaGroup group, int buyCount, bool isFree, bool isItem, int isItemCount)
    {
        var command = WebConnector.Instance.Add<WWWGachaCharacter>();
        var req = command.Request;
        req._gachaIdx = group._idx;
        req._gachaBonusGroupId = group._gachaBonusGroupId;
        req._gachaChangeId = group._changeId;
        req._isFree = isFree;
        req._isItem = isItem;
        req._isItemCount = isItemCount;
        req._buyCount = buyCount;
        req._reqStep = group._step;
        return command;
    }

    public override bool GetAckState(AckParam ack)
    {
        int? refusal = ack._result switch
        {
            STATE.STATE_INVALID_TIME_NOT_YET => TextId.NotAvailable,
            STATE.STATE_NOT_SYNC => TextId.ChangedMeanwhile,
            _ => null,
        };
        if (refusal is not { } text)
        {
            return base.GetAckState(ack);
        }

        MsgBox.Instance.Show(MsgBox.MSGBOXTYPE.MsgBox_One, text, ReloadList);
        return Survive(ack);
    }

    protected override void Apply(GachaCharacterAck ack)
    {
        var req = Request;
        ack._chars.Concat(ack._bonusChars).ToList().ForEach(character => character._isNew = true);
        QuickNotice.Instance?.Lock();

        var inventory = Global.Instance._inventory;
        inventory.Add(ack);
        inventory.Add(ack._chars);
        inventory.Add(ack._bonusChars);
        inventory.Add(ack._existRewardItems);
        inventory.Add(ack._existRewardItemMoneys);

        var manager = GachaManager.instance;
        manager.SetGachaRecord(ack._gachaRecord);
        manager.SetGachaBonusRecord(ack._gachaBonusRecord);
        bool isStepLevelUp = req._reqStep > 0 && manager.GetCurrentStep(req._gachaIdx) is { } current && current._step != req._reqStep;

        MainScene.InvokeUpdateInventory();
        PopupManager.Instance.GetPopupScript<PopupShopGatchaList>()?.UpdateList();
        CloseScreens();
        ShuffleData.Shuffle(ack._chars);
        if (ack._eventRewardItemList.Count > 0)
        {
            WWWGetLastStorage.AddReq();
        }

        ReportProgress(ack);
        AnalyticsIntegration.Gacha(req._gachaIdx, req._isFree);

        // The bonus heroes come last, after the pulls that earned them.
        PopupCharacterGatchaResult._bonusList.Clear();
        PopupCharacterGatchaResult._bonusList.AddRange(ack._bonusChars);
        PopupManager.Instance.Show<PopupGatcha>(PopupManager.PopupAnimation.None)
            ?.InitPopup(req._gachaIdx, [.. ack._chars, .. ack._bonusChars], ack._eventRewardItemList, isStepLevelUp);
    }

    private static void ReportProgress(GachaCharacterAck ack)
    {
        var progress = MissionProgressManager.Instance;
        int count = ack._chars.Count;
        progress.AddMissionProgress(Criteria.Gacha_Buy_Target, count, ack._gachaRecord._gachaGroupIdx, 0);
        if (count > 0)
        {
            progress.AddMissionProgress(Criteria.Get_Character_Count, count, 0, 0);
            progress.CheckCharacterMissionList(Criteria.Get_Character_Count_Attribute, ack._chars);
            progress.CheckCharacterMissionList(Criteria.Get_Character_Count_Nation, ack._chars);
            progress.CheckCharacterMissionList(Criteria.Get_Character_Count_Fame, ack._chars);
            progress.AddMissionProgress(Criteria.Gacha_Buy_Count, count, 0, 0);
            progress.CheckCharacterMission();
            ack._chars.ForEach(hero => progress.AddMissionProgress(Criteria.Character_Get_Target, 1, hero._designId, 0));
        }

        if (ack._existRewardItems.Count > 0 || ack._existRewardItemMoneys.Count > 0)
        {
            progress.AddMissionProgress(Criteria.Gacha_Get_Item_Count, 1, 0, 0);
        }
    }

    private static void CloseScreens()
    {
        PopupManager.Instance.Close<PopupShopGatchaConfirm>();
        PopupManager.Instance.Close<PopupCharacterGatchaResult>();
        PopupManager.Instance.Close<PopupCharacter10GatchaResult>();
    }

    private static void ReloadList(Node box, Button btn)
    {
        CloseScreens();

        // The records first: a step that the server has moved on from must not be offered again.
        WebConnector.Instance.Add<WWWGetGachaRecord>().Req();
        WWWGetGachaList.Send(isPopupOpen: true);
        MsgBox.Instance.Close(box);
    }
}

public sealed class GachaCharacterReq : ReqParam
{
    public int _gachaIdx;
    public int _gachaBonusGroupId;
    public bool _isFree;

    /// <summary>The group's ticket pays, for the first <see cref="_isItemCount"/> pulls; 0 with this set means for all.</summary>
    public bool _isItem;
    public int _isItemCount;
    public int _gachaChangeId;
    public int _buyCount;
    public int _reqStep;

    /// <summary>Tickets pay for some of the pulls and the currency for the rest. It travels with the request.</summary>
    [System.Text.Json.Serialization.JsonInclude]
    public bool _isMixed => _isItemCount > 0 && _isItemCount != _buyCount;
}

public sealed class GachaCharacterAck : InventoryAckParam
{
    public GachaRecord _gachaRecord = new();
    public List<Character> _chars = [];
    public List<Item> _existRewardItems = [];
    public List<ItemMoney> _existRewardItemMoneys = [];
    public List<ItemReward> _eventRewardItemList = [];

    /// <summary>The heroes that the bonus points of this pull reached, on top of those pulled.</summary>
    public List<Character> _bonusChars = [];

    /// <summary>The bonus points after this pull; an id of 0 when the group has no bonus.</summary>
    public GachaBonusRecord _gachaBonusRecord = new();
}
