namespace Tierwatch.Game;

/// <summary>The templates and sounds that the battle names in code rather than through a table.</summary>
internal static class BattleAssets
{
    public const string EffectFolder = "FxData/";
    public const string PortalIn = "FX_Summon_Once";
    public const string PortalOut = "Fx_Summon_Out";

    private const float PortalSeconds = 1;

    public static Template Require(string folder, string name) =>
        ResManager.GetObject(folder, name) ?? throw new InvalidDataException($"The template {folder}{name} is missing.");

    public static Template Prefab(string name) => Require("Battle/Prefab/", name);

    public static void FlashPortal(Node portal, string effect) =>
        TimeBomb.Add(portal.AddChild(Require(EffectFolder, effect)), PortalSeconds);

    public static void PlaySound(string name) => SoundManager.Instance.PlayBattleSEOverlap(SoundManager.EffectFolder, name);

    public static void SizeShadow(Sprite shadow, int width) => shadow.Size = new Vector2(width, (int)(width * 0.11f));
}
