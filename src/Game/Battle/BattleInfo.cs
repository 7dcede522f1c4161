namespace Tierwatch.Game;

/// <summary>The battle that the lobby asks for: the party's, or a practice with one character.</summary>
public sealed class BattleInfo
{
    public int _practiceCharacterId;

    public bool IsPractice => _practiceCharacterId > 0;

    public void InitBattleInfo() => _practiceCharacterId = 0;
}
