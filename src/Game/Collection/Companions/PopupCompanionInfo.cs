namespace Tierwatch.Game;

/// <summary>
/// What a pet or tower does now and after its next level, the pieces gathered towards that, and the button that buys
/// it (level 0 to 1) or raises it for gold. "Use" hands it to the Manage view to place in a slot.
/// </summary>
public abstract class PopupCompanionInfo<TRow, TView> : PopupBase
    where TRow : CompanionRow
    where TView : Component
{
    private const float EffectSeconds = 5;
    private static readonly Color s_changed = Color.FromBytes(255, 168, 0);

    public int _level;

    protected TView _view = null!;
    protected TRow _design = null!;

    protected bool IsOwned => Owned is { _level: > 0 };

    protected int MaxLevel => _design.GetMaxLevel();

    protected abstract Companion? Owned { get; }

    public void InitPopup(TView view, TRow design)
    {
        _view = view;
        _design = design;
        var spine = Node["SpinePosition"];
        Util.RemoveChild(spine);
        ShowFigure(spine);
        Node.SetText("Name", TableManager.String(design._name));
        Node.SetText("DescLabel", TableManager.String(design._description));
        InitParts();
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        _level = IsOwned ? Owned!._level : 0;
        Node.SetText("Title", IsOwned ? TableManager.String(TextId.LevelShort, _level) : TableManager.String(TextId.CompanionNotOwned));
        ShowNow();
        ShowPieces();
    }

    public void LevelUpAck()
    {
        if (ResManager.GetObject_Inst("FxData/UIFX/", "Prefab_FX_Levelup_1", Node["SpinePosition"]) is { } effect)
        {
            TimeBomb.Add(effect, EffectSeconds);
        }

        UpdateInfo();
    }

    public override void Message(Button btn)
    {
        switch (btn.Node.Name)
        {
            case "Close":
                ClosePopup();
                break;
            case "Use":
                Use();
                ClosePopup();
                break;
            case "Buy" or "LevelUp":
                BuyOrLevelUp(btn);
                break;
        }
    }

    public void GoShop(Node obj, Button btn)
    {
        if (btn.Node.Name == "Yes")
        {
            AutoCurrency.MoveShop(DesignItem._moneyId);
            ClosePopup();
        }

        MsgBox.Instance.Close(obj);
    }

    protected abstract void ShowFigure(Node spine);

    protected virtual void InitParts()
    {
    }

    /// <summary>What the pet or tower does at the level shown and, below the last level, at the next.</summary>
    protected abstract void ShowNow();

    protected abstract void Use();

    protected abstract void Send(Button btn);

    /// <summary>Shows a value alone, or a value and what it becomes, marked when it changes.</summary>
    protected static void SetValue(Node target, string now, string after, bool isValueChange)
    {
        var diff = target["Diff"];
        var single = target["Value"];
        bool hasAfter = after != "";
        diff.Active = hasAfter;
        single.Active = !hasAfter;
        if (!hasAfter)
        {
            single.SetText("Value", now);
            return;
        }

        diff.SetText("Before", now);
        diff.SetText("After", after).Color = isValueChange ? s_changed : Color.White;
    }

    private void ShowPieces()
    {
        long count = Global.Instance._inventory.GetCount(_design._needUpgradeItem);
        var graph = Node["Graph"];
        var complete = Node["GraphComplete"];
        long need = 0;
        if (_level < MaxLevel)
        {
            need = _design._needUpgradeCount[_level];
            bool isShort = count < need;
            graph.Active = isShort;
            complete.Active = !isShort;
            (isShort ? graph : complete).SetText("Label", Util.Format("{0:N0}/{1:N0}", count, need));
            graph.Need<Slider>("Slider").Value = need > 0 ? Math.Clamp((float)count / need, 0, 1) : 1;
        }
        else
        {
            graph.Active = false;
            complete.Active = true;
            complete.SetText("Label", Util.Format("{0:N0}", count));
        }

        // Without pieces enough there is no button to press, so say what is missing.
        bool isGathering = _level < MaxLevel && count < need;
        Node["Gather"].Active = isGathering;
        if (isGathering)
        {
            Node.SetText("Gather", TableManager.String(IsOwned ? TextId.CompanionGatherToLevel : TextId.CompanionGatherToOwn, need - count));
        }

        var buttons = Node.Need<Grid>("Buttons/Grid");
        Util.ActiveChild(buttons.Node, false);
        buttons.Node["Use"].Active = IsOwned;
        if (!(IsOwned && _level >= MaxLevel) && count >= need)
        {
            var action = buttons.Node[IsOwned ? "LevelUp" : "Buy"];
            action.Active = true;
            ResManager.SetAtlas(action.Need<Sprite>("Icon"), TableManager.Get<DesignItem>()[DesignItem._moneyId].GetDisplaySprite());
            action.SetText("Price", Util.Format("{0:N0}", _design._needGold[_level]));
        }

        buttons.Arrange();
    }

    /// <summary>Pieces are enough whenever the button shows; gold is checked here.</summary>
    private void BuyOrLevelUp(Button btn)
    {
        if (Global.Instance._inventory.GetCount(DesignItem._moneyId) < _design._needGold[_level])
        {
            AutoCurrency.ShowMoveShop(DesignItem._moneyId, out _, out _, GoShop, true);
            return;
        }

        Send(btn);
    }
}
