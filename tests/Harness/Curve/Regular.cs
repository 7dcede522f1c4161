using Tierwatch.Server;

namespace Tierwatch.Harness;

/// <summary>
/// Somebody who starts a new account and then plays a while every day, with taps and drags alone: fights every battle
/// as a <see cref="Marksman"/>, and between battles takes the mail and the rewards that are ready, summons with what
/// pays for it, levels and grades the hero who fights, and buys, places and levels a pet and a tower. It reads the
/// screen and the player's model to choose what to tap, never to change them.
/// </summary>
public sealed partial class Regular(Player game)
{
    private const int Gold = 1;
    private const int Gems = 12;
    private const int HeroTicket = 51;
    private const int HeroSummonPrice = 150;
    private const int Medal = 101;
    private const int StarCrest = 102;
    private const int StarCrestProduct = 141;
    private const int TreatProduct = 106;
    private const int AdGemsProduct = 102;
    private const int AdsADay = 3;
    private const double MinutesBetweenAds = 3.1;
    private const int MostTapsInALoop = 30;

    // What closes a popup that the back key leaves open, in the order tried.
    private static readonly string[] s_waysOut = ["Close", "Yes", "OK", "Ok"];

    private readonly DateTimeOffset _start = game.Time.GetUtcNow();
    private (int Day, int Count, DateTimeOffset Next) _adsToday;
    private (int Day, int Count) _treatsToday;
    private int _crestWeek;

    public CurveRecord Record { get; } = new();

    /// <summary>The day of play now, from 1.</summary>
    public int Day => (int)(game.Time.GetUtcNow() - _start).TotalDays + 1;

    private int Week => ((Day - 1) / 7) + 1;

    private double Minutes => (game.Time.GetUtcNow() - _start).TotalMinutes;

    /// <summary>A new player's first battle, from the patch question to the lobby.</summary>
    public Regular FirstBattle()
    {
        var battle = game.AtFirstBattle().WaitForPlay().Battle();
        double seconds = new Marksman(game).Play(seconds: 900);
        Record.FirstBattle = (battle._score, seconds, battle._gimmickSummons.GetSpawnPatternId());
        Record.Battle(Day, seconds, battle._gimmickSummons.GetSpawnPatternId());
        game.LeaveBattle();
        Record.FirstBattlePaysLevel = NextLevelPrice() is { } price && Count(price._itemId) >= price._count;
        return this;
    }

    /// <summary>Plays battles and tends the account between them until this many minutes of the day have passed.</summary>
    public Regular PlayFor(double minutes)
    {
        var end = game.Time.GetUtcNow().AddMinutes(minutes);
        while (game.Time.GetUtcNow() < end)
        {
            Tend();
            Fight();
        }

        Tend();
        Record.Holdings[Day] = Holdings();
        Record.TeamLevelByDay[Day] = Global.Instance._User.GetTeamLevel()._teamLevel;
        return this;
    }

    /// <summary>Closes the game, lets the clock run to the same hour of the next day, and comes back to the lobby.</summary>
    public Regular NextDay()
    {
        game.Quit();
        var next = _start.AddDays(Day);
        game.Skip(next - game.Time.GetUtcNow());
        game.AtLobby();
        return this;
    }

    /// <summary>Everything between two battles.</summary>
    public void Tend()
    {
        CloseAll();
        Attempt("missions", TakeMissions);
        Attempt("mail", TakeMail);
        Attempt("score rewards", TakeScoreRewards);
        Attempt("shop", Shop);
        Attempt("summons", Summon);
        Attempt("pets", () => GrowCompanions(pets: true));
        Attempt("towers", () => GrowCompanions(pets: false));
        Attempt("hero", GrowHero);
        Attempt("pets", () => GrowCompanions(pets: true));
        Attempt("towers", () => GrowCompanions(pets: false));
        CloseAll();
        NoteLeague();
    }

    private void Fight()
    {
        CloseAll();
        game.Tap("Menu/Play").Tap("Play/Play").WaitForScene(SceneName.Battle).Ready().WaitForPlay();
        var battle = game.Battle();
        double seconds = new Marksman(game).Play(seconds: 1800);
        Record.Battle(Day, seconds, battle._gimmickSummons.GetSpawnPatternId());
        game.LeaveBattle();
        NoteLeague();
    }

    private void TakeMissions()
    {
        game.Tap("Menu/Play").Tap("Left/Events").Settle();
        foreach (int mission in MissionListManager.Instance._missionDataList.ConvertAll(held => held._missionId))
        {
            // The tabs stand in a list that may need scrolling, which a tap does by itself. A finished path has none.
            if (!game.Shows($"Mission_{mission}/Button"))
            {
                continue;
            }

            game.Tap($"Mission_{mission}/Button").Settle();
            if (game.CanTap("AllGet"))
            {
                game.Tap("AllGet").Settle();
                CloseRevealsAndRewards();
            }
        }

        CloseAll();
    }

    private void TakeMail()
    {
        game.Tap("Buttons/Mail").Settle();
        for (int i = 0; i < MostTapsInALoop && !game.Shows("NoMail") && game.CanTap("NormalStorage/GetBtn"); i++)
        {
            game.Tap("NormalStorage/GetBtn").Settle();
            if (game.Shows("NameInput"))
            {
                game.Type("NameInput/Input", "Robin").Tap("NameInput/OK").Settle();
            }

            CloseRevealsAndRewards();
        }

        CloseAll();
    }

    private void TakeScoreRewards()
    {
        game.Tap("Menu/Play").Tap("HighScore/Reward").Settle();
        for (int i = 0; i < MostTapsInALoop && game.CanTap("ButtonState/GetReward"); i++)
        {
            game.Tap("ButtonState/GetReward").Settle();
            CloseRevealsAndRewards();
        }

        CloseAll();
    }

    /// <summary>The ads that pay gems, the fox treats that spare gold buys, and a star crest when a grade waits for one.</summary>
    private void Shop()
    {
        game.Tap("Menu/Shop").Settle();
        if (_adsToday.Day != Day || game.Time.GetUtcNow() >= _adsToday.Next)
        {
            int watched = _adsToday.Day == Day ? _adsToday.Count : 0;
            if (watched < AdsADay)
            {
                game.Tap($"{AdGemsProduct}/BuyBtn/BtnBg").Tap("BuyInfo/Buy").WaitFor("HouseAd").Pass(PopupHouseAd.RewardedSeconds + 0.2f);
                game.WaitForText(TableManager.String(TextId.ShopAdBought)).Tap("Yes").Settle();
                _adsToday = (Day, watched + 1, game.Time.GetUtcNow().AddMinutes(MinutesBetweenAds));
            }
        }

        if (NextGradePrice()?.Find(cost => cost._itemId == StarCrest) is { } crests && Count(StarCrest) < crests._count
            && Count(Gems) >= TableManager.Get<DesignShop>()[StarCrestProduct]._price && _crestWeek != Week)
        {
            Buy(StarCrestProduct);
            _crestWeek = Week;
        }

        var treats = TableManager.Get<DesignShop>()[TreatProduct];
        int bought = _treatsToday.Day == Day ? _treatsToday.Count : 0;
        for (; bought < treats._limitedCount && Count(Gold) >= treats._price + Reserve(); bought++)
        {
            Buy(TreatProduct);
            _treatsToday = (Day, bought + 1);
        }

        CloseAll();
    }

    private void Buy(int product)
    {
        // The card may lie further down the list than the first screen: drag the list up as a finger would.
        for (int i = 0; i < MostTapsInALoop && !game.CanTap($"{product}/BuyBtn/BtnBg"); i++)
        {
            game.PressAt(new Vector2(0, -300)).MoveBy(new Vector2(0, 500), 0.3f).Release();
        }

        game.Tap($"{product}/BuyBtn/BtnBg").Tap("BuyInfo/Buy").WaitForText(TableManager.String(TextId.ShopBought)).Tap("Yes").Settle();
    }

    private void Summon()
    {
        game.Tap("Menu/Play").Tap("Left/Summon").WaitFor("ShopGatchaList/Grid/1");
        if (game.Shows("Grid/3/Free"))
        {
            game.Tap("ShopGatchaList/Grid/3").Tap("ButtonGrid/Buy");
            Reveal();
        }

        CloseAll();
        for (int i = 0; i < MostTapsInALoop && (Count(HeroTicket) > 0 || Count(Gems) >= HeroSummonPrice); i++)
        {
            game.Tap("Menu/Play").Tap("Left/Summon").WaitFor("ShopGatchaList/Grid/1").Tap("ShopGatchaList/Grid/1").Tap("Buy1Button");
            Reveal();
            CloseAll();
        }
    }

    private void Reveal()
    {
        game.WaitFor("Gatcha/Touch").Tap("Gatcha/Touch").WaitFor("CharacterGatchaResult").Pass(1.8f);
        Record.Summons++;
        Record.FirstSummonMinutes ??= Minutes;
        CloseRevealsAndRewards();
    }

    private void NoteLeague()
    {
        int league = RankingManager.Instance._designRankGroupID;
        Record.League(Day, league);
    }

    /// <summary>Closes the summon's reveal, a reward box or anything else that a tap leaves open, as a player would.</summary>
    private void CloseRevealsAndRewards()
    {
        for (int i = 0; i < MostTapsInALoop; i++)
        {
            game.Settle();
            if (game.CanTap("CharacterGatchaResult/Close1btn"))
            {
                game.Pass(1.7f).Tap("CharacterGatchaResult/Close1btn");
            }
            else if (game.CanTap("CharacterGatchaResult/Close"))
            {
                game.Tap("CharacterGatchaResult/Close");
            }
            else if (game.CanTap("MailGetAll/Close"))
            {
                game.Tap("MailGetAll/Close");
            }
            else if (game.CanTap("MailGet/Close"))
            {
                game.Tap("MailGet/Close");
            }
            else
            {
                return;
            }
        }
    }

    /// <summary>Backs out of every popup and box to the bare lobby.</summary>
    private void CloseAll()
    {
        for (int i = 0; i < MostTapsInALoop; i++)
        {
            game.Settle();
            bool box = Host.Current.Existing<MsgBox>()?.IsMsgBoxOpen() == true;
            if (!box && !PopupManager.Instance.CheckOpenPopup())
            {
                return;
            }

            if (game.CanTap("Msg_MsgBox_Two/No"))
            {
                game.Tap("Msg_MsgBox_Two/No");
            }
            else if (i % 2 == 1)
            {
                // A popup that the back key leaves open, such as the welcome back's gold, takes one of its own buttons.
                TryWaysOut();
            }
            else
            {
                game.Back();
            }
        }

        throw game.Failure("Cannot back out to the lobby");
    }

    private void TryWaysOut()
    {
        var top = PopupManager.Instance.GetTopPopup();
        foreach (string way in s_waysOut.Where(game.CanTap))
        {
            game.Tap(way).Settle();
            if (PopupManager.Instance.GetTopPopup() != top)
            {
                return;
            }
        }
    }

    private void Attempt(string what, Action action)
    {
        try
        {
            action();
        }
        catch (DriverException problem)
        {
            Record.Problems.Add($"day {Day}, {what}: {problem.Message.Split('\n')[0]}");
            Record.LastProblemScreen = problem.Message;
            CloseAll();
        }
    }

    /// <summary>What the account holds, in a line.</summary>
    private static string Holdings()
    {
        var hero = BattleHero;
        string Companions(IEnumerable<Companion> owned) => string.Join(",", owned.Select(one => $"{one._id}:{one._level}"));
        return FormattableString.Invariant(
            $"hero {hero._designId} grade {hero._grade} level {hero._level}, team level {Global.Instance._User.GetTeamLevel()._teamLevel}, ")
            + FormattableString.Invariant($"gold {Count(Gold)}, gems {Count(Gems)}, medals {Count(Medal)}, crests {Count(StarCrest)}, ")
            + FormattableString.Invariant($"pets {Companions(Global.Instance._petManager.GetPetList())}, towers {Companions(Global.Instance._towerManager.GetTowerList())}");
    }

    private static Character BattleHero =>
        PartyManager.Instance.GetBattleCharacter() ?? Global.Instance._inventory._char.GetList()[0];

    private static long Count(int itemId) => Global.Instance._inventory.GetCount(itemId);
}
