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

    private Vector2 _direction;
    private float _speedOffset = 1;
    private float _scaleOffset = 1;
    private float _gravityScaleOffset = 1;
    private bool _isFire;

    public DesignProjectile.Data GetDesignProjectile() => _designProjectile;

    public static ProjectileBase? AddProjectile(
        BattleData battleData, int characterAttack, DesignProjectile.Data? designProjectile, Node ground, Vector2 worldPos, float angle)
    {
        if (designProjectile is null || ResManager.GetObject(designProjectile._prefab) is not { } template)
        {
            return null;
        }

        var node = ground.AddChild(template);
        TargetRenderQChanger.BuildTargetRenderQ(node, battleData.GetRenderTarget(), SortOffset);
        node.WorldPosition = worldPos;
        node.Rotation = angle;
        ProjectileBase projectile = designProjectile._hitType switch
        {
            DesignProjectile.Data.HitType.Split => node.Add<ProjectileSplit>(),
            DesignProjectile.Data.HitType.Pierce => node.Add<ProjectilePierce>(),
            DesignProjectile.Data.HitType.Chain => node.Add<ProjectileChain>(),
            _ => node.Add<ProjectileSingle>(),
        };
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
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        Node.Rotation = angle;
        _direction = new Vector2(-sin, cos);
    }

    /// <summary>Takes the whole shot off the stage, not only this component.</summary>
    protected new void Remove()
    {
        _isDeath = true;
        Node.Destroy();
    }

    private static float SmoothStep(float t) => t * t * (3 - (2 * t));

    private void Init(BattleData battleData, int characterAttack, DesignProjectile.Data designProjectile)
    {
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
