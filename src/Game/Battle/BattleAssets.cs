namespace Tierwatch.Game;

/// <summary>The templates and sounds that the battle names in code rather than through a table.</summary>
internal static class BattleAssets
{
    public const string PrefabFolder = "Battle/Prefab/";
    public const string EffectFolder = "FxData/";
    public const string PortalIn = "FX_Summon_Once";
    public const string PortalOut = "Fx_Summon_Out";
    public const string ScoreEffect = "Prefab_ScoreEffect";
    public const string MonsterFolder = "Spine/Monster/";
    public const string Grave = "tomb_SkeletonData";

    /// <summary>The one grave, which serves heroes and monsters alike, lies among the heroes' skeletons.</summary>
    public const string GraveFolder = "Spine/Character/";

    /// <summary>
    /// The atlases whose small pictures a battle shows many of in one frame, one for each monster: effects, shots, and
    /// the bars, marks and shadows of the HUD.
    /// </summary>
    public static readonly (string Folder, string Name)[] Crowded = [(EffectFolder, "Fx"), (EffectFolder, "Shots"), ("Battle/", "Hud")];

    private const float PortalSeconds = 1;

    public static Node AddPrefab(string name, Node parent) => ResManager.GetObject_Inst(PrefabFolder, name, parent);

    public static void FlashPortal(BattleData battle, Node portal, string effect)
    {
        if (ResManager.GetObject(EffectFolder, effect) is { } flash)
        {
            battle._effects.Show(flash, portal, PortalSeconds);
        }
    }

    public static void PlaySound(string name) => SoundManager.Instance.PlayBattleSEOverlap(SoundManager.EffectFolder, name);

    public static void SizeShadow(Sprite shadow, int width) => shadow.Size = new Vector2(width, (int)(width * 0.11f));
}
