/*
 * Keeps one selected hero and redraws its details and growth panel whenever the selection, the
 * hero's data or the event buffs change. Selection arrives from CharacterList through SelectItem,
 * and fresh data through UpdateCharacter, which fetches the hero again from the inventory; both
 * lead to UpdateDetail. ShowGrowth also sets _checkConsume, which Message consults before it sends
 * a level or grade request. The buff groups read for the displayed price are the ones attached to
 * those requests, so they must be refreshed together with the display.
 */
namespace Tierwatch.Game;

/// <summary>The player's heroes in a sortable list beside the one selected, which can be levelled, graded, enchanted and given potentials.</summary>
public sealed class PopupCharacter : PopupBase
{
    /// <summary>The event buffs that lower the price of a level.</summary>
    public readonly EventBuff.type[] _usingBuffType = HeroLevelPrice.BuffTypes;
    /// <summary>
    /// Used both for the price on show and for the requests, so that the two agree.
    /// </summary>
    public List<EventBuffGroup> _buffGroupList = [];

    private CharacterList? _characterList;
    /// <summary>
    /// The inventory's own object, not a copy; null until a hero is selected or when it has left
    /// the inventory.
    /// </summary>
    private Character? _character;
    private CompCharacterInfo _compCharacterInfo = null!;
    private Node _levelUpEffect = null!;
    /// <summary>
    /// Belongs to the growth panel now on show; null without a hero or when the hero can grow no
    /// further.
    /// </summary>
    private CheckConsume? _checkConsume;
    private Node _potential = null!;

    public Character? Selected => _character;

    public void InitPopup()
    {
        // Comes before anything that draws a price, since LevelPrice works from these groups.
        ReadBuffGroups();
        _characterList = CharacterList.Add(Node["PositionList"], SelectItem, isShowSelect: true);
        _levelUpEffect = Node["CharacterInfo/LevelUpEffect"];
        _compCharacterInfo = Node["CharacterInfo/Info"].Add<CompCharacterInfo>();
        _compCharacterInfo.Init();
        // Delayed because the selection needs the first card to be in the tree; until then
        // UpdateDetail shows the hint.
        Delay(0.1f, FirstSelect);
        _potential = Node["Potential"];
        _potential["New"].Active = false;
        Node["Editor"].Active = Host.IsDeveloper;
        MissionProgressManager.Instance.CheckCharacterMission();
        UpdateDetail();
    }

    public void FirstSelect() => _characterList?.FirstSelect();

    public void SelectItem(Button btn, Character data)
    {
        _character = data;
        UpdateDetail();
    }

    /// <summary>Rebuilds the list from the top and selects its first hero.</summary>
    public void RefreshList()
    {
        _characterList?.UpdateList();
        FirstSelect();
    }

    public override void UpdateCharacter()
    {
        if (_character is { } shown)
        {
            // Fetched by _idx, because a reply may have put a new object in the inventory. If the
            // hero is gone this gives null, and UpdateDetail falls back to the hint.
            _character = Global.Instance._inventory._char.Get(shown._idx);
            // Tuples compare the grade first, so going from grade 2 level 30 to grade 3 level 1
            // counts as growth although the level fell. The old object must still carry its old
            // values for a rise to be seen.
            if (_character is { } reloaded && (reloaded._grade, reloaded._level).CompareTo((shown._grade, shown._level)) > 0)
            {
                ShowLevelUpEffect();
            }
        }

        UpdateDetail();
        _characterList?.UpdateSortView();
    }

    public override void UpdateEventBuff()
    {
        // Read first, so that the redraw below prices the level with the new groups.
        ReadBuffGroups();
        UpdateCharacter();
    }

    public override void PopupCloseCall()
    {
        // The marks are cleared before the menu is refreshed, so that it draws from the new state.
        Global.Instance._inventory._char.ClearNew();
        GlobalMenu.Instance.UpdateUI();
    }

    public override void Message(Button btn)
    {
        // A case whose guard fails matches nothing, so without a hero, or with too little to pay,
        // the tap sends no request.
        switch (btn.Node.Name)
        {
            case "Close":
                MainScene.MainNextNotice();
                ClosePopup();
                return;
            case "Enchant" when _character is { } hero:
                PopupManager.Instance.Show<PopupCharacterEnchant>()?.InitPopup(hero);
                return;
            case "Potential" when _character is { } hero:
                PopupManager.Instance.Show<PopupPotential>()?.InitPopup(hero);
                return;
            case "LevelUp" when _character is { } hero && IsPaid():
                var level = WebConnector.Instance.Add<WWWUpLevelCharacter>();
                // The request carries a copy, so it does not share the inventory's object.
                level.Request._char = hero.Copy();
                level.Request._activeBuffGroup.AddRange(_buffGroupList);
                level.Req(btn);
                return;
            // Checks the developer flag again instead of relying on the hidden editor node.
            case "Delete" when _character is { } hero && Host.IsDeveloper:
                var delete = WebConnector.Instance.Add<WWWTestResetChar>();
                delete.Request._idx = hero._idx;
                delete.Req(btn);
                return;
            case "GradeUp" when _character is { } hero && IsPaid():
                var grade = WebConnector.Instance.Add<WWWUpGradeCharacter>();
                grade.Request._char = hero.Copy();
                grade.Request._activeBuffGroup.AddRange(_buffGroupList);
                grade.Req(btn);
                return;
        }
    }

    /// <summary>The price of the hero's next level, with the bonus of the events this popup knows of.</summary>
    public HeroPrice.Level? LevelPrice(Character hero, DesignCharacterLevel.Data next) => HeroLevelPrice.Of(hero, next, _buffGroupList);

    /// <summary>
    /// Only an outright Fail blocks; with no check in place the comparison with null is true and
    /// the answer is yes.
    /// </summary>
    private bool IsPaid() => _checkConsume?.GetResult(true) != CheckConsume.ConsumeResult.Fail;

    private void ReadBuffGroups() => _buffGroupList = HeroLevelPrice.ReadGroups();

    private void UpdateDetail()
    {
        var info = Node["CharacterInfo"];
        var grow = Node["Grow"];
        // Starts from a blank panel, so that ShowGrowth needs to switch on just the one part that
        // fits the hero.
        grow.Children.ToList().ForEach(part => part.Active = false);
        // Dropped before the early return, so that the previous hero's costs cannot decide for the
        // next one.
        _checkConsume = null;
        Node["Hint"].Active = _character is null;
        info.Active = _character is not null;
        Node["Enchant/Enchant_Alarm"].Active = false;
        if (_character is not { } hero)
        {
            _compCharacterInfo.Show(false);
            return;
        }

        _compCharacterInfo.Show(true);
        _compCharacterInfo.UpdateInfo(hero);
        ShowHero(info, hero);
        ShowGrowth(grow, hero);
        Node["Enchant/Enchant_Alarm"].Active = hero.IsEnchantAlarm();
    }

    private static void ShowHero(Node info, Character hero)
    {
        var fame = hero.GetDesignCharacterFame();
        var fameSprite = info.SetSprite("Fame", fame._textSprite);
        ObjectSpine.Add(info["SpinePosition"], hero.GetDesignCharacter(), fameSprite, "victory");
        info.SetSprite("Grade", hero.GetDesignCharacterGrade()._sprite);
        info.SetText("Name", hero.GetName()).Color = fame._textColor;
        info.SetText("Name/LV", Util.Format("LV. {0}", hero._level)).Color = fame._textColor;
        var enchant = info["Name/EnchantInfo"];
        // Hidden at enchant level 0; the label is still written, which does no harm while it is
        // hidden.
        enchant.Active = hero._enchantLevel > 0;
        enchant.Need<Label>().Text = Util.Format("{0}", hero._enchantLevel);
        enchant.Need<Label>().Color = fame._textColor;
        enchant.Need<Label>("Plus").Color = fame._textColor;
        var nation = hero.GetDesignCharacterNation();
        info.SetSprite("Nation/Icon", nation._sprite);
        info.SetText("Nation/Name", TableManager.String(nation._name));
    }

    /// <summary>
    /// Picks one of three panels: Level while a next level exists, otherwise Grade if there is a
    /// next grade, otherwise Max. The order matters, since a hero is offered a grade only when no
    /// level is left.
    /// </summary>
    private void ShowGrowth(Node grow, Character hero)
    {
        var design = hero.GetDesignCharacter();
        var upgrades = TableManager.Get<DesignCharacterUpgrade>();
        // Without an upgrade row the hero's own level serves as its cap.
        int cap = hero.GetDesignCharacterUpgrade()?._maxLevel ?? hero._level;
        if (HeroPrice.NextLevel(hero, design, upgrades, TableManager.Get<DesignCharacterLevel>()) is { } next)
        {
            var level = grow["Level"];
            level.Active = true;
            level.SetText("Cap", TableManager.String(TextId.LevelOfCap, hero._level, cap));
            var price = LevelPrice(hero, next);
            // A null price fails the pattern as well, so the hot-time mark needs both a price and
            // a bonus above 0.
            level["HotTime"].Active = price is { Bonus: > 0 };
            level["LevelUp/Price"].Active = price is not null;
            level["LevelUp/CostIcon"].Active = price is not null;
            if (price is { } cost)
            {
                ShopPrice.ShowAgainstHeld(level.Need<Label>("LevelUp/Price"), cost.ItemId, cost.Price);
                level.SetSprite("LevelUp/CostIcon", TableManager.Get<DesignItem>()[cost.ItemId]._sprite);
            }

            // Without a price the check gets an empty list of costs.
            _checkConsume = CheckConsume.Add(level, price is { } paid ? [paid.Cost] : []);
        }
        else if (HeroPrice.NextGrade(hero, design, upgrades) is { } nextGrade)
        {
            var grade = grow["Grade"];
            grade.Active = true;
            grade.SetSprite("Next", TableManager.Get<DesignCharacterGrade>()[nextGrade._grade]._sprite);
            _checkConsume = CheckConsume.Add(grade["Resource/Grid"], HeroPrice.GradeUp(nextGrade));
        }
        else
        {
            grow["Max"].Active = true;
        }
    }

    private void ShowLevelUpEffect()
    {
        // Off and on again, so that an effect still showing from the last level is activated anew.
        _levelUpEffect.Active = false;
        _levelUpEffect.Active = true;
        SoundManager.Instance.PlaySE(SoundManager.Sound.SE___SE_Battle_StoneLevelUp);
        // Drops the timer of an earlier effect. Otherwise, with a second level 1 second after the
        // first, the old 1.2 second timer would hide the new effect after 0.2 seconds.
        CancelDelay(HideLevelUpEffect);
        Delay(1.2f, HideLevelUpEffect);
    }

    /// <summary>
    /// A named method, so that Delay and CancelDelay are given the same callback.
    /// </summary>
    private void HideLevelUpEffect() => _levelUpEffect.Active = false;
}
