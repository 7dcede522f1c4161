namespace Tierwatch.Game;

/// <summary>
/// Reads before play what the battle would otherwise read in its busiest frames: the figures of the monsters of the
/// waves ahead at each floor's outline, the grave, the templates of shots, effects, coins and drops, and the sheets
/// of the atlases that a crowd draws from.
/// </summary>
internal static class BattlePreload
{
    /// <summary>Far more waves than a battle's first minutes reach; later ones are read as each wave begins.</summary>
    public const int WavesAhead = 10;

    private const int Floors = 3;

    /// <summary>About as many of the weapon's shots as are in the air at once at its quickest.</summary>
    private const int ShotsInFlight = 8;

    /// <summary>About as many portals as a wave opens at once.</summary>
    private const int PortalsAtOnce = 8;

    /// <summary>About as many copies of one hit or skill effect as show at once.</summary>
    private const int EffectsAtOnce = 3;

    public static void Prepare(GimmickSummon spawner)
    {
        foreach (var (folder, name) in BattleAssets.Crowded)
        {
            if (ResManager.GetAtlas(folder, name) is { } atlas)
            {
                atlas.DrawTogether();
                _ = atlas.PrepareSheets(Host.Current);
            }
        }

        PrepareMonsters(spawner.MonstersOfWaves(0, WavesAhead));
        ResManager.GetSkeletonDataAsset(BattleAssets.GraveFolder, BattleAssets.Grave)?.PrepareOwnOutline();
        foreach (var projectile in TableManager.Get<DesignProjectile>()._data)
        {
            PrepareTemplate(projectile._prefab);
        }

        foreach (var effect in TableManager.Get<DesignSkillEffect>()._data)
        {
            PrepareTemplate(effect._prefabData);
        }

        foreach (var item in TableManager.Get<DesignBattleItem>()._data)
        {
            PrepareTemplate(item._prefab);
        }

        foreach (var (folder, name) in (ReadOnlySpan<(string, string)>)[
            (BattleAssets.PrefabFolder, BattleAssets.ScoreEffect), (BattleAssets.EffectFolder, BattleAssets.PortalIn),
            (BattleAssets.EffectFolder, BattleAssets.PortalOut)])
        {
            ResManager.GetObject(folder, name)?.Prepare(Host.Current);
        }
    }

    /// <summary>
    /// The stage and the HUD as they were built, with their hidden parts (marks, bars, state icons), a monster's own
    /// template, and the first copies of the weapon's shot.
    /// </summary>
    public static void PrepareStage(BattleData battle, Node battleUI, Template monster)
    {
        monster.Prepare(Host.Current);
        Drawable.PrepareAll(battle.Node);
        Drawable.PrepareAll(battleUI);
        var pool = battle._effects;
        if (battle.GetBattleArrow().Projectile is { } shot && ResManager.GetObject(shot._prefab) is { } shots)
        {
            pool.Stock(shots, ShotsInFlight);
        }

        foreach (var portal in (ReadOnlySpan<string>)[BattleAssets.PortalIn, BattleAssets.PortalOut])
        {
            if (ResManager.GetObject(BattleAssets.EffectFolder, portal) is { } flash)
            {
                pool.Stock(flash, PortalsAtOnce);
            }
        }

        foreach (var effect in TableManager.Get<DesignSkillEffect>()._data)
        {
            if (effect._prefabData.IsActive() && ResManager.GetObject(effect._prefabData) is { } template)
            {
                pool.Stock(template, EffectsAtOnce);
            }
        }
    }

    /// <summary>
    /// The figures of monsters, at the outline of each floor that they walk: those met at the start share one picture
    /// for each outline, so that a crowd is drawn together, rasterised on a worker at the usual size.
    /// </summary>
    public static void PrepareMonsters(IEnumerable<int> monsterIds)
    {
        var figures = FiguresOf(monsterIds);
        for (int floor = 1; floor <= Floors; floor++)
        {
            float outline = floor * BattleMonster.OutlinePerFloor;
            SkeletonData.PrepareTogether(figures, outline);
            if (figures.Count > 0)
            {
                _ = figures[0].PrepareRaster(Host.Current, outline);
            }
        }
    }

    /// <summary>
    /// The same for the waves further ahead, read beside play so that no frame waits for them. A figure that cannot be
    /// read is left to its first frame, which reports it.
    /// </summary>
    public static void PrepareMonstersBeside(IEnumerable<int> monsterIds)
    {
        var figures = FiguresOf(monsterIds);
        if (figures.Count > 0)
        {
            Task.Run(() =>
            {
                try
                {
                    figures.ForEach(PrepareFloors);
                }
                catch (ContentException)
                {
                }
            });
        }
    }

    private static List<SkeletonData> FiguresOf(IEnumerable<int> monsterIds)
    {
        var actors = TableManager.Get<DesignActor>();
        var monsters = TableManager.Get<DesignMonster>();
        return [.. monsterIds.Distinct()
            .Select(id => monsters.GetData(id) is { } monster ? actors.GetData(monster._actorId)?._spineData : null)
            .Select(look => look is null ? null : ResManager.GetSkeletonDataAsset(look._folder, look._data))
            .OfType<SkeletonData>().Distinct()];
    }

    private static void PrepareFloors(SkeletonData figure)
    {
        for (int floor = 1; floor <= Floors; floor++)
        {
            figure.Prepare(floor * BattleMonster.OutlinePerFloor);
        }
    }

    private static void PrepareTemplate(PrefabData prefab)
    {
        if (prefab.IsActive())
        {
            ResManager.GetObject(prefab)?.Prepare(Host.Current);
        }
    }
}
