namespace Tierwatch.Game;

/// <summary>The header of the battle requests.</summary>
public class BattleReqParam : ReqParam;
