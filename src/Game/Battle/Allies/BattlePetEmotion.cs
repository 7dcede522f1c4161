/*
 * Measures, while the battle plays, how long the pet has had a living target and how long it has
 * had none, and derives both marks from those times. BattlePet.Init adds it and passes itself in
 * as the source of the target.
 */
namespace Tierwatch.Game;

/// <summary>The marks above a pet: "?" now and then while it finds no prey, "!" when it has just found some.</summary>
public sealed class BattlePetEmotion : Component
{
    private const float MarkSeconds = 2;

    private BattleData? _battleData;
    private BattlePet _battlePet = null!;
    private float _idleTime;
    private float _targetTime;
    private Node _question = null!;
    private Node _exclamation = null!;

    public void Init(BattleData battleData, BattlePet battlePet)
    {
        _battleData = battleData;
        _battlePet = battlePet;
        _question = Node["Question"];
        _exclamation = Node["Exclamation"];
        _question.Active = _exclamation.Active = false;
    }

    protected override void OnUpdate()
    {
        if (_battleData is not { _isPlay: true })
        {
            return;
        }

        var isHunting = _battlePet.GetTarget().IsAlive();
        _targetTime = isHunting ? _targetTime + Host.Clock.Delta : 0;
        // Without a target this runs in a cycle: no mark up to 2 seconds, "?" until just past 4,
        // then 0 again.
        _idleTime = isHunting || _idleTime > 2 * MarkSeconds ? 0 : _idleTime + Host.Clock.Delta;
        _exclamation.Active = isHunting && _targetTime <= MarkSeconds;
        _question.Active = _idleTime > MarkSeconds;
    }
}
