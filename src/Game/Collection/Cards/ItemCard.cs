namespace Tierwatch.Game;

/// <summary>The card of an item or a currency with its amount. A tap shows what it is.</summary>
public sealed partial class ItemCard : BaseCard
{
    private static readonly Color s_short = Color.Parse("#FF7B72");

    public bool _isTouchLock;

    private DesignItem.Data? _designItem;
    private Node? _addInfo;

    /// <summary>A tappable card without an amount, or none for an unknown item.</summary>
    public static ItemCard? Add(Node parent, int itemId) =>
        TableManager.Get<DesignItem>().MakeItem(itemId) is { } item ? Add(parent, item, true) : null;

    /// <summary>A tappable card of a reward or a cost.</summary>
    public static ItemCard Add(Node parent, ItemReward reward) => Add(parent, reward.GetItem(), true);

    public static ItemCard Add(Node parent, Item? data, bool baseTouch)
    {
        var card = Create<ItemCard>(parent, "Prefab_ItemCard", data);
        if (baseTouch)
        {
            card.InitBaseTouch();
        }

        return card;
    }

    public static void Remove(Node parent) => parent.AllInTree<ItemCard>(activeOnly: true).ForEach(card => card.Node.Destroy());

    public override void InitData() => _designItem = (Held as Item)?.GetDesignItem();

    public override void UpdateInfo()
    {
        if (!ShowState() || _designItem is not { } design)
        {
            return;
        }

        if (design._background.IsActive())
        {
            _on.SetSprite("Background", design._background);
        }
        else
        {
            // An item whose design names no frame stands on the common one.
            var frame = _on.Need<Sprite>("Background");
            frame.Atlas = ResManager.GetAtlas("Common/", "Prefab_Common");
            frame.Image = "icon_base_01";
        }

        _on.SetSprite("Image", design._sprite);
        _on.SetSprite("Mark/Icon", design._mark);
        Mark("Mark", design._mark.IsActive());
        Mark("Skin", design._useFunctionType == DesignItem.Data.UseFunctionType.Skin);

        _addInfo ??= ResManager.GetObject_Inst(Folder + "Info/", "Prefab_ItemCardNormal", _on);
        _addInfo["Count"].Active = _data!._count != 0 && design._useFunctionType != DesignItem.Data.UseFunctionType.Character_Summon;
        if (_data._count > 0)
        {
            SetCount(_data._count);
        }

        SetName();
    }

    public override void Touch()
    {
        if (!_isTouchLock && Held is Item item)
        {
            PopupManager.Instance.Show<PopupItemInfoNormal>()?.InitPopupNormal(item);
        }
    }

    public override bool LongTouch()
    {
        if (!_isTouchLock && !base.LongTouch())
        {
            Touch();
        }

        return true;
    }

    public void SetCount(long a, long b) => ShowCount(Util.Format("{0:N0}/{1:N0}", a, b), a < b);

    public void SetCount(long a) => _addInfo?.SetText("Count", Util.Format("{0:N0}", a));

    /// <summary>An item card shows no name: its picture says what it is, and a tap tells the rest.</summary>
    public void SetName()
    {
    }

    /// <summary>Reads the card's amount as a cost, and shows it against what the player has.</summary>
    public void NeedCount()
    {
        if (Held is { } cost)
        {
            long held = Global.Instance._inventory.GetCount(cost._designId);
            string format = _designItem?._type == DesignItem.Data.Type.Currency ? "{1:N0}" : "{0} / {1}";
            ShowCount(Util.Format(format, held, cost._count), held < cost._count);
        }
    }

    public DesignItem.Data? GetDesignItem() => _designItem;

    /// <summary>The widget that effects over the card follow.</summary>
    public Widget GetRenderTarget() => GetState() ? _on.Need<Sprite>("Image") : _off.Need<Sprite>();

    public void EnableTouchLock(bool isLock) => _isTouchLock = isLock;


    private void ShowCount(string text, bool isShort) => _addInfo?.SetText("Count", text).Color = isShort ? s_short : Color.White;
}
