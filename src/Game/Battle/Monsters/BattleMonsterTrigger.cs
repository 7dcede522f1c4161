namespace Tierwatch.Game;

/// <summary>Passes what touches a monster's hit box on to the monster.</summary>
public sealed class BattleMonsterTrigger : Component, ITriggerListener
{
    public BattleMonster? _battleMonster;

    public void OnTriggerEnter(Trigger other) => _battleMonster?.TriggerProcess(other, isEnter: true);

    public void OnTriggerExit(Trigger other) => _battleMonster?.TriggerProcess(other, isEnter: false);
}
