namespace Tierwatch.Game;

/// <summary>Buys a product for a currency or after a watched ad. The goods come as the new totals or as mails to receive at once.</summary>
public sealed class WWWBuyItem : WWWData<BuyItemReq, BuyItemAck>
{
    /// <summary>Sent under the buy lock, which this command must release however it ends.</summary>
    public bool _holdsLock;

    /// <summary>
    /// A refused purchase of a shop that has changed closes the shop's popups and says so. Any other refusal says that
    /// the purchase failed and keeps its code, so that the purchase counts as failed rather than as applied.
    /// </summary>
    public override bool GetAckState(AckParam ack)
    {
        if (ack._result == STATE.STATE_SUCCESS)
        {
            return base.GetAckState(ack);
        }

        if (ack._result is not (STATE.STATE_NOT_SYNC or STATE.STATE_TIME_INTERVAL_ABNORMAL))
        {
            Log.Normal("response content error");
            MsgBox.Tell(TextId.ShopBuyFailed);
            return false;
        }

        var popups = PopupManager.Instance;
        popups.Close<PopupShopDetail>();
        popups.Close<PopupShopDetailBig>();
        popups.Close<PopupShopPopup>();
        popups.Close<PopupEvent>();
        popups.Close<PopupShopNowOnly>();
        MsgBox.Tell(TextId.ShopChanged);
        return Survive(ack);
    }

    /// <summary>A purchase that the duplicate guard drops gets no reply, so it must not keep the shop locked.</summary>
    public override void Req()
    {
        base.Req();
        if (!IsRunning && _holdsLock)
        {
            BuyComponent.UnLock();
        }
    }

    /// <summary>A purchase that ends without a reply (the connection was reset) must not keep the shop locked either.</summary>
    public override void Dispose()
    {
        if (_holdsLock)
        {
            BuyComponent.UnLock();
        }

        base.Dispose();
    }

    protected override void Apply(BuyItemAck ack)
    {
        if (TableManager.Get<DesignShop>().GetData(ack._shopId) is not { } product)
        {
            ack._result = STATE.STATE_NOT_SYNC;
            return;
        }

        var shop = ShopManager.Instance;
        shop.SetShopRecordList(ack._recordList);
        shop.SetShopMonthlyList(ack._monthlyList);
        if (ack._specialMissionGroup._specialMissionId > 0)
        {
            Global.Instance.AddSpecialMissionGroupData(ack._specialMissionGroup);
            PopupManager.Instance.GetPopupScript<PopupEvent>()?.UpdateSpecialMission();
        }

        var inventory = Global.Instance._inventory;
        inventory.Add(ack._items);
        inventory.Add(ack._itemMoneys);
        inventory.Add(ack._chars);
        RememberEffects(product);

        MainScene.InvokeUpdateInventory();
        bool isStepUp = product.IsStepUp();
        (MainScene.MainViewBase(MainView.View.Shop) as MainViewShop)?.UpdateUI(isStepUp);
        PopupManager.Instance.GetPopupScript<PopupShopPopup>()?.UpdateUI(isStepUp);
        PopupManager.Instance.GetPopupScript<PopupShopNowOnly>()?.UpdateUI();

        bool isSuccessBox = !TableManager.Get<DesignGameConfig>().IsPetAndTowerOpenSlotShop(ack._shopId);
        if (ack._recvStorageList.Count == 0)
        {
            WWWGetLastStorage.AddReq();
        }
        else
        {
            var receive = WebConnector.Instance.Add<WWWRecvStorage>();
            receive.Request._listData = [.. ack._recvStorageList];
            receive.Req(ack._recvStorageList[0]._type);
            isSuccessBox &= !IsLoneHero(ack._recvStorageList);
            MissionProgressManager.Instance.AddMissionProgress(DesignCriteria.Data.TYPE.Shop_Buy, Request._buyCount, 0, 0);
        }

        if (product._functionType == DesignShop.Data.FunctionType.ItemGatcha)
        {
            PopupManager.Instance.Show<PopupCharacter10GatchaResult>()?.InitPopup(ack._shopId, ack._itemGroupGatcha);
        }
        else if (isSuccessBox)
        {
            MsgBox.Tell(product.GetBuyType() == DesignShop.Data.BuyType.Ads ? TextId.ShopAdBought : TextId.ShopBought);
        }

        GlobalMenu.Instance.UpdateUI();
        AnalyticsIntegration.BuyShop(ack._shopId, Request._buyCount);
    }

    /// <summary>A mailed hero is shown by the mailbox's reply, which makes a box of our own one too many.</summary>
    private static bool IsLoneHero(List<Storage> mails) => mails is [var mail]
        && TableManager.Get<DesignItem>().GetData(mail._itemId)?._useFunctionType == DesignItem.Data.UseFunctionType.Character_Summon;

    /// <summary>What a product switches on for good, kept in the client's own saves.</summary>
    private static void RememberEffects(DesignShop.Data product)
    {
        if (product._functionType == DesignShop.Data.FunctionType.Montyly)
        {
            return;
        }

        var saves = Global.Instance._gameData;
        if (product._noAutoAds)
        {
            saves.SetClientSave(new ClientSave { _type = (int)ClientSave.eType.NoAutoAds, _value = "1", _updateTime = Util.GetCurrentTime() });
        }

        if (product._noAds)
        {
            saves.SetClientSave(new ClientSave { _type = (int)ClientSave.eType.NoAds, _value = "1", _updateTime = Util.GetCurrentTime() });
        }

        if (product._functionType == DesignShop.Data.FunctionType.StageRandomRewardDouble)
        {
            saves.SetClientSaveStageRandomRewardDouble(product._functionValue);
        }
    }
}

public sealed class BuyItemReq : ReqParam
{
    public DesignShop.Data.BuyType _buyType;
    public int _shopId;
    public int _buyCount;
    public bool _IsInstant;
}

public sealed class BuyItemAck : AckParam
{
    public int _shopId;
    public List<Item> _items = [];
    public List<ItemMoney> _itemMoneys = [];
    public List<Character> _chars = [];
    public List<ShopRecord> _recordList = [];
    public List<ShopMonthly> _monthlyList = [];

    /// <summary>Mails that the purchase put into the mailbox, to be received at once.</summary>
    public List<Storage> _recvStorageList = [];
    /// <summary>The special mission whose premium track the purchase opened; an id of 0 for none.</summary>
    public SpecialMissionGroupData _specialMissionGroup = new();

    /// <summary>The contents of a package of ten summons, shown one by one.</summary>
    public List<ItemReward> _itemGroupGatcha = [];
}
