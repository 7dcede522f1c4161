/*
 * Draws the home screen from the game's managers and turns its buttons into popups, a jump to the
 * Manage view or a battle. Init looks up the nodes, works out the ranking adjustment window and
 * draws everything once; later UpdateView redraws the party and side buttons, while a timer keeps
 * the gold line current. The New marks are redrawn only by UpdateNew, which Init and UpdateDay
 * call here. Pressing Play goes straight to BattleStart, or through a question while the current
 * time lies in the window.
 */
namespace Tierwatch.Game;

/// <summary>
/// The lobby's home: the best score, today's gold from play, the line-up on its pedestal, the side buttons and the
/// button that starts a battle.
/// </summary>
public sealed class MainViewPlay : MainViewBase
{
    private const float GoldRefreshSeconds = 0.5f;

    /// <summary>
    /// First and last moment of the adjustment window, both set by CalcAdjustTime; both hold the
    /// default value when there is no window.
    /// </summary>
    public DateTime _adjustTimeA;
    public DateTime _adjustTimeB;

    private Label _goldLimit = null!;
    /// <summary>
    /// May be absent from the layout, in which case UpdateNew passes over it.
    /// </summary>
    private Node? _scoreRewardNew;
    private Widget _renderTarget = null!;

    public override void Init(Vector2 viewSize)
    {
        base.Init(viewSize);
        _goldLimit = Node.Need<Label>("GoldLimit/Label");
        _scoreRewardNew = Node.Find("HighScore/Reward/New");
        // The background sprite is handed to ObjectSpine for both the hero and the pet, so it must
        // be found before UpdateView runs.
        _renderTarget = Node.Need<Sprite>("BG/BG");
        SceneDirector.BuildButtonMessage(Node, Message);
        CalcAdjustTime();
        UpdateBase();
        UpdateGoldInfo();
        // The gold is polled at this interval, so a new amount or a league that becomes known
        // later shows up without anyone calling the view.
        Repeat(0, GoldRefreshSeconds, UpdateGoldInfo);
        UpdateView();
        UpdateNew();
    }

    public override void UpdateView()
    {
        UpdatePartyInfo();
        UpdateSideButtons();
    }

    /// <summary>
    /// Adds the gold line and the New marks, which UpdateView leaves alone.
    /// </summary>
    public override void UpdateDay()
    {
        UpdateView();
        UpdateGoldInfo();
        UpdateNew();
    }

    /// <summary>Tower levels and slot locks may have changed while another view was shown.</summary>
    public override void EnterView()
    {
        WWWGetMyRankGroupInfo.Get();
        UpdateView();
    }

    /// <summary>The buttons that show only while they have something to open; the columns close up around them.</summary>
    public void UpdateSideButtons()
    {
        // Both Active flags are set before the grid is arranged, since its layout depends on which
        // buttons show.
        Node["Left/Offers"].Active = Global.Instance._instantShopInventory.GetShopList().Count > 0;
        Node["Left/SpecialEvents"].Active = Global.Instance._eventManager.IsSpecialEventList();
        Node.Need<Grid>("Left").Arrange();
    }

    public void UpdateBase() => Node.SetText("HighScore/Score", Util.Format("{0:N0}", PlayInfoManager.Instance.GetPlayInfo()._score));

    /// <summary>Today's gold from play against the cap of the player's league; without a league the line keeps its text.</summary>
    public void UpdateGoldInfo()
    {
        var playInfo = PlayInfoManager.Instance.GetPlayInfo();
        if (RankingManager.Instance.League is { } league)
        {
            _goldLimit.Text = TableManager.String(TextId.TodayGold, playInfo._getGold, league._dailyPlayRewardMax);
        }
    }

    /// <summary>
    /// Marks looked up with Find may be missing and are then skipped; those reached through the
    /// indexer are expected to exist.
    /// </summary>
    public void UpdateNew()
    {
        _scoreRewardNew?.Active = PlayInfoManager.Instance.IsScoreRewardNew();
        var events = Global.Instance._eventManager;
        Node.Find("Left/Events/New")?.Active = events.CheckNew(EventList.buttonType.normal, 0);
        Node.Find("Left/SpecialEvents/New")?.Active = events.CheckNew(EventList.buttonType.special, 0);
        Node["Left/Pass/New"].Active = Global.Instance.IsNewSpecialMissionReward(0);

        // A free pull, or enough tickets for one.
        Node["Summon/New"].Active = GachaManager.instance.IsNewGacha();
    }

    /// <summary>
    /// Hero, pet and tower cards are each removed and built afresh, so the method can be called
    /// repeatedly without leaving doubles.
    /// </summary>
    public void UpdatePartyInfo()
    {
        var parties = PartyManager.Instance;
        var inventory = Global.Instance._inventory;

        var heroPlace = Node["CharacterSpinePosition"];
        Util.RemoveChild(heroPlace);
        // The first entry of the party leads. With no party, an empty list or an index the
        // inventory does not know, the place stays empty.
        if (parties.GetCurrentParty(PartyManager.SlotType.Character)?._charIdxList is [var lead, ..]
            && inventory._char.Get(lead)?.GetDesignCharacter() is { } hero)
        {
            ObjectSpine.Add(heroPlace, hero, _renderTarget, "victory");
        }

        var petPlace = Node["PetSpinePosition"];
        Util.RemoveChild(petPlace);
        // The first pet also needs a level above 0; at level 0 nothing is drawn.
        if (parties.GetCurrentParty(PartyManager.SlotType.Pet)?._charIdxList is [var firstPet, ..]
            && Global.Instance._petManager.GetPet((int)firstPet) is { _level: > 0 } pet)
        {
            ObjectSpine.Add(petPlace, pet.GetDesignPet(), _renderTarget, "victory").SetFlipX(false);
        }

        var grid = Node.Need<Grid>("TowerCardPosition/Grid");
        Util.RemoveChild(grid.Node);
        var towers = parties.GetCurrentParty(PartyManager.SlotType.Tower)?._charIdxList ?? [];
        // Runs over all slots rather than over the listed towers. With two usable towers in the
        // party, slots 0 and 1 show them, and from slot 2 on each card is empty, locked if
        // IsTowerOpenSlot says no.
        for (int slot = 0; slot < Party._maxPartySlot; slot++)
        {
            var card = TowerMiniCard.Add(grid.Node, null);
            card.Node.Name = Util.Format("{0}", slot);
            bool isOpen = Global.Instance.IsTowerOpenSlot(slot);
            // A listed tower that is unknown or at level 0 is shown as an empty slot.
            if (slot < towers.Count && Global.Instance._towerManager.GetTower((int)towers[slot]) is { _level: > 0 } tower)
            {
                card.SetCard(tower.GetDesignTower());
            }
            else
            {
                card.SetEmptySlot(slot, !isOpen);
            }
        }

        grid.Arrange();
        // The cards are new on each call, so their buttons have to be bound again after they are
        // built.
        SceneDirector.BuildButtonMessage(grid.Node, SelectTowerCard);
    }

    /// <summary>A tower slot leads to the towers of the Manage view.</summary>
    public void SelectTowerCard(Button btn)
    {
        (MainScene.MainViewBase(MainView.View.Manage) as MainViewManage)?.SetTab(MainViewManage.Tab.Tower);
        // The tab is chosen before the focus moves, so the Manage view is already set to its
        // towers when it is entered.
        MainScene.MainViewFocus(MainView.View.Manage);
    }

    public void Message(Button btn)
    {
        switch (btn.Node.Name)
        {
            // This guarded case must stand above the plain Play case, which would otherwise start
            // the battle without asking.
            case "Play" when IsAdjustTime(Util.GetCurrentTime()):
                MsgBox.Instance.Show(MsgBox.MSGBOXTYPE.MsgBox_Two, TextId.RankAdjustAsk, CallBackRankAdjustTime);
                break;
            case "Play":
                BattleStart();
                break;
            case "Reward":
                PopupManager.Instance.Show<PopupRanking>()?.InitPopup();
                break;
            case "Heroes":
                PopupManager.Instance.Show<PopupCharacter>()?.InitPopup();
                break;
            case "Bag":
                PopupManager.Instance.Show<PopupItem>()?.InitPopup();
                break;
            case "Upgrades":
                PopupManager.Instance.Show<PopupUpgrade>()?.InitPopup();
                break;
            case "Events":
                PopupManager.Instance.Show<PopupEvent>()?.InitPopup(EventList.buttonType.normal);
                break;
            case "SpecialEvents":
                PopupManager.Instance.Show<PopupEvent>()?.InitPopup(EventList.buttonType.special);
                break;
            case "Summon":
                PopupManager.Instance.Show<PopupShopGatchaList>()?.InitPopup();
                break;
            case "Pass":
                PopupManager.Instance.Show<PopupEvent>()?.InitViewSpecialMission();
                break;
            case "Offers":
                PopupManager.Instance.Show<PopupShopNowOnly>()?.InitPopup();
                break;
        }
    }

    public void CallBackRankAdjustTime(Node obj, Button btn)
    {
        if (btn.Node.Name == "Yes")
        {
            BattleStart();
        }

        MsgBox.Instance.Close(obj);
    }

    /// <summary>
    /// Reached from Play directly or from a Yes in the window's question. The battle info is
    /// initialised before the scene changes, so that the battle scene finds it ready.
    /// </summary>
    public void BattleStart()
    {
        Global.Instance._battleInfo.InitBattleInfo();
        SceneDirector.ChangeScene(SceneName.Battle, SceneDirector.LoadingType.Normal);
    }

    /// <summary>Whether a time lies within the ranking's adjustment window, both edges included.</summary>
    public bool IsAdjustTime(DateTime time) => _adjustTimeA != default && time >= _adjustTimeA && time <= _adjustTimeB;

    /// <summary>The window of the day the view is built on; a setting that does not hold two whole numbers gives none.</summary>
    private void CalcAdjustTime()
    {
        // Two minute offsets, parted by a comma; empty pieces are dropped and anything after the
        // second number is ignored.
        var parts = TableManager.GameConfig("rankAdjustTime").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (parts.Length < 2 || !int.TryParse(parts[0], Util.Culture, out int a) || !int.TryParse(parts[1], Util.Culture, out int b))
        {
            // A default start makes IsAdjustTime answer false for any time, so Play asks nothing.
            _adjustTimeA = _adjustTimeB = default;
            return;
        }

        // The offsets count from the reset hour and may be negative. With a day starting at 00:00,
        // a reset hour of 5 and the setting "-10,20", the window runs from 04:50 to 05:20.
        var reset = Util.GetCurrentDay().AddHours(TableManager.Get<DesignGameConfig>().GetGameConfigInt("rankResetTime"));
        _adjustTimeA = reset.AddMinutes(a);
        _adjustTimeB = reset.AddMinutes(b);
    }
}
