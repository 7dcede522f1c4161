using Tierwatch.Server;

namespace Tierwatch.Harness;

/// <summary>
/// Plays at random, with taps on what can be tapped, stray taps, drags, the back key, jumps of the clock and restarts,
/// and counts what a player must never meet: a fault, an error box, a screen without a way out, and, whenever the game
/// is at rest in the lobby, a collection or a purse that differs from the server's.
/// </summary>
public sealed class RandomPlay(Player game, int seed)
{
    private const int RestCheckEvery = 40;
    // A screen is a dead end when nothing on it can be tapped for so many actions and so long: a stray tap passes a
    // fraction of a second, so a summon's orb and reveal outlast a dozen of them.
    private const int StuckActions = 12;
    private const double StuckSeconds = 20;
    private const int MaxBacksToRest = 6;
    private const int TracedExchanges = 16;
    private const int TracedActions = 24;

    // The lobby's ways to the screens that show rows of a day: events, the pass, the shop, the summons.
    private static readonly string[] s_dayScreens = ["Left/Events", "Left/Pass", "Menu/Shop", "Left/Summon"];

    private readonly Dice _dice = new(seed);
    private int _stuck;
    private double _stuckSince;
    private bool _noted;
    private string _lastAction = "the start";
    private readonly Queue<string> _actions = new();

    public SoakCounts Counts { get; } = new();

    /// <summary>Plays so many actions, starting from the lobby.</summary>
    public SoakCounts Run(int actions)
    {
        // Every frame, so that a battle is watched from its first kill whatever the action that entered it.
        var guard = new ScoreGuard(game, seed, Counts);
        var present = game.Present;
        game.Present = () =>
        {
            present?.Invoke();
            guard.Look();
        };

        try
        {
            Recover(() => game.AtLobby());
            for (int action = 1; action <= actions; action++)
            {
                Recover(() => Act(action));
                Remember(_lastAction);
                Inspect();
                if (action % RestCheckEvery == 0 || action == actions)
                {
                    Recover(CompareAtRest);
                }
            }
        }
        finally
        {
            game.Present = present;
        }

        return Counts;
    }

    private void Act(int action)
    {
        var host = game.Host;

        // A player in a battle mostly fights it, so that its kills put the score and its coins to the test.
        if (game.Scene == SceneName.Battle && host.Scenes.Root.FirstInTree<BattleData>() is { _isPlay: true } && _dice.Range(0, 2) == 0)
        {
            Counts.Fights++;
            _lastAction = $"action {action}, a fight";
            game.Fight(seconds: _dice.Range(2f, 12f));
            return;
        }

        int roll = _dice.Range(0, 100);
        var buttons = Aim.Reachable(host).ToList();
        if (roll < 62 && buttons.Count > 0)
        {
            var button = buttons[_dice.Range(0, buttons.Count)];
            Counts.Taps++;
            _lastAction = $"action {action}, a tap on {button.Path}";
            game.TapAt(Aim.PointOn(host, button.Path) ?? button.GlobalPosition);
        }
        else if (roll < 72)
        {
            Counts.Taps++;
            _lastAction = $"action {action}, a stray tap";
            game.TapAt(RandomPoint());
        }
        else if (roll < 82)
        {
            Counts.Drags++;
            _lastAction = $"action {action}, a drag";
            game.PressAt(RandomPoint()).MoveBy(RandomPoint() / 2, _dice.Range(0.05f, 0.6f)).Release();
        }
        else if (roll < 90)
        {
            Counts.BackKeys++;
            _lastAction = $"action {action}, the back key";
            game.Back();
        }
        else if (roll < 96)
        {
            Counts.ClockJumps++;
            if (_dice.Range(0, 2) == 0)
            {
                TurnTheDay(action);
            }
            else
            {
                _lastAction = $"action {action}, a clock jump";
                game.Skip(TimeSpan.FromMinutes(Math.Pow(_dice.Range(1f, 60f), 3)));
            }

            game.Pass(1);
        }
        else if (roll < 98)
        {
            Counts.Restarts++;
            _lastAction = $"action {action}, a restart";
            Restore();
        }
        else
        {
            _lastAction = $"action {action}, a wait";
            game.Pass(_dice.Range(1f, 30f));
        }

        if (game.Host.QuitRequested)
        {
            Counts.Quits++;
            Restore();
        }
    }

    /// <summary>
    /// Jumps the clock to just past the next midnight, the next Monday's or the next first of a month's, with a screen
    /// of the day open when the lobby is at hand, and the game running on.
    /// </summary>
    private void TurnTheDay(int action)
    {
        string screen = "what was open";
        if (game.Scene == SceneName.Main && !PopupManager.Instance.CheckOpenPopup()
            && s_dayScreens[_dice.Range(0, s_dayScreens.Length)] is var way && game.CanTap(way))
        {
            game.Tap(way);
            screen = way;
        }

        DateTime now = GameClock.Now(game.Time);
        DateTime midnight = now.Date.AddDays(1);
        (string turn, DateTime at) = _dice.Range(0, 3) switch
        {
            0 => ("midnight", midnight),
            1 => ("a Monday", midnight.AddDays(((int)DayOfWeek.Monday - (int)midnight.DayOfWeek + 7) % 7)),
            _ => ("a month's end", new DateTime(now.Year, now.Month, 1).AddMonths(1)),
        };
        Counts.DayTurns++;
        _lastAction = $"action {action}, a jump past {turn} with {screen} open";
        game.Skip(at - now + TimeSpan.FromMinutes(_dice.Range(1f, 30f)));
    }

    /// <summary>Notes an error box and leaves it, and a screen on which nothing can be done for long.</summary>
    private void Inspect()
    {
        var host = game.Host;
        if (host.Scenes.Root.FirstInTree<MsgBoxIgnoreBackButton>(activeOnly: true) is { } box)
        {
            string texts = string.Join(" / ", box.Node.AllInTree<Label>(activeOnly: true).Select(label => label.Text));
            string code = System.Text.RegularExpressions.Regex.Match(texts, @"ErrorCode : (\S+)") is { Success: true } found ? found.Groups[1].Value : "none";
            string screen = PopupManager.Instance.GetTopPopup() is { } top ? $"{game.Scene}/{top.Name}" : game.Scene;
            string exchanges = string.Join("\n    ", game.Wire.Trace.TakeLast(TracedExchanges));
            string log = string.Join("\n    ", game.LogLines.TakeLast(TracedExchanges));
            Counts.Note(Counts.ErrorBoxes, $"code {code} on {screen} after {_lastAction}: {texts}\n  Exchanges:\n    {exchanges}\n  Log:\n    {log}");
        }

        bool stuck = game.Scene != SceneName.Battle && !Aim.Reachable(host).Any();
        _stuck = stuck ? _stuck + 1 : 0;
        double now = host.Clock.UnscaledElapsed;

        // A restart is taken even from a stuck screen, and the new game's clock starts again from nothing.
        if (_stuck <= 1 || now < _stuckSince)
        {
            (_stuckSince, _noted) = (now, false);
        }

        if (_stuck >= StuckActions && now - _stuckSince >= StuckSeconds && !_noted)
        {
            _noted = true;
            Counts.Note(Counts.DeadEnds, $"{game.Scene} with seed {seed}: nothing to tap\n  Actions:\n    {string.Join("\n    ", _actions)}\n{ScreenReport.Of(host)}");
        }
    }

    private void Remember(string action)
    {
        _actions.Enqueue(action);
        if (_actions.Count > TracedActions)
        {
            _actions.Dequeue();
        }
    }

    /// <summary>In the lobby, with nothing open and nothing under way, the game must show what the server holds.</summary>
    private void CompareAtRest()
    {
        if (game.Scene != SceneName.Main)
        {
            return;
        }

        // The lobby has popups enough that random play rarely leaves them all closed: close them as a player would.
        for (int back = 0; back < MaxBacksToRest && game.Settle().Scene == SceneName.Main && PopupManager.Instance.CheckOpenPopup(); back++)
        {
            game.Back();
        }

        game.Settle();
        if (game.Scene != SceneName.Main || PopupManager.Instance.CheckOpenPopup() || MsgBox.Instance.CheckOpenPopup() || !WebConnector.IsQuiet)
        {
            return;
        }

        Counts.RestChecks++;
        var inventory = Global.Instance._inventory;
        var client = Holdings(TableManager.Get<DesignItem>(), inventory.GetCount, inventory._char.GetList());
        var server = game.OnServer(c => Holdings(c.Table<DesignItem>(), c.Count, c.Get<Roster>().Heroes));
        foreach (string difference in client.Except(server).Concat(server.Except(client).Select(line => $"server {line}")))
        {
            Counts.Note(Counts.Mismatches, difference);
        }
    }

    /// <summary>What an account holds, a line for each currency, item and hero; currencies that refill with time are left out.</summary>
    private static HashSet<string> Holdings(DesignItem items, Func<int, long> count, IEnumerable<Character> heroes) =>
    [
        .. from item in items._data
           where !TicketCharge.Recharges(item)
           let held = count(item._id)
           where held != 0
           select FormattableString.Invariant($"item {item._id}: {held}"),
        .. from hero in heroes
           select FormattableString.Invariant($"hero {hero._designId}: level {hero._level}, grade {hero._grade}, enchant {hero._enchantLevel}"),
    ];

    private Vector2 RandomPoint() =>
        new(_dice.Range(-Screen.DesignWidth / 2f, Screen.DesignWidth / 2f), _dice.Range(-Screen.DesignHeight / 2f, Screen.DesignHeight / 2f));

    /// <summary>Runs a step; a fault is counted, and the game starts afresh from it.</summary>
    private void Recover(Action step)
    {
        try
        {
            step();
        }
        catch (DriverException fault)
        {
            Counts.Note(Counts.Faults, $"After {_lastAction}: {fault.Message}\n  Exchanges:\n    {string.Join("\n    ", game.Wire.Trace.TakeLast(TracedExchanges))}");
            Restore();
        }
    }

    /// <summary>
    /// Starts the game afresh and signs in; a deleted account or a new policy asks its questions again. Random play may
    /// delete the account, so every restart comes this way.
    /// </summary>
    private void Restore()
    {
        game.Quit().Launch();
        if (game.StepUntil(() => game.Shows("Terms/Agree") || game.Shows("AOS/Guest"), game.Patience) && game.Shows("Terms/Agree"))
        {
            game.AgreeToPolicy();
        }

        // A new account goes through the intro into its first battle, from where play goes on.
        game.ChooseGuest().WaitUntil(() => game.Scene is SceneName.Main or SceneName.Battle, what: "the lobby or the first battle").Ready();
    }
}
