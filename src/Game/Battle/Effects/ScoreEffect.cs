namespace Tierwatch.Game;

/// <summary>Coins that burst from a dead monster and carry its points to the score.</summary>
public sealed class ScoreEffect : Component
{
    private const float LongestToss = 0.6f;
    private const float FlightDelay = 0.2f;
    private const float FlightSeconds = 0.2f;
    private const float LingerSeconds = 0.6f;

    /// <summary>From the burst until the last coin's trail has faded: how long the battle keeps the effect out.</summary>
    public const float Seconds = LongestToss + FlightDelay + FlightSeconds + LingerSeconds;
    private const float CentreGap = 10;

    public List<Node> _objList = [];

    private ScoreEffectDelegate _callback = null!;
    private Node _target = null!;
    private int _endBulletCount;
    private long _addScore;

    public delegate void ScoreEffectDelegate(long addScore);

    public void Play(long addScore, BattleMonster? owner, Node? target, ScoreEffectDelegate callback)
    {
        if (!owner.IsAlive() || !target.IsAlive())
        {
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
        // The coin's trail fades out behind it until the battle puts the effect away.
        FaceOf(obj).Node.Active = false;
        if (++_endBulletCount == _objList.Count)
        {
            _callback(_addScore);
        }
    }
}
