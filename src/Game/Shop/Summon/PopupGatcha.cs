/*
 * Plays a summon as a chain of three clips on one figure: a start clip, a looping idle clip that
 * waits for a tap, and an open clip. InitPopup stores the heroes and picks the clips by the
 * highest fame among them. From there OnCompleted drives the chain: the end of the start clip
 * leads to WaitTouchAnimation, and the end of the open clip leads to ShowResultPopup. InitPopup
 * has to run before the rest, since it sets the figure, the clip names and the lists that they
 * read.
 */
namespace Tierwatch.Game;

/// <summary>The summon itself: the orb falls, glows in the colour of the best hero inside, and opens at a tap.</summary>
public sealed class PopupGatcha : PopupBase
{
    public Figure _skeletonAnimation = null!;
    public Node _skip = null!;
    public Node _touch = null!;
    /// <summary>
    /// It is 1 until the tap that opens the orb and 2 after it. NextStep acts only on 1, so a
    /// second tap can neither restart the open clip nor queue another shake.
    /// </summary>
    public int _step = 1;
    public GatchaState _gatchaState;
    public int _gachaGroupIdx;
    public readonly List<Character> _gatchaResult = [];
    public readonly List<ItemReward> _eventRewardItemList = [];
    public bool _IsStepLevelUp = true;

    private const float SkipDelay = 1;
    private const float TouchDelay = 0.1f;
    private const float BurstSeconds = 0.5f;
    private const float BurstShakeSeconds = 0.5f;
    private const float MasterShake = 8;
    private const float HeroShake = 16;

    /// <summary>
    /// Message, ShowSkip and OnCompleted compare the figure's clip with these names to tell the
    /// phase, so the three must differ within a grade.
    /// </summary>
    private (string Start, string Idle, string Open) _animations;

    public enum GatchaState
    {
        Normal,
        Elite,
        Master,
        Hero,
    }

    /// <summary>The grade of a summon by its best hero, and the three animations that show it.</summary>
    public static (GatchaState State, string Start, string Idle, string Open) Grade(int bestFame) => bestFame switch
    {
        > 4 => (GatchaState.Hero, "start3", "idle3", "open3"),
        4 => (GatchaState.Master, "start2", "idle2", "open2"),
        3 => (GatchaState.Elite, "start4", "idle4", "open4"),
        _ => (GatchaState.Normal, "start", "idle", "open"),
    };

    public void InitPopup(int gachaGroupIdx, List<Character> gatchaResult, List<ItemReward> eventRewardItemList, bool IsStepLevelUp)
    {
        SoundManager.Instance.PauseSound();
        _gachaGroupIdx = gachaGroupIdx;
        _gatchaResult.AddRange(gatchaResult);
        _eventRewardItemList.AddRange(eventRewardItemList);
        _IsStepLevelUp = IsStepLevelUp;

        _skeletonAnimation = Node.Need<Figure>("Gatcha");
        _skeletonAnimation.Node.GetOrAdd<SpineSoundAttach>();
        _skip = Node["Skip"];
        _touch = Node["Touch"];

        // DefaultIfEmpty keeps Max from throwing on an empty list, and Math.Max lifts a fame below
        // 1 to 1. Fames of 2, 5 and 3 give 5, hence Hero with start3, idle3 and open3.
        int best = Math.Max(1, _gatchaResult.Select(hero => hero.GetFame()).DefaultIfEmpty(1).Max());
        (_gatchaState, _animations.Start, _animations.Idle, _animations.Open) = Grade(best);
        Node.Need<Sprite>("Glow").Color = TableManager.Get<DesignCharacterFame>().GetData(best)?._textColor ?? Color.White;

        _skeletonAnimation.Completed += OnCompleted;
        _skeletonAnimation.Play(_animations.Start);
        Delay(SkipDelay, ShowSkip);
    }

    public override void Message(Button btn)
    {
        switch (btn.Node.Name)
        {
            // Skip counts only while the start clip runs; during idle or open the tap matches no
            // case.
            case "Skip" when _skeletonAnimation.Animation == _animations.Start:
                _skeletonAnimation.SkipToEnd();
                break;
            case "Touch":
                NextStep();
                HideTouch();
                break;
        }
    }

    public void WaitTouchAnimation()
    {
        _skeletonAnimation.Play(_animations.Idle, loop: true);
        _step = 1;
        Delay(TouchDelay, ShowTouch);
    }

    public void NextStep()
    {
        if (_step != 1)
        {
            return;
        }

        _step = 2;
        _skeletonAnimation.Play(_animations.Open);
        if (_gatchaState is GatchaState.Master or GatchaState.Hero)
        {
            Delay(BurstSeconds, ShakeForBurst);
        }
    }

    public void CompleteAnimation() => ShowResultPopup();

    /// <summary>Hands over to the results: one hero with its group, several one after another.</summary>
    public void ShowResultPopup()
    {
        // Unhooked first, so that no later completion can ask for the results a second time.
        _skeletonAnimation.Completed -= OnCompleted;
        ClosePopup();
        if (PopupManager.Instance.Show<PopupCharacterGatchaResult>() is not { } result)
        {
            return;
        }

        if (_gatchaResult is [var only])
        {
            result.InitPopup(_gachaGroupIdx, only, _eventRewardItemList, _IsStepLevelUp);
        }
        else
        {
            // An empty list also lands here. The group goes along only when _IsStepLevelUp is set,
            // and is 0 otherwise, whereas the single-hero call is given it either way.
            result.InitPopup([.. _gatchaResult], _eventRewardItemList, _IsStepLevelUp, _IsStepLevelUp ? _gachaGroupIdx : 0);
        }
    }

    /// <summary>
    /// Called after SkipDelay, by which time the start clip may be over; the button then stays
    /// hidden.
    /// </summary>
    public void ShowSkip() => _skip.Active = _skeletonAnimation.Animation == _animations.Start;

    public void HideSkip() => _skip.Active = false;

    public void ShowTouch()
    {
        HideSkip();
        _touch.Active = true;
    }

    public void HideTouch() => _touch.Active = false;

    // The best heroes shake the room as the orb bursts.
    private void ShakeForBurst()
    {
        var shaking = Shaking.Add(_skeletonAnimation.Node);
        shaking.Init();
        shaking.StartShaking(BurstShakeSeconds, _gatchaState == GatchaState.Hero ? HeroShake : MasterShake);
    }

    private void OnCompleted(string animation)
    {
        // The idle clip matches neither name, so a completion reported by its loop changes
        // nothing.
        if (animation == _animations.Start)
        {
            WaitTouchAnimation();
        }
        else if (animation == _animations.Open)
        {
            CompleteAnimation();
        }
    }
}
