/*
 * Lists a card for each hero design and shows the chosen hero with its stats, skill and the
 * actions open to it. MakeList builds the cards once; a tap, a redraw or the party's leader then
 * goes through UpdateCharacter, which fills the detail and calls ShowButtons and ShowStats in that
 * order. Those two also leave behind the shop row, the cost and the buff groups that Message needs
 * when a button is pressed. A hero record whose _idx is 0 is not owned and comes from the design
 * table, so Current looks up the inventory's record before a hero is shown again.
 */
namespace Tierwatch.Game;

/// <summary>
/// Every hero of the tables, owned or not. The chosen one stands beside its detail: it can lead the party, level up,
/// grade up, be bought, or be tried in a practice battle.
/// </summary>
public sealed class ManageViewCharacter : ManageViewBase
{
    /// <summary>Between the tooltip and what it must leave in view.</summary>
    private const float Gap = 6;

    /// <summary>
    /// Names of the nodes under Buttons. ShowButtons hides them all before showing those that
    /// apply, so a new action button has to be listed here or it would stay on from one hero to the
    /// next.
    /// </summary>
    private static readonly string[] s_buttons = ["Selected", "Select", "Buy", "TestBtn", "LevelUpBtn", "UpgradeBtn"];

    /// <summary>
    /// Keyed by design id, which a hero has whether owned or not; the inventory index would be 0
    /// for all those not owned.
    /// </summary>
    private readonly Dictionary<int, ItemCharacterCard> _itemCharacterCardList = [];
    private Node _spinePosition = null!;
    private Label _name = null!;
    private Node _attack = null!;
    private Node _attackMax = null!;
    private Node _attackSpeed = null!;
    private Node _attackSpeedMax = null!;
    private Grid _skillCardGrid = null!;
    private Sprite _projectile = null!;
    private Widget _renderTarget = null!;
    private Grid _btnGrid = null!;
    /// <summary>
    /// Null while nothing is chosen; Message then ignores the buttons.
    /// </summary>
    private Character? _selectCharacter;
    /// <summary>
    /// The shop row behind the Buy button. ShowButtons sets it only for a hero not owned that the
    /// shop lists, and clears it otherwise.
    /// </summary>
    private DesignShop.Data? _designShop;
    private SimpleToolTip _toolTip = null!;
    private CheckConsume _checkConsume = null!;
    /// <summary>
    /// Read anew by ShowStats. The level-up price is worked out with these groups, and the same
    /// list goes into the level-up and grade-up requests.
    /// </summary>
    private List<EventBuffGroup> _buffGroupList = [];
    private Node _levelUpEffect = null!;

    public Character? Selected => _selectCharacter;

    /// <summary>
    /// The list is made last: MakeList ends in UpdateCharacter, which needs the nodes, the grids
    /// and the cost check set up above it.
    /// </summary>
    public override void Init()
    {
        base.Init();
        _spinePosition = Node["CharacterSpinePosition"];
        _name = Node.Need<Label>("Name/NameLabel");
        _attack = Node["Attack"];
        _attackMax = Node["AttackMax"];
        _attackSpeed = Node["AktSpeed"];
        _attackSpeedMax = Node["AktSpeedMax"];
        _skillCardGrid = Node.Need<Grid>("SkillCardPosition/Grid");
        _projectile = Node.Need<Sprite>("SkillCardPosition/Projectile/Icon");
        // The name label serves as the render target for the hero's figure and for the level-up
        // effect.
        _renderTarget = _name;
        _btnGrid = Node.Need<Grid>("Buttons");
        _levelUpEffect = Node["LevelUpEffect"];
        // One cost for whichever of the level and the grade is on offer.
        _checkConsume = Node.GetOrAdd<CheckConsume>();
        SceneDirector.BuildButtonMessage(Node, Message);

        // Added after the view's own buttons are bound, so that the bubble's keep its handler.
        _toolTip = SimpleToolTip.Add(Node);
        MakeList();
    }

    /// <summary>
    /// The chosen hero is read again, so that one bought or grown since shows as it is now; so is every card of a hero not
    /// owned when the list was built, so that one summoned or given since no longer shows as yet to recruit.
    /// </summary>
    public override void UpdateView()
    {
        var heroes = Global.Instance._inventory._char;
        foreach (var (designId, card) in _itemCharacterCardList)
        {
            // A card with _idx 0 still holds the record made from the design; once the inventory
            // has that design, the card takes over the owned record.
            if (card.GetCharacter() is { _idx: 0 } && heroes.FindCharacter(designId) is { } owned)
            {
                card.SetCard(owned);
                card.NotHave(false);
            }
        }

        // If the inventory has no record, as for a hero not yet bought, the old selection is kept.
        // Otherwise both the card and the selection take the fresh one, so that list and detail
        // agree.
        if (_selectCharacter is { } chosen && Current(chosen) is { } current)
        {
            _itemCharacterCardList.GetValueOrDefault(current._designId)?.SetCard(current);
            _selectCharacter = current;
        }

        UpdateCharacter(_selectCharacter);
    }

    public void SelectCharacter(Button btn)
    {
        if (btn.Node.Get<ItemCharacterCard>()?.GetCharacter() is { } hero)
        {
            // The card's record may be out of date, so the inventory's is preferred; a hero not
            // owned has none there and is shown from the card.
            UpdateCharacter(Current(hero) ?? hero);
        }
    }

    public void ShowSkillToolTip(Button btn)
    {
        if (_selectCharacter?.GetDesignCharacter() is not { } design)
        {
            return;
        }

        // The node name SpecialSkill is given to the skill card in UpdateCharacter. Any other
        // button, or a skill id without data, gets the projectile's description instead; the skill
        // text is the one for level 1.
        string text = btn.Node.Name == "SpecialSkill" && TableManager.Get<DesignSkill>().GetData(design._specialSkillId) is { } skill
            ? TableManager.GetSkillDesc(skill, 1)
            : TableManager.String(_selectCharacter.GetProjectile()._description);
        // The text is set and the bubble placed first, because the choice of area below depends on
        // the bubble's size.
        _toolTip.Show(btn.Node.WorldPosition, text);
        _toolTip.BackgroundFlip(true);

        // By the icons, between the stats, which it explains nothing of, and the buttons; when it is too tall for that, to
        // their left over the hero's figure.
        var stats = ((Node[])[_attack, _attackMax, _attackSpeed, _attackSpeedMax]).Where(group => group.Active)
            .Select(group => group.Need<Sprite>().GlobalRect).Aggregate((a, b) => a.Union(b));
        var buttons = _btnGrid.Node.Children.Where(button => button.Active)
            .Select(button => button.Need<Sprite>().GlobalRect).Aggregate((a, b) => a.Union(b));
        // The negative growth shrinks the view by the margin on each side.
        var screen = Host.Screen.View.Grown(new Vector2(-SimpleToolTip.ScreenMargin));
        // The strip from just above the buttons to just below the stats. With the buttons' top at
        // -300 and the stats' bottom at -100 it runs from -294 to -106, 188 high: a bubble 150
        // high stays in it, one 200 high goes to the area beside the stats.
        var under = new Rect(new Vector2(screen.Min.X, buttons.Max.Y + Gap), new Vector2(screen.Max.X, stats.Min.Y - Gap));
        var beside = new Rect(new Vector2(screen.Min.X, buttons.Max.Y + Gap), new Vector2(stats.Min.X - Gap, screen.Max.Y));
        _toolTip.KeepInside(_toolTip.Size.Y <= under.Size.Y ? under : beside);
    }

    public void Message(Button btn)
    {
        if (_selectCharacter is not { } hero)
        {
            return;
        }

        switch (btn.Node.Name)
        {
            case "Select":
                var party = WebConnector.Instance.Add<WWWSetParty>();
                party.Request._curSlot = 0;
                // The party sent holds this one hero, so choosing another replaces the leader
                // rather than adding to a list. It is named by inventory index, which is why
                // Select is offered for owned heroes only.
                party.Request._partyList =
                    [new Party { _userId = Global.Instance._User._id, _slot = (int)PartyManager.SlotType.Character, _charIdxList = [hero._idx] }];
                party.Req(btn);
                break;
            case "Buy" when _designShop is not null:
                PopupManager.Instance.Show<PopupBuyConfirm>()?.InitPopup(_designShop._id);
                break;
            // The guard lets the request go only when the cost check answers Complete; otherwise
            // no case matches and nothing is sent. The check holds the cost that ShowStats last
            // gave it.
            case "LevelUpBtn" when _checkConsume.GetResult(true) == CheckConsume.ConsumeResult.Complete:
                var levelUp = WebConnector.Instance.Add<WWWUpLevelCharacter>();
                // The request gets a copy of the hero instead of the record on show.
                levelUp.Request._char = hero.Copy();
                levelUp.Request._activeBuffGroup.AddRange(_buffGroupList);
                levelUp.Req(btn);
                break;
            case "UpgradeBtn" when _checkConsume.GetResult(true) == CheckConsume.ConsumeResult.Complete:
                var gradeUp = WebConnector.Instance.Add<WWWUpGradeCharacter>();
                gradeUp.Request._char = hero.Copy();
                gradeUp.Request._activeBuffGroup.AddRange(_buffGroupList);
                gradeUp.Req(btn);
                break;
            case "TestBtn":
                Global.Instance._battleInfo.InitBattleInfo();
                // Set after InitBattleInfo, so that the initialising cannot undo it, and before
                // the scene changes.
                Global.Instance._battleInfo._practiceCharacterId = hero._designId;
                SceneDirector.ChangeScene(SceneName.Battle, SceneDirector.LoadingType.Normal);
                break;
        }
    }

    public override void Ack(AckState ackState)
    {
        // Only a level or grade gained plays the effect, and a prefab that cannot be had is
        // skipped; the base call after it clears the awaited slot in either case.
        if (ackState is AckState.UpLevel or AckState.UpGrade
            && ResManager.GetObject_Inst("FxData/", "Prefab_LevelUpEffect", _levelUpEffect) is { } effect)
        {
            TargetRenderQChanger.BuildTargetRenderQ(effect, _renderTarget, 10);
            AnimationSequence.Add(effect).PlaySequence("Ani_FxLevelUpEffect");
        }

        base.Ack(ackState);
    }

    /// <summary>A tooltip left open would follow the player onto the other tabs, since it keeps itself on screen.</summary>
    public override void RemoveEffect()
    {
        _toolTip.Message(null);
        base.RemoveEffect();
    }

    /// <summary>
    /// The picture is named by the enum's number, so a hit type with the value 2 reads
    /// Atlas/HitType/2. Renumbering the enum would change the pictures.
    /// </summary>
    public static string ProjectileImage(DesignProjectile.Data.HitType hitType) =>
        "Atlas/HitType/" + ((int)hitType).ToString(Util.Culture);

    /// <summary>The inventory's record of a hero: by index once owned, else by design, which finds one bought since.</summary>
    private static Character? Current(Character hero)
    {
        var heroes = Global.Instance._inventory._char;
        return hero._idx >= 1 ? heroes.Get(hero._idx) : heroes.FindCharacter(hero._designId);
    }

    private void MakeList()
    {
        // The card nodes and the table are emptied together, so that no entry points to a removed
        // card.
        Util.RemoveChild(_grid.Node);
        _itemCharacterCardList.Clear();
        var heroes = Global.Instance._inventory._char;
        foreach (var design in TableManager.Get<DesignCharacter>()._data)
        {
            // A hero the player lacks is represented by a record made from its design, so that it
            // can be listed and viewed all the same.
            var hero = heroes.FindCharacter(design._id) ?? design.GetCharacter();
            var card = ItemCharacterCard.Add(_grid.Node, hero);
            card.Node.Name = Util.Format("{0}", design._id);
            card.NotHave(hero._idx == 0);
            _itemCharacterCardList[design._id] = card;
        }

        _grid.Arrange();
        _scrollView.ResetPosition();
        // Bound after the loop, once the cards exist.
        SceneDirector.BuildButtonMessage(_grid.Node, SelectCharacter);

        // Without a party nothing is chosen, and the detail asks for a tap on a card.
        if (PartyManager.Instance.GetCurrentParty(PartyManager.SlotType.Character)?._charIdxList is [var lead, ..]
            && heroes.Get(lead) is { } leader)
        {
            UpdateCharacter(leader);
        }
        else
        {
            UpdateCharacter(null);
        }
    }

    /// <summary>
    /// Shows one hero in full, or the request to pick one when hero is null. It can be called again
    /// for the same hero, since the figure and the skill card are removed before they are added.
    /// </summary>
    private void UpdateCharacter(Character? hero)
    {
        _selectCharacter = hero;
        foreach (var (designId, card) in _itemCharacterCardList)
        {
            card.Select(designId == hero?._designId);
            // A card without a record counts as not owned, just like one with index 0.
            card.NotHave(card.GetCharacter()?._idx is null or 0);
        }

        // Detail and Pick are opposites: exactly one of them is active.
        Node["Detail"].Active = hero is not null;
        Node["Pick"].Active = hero is null;
        _btnGrid.Node.Active = hero is not null;
        Util.RemoveChild(_spinePosition);
        if (hero is null)
        {
            _name.Text = "";
            // The stats and buttons keep their old contents here, but the button grid as a whole
            // is hidden, and ShowButtons and ShowStats set them again for the next hero.
            return;
        }

        var design = hero.GetDesignCharacter();
        ObjectSpine.Add(_spinePosition, design, _renderTarget, "victory");
        _name.Text = Util.Format("Lv.{0:N0} {1}", hero._level, hero.GetName());
        _name.Color = hero.GetDesignCharacterGrade()._color;

        // Each kind of hit has its own picture, named by its number.
        _projectile.Image = ProjectileImage(hero.GetProjectile()._hitType);

        Util.RemoveChild(_skillCardGrid.Node);
        if (TableManager.Get<DesignSkill>().GetData(design._specialSkillId) is { } special)
        {
            SkillCard.Add(_skillCardGrid.Node, special).Node.Name = "SpecialSkill";
        }

        _skillCardGrid.Arrange();
        // Bound on the grid's parent, so that it takes in the projectile icon next to the grid as
        // well as the new skill card.
        SceneDirector.BuildButtonMessage(_skillCardGrid.Node.Parent!, ShowSkillToolTip);

        // ShowButtons has to come first, since it hides the whole set and ShowStats then turns on
        // LevelUpBtn or UpgradeBtn; the other way round those two would vanish. The grid is
        // arranged when both are done.
        ShowButtons(hero);
        ShowStats(hero, design);
        _btnGrid.Arrange();
    }

    /// <summary>
    /// An owned hero shows Selected if it is in the party and Select if not. One not owned shows
    /// Buy and TestBtn if the shop lists it, and no button otherwise.
    /// </summary>
    private void ShowButtons(Character hero)
    {
        foreach (string name in s_buttons)
        {
            _btnGrid.Node[name].Active = false;
        }

        bool isOwned = hero._idx >= 1;
        // Cleared first, so that the row of a hero viewed earlier cannot be bought from this one.
        _designShop = null;
        if (isOwned && PartyManager.Instance.IsPartyList(PartyManager.SlotType.Character, hero._idx))
        {
            _btnGrid.Node["Selected"].Active = true;
        }
        else if (isOwned)
        {
            _btnGrid.Node["Select"].Active = true;
        }
        else if (TableManager.Get<DesignShop>().FindCharacterShop(hero._designId) is { } shop)
        {
            _designShop = shop;
            var buy = _btnGrid.Node["Buy"];
            buy.Active = true;
            ShowPrice(buy, shop._sellType, shop._price);
            _btnGrid.Node["TestBtn"].Active = true;
        }
    }

    /// <summary>
    /// Picks one of three displays. With a grade that ends at level 10, an owned hero at level 9 is
    /// offered the level-up and at level 10 the next grade; with no next grade, or when not owned,
    /// only the present values show.
    /// </summary>
    private void ShowStats(Character hero, DesignCharacter.Data design)
    {
        foreach (var group in (Node[])[_attack, _attackMax, _attackSpeed, _attackSpeedMax])
        {
            group.Active = false;
        }

        // The cost of the hero shown before is dropped first, so the display without an offer ends
        // with no cost set.
        _checkConsume.Init(null);
        _buffGroupList = HeroLevelPrice.ReadGroups();
        var upgrades = TableManager.Get<DesignCharacterUpgrade>();
        bool isOwned = hero._idx >= 1;
        if (isOwned && upgrades.GetData(design._upgradeType, hero._grade) is { } grade && hero._level < grade._maxLevel)
        {
            // The next values are read from a raised copy, so the hero itself stays as it is. The
            // attack speed is shown as a single value here, since only the attack is compared.
            var next = hero.Copy();
            next._level++;
            ShowPair(_attack, hero.GetAttackDisplay(), next.GetAttackDisplay());
            ShowSingle(_attackSpeedMax, Speed(hero));

            var button = _btnGrid.Node["LevelUpBtn"];
            button.Active = true;
            button.SetText("StaticLabel", Util.Format("{0} ({1}/{2})", TableManager.String(TextId.ManageLevelUp), hero._level, grade._maxLevel));
            // Without a price row the price is null: the button then shows no price, and the cost
            // check is given none.
            var price = HeroPrice.NextLevel(hero, design, upgrades, TableManager.Get<DesignCharacterLevel>()) is { } row
                ? HeroLevelPrice.Of(hero, row, _buffGroupList)
                : null;
            ShowPrice(button, price?.ItemId ?? 0, price?.Price ?? 0);
            _checkConsume.Init(price is { } cost ? [KeyValuePair.Create(cost.ItemId, cost.Price)] : null);
            return;
        }

        var nextGrade = isOwned ? HeroPrice.NextGrade(hero, design, upgrades) : null;
        if (nextGrade is not null)
        {
            var next = hero.Copy();
            next._grade++;
            // A new grade starts again at level 1, so the preview compares the hero's present
            // level with level 1 of the next grade.
            next._level = 1;
            ShowPair(_attack, hero.GetAttackDisplay(), next.GetAttackDisplay());
            ShowPair(_attackSpeed, Speed(hero), Speed(next));

            var button = _btnGrid.Node["UpgradeBtn"];
            button.Active = true;
            var costs = HeroPrice.GradeUp(nextGrade);
            // The button has room for one price and shows the first cost, while the check below
            // receives the whole list. An empty list gives item 0, which hides the price.
            ShowPrice(button, costs.FirstOrDefault()?._itemId ?? 0, costs.FirstOrDefault()?._count ?? 0);
            _checkConsume.Init(costs.Select(cost => KeyValuePair.Create(cost._itemId, cost._count)));
            return;
        }

        // Reached by a hero not owned or one with nothing left to raise: two single values and no
        // upgrade button.
        ShowSingle(_attackMax, hero.GetAttackDisplay());
        ShowSingle(_attackSpeedMax, Speed(hero));
    }

    /// <summary>A price in red while the player holds less; a button without a price shows none.</summary>
    private static void ShowPrice(Node button, int itemId, long price)
    {
        // Item id 0 stands for no price. The icon and label are switched both ways, because the
        // same button is used again for the next hero.
        bool hasPrice = itemId != 0;
        button["Icon"].Active = hasPrice;
        button["Label"].Active = hasPrice;
        if (!hasPrice)
        {
            return;
        }

        ResManager.SetAtlas(button.Need<Sprite>("Icon"), TableManager.Get<DesignItem>()[itemId].GetDisplaySprite());
        ShopPrice.ShowAgainstHeld(button.Need<Label>("Label"), itemId, price);
    }

    /// <summary>
    /// Two decimals, so that 1.5 shows as 1.50 and values side by side can be compared.
    /// </summary>
    private static string Speed(Character hero) => hero.GetAttackSpeed().ToString("F2", Util.Culture);

    private static void ShowPair(Node group, string now, string next)
    {
        group.Active = true;
        group.SetText("Value", now);
        group.SetText("Value_Next", next);
    }

    private static void ShowSingle(Node group, string value)
    {
        group.Active = true;
        group.SetText("Value", value);
    }
}
