using System.Globalization;

namespace Tierwatch.Game;

/// <summary>A pick-up that falls from a dead monster until the weapon catches it or it leaves the screen.</summary>
public sealed class BattleItem : Component
{
    public const string Tag = "BattleItem";

    private const float FallSeconds = 2.6f;
    private static readonly Vector2 Fall = new(0, -3);

    public DesignBattleItem.Data _designBattleItem = null!;

    private bool _isDeath;

    public bool IsDeath() => _isDeath;

    public void Init(DesignBattleItem.Data designBattleItem, BattleMonster battleMonster)
    {
        _designBattleItem = designBattleItem;
        Node.Name = designBattleItem._id.ToString(CultureInfo.InvariantCulture);
        var start = battleMonster.Node.WorldPosition;

        // The item takes the grave's place, which is put out of sight.
        battleMonster.Node.WorldPosition = start + Fall;
        var jump = TweenJump.Begin(Node, FallSeconds, start, start + Fall, height: 0, jumps: 1, delay: 0, bounce: 0, isWorldPos: true);
        jump.SetWidth();
        jump.SetEndDelegate(EndBattleItemJump);
    }

    public void SetDeath(bool isGet)
    {
        _isDeath = true;
        if (isGet)
        {
            TweenJump.Remove(Node);
            AnimationSequence.Add(Node).PlaySequence("Ani_ItemGet", EndItemGet);
        }
        else
        {
            Node.Destroy();
        }
    }

    private static void EndItemGet(Node obj) => obj.Destroy();

    private void EndBattleItemJump(Node obj, int userData1, int userData2) => SetDeath(false);

    /// <summary>A caught item whose bonus is still running.</summary>
    public sealed class BattleItemData(DesignBattleItem.Data designBattleItem)
    {
        public readonly DesignBattleItem.Data _designBattleItem = designBattleItem;
        public float _time;

        public bool IsRunning => _time < _designBattleItem._duration;
    }
}
