/*
 * Lists the current tab's upgrades as cards and lets the player raise the selected one. InitPopup
 * finds the tabs, the grid and the cost checker, then UpdateTab rebuilds the cards and selects the
 * first, which fills the information panel. Message switches tabs or, on "LevelUp", checks the
 * limits and the cost and sends a request; it changes no level itself. OnUpgrade then celebrates
 * and redraws. Levels are read from Global.Instance._upgrades at each drawing, while _selectId and
 * _items tie the panel to the cards.
 */
namespace Tierwatch.Game;

/// <summary>
/// The account upgrades of one kind per tab: the selected one's effect now and after its next level, the team level
/// that the level needs, and its cost with the event discount.
/// </summary>
public sealed class PopupUpgrade : PopupBase
{
    private const string CardFolder = "Prefab/Card/";

    public readonly EventBuff.type[] _usingBuffType = [EventBuff.type.upgrade_levelUp_price_down];
    public List<EventBuffGroup> _buffGroupList = [];
    public int _curTab = 1;
    /// <summary>
    /// Design id of the selected upgrade; 0 means that nothing is selected.
    /// </summary>
    public int _selectId;

    /// <summary>
    /// Indexed by tab number minus 1, then 0 for the "On" look and 1 for "Off". Entries stay null
    /// for a tab that the layout lacks, hence the null checks where they are used.
    /// </summary>
    private readonly Node?[,] _tabOnOff = new Node?[3, 2];
    private readonly Node?[] _tabNew = new Node?[3];
    /// <summary>
    /// The current tab's cards by design id. It is cleared together with the grid's children, so it
    /// holds no destroyed card.
    /// </summary>
    private readonly Dictionary<int, Node> _items = [];
    private CheckConsume? _checkConsume;

    // Shows nothing: it only tells whether a card's next level can be paid.
    private CheckConsume _possibleConsume = null!;
    private Grid _grid = null!;
    private ScrollView _scrollView = null!;
    private Node? _infomationCard;

    private static int TeamLevel => Global.Instance._User.GetTeamLevel()._teamLevel;

    public void InitPopup()
    {
        // Prices, event marks and the level-up request all use this one list, so it has to be
        // filled before the first drawing.
        _buffGroupList = EventBuffManager.instance.GetClientBuffGroupList(_usingBuffType, false);
        foreach (var tab in Node["Filter"].Children)
        {
            if (int.TryParse(tab.Name, out int n) && n is >= 1 and <= 3)
            {
                _tabOnOff[n - 1, 0] = tab.Find("On");
                _tabOnOff[n - 1, 1] = tab.Find("Off");
                _tabNew[n - 1] = tab.Find("New");
            }
        }

        _scrollView = Node.Need<ScrollView>("ScrollView");
        _grid = _scrollView.Node.FirstInTree<Grid>()!;
        // Must exist before UpdateTab, which ends up in CanPay through UpdatePossible.
        _possibleConsume = CheckConsume.Add(Node, checkItem: null);
        UpdateTab();
        MissionProgressManager.Instance.CheckUpUpgradeMissionList();
    }

    /// <summary>
    /// An upgrade that is not owned counts as level 0, so its next level is 1.
    /// </summary>
    public static int LevelOf(int designId) => Global.Instance._upgrades.GetValueOrDefault(designId)?._level ?? 0;

    /// <summary>The cost of an upgrade's next level with this popup's discount, or none when no row prices it.</summary>
    public List<ItemReward>? CostOf(DesignUpgrade.Data design) =>
        UpgradePrice.Next(design, LevelOf(design._id), TableManager.Get<DesignUpgradeLevel>()) is { } next
            ? UpgradePrice.Cost(design, next, (full, subject) => Bonus(full._count, subject))
            : null;

    public void UpdateTab()
    {
        for (int i = 0; i < 3; i++)
        {
            _tabOnOff[i, 0]?.Active = i + 1 == _curTab;
            _tabOnOff[i, 1]?.Active = i + 1 != _curTab;
        }

        UpdateTabGrid();
    }

    public void OnSelect(Button btn)
    {
        if (int.TryParse(btn.Node.Name, out int designId))
        {
            Select(designId);
        }
    }

    public void Select(int designId)
    {
        // Selecting the same card again does nothing; UpdateTabGrid therefore resets _selectId
        // before it selects a card in the rebuilt grid.
        if (designId == _selectId || TableManager.Get<DesignUpgrade>().GetData(designId) is not { } design)
        {
            return;
        }

        _selectId = designId;
        foreach (var (id, card) in _items)
        {
            card["On/Select"].Active = id == designId;
        }

        // Recorded before the card is redrawn below, because the card's New mark depends on it.
        Global.Instance.addUpgradeNew(designId);
        UpdateTabNew();
        if (_items.TryGetValue(designId, out var selected))
        {
            UpdateTabGridItem(selected, design, isInformation: false, IsHotTime);
        }

        UpdateInformation();
    }

    /// <summary>
    /// Expects the raised level to be in Global.Instance._upgrades already, since the celebration,
    /// the card and the panel all read it from there.
    /// </summary>
    public void OnUpgrade()
    {
        if (_selectId < 1 || TableManager.Get<DesignUpgrade>().GetData(_selectId) is not { } design)
        {
            return;
        }

        Global.Instance.delUpgradeNew(_selectId);
        PopupManager.Instance.Show<PopupFxUpgrade>()?.InitPopup(_selectId);
        if (_items.TryGetValue(_selectId, out var card))
        {
            UpdateTabGridItem(card, design, isInformation: false, IsHotTime);
            UpdateInformation();
        }
    }

    /// <summary>
    /// A changed balance can alter what is affordable on every card, not just the selected one, so
    /// the panel and all the cards' marks are refreshed.
    /// </summary>
    public override void UpdateCurrency()
    {
        base.UpdateCurrency();
        UpdateInformation();
        UpdatePossible();
    }

    public override void Message(Button btn)
    {
        // Tabs are handled first and always end the call, so a button inside a tab is never taken
        // for "LevelUp".
        if (TabOf(btn.Node) is { } tab)
        {
            // Enum.TryParse accepts digits as well as names, so a tab named "2" gives the kind
            // with value 2. The tab already on show is not rebuilt.
            if (Enum.TryParse(tab.Name, out DesignUpgrade.Data.Type kind) && (int)kind != _curTab)
            {
                _curTab = (int)kind;
                UpdateTab();
            }

            return;
        }

        if (btn.Node.Name != "LevelUp" || TableManager.Get<DesignUpgrade>().GetData(_selectId) is not { } design)
        {
            return;
        }

        int level = LevelOf(design._id);
        // The order decides which message appears, and the cost is looked at last. With team level
        // 7, a needed team level of 5 and a maximum of 10, an upgrade at level 7 passes the first
        // two checks and stops at the third, as 7 < 8.
        if (TeamLevel < design._needTeamLevel)
        {
            InstanceMsg.Instance.AddMsg(TextId.UpgradeLocked);
        }
        else if (level >= design.MaxLevel())
        {
            InstanceMsg.Instance.AddMsg(TextId.UpgradeAtMax);
        }
        else if (TeamLevel < level + 1)
        {
            InstanceMsg.Instance.AddMsg(TextId.UpgradeNeedsTeamLevel);
        }
        else if (_checkConsume?.GetResult(true) != CheckConsume.ConsumeResult.Fail)
        {
            // Reached on any cost result but Fail. The request carries the present level, not the
            // wanted one, and index 0 for an upgrade that is not owned yet.
            var command = WebConnector.Instance.Add<WWWUpUpgrade>();
            command.Request._activeBuffGroup.AddRange(_buffGroupList);
            command.Request._data = new UpgradeData
            {
                _idx = Global.Instance._upgrades.GetValueOrDefault(design._id)?._idx ?? 0,
                _designId = design._id,
                _level = level,
            };
            command.Req(btn);
        }
    }

    /// <summary>Draws an upgrade card: its picture, its level and, in the list, whether an event lowers its next level.</summary>
    public static void UpdateTabGridItem(Node newObj, DesignUpgrade.Data design, bool isInformation, Func<DesignUpgrade.Data, bool>? isHotTime = null)
    {
        // OnSelect parses this name back into the design id, so a card in the grid has to keep it.
        newObj.Name = Util.Format("{0}", design._id);
        var on = newObj["On"];
        on.SetSprite("Image", design._sprite);
        var owned = Global.Instance._upgrades.GetValueOrDefault(design._id);
        int level = owned?._level ?? 0;
        // The level labels exist twice: with a mini sprite the pair under "Attribute" is used and
        // the plain pair is hidden.
        var labels = on;
        bool hasMini = design._miniSprite.IsActive();
        on["Attribute"].Active = hasMini;
        if (hasMini)
        {
            on.SetSprite("Attribute", design._miniSprite);
            on["Lv"].Active = false;
            on["Lv_Max"].Active = false;
            labels = on["Attribute"];
        }

        // An upgrade that is not owned is drawn with the plain level label, whatever its maximum
        // is.
        bool isMax = owned is not null && level >= design.MaxLevel();
        labels["Lv_Max"].Active = isMax;
        labels["Lv"].Active = !isMax;
        labels.SetText(isMax ? "Lv_Max" : "Lv", Util.Format("lv. {0}", level));
        // Marks an upgrade that the team level has unlocked, that is not owned and that has not
        // been recorded by Select.
        on["New"].Active = owned is null && design._needTeamLevel <= TeamLevel && !Global.Instance.isUpgradeNew(design._id);
        on["HotTime"].Active = !isInformation && isHotTime?.Invoke(design) == true;
    }

    private long Bonus(long count, EventBuffUserValue subject) =>
        EventBuffManager.instance.GetValue(_buffGroupList, count, EventBuff.type.upgrade_levelUp_price_down, subject);

    /// <summary>
    /// One discounted item is enough for the mark: bonuses of 0 and 30 sum to 30, which is above 0.
    /// Without a row for the next level there is no mark.
    /// </summary>
    private bool IsHotTime(DesignUpgrade.Data design) =>
        UpgradePrice.Next(design, LevelOf(design._id), TableManager.Get<DesignUpgradeLevel>()) is { } next
        && next._needItem.Sum(need => Bonus(need.Value, UpgradePrice.Subject(design, next, need.Key))) > 0;

    private void UpdateTabNew()
    {
        for (int i = 0; i < 3; i++)
        {
            _tabNew[i]?.Active = Global.Instance.isUpgradeNews(i);
        }
    }

    private void UpdateTabGrid()
    {
        // Cleared so that Select below accepts the first card even if it was the selected one
        // before the rebuild.
        _selectId = 0;
        _grid.Node.DestroyChildren();
        _items.Clear();
        int first = 0;
        foreach (var design in TableManager.Get<DesignUpgrade>().GetSort())
        {
            if ((int)design._type != _curTab || design._needTeamLevel > TeamLevel)
            {
                continue;
            }

            // Remembers the first listed id in sort order; 0 stands for none found yet.
            first = first == 0 ? design._id : first;
            var card = ResManager.GetObject_Inst(CardFolder, "Prefab_UpgradeCard", _grid.Node);
            _items[design._id] = card;
            UpdateTabGridItem(card, design, isInformation: false, IsHotTime);
            card["On/Select"].Active = false;
        }

        UpdatePossible();
        _grid.Arrange();
        // Runs after the loop, when the cards that OnSelect listens to are in the grid.
        SceneDirector.BuildButtonMessage(_grid.Node, OnSelect);
        UpdateTabNew();
        if (first != 0)
        {
            Select(first);
        }

        _scrollView.ResetPosition();
    }

    /// <summary>
    /// Reloads the one shared checker with this cost, so its state belongs to the latest card asked
    /// about. Only Complete counts as payable here, whereas Message refuses only on Fail.
    /// </summary>
    private bool CanPay(List<ItemReward> cost)
    {
        _possibleConsume.Init(cost.Select(item => KeyValuePair.Create(item._itemId, item._count)));
        return _possibleConsume.GetResult(false) == CheckConsume.ConsumeResult.Complete;
    }

    private void UpdatePossible()
    {
        foreach (var (id, card) in _items)
        {
            if (TableManager.Get<DesignUpgrade>().GetData(id) is not { } design)
            {
                continue;
            }

            // At level 4 of 10 the team level must be at least 5 before the cost is even worked
            // out. An upgrade whose next level has no price row counts as possible without a
            // payment check.
            int level = LevelOf(id);
            bool possible = level < design.MaxLevel() && TeamLevel >= level + 1
                && (CostOf(design) is not { } cost || CanPay(cost));
            card["On/LvUpPossible"].Active = possible;
        }
    }

    private void UpdateInformation()
    {
        if (TableManager.Get<DesignUpgrade>().GetData(_selectId) is not { } design)
        {
            return;
        }

        var info = Node["Information"];
        // The panel's card is made once, after whatever the layout holds in its place is removed,
        // and is then redrawn for each selection.
        if (_infomationCard is null)
        {
            info["UpgradeCard_Position"].DestroyChildren();
            _infomationCard = ResManager.GetObject_Inst(CardFolder, "Prefab_UpgradeCard", info["UpgradeCard_Position"]);
        }

        UpdateTabGridItem(_infomationCard, design, isInformation: true);
        // Has to follow the drawing call, which names the card after its design id.
        _infomationCard.Name = "UpgradeCard";
        _infomationCard["On/Select"].Active = false;
        info.SetText("Label_ItemName", TableManager.String(design._name));
        int level = LevelOf(design._id);
        int max = design.MaxLevel();
        bool isMax = level >= max;
        info["Normal"].Active = !isMax;
        info["MaxLevel"].Active = isMax;
        var shown = info[isMax ? "MaxLevel" : "Normal"];
        shown.SetText("Lv", Util.Format("LV.{0}", level) + (isMax ? " (Max)" : ""));
        // At the maximum there is no next effect, condition or cost to show. The cost checker of
        // an earlier selection is kept, but Message stops at the level check before asking it.
        if (isMax)
        {
            shown.SetText("Label_Effect_Now", Effect(design, level));
            return;
        }

        shown.SetText("Label_Effect_Before", Effect(design, level));
        shown.SetText("Label_Effect_After", Effect(design, level + 1));
        var condition = shown["ConditionGroup"];
        // The next level needs a team level at least as high: at level 4 with team level 4,
        // "Label_LvMax" shows "lv. 4 / lv. 5".
        bool isReached = TeamLevel >= level + 1;
        condition["Label_Lv"].Active = isReached;
        condition["Label_LvMax"].Active = !isReached;
        condition.SetText(isReached ? "Label_Lv" : "Label_LvMax", Util.Format("lv. {0} / lv. {1}", TeamLevel, level + 1));
        // The row is fetched again beside the cost because the discount subject of each cost card
        // is built from it.
        if (CostOf(design) is { } cost && UpgradePrice.Next(design, level, TableManager.Get<DesignUpgradeLevel>()) is { } next)
        {
            // This checker is the one Message consults before it sends the request, so it must
            // match the selected upgrade.
            _checkConsume = CheckConsume.Add(condition["ItemCard_Grid"], cost);
            foreach (var (itemId, card) in _checkConsume.GetItemCardList())
            {
                card.HotTime(Bonus(32767, UpgradePrice.Subject(design, next, itemId)) > 0);
            }
        }
        else
        {
            // Nothing left to pay: a cost from another upgrade must not stay on show.
            _checkConsume = CheckConsume.Add(condition["ItemCard_Grid"], (List<ItemReward>)[]);
        }
    }

    /// <summary>
    /// Uses a throwaway record with the level asked for, which lets the panel describe a level that
    /// the player has not reached.
    /// </summary>
    private static string Effect(DesignUpgrade.Data design, int level) =>
        TableManager.GetContentFunctionDesc(new UpgradeData { _designId = design._id, _level = level }.Effect(design));

    /// <summary>The kind's tab under "Filter" that holds a button, however deep the tab's own look puts it.</summary>
    private static Node? TabOf(Node button)
    {
        // Climbs until the parent is "Filter" and returns the child just below it: a button at
        // Filter/2/On gives the node "2", and one outside "Filter" gives null.
        for (var node = button; node.Parent is { } parent; node = parent)
        {
            if (parent.Name == "Filter")
            {
                return node;
            }
        }

        return null;
    }
}
