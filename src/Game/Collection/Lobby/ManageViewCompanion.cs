namespace Tierwatch.Game;

/// <summary>
/// The pets or the towers: the three slots of their party over every pet or tower of the tables. A card opens its
/// information, from where the player buys, levels, or picks it to place in a slot.
/// </summary>
public abstract class ManageViewCompanion<TRow, TCard> : ManageViewBase
    where TRow : CompanionRow
    where TCard : CompanionProgressCard
{
    private const float EffectSeconds = 5;

    protected readonly List<TCard> _slotCard = [];
    protected readonly List<TCard> _cardList = [];
    protected Node _selectMode = null!;
    protected TRow? _changeSlot;

    protected abstract PartyManager.SlotType SlotType { get; }

    protected abstract string SlotParent { get; }

    protected abstract IEnumerable<TRow> Rows { get; }

    public override void Init()
    {
        base.Init();
        _selectMode = Node["SelectMode"];
        SceneDirector.BuildButtonMessage(Node, Message);
        InitList();
        UpdateView();
    }

    public override void UpdateView()
    {
        var party = PartyManager.Instance.GetParty(SlotType);
        for (int slot = 0; slot < _slotCard.Count; slot++)
        {
            var card = _slotCard[slot];
            bool isLock = !IsOpenSlot(slot);
            if (party?._charIdxList is { } members && slot < members.Count && FindRow((int)members[slot]) is { } row && IsOwned(row))
            {
                card.SetCard(row);
            }
            else
            {
                card.SetEmptySlot(slot, isLock);
            }
        }

        _cardList.ForEach(card => card.SetCard());
        ChangeSlotMode(_changeSlot is not null);
    }

    /// <summary>Starts placing a pet or tower in a slot; none ends it.</summary>
    public void SetChangeSlot(TRow? design)
    {
        _changeSlot = design;
        ChangeSlotMode(design is not null);
    }

    public void ChangeSlotMode(bool isShow)
    {
        _selectMode.Active = isShow;
        for (int slot = 0; slot < _slotCard.Count; slot++)
        {
            _slotCard[slot].Select(isShow && IsOpenSlot(slot));
        }
    }

    /// <summary>A slot takes the pet or tower being placed; a locked one, when nothing is, offers to open it.</summary>
    public void PartySelect(Button btn)
    {
        int slot = Util.ParseInt(btn.Node.Name);
        if (_changeSlot is { } design)
        {
            if (IsOpenSlot(slot))
            {
                SetParty(slot, design);
            }
        }
        else if (!IsOpenSlot(slot))
        {
            PopupManager.Instance.Show<PopupBuyConfirm>()?.InitPopup(SlotItemId(slot));
        }

        _effectSlot = slot;
    }

    public void SelectCard(Button btn)
    {
        if (btn.Node.Get<TCard>() is { } card && Design(card) is { } design)
        {
            OpenInfo(design);
        }
    }

    public void Message(Button btn)
    {
        if (btn.Node.Name == "CancelSelect")
        {
            if (_changeSlot is { } design)
            {
                OpenInfo(design);
            }

            SetChangeSlot(null);
        }
    }

    /// <summary>
    /// Puts the pet or tower in the slot; one that stood elsewhere swaps places with what the slot held. The held
    /// line-up changes at once, and the reply replaces it.
    /// </summary>
    public void SetParty(int slot, TRow design)
    {
        var party = PartyManager.Instance.GetParty(SlotType)
            ?? new Party { _userId = Global.Instance._User._id, _slot = (int)SlotType, _charIdxList = [] };
        var members = party._charIdxList;
        while (members.Count < Party._maxPartySlot)
        {
            members.Add(0);
        }

        int standing = members.IndexOf(design._id);
        if (standing >= 0)
        {
            members[standing] = members[slot];
        }

        members[slot] = design._id;
        var command = WebConnector.Instance.Add<WWWSetParty>();
        command.Request._curSlot = 0;
        command.Request._partyList = [party];
        command.Req();
        SetChangeSlot(null);
    }

    public override void Ack(AckState ackState)
    {
        if (_effectSlot >= 0 && _effectSlot < _slotCard.Count)
        {
            var card = _slotCard[_effectSlot].Node;
            switch (ackState)
            {
                case AckState.Party_Slot:
                    AddEffect(card, "FxData/", "Prefab_FX_GetItem3");
                    card.Get<ClipPlayer>()?.Play("Ani_CardDrop");
                    break;
                case AckState.Open_Slot:
                    AddEffect(card, "FxData/UIFX/", "Prefab_FX_OpenIcon");
                    break;
            }
        }

        base.Ack(ackState);
    }

    public override void RemoveEffect()
    {
        foreach (var card in _slotCard)
        {
            card.Node.Find("Effect")?.Destroy();
        }

        base.RemoveEffect();
    }

    /// <summary>Whether the player holds what opens the slot, numbered from 0.</summary>
    protected abstract bool IsOpenSlot(int slot);

    /// <summary>The product, and the item, that opens the slot.</summary>
    protected abstract int SlotItemId(int slot);

    protected abstract TCard AddCard(Node parent, TRow? design);

    protected abstract TRow? Design(TCard card);

    protected abstract TRow? FindRow(int id);

    protected abstract bool IsOwned(TRow design);

    protected abstract void OpenInfo(TRow design);

    private static void AddEffect(Node card, string folder, string template)
    {
        card.Find("Effect")?.Destroy();
        if (ResManager.GetObject_Inst(folder, template, card) is { } effect)
        {
            effect.Name = "Effect";
            TimeBomb.Add(effect, EffectSeconds);
        }
    }

    private void InitList()
    {
        var slotGrid = Node.Need<Grid>(SlotParent + "/Grid");
        _slotCard.Clear();
        Util.RemoveChild(slotGrid.Node);
        for (int slot = 0; slot < Party._maxPartySlot; slot++)
        {
            var card = AddCard(slotGrid.Node, null);
            card.Node.Name = Util.Format("{0}", slot);
            _slotCard.Add(card);
        }

        slotGrid.Arrange();
        SceneDirector.BuildButtonMessage(slotGrid.Node, PartySelect);

        // Owned first, and the rarer before the plainer in each part.
        var rows = Rows.OrderBy(row => IsOwned(row) ? 0 : 1).ThenByDescending(row => row._grade).ThenBy(row => row._id);
        _cardList.Clear();
        Util.RemoveChild(_grid.Node);
        foreach (var row in rows)
        {
            var card = AddCard(_grid.Node, row);
            card.Node.Name = Util.Format("{0}", row._id);
            _cardList.Add(card);
        }

        _grid.Arrange();
        _scrollView.ResetPosition();
        SceneDirector.BuildButtonMessage(_grid.Node, SelectCard);
    }
}
