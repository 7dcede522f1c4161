namespace Tierwatch.Game;

/// <summary>The end of a floor: a portal to the next one, or the goal with its lives.</summary>
public sealed class GimmickMove : Component
{
    public const string Tag = "BattleGimmick";

    public GimmickType _gimmickType;
    public Node? _moveTarget;
    public BattleMonster.Direction _direction;
    public int _life = 1;
    public int _moveFloor;
    public float _scale = 1;
    public float _effectScale = 1;

    public enum GimmickType
    {
        None,
        Move,
        Goal,
    }

    /// <summary>Takes a life; true when none is left.</summary>
    public bool CheckGoal() => --_life <= 0;

    protected override void OnWake() => _life = TableManager.Get<DesignGameConfig>().GetGameConfigInt("PlayerLife");
}
