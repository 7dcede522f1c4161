/*
 * Keeps two copies of one hero: _prevCharacter as owned, and _character, whose enchant level is
 * the step on view. Browsing moves only the second, and the comparison of the two decides which
 * slots light up, what can be tapped and whether the step can be raised. A tap on a slot leads
 * through SelectItem and an item popup to OnSelectItem, which sends the equip request. Equipped
 * and Enchanted then make the open popup copy the hero from the inventory again and redraw, so the
 * inventory must be up to date before they are called.
 */
namespace Tierwatch.Game;

/// <summary>
/// Fills the six slots of a hero's next enchant step, one item each, then raises the step. The other steps of the
/// hero's series can be browsed.
/// </summary>
public sealed class PopupCharacterEnchant : PopupBase
{
    /// <summary>
    /// Colours the count of lit slots while at least one is still dark.
    /// </summary>
    private static readonly Color s_short = Color.FromBytes(200, 59, 66);

    /// <summary>
    /// Set once the item popup offers a choice; browsing and a finished equip clear it, and without
    /// it OnSelectItem sends nothing.
    /// </summary>
    public Item? selectItem;

    /// <summary>The slot tapped last, from 1; 0 for none.</summary>
    public int selectEquipSlot;

    /// <summary>The hero at the step on view; its slot flags are the owned hero's.</summary>
    private Character _character = null!;

    /// <summary>The hero as it is owned.</summary>
    private Character _prevCharacter = null!;

    private static PopupCharacterEnchant? Open => PopupManager.Instance.GetPopupScript<PopupCharacterEnchant>();

    private int Reached => _prevCharacter._enchantLevel;

    private int Viewed => _character._enchantLevel;

    /// <summary>
    /// True for the one step that can be filled: with 3 reached, only 4. At the last step the view
    /// stays on the reached one, so this is false.
    /// </summary>
    private bool IsNextOnView => Viewed == Reached + 1;

    private int EnchantType => _prevCharacter.GetDesignCharacter()._enchantType;

    /// <summary>
    /// Does nothing when the popup is not open.
    /// </summary>
    public static void Equipped() => Open?.OnEquip();

    public static void Enchanted() => Open?.OnEnchant();

    public void InitPopup(Character character)
    {
        Reload(character);
        UpdateInformation();
    }

    public void SelectItem(Button btn)
    {
        // The slot number is the name of the node two levels above the button, which ShowSlots
        // sets when it builds the slot.
        if (!IsNextOnView || btn.Node.Get<ItemCard>()?.Held is not Item item
            || !int.TryParse(btn.Node.Parent?.Parent?.Name, out int slot))
        {
            return;
        }

        selectEquipSlot = slot;
        if (_prevCharacter.IsEquip(slot))
        {
            return;
        }

        if (PopupManager.Instance.Show<PopupItemInfoNormal>() is not { } info)
        {
            return;
        }

        // Without the item in the inventory the popup only informs; selectItem stays as it was.
        if (Global.Instance._inventory.GetCount(item._designId) <= 0)
        {
            info.InitPopupNormal(item);
            return;
        }

        info.InitPopupSelect(item);
        selectItem = item;
    }

    /// <summary>The player has confirmed the item for the tapped slot.</summary>
    public void OnSelectItem()
    {
        // The item is looked up again by its design id, so that the request carries the
        // inventory's current entry and an item used up in the meantime stops here.
        if (selectItem is not { } item || Global.Instance._inventory._item.Get(item._designId) is not { _count: > 0 } owned)
        {
            return;
        }

        var equip = WebConnector.Instance.Add<WWWEquipItemCharacter>();
        equip.Request._char = _prevCharacter.Copy();
        equip.Request._equipSlot = selectEquipSlot;
        equip.Request._item = owned.Copy();
        equip.Req();
    }

    public void OnEquip()
    {
        // The redraw comes before the reset, because ShowSlots plays the success effect on the
        // slot that selectEquipSlot still names.
        ReloadOwned();
        UpdateInformation();
        selectItem = null;
        selectEquipSlot = 0;
    }

    public void OnEnchant()
    {
        // Reloading first gives the celebration the new enchant level and moves the view on to the
        // following step.
        ReloadOwned();
        PopupManager.Instance.Show<PopupFxCharacterEnchant>()?.InitPopup(_prevCharacter);
        UpdateInformation();
    }

    public override void Message(Button btn)
    {
        switch (btn.Node.Name)
        {
            case "Close":
                ClosePopup();
                break;
            case "LeftButton":
                Browse(-1);
                break;
            case "RightButton":
                Browse(1);
                break;
            case "Enchant":
                Enchant(btn);
                break;
        }
    }

    private static DesignCharacterEnchant Steps => TableManager.Get<DesignCharacterEnchant>();

    private void Reload(Character owned)
    {
        // _prevCharacter must be set first, since EnchantType reads it. The view starts at the
        // next step, capped at the last: with 10 steps, 3 reached shows 4, and 10 reached shows
        // 10.
        _prevCharacter = owned.Copy();
        _character = owned.Copy();
        _character._enchantLevel = Math.Min(owned._enchantLevel + 1, Steps.GetMax(EnchantType));
    }

    private void ReloadOwned()
    {
        // A hero that the inventory no longer holds leaves both copies as they are.
        if (Global.Instance._inventory._char.Get(_prevCharacter._idx) is { } owned)
        {
            Reload(owned);
        }
    }

    private void Browse(int step)
    {
        // A chosen slot and item belong to the step on view, so they are dropped before the view
        // moves, even when there is no step in that direction.
        selectItem = null;
        selectEquipSlot = 0;
        int target = Viewed + step;
        if (Steps.GetData(EnchantType, target) is null)
        {
            InstanceMsg.Instance.AddMsg(TextId.NoMoreEnchants);
            return;
        }

        _character._enchantLevel = target;
        UpdateInformation();
    }

    private void Enchant(Button btn)
    {
        // The first arm that holds wins, so the order picks the message. With 3 reached, viewing 6
        // gives EnchantInOrder, viewing 3 gives EnchantReached, and viewing 4 with an empty slot
        // gives FillEverySlot.
        int? refusal = Viewed switch
        {
            _ when Steps.GetData(EnchantType, Viewed) is null => TextId.NotAvailable,
            _ when Viewed > Reached + 1 => TextId.EnchantInOrder,
            _ when Viewed < Reached + 1 => TextId.EnchantReached,
            _ when Steps.GetData(EnchantType, Reached + 1) is null => TextId.NotAvailable,
            _ when !_prevCharacter.IsEnchant() => TextId.FillEverySlot,
            _ => null,
        };
        if (refusal is { } text)
        {
            InstanceMsg.Instance.AddMsg(text);
            return;
        }

        var enchant = WebConnector.Instance.Add<WWWUpEnchantCharacter>();
        // The owned copy is sent, not the one on view, whose enchant level is already raised.
        enchant.Request._char = _prevCharacter.Copy();
        enchant.Req(btn);
    }

    /// <summary>
    /// Slots of reached steps are all lit, those of the next step follow the hero's slot flags, and
    /// those of later steps are dark.
    /// </summary>
    private bool IsLit(int slot) => Viewed < Reached + 1 || (IsNextOnView && _prevCharacter.IsEquip(slot));

    private void UpdateInformation()
    {
        var hero = Node["CharacterInfo"];
        hero.SetText("Name", _prevCharacter.GetName());
        var fame = hero.SetSprite("Fame", _prevCharacter.GetDesignCharacterFame()._textSprite);
        ObjectSpine.Add(hero["SpinePosition"], _prevCharacter.GetDesignCharacter(), fame, "victory");

        var step = Steps.GetData(EnchantType, Viewed);
        var info = Node["EnchantInfo"];
        info["Lock"].Active = Viewed > Reached + 1;
        // Shows the change that the step brings: viewing 4 reads +3 and +4. The lower bound of 0
        // keeps a view of 0 from reading -1.
        info.SetText("Level/NowLevel", Util.Format("+{0}", Math.Max(0, Viewed - 1)));
        info.SetText("Level/AfterLevel", Util.Format("+{0}", Math.Max(0, Viewed)));
        ShowSlots(step);
        ShowStepEffect(info["Resource"], step);
    }

    private void ShowSlots(DesignCharacterEnchant.Data? step)
    {
        var condition = Node["Condition"];
        var template = condition["CharacterEnchant_Item"];
        template.Active = false;
        var grid = condition["Grid"];
        grid.DestroyChildren();

        // A missing row counts as no slots, so the loop below does not run and its use of step is
        // sound.
        int slots = Math.Min(step?._needItemType.Count ?? 0, DesignCharacterEnchant._equipSlot);
        int lit = Enumerable.Range(1, slots).Count(IsLit);
        condition.SetText("Condition_Num", Util.Format("{0} / {1}", lit, slots)).Color = lit < slots ? s_short : Color.White;
        for (int n = 1; n <= slots; n++)
        {
            int itemId = step!._needItemType[n - 1];
            // An item without a design row gets no node; the later slots keep their own numbers,
            // since n goes on counting.
            if (TableManager.Get<DesignItem>().GetData(itemId) is null)
            {
                continue;
            }

            var slot = grid.AddChild(template);
            // SelectItem parses this name back into the slot number, so it has to stay a plain
            // number.
            slot.Name = Util.Format("{0}", n);
            slot.Active = true;
            var card = ItemCard.Add(slot["ItemPotion"], itemId)!;
            if (IsNextOnView && !_prevCharacter.IsEquip(n))
            {
                card.EnchantCharacter(Global.Instance._inventory.GetCount(itemId) > 0);
            }

            // The three effect lists run parallel to _needItemType: slot n reads index n - 1 in
            // each, so they need at least as many entries.
            string effect = TableManager.GetContentFunctionDesc(new ContentsFunctionData
            {
                _designId = step._needItemContentsFunctionType[n - 1],
                _condition = step._needItemContentsFunctionCondition[n - 1],
                _value = step._needItemContentsFunctionValue[n - 1],
            });
            slot.SetText("Label_Off", effect);
            slot.SetText("Label_On", effect);
            slot["Label_On"].Active = IsLit(n);
            slot["Label_Off"].Active = !IsLit(n);
            slot["Filled"].Active = IsLit(n);
            card.SetImageBlind(!IsLit(n));

            var success = slot["SuccessEffect"];
            success.Active = n == selectEquipSlot;
            if (success.Active)
            {
                success.AllInTree<Particles>().ForEach(particles => particles.Play());
            }
        }

        // Has to follow the loop: the cards are built anew on each redraw, and their buttons need
        // wiring to SelectItem again.
        grid.Need<Grid>().Arrange();
        SceneDirector.BuildButtonMessage(grid, SelectItem);
    }

    private void ShowStepEffect(Node resource, DesignCharacterEnchant.Data? step)
    {
        string effect = step is null
            ? ""
            : TableManager.GetContentFunctionDesc(new ContentsFunctionData
            {
                _designId = step._contentsFunctionType,
                _condition = step._contentsFunctionCondition,
                _value = step._contentsFunctionValue,
            });
        resource.SetText("EffectLabel_Off", effect);
        resource.SetText("EffectLabel_On", effect);
        // The step's own effect lights up once the step is reached; filled slots on the next step
        // do not light it.
        bool reached = Viewed < Reached + 1;
        resource["EffectLabel_On"].Active = reached;
        resource["EffectLabel_Off"].Active = !reached;
    }
}
