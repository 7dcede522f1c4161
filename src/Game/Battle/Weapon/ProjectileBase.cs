namespace Tierwatch.Game;

/// <summary>A shot in flight. It slows down and shrinks as it climbs, as if flying into the picture.</summary>
public abstract class ProjectileBase : Component
{
    public const string Tag = "Arrow";

    // Distances count from the bottom of the stage.
    private const float _screenOffset = 640;
    private const float _endPos = 1280;
    private const float SquashDistance = 940;
    private const float VanishDistance = 1080;
    private const int SortOffset = 14;

    public int _characterAttack;
    public bool _isDeath;
    public int _ignoreFloor;

    protected BattleData _battleData = null!;
    protected DesignProjectile.Data _designProjectile = null!;
    protected int _hitCount;

    /// <summary>The way it flies, in degrees from straight up.</summary>
    private float _rotation;
    private Vector2 _direction;
    private float _speedOffset = 1;
    private float _scaleOffset = 1;
    private float _gravityScaleOffset = 1;
    private bool _isFire;

    public DesignProjectile.Data GetDesignProjectile() => _designProjectile;

    /// <summary>Puts a shot on the stage, a copy kept from an earlier one when the battle has one put away.</summary>
    public static ProjectileBase? AddProjectile(
        BattleData battleData, int characterAttack, DesignProjectile.Data? designProjectile, Node ground, Vector2 worldPos, float angle)
    {
        if (designProjectile is null || ResManager.GetObject(designProjectile._prefab) is not { } template)
        {
            return null;
        }

        var (node, isNew) = battleData._effects.Take(template, ground);
        if (isNew)
        {
            TargetRenderQChanger.BuildTargetRenderQ(node, battleData.GetRenderTarget(), SortOffset);
        }

        node.WorldPosition = worldPos;
        node.Rotation = angle;
        var kind = designProjectile._hitType switch
        {
            DesignProjectile.Data.HitType.Split => typeof(ProjectileSplit),
            DesignProjectile.Data.HitType.Pierce => typeof(ProjectilePierce),
            DesignProjectile.Data.HitType.Chain => typeof(ProjectileChain),
            _ => typeof(ProjectileSingle),
        };
        var projectile = node.Get<ProjectileBase>() is { } kept && kept.GetType() == kind ? kept : Made(node, kind);
        projectile.Init(battleData, characterAttack, designProjectile);
        return projectile;
    }

    /// <summary>Whether touching this monster counts as a hit.</summary>
    public virtual bool IsTarget(BattleMonster target) => true;

    /// <summary>What the projectile does once it has hit.</summary>
    public abstract void Action(BattleMonster battleMonster);

    protected override void OnUpdate()
    {
        if (_isFire && !_isDeath && _battleData._isPlay)
        {
            UpdateProjectile();
        }
    }

    protected virtual void UpdateProjectile()
    {
        UpdatePosOffset();
        Advance(_speedOffset);
        ApplyScale();
    }

    protected void UpdatePosOffset()
    {
        var distance = Math.Abs(Node.Y + _screenOffset);
        if (distance >= VanishDistance)
        {
            Remove();
            return;
        }

        _speedOffset = _scaleOffset = 1 - (0.95f * SmoothStep(distance / _endPos));
        if (distance >= SquashDistance)
        {
            _gravityScaleOffset = 1 - (0.99f * SmoothStep((distance - SquashDistance) / (_endPos - SquashDistance)));
        }
    }

    protected void Advance(float speedFactor) =>
        Node.Position += _direction * (_designProjectile._moveSpeed * speedFactor * Host.Clock.Delta);

    protected void Face(float angle)
    {
        _rotation = angle;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(_rotation));
        Node.Rotation = _rotation;
        _direction = new Vector2(-sin, cos);
    }

    /// <summary>Takes the whole shot off the stage, not only this component, and keeps it for the next shot.</summary>
    protected new void Remove()
    {
        _isDeath = true;
        _battleData._effects.PutBack(Node);
    }

    /// <summary>Forgets what an earlier flight of this copy left behind.</summary>
    protected virtual void Restart()
    {
    }

    private static float SmoothStep(float t) => t * t * (3 - (2 * t));

    private static ProjectileBase Made(Node node, Type kind)
    {
        ((Component?)node.Get<ProjectileBase>())?.Remove();
        return kind == typeof(ProjectileSplit) ? node.Add<ProjectileSplit>()
            : kind == typeof(ProjectilePierce) ? node.Add<ProjectilePierce>()
            : kind == typeof(ProjectileChain) ? node.Add<ProjectileChain>()
            : node.Add<ProjectileSingle>();
    }

    private void Init(BattleData battleData, int characterAttack, DesignProjectile.Data designProjectile)
    {
        CancelDelay();
        (_isDeath, _isFire, _hitCount, _ignoreFloor) = (false, false, 0, 0);
        (_speedOffset, _scaleOffset, _gravityScaleOffset) = (1, 1, 1);
        Restart();
        _battleData = battleData;
        _characterAttack = characterAttack;
        _designProjectile = designProjectile;
        Face(Node.Rotation);

        // A fragment is born far up the stage: at full size it would flash, and brush the next floor.
        UpdatePosOffset();
        ApplyScale();
        Delay(0, Fire);
    }

    private void ApplyScale() => Node.Scale = new Vector2(_scaleOffset, _scaleOffset * _gravityScaleOffset);

    private void Fire() => _isFire = true;
}
