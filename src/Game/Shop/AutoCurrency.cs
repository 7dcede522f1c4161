namespace Tierwatch.Game;

/// <summary>How much the player owns of one currency or item; a tap leads to the shop that sells it.</summary>
/// <remarks>The widget builds its own look from the money template, so anything authored inside it is dropped when it wakes.</remarks>
public sealed partial class AutoCurrency : Component
{
    public Type _type = Type.Currency;
    public int _designId;
    public int _labelSizeX = 100;
    public int _labelSizeY = 20;
    public bool _isValueCount;
    public Node? _currencyObj;
    public Label? _count;
    public Label? _apTime;
    public bool _isLinkButton;
    public bool _isButtonLock;

    public enum Type
    {
        Currency,
        CurrencyNoPlus,
        AP,
        APNoPlus,
    }

    /// <summary>Binds the widget to an item (0 keeps the one it has) and draws it; a count above 0 is shown as it stands from then on.</summary>
    public void SetCurrency(int designID, long count)
    {
        if (designID > 0)
        {
            _designId = designID;
        }

        if (TableManager.Find<DesignItem>()?.GetData(_designId) is not { } design)
        {
            return;
        }

        _currencyObj ??= Node.AddChild(ResManager.GetObject("Prefab/Object/", "Prefab_Money")!);
        Util.ActiveChild(_currencyObj, false);
        var look = _currencyObj[_type.ToString()];
        look.Active = true;

        _count = look.Need<Label>("Count");
        _count.Size = new(_labelSizeX, _labelSizeY);
        _count.Color = design._textColor;
        ResManager.SetAtlas(look.Need<Sprite>("Icon"), design.GetDisplaySprite());
        _apTime = _type is Type.AP or Type.APNoPlus ? look.Need<Label>("Time") : null;

        if (count <= 0)
        {
            UpdateCurrency();
        }
        else
        {
            _isValueCount = true;
            Change(count);
        }
    }

    public void UpdateCurrency()
    {
        if (_isValueCount || _designId <= 0)
        {
            return;
        }

        Change(Inventory.IsApType(_designId) ? Inventory.GetApCur(_designId) : Global.Instance._inventory.GetCount(_designId));
    }

    public void Change(long value)
    {
        _count?.Text = Inventory.IsApType(_designId)
            ? Util.Format("{0:N0}/{1:N0}", value, Inventory.ApMax(_designId))
            : Util.Format("{0:N0}", value);
    }

    public void LinkButton()
    {
        if (_isLinkButton)
        {
            return;
        }

        if (_currencyObj == null)
        {
            SetCurrency(0, 0);
        }

        if (_currencyObj?.Find(_type.ToString()) is { } look)
        {
            SceneDirector.BuildButtonMessage(look, Buy);
        }

        _isLinkButton = true;
    }

    /// <summary>Leads to the product or the shop that sells the item; for an item that no shop sells it does nothing.</summary>
    public void Buy(Button btn)
    {
        if (_designId > 0 && !_isButtonLock)
        {
            MoveShop(_designId);
        }
    }

    public Node? GetImageObj() => _currencyObj?.Find(_type.ToString())?.Find("Icon");

    public void HotTime(bool isShow) => _currencyObj?.Find("HotTime")?.Active = isShow;

    public void EnableButtonLock(bool isLock) => _isButtonLock = isLock;

    protected override void OnWake()
    {
        Node.DestroyChildren();
        if (_designId > 0)
        {
            SetCurrency(0, 0);
        }
    }

    protected override void OnUpdate()
    {
        if (_designId <= 0)
        {
            return;
        }

        LinkButton();
        if (_apTime == null)
        {
            return;
        }

        if (!Inventory.IsApType(_designId))
        {
            _apTime.Text = "";
            return;
        }

        long current = Inventory.GetApCur(_designId);
        Change(current);
        _apTime.Text = current >= Inventory.ApMax(_designId)
            ? TableManager.String(TextId.CurrencyFull)
            : Global.ConvertTimeStringShort(Inventory.GetApRemainTime(_designId));
    }
}
