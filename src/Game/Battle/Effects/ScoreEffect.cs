namespace Tierwatch.Game;

/// <summary>Coins that burst from a dead monster and carry its points to the score.</summary>
public sealed class ScoreEffect : Component
{
    private const float LongestToss = 0.6f;
    private const float FlightDelay = 0.2f;
    private const float FlightSeconds = 0.2f;
    private const float LingerSeconds = 0.6f;
    private const float CentreGap = 10;

    public List<Node> _objList = [];

    /// <summary>The battle's pool that the effect goes back to once it has ended; without one it is destroyed.</summary>
    public EffectPool? _pool;

    private ScoreEffectDelegate _callback = null!;
    private Node _target = null!;
    private int _endBulletCount;
    private long _addScore;
    private Action? _goAway;

    public delegate void ScoreEffectDelegate(long addScore);

    public void Play(long addScore, BattleMonster? owner, Node? target, ScoreEffectDelegate callback)
    {
        if (!owner.IsAlive() || !target.IsAlive())
        {
            GoAway();
            return;
        }

        _addScore = addScore;
        _target = target;
        _callback = callback;
        _endBulletCount = 0;
        Node.WorldPosition = owner.Node.WorldPosition;
        foreach (var coin in _objList)
        {
            Toss(coin);
        }
    }

    private static Sprite FaceOf(Node coin) => coin.FirstInTree<Sprite>()!;

    private void Toss(Node coin)
    {
        var landing = new Vector2(Host.Dice.Range(-30f, 30f), Host.Dice.Range(-10f, 10f));
        landing.X += landing.X < 0 ? -CentreGap : CentreGap;
        coin.Active = true;
        FaceOf(coin).Node.Active = true;
        TargetRenderQChanger.BuildTargetRenderQ(coin, FaceOf(coin), 2);
        var seconds = Host.Dice.Range(0.2f, LongestToss);
        TweenJump.Begin(coin, seconds, Vector2.Zero, landing, height: 60, jumps: 1, delay: 0, bounce: 2, isWorldPos: false)
            .SetEndDelegate(EndAppear);
    }

    private void EndAppear(Node obj, int userData1, int userData2)
    {
        var (from, to) = (obj.WorldPosition, _target.WorldPosition);
        TweenJump.Begin(obj, FlightSeconds, from, to, height: 0, jumps: 1, delay: FlightDelay, bounce: 0, isWorldPos: true)
            .SetEndDelegate(EndTarget);
    }

    private void EndTarget(Node obj, int userData1, int userData2)
    {
        // The coin's trail fades out behind it until the effect goes; a coin shown again starts with its face on.
        FaceOf(obj).Node.Active = false;
        if (++_endBulletCount == _objList.Count)
        {
            _callback(_addScore);
            Delay(LingerSeconds, _goAway ??= GoAway);
        }
    }

    /// <summary>
    /// Ends the effect, only once its last coin has paid: however long the coins' bounces take, none is still in the
    /// air when its copy is put away or shown for the next kill.
    /// </summary>
    private void GoAway()
    {
        if (_pool.IsAlive())
        {
            _pool.PutBack(Node);
        }
        else
        {
            Node.Destroy();
        }
    }
}
