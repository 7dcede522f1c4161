/*
 * Holds one skeleton figure with its shadow and keeps its animation, scale, flip and drawing
 * order. Init and SetNpc both go through Load, which finds the child nodes on first use, so the
 * figure can't be played or scaled before one of them has run. Load also measures _meshBounds, on
 * which the fitting methods rely. Sort applies the drawing order from _target and _renderQValue,
 * and runs again whenever either is changed by a method here.
 */
namespace Tierwatch.Game;

/// <summary>A hero, pet or tower on a screen: a figure on its shadow, drawn just above a chosen widget.</summary>
public sealed partial class ObjectSpine : Component
{
    private const string Idle = "idle";
    private const string Running = "run";
    private const float TombScale = 3;

    /// <summary>The grave that a figure becomes; the battle finds the same one among the monsters, by its name.</summary>
    private const string CharacterFolder = "Spine/Character/";
    private const string Tomb = "tomb_SkeletonData";

    public string _dataPath = "";
    public string _dataName = "";
    public Widget? _target;
    public Figure _skeletonAnimation = null!;
    public Sprite _shadow = null!;
    public int _renderQValue = 1;
    public float _orgScale = 1;

    private bool _init;
    private Rect _meshBounds;
    private int _targetDepth;
    private bool _flipX;
    private bool _flipY;

    public void Init(string path, string name, float scale, string skinName, string initAni, Widget? target)
    {
        if (Load(path, name, skinName, target))
        {
            ChangeAnimation(initAni);
            // Removing the handler before adding it keeps a single subscription when the display
            // is initialised again.
            _skeletonAnimation.Completed -= ReturnToIdle;
            _skeletonAnimation.Completed += ReturnToIdle;
            SetFigureScale(scale);
        }
    }

    public void SetNpc(string path, string name, string skin, string animation, Widget? target)
    {
        if (Load(path, name, skin, target))
        {
            // An NPC loops the given animation, so a handler left by an earlier Init must not send
            // it back to idle.
            _skeletonAnimation.Completed -= ReturnToIdle;
            _skeletonAnimation.Play(animation, loop: true);
        }
    }

    /// <summary>Turns the figure into a tomb, which takes the whole display away when it has played.</summary>
    public void SetDeath(bool isPlayer)
    {
        // The handler goes first, so that only the destruction below answers the end of the tomb's
        // animation.
        _skeletonAnimation.Completed -= ReturnToIdle;
        _skeletonAnimation.Load(ResManager.GetSkeletonDataAsset(CharacterFolder, Tomb), isPlayer ? "player" : "enemy");
        Reset();
        // Played without a loop, unlike idle elsewhere, because its completion is what removes the
        // node.
        _skeletonAnimation.Play(Idle);
        _skeletonAnimation.Completed += _ => Node.Destroy();
        SetFigureScale(TombScale);
    }

    /// <summary>
    /// Loading a skeleton is followed by this, to put the remembered flips on the figure and to
    /// measure the bounds of the new skeleton.
    /// </summary>
    public void Reset()
    {
        _skeletonAnimation.Stop();
        SetFlipX(_flipX);
        SetFlipY(_flipY);
        UpdateMeshBounds();
    }

    /// <summary>Plays an animation; any but "idle" and "run" plays once and is followed by "idle".</summary>
    public void ChangeAnimation(string ani)
    {
        _skeletonAnimation.Stop();
        Play(ani);

        void Play(string animationName)
        {
            // Missing skeleton data fails this test as well as an unknown name, since null is not
            // true.
            if (_skeletonAnimation.Data?.Has(animationName) != true)
            {
                throw new ArgumentException($"Animation not found: {animationName},{_dataName}", nameof(animationName));
            }

            _skeletonAnimation.Play(animationName, loop: animationName is Idle or Running);
        }
    }

    public float GetAnimationTime(string ani) => _skeletonAnimation.Data?.Duration(ani) ?? 0;

    public void BuildAnimationComplete(Action<string> completeDelegate) => _skeletonAnimation.Completed += completeDelegate;

    public void BuildAnimationEvent(Action<SkeletonEvent> eventDelegate) => _skeletonAnimation.Signalled += eventDelegate;

    public void SetRenderQValue(int value)
    {
        _renderQValue = value;
        // Once the shadow is the target, the new value has to move the shadow; the figure stays
        // one step above it.
        if (_init && _target == _shadow)
        {
            ChangeShadowRenderTarget();
        }

        Sort();
    }

    /// <summary>Puts the shadow in the figure's place above the target, and the figure one step above the shadow.</summary>
    public void ChangeShadowRenderTarget()
    {
        // With a target depth of 10 and a value of 3 the shadow gets depth 13, and the value drops
        // to 1 for the figure. A repeated call counts from _targetDepth, still the depth of the
        // widget given to Load, so steps don't pile up. Without a target the shadow's depth and
        // the value stay as they are.
        if (_target != null)
        {
            _shadow.Depth = _renderQValue + _targetDepth;
            _renderQValue = 1;
        }

        _target = _shadow;
        Sort();
    }

    public void HideShadow() => Node["Shadow"].Active = false;

    public void SetFlipX(bool flip)
    {
        _flipX = flip;
        _skeletonAnimation?.FlipX = flip;
    }

    public void SetFlipY(bool flip)
    {
        _flipY = flip;
        _skeletonAnimation?.FlipY = flip;
    }

    public Rect GetMeshBounds() => _meshBounds;

    public void UpdateMeshBounds() => _meshBounds = _skeletonAnimation.Bounds;

    /// <summary>
    /// Multiplies the current scale, whereas the other scaling methods replace it.
    /// </summary>
    public void AddScale(float scale) => _skeletonAnimation.Node.Scale *= scale;

    public void SetScaleSquare(float pixelSize) => SetScale(pixelSize, pixelSize, 1);

    /// <summary>
    /// The smaller ratio wins, so the whole figure fits: bounds of 200 by 400 in a box of 100 by
    /// 100 give 0.25 with a correction of 1.
    /// </summary>
    public void SetScale(float pixelSizeX, float pixelSizeY, float correctionValue) =>
        SetFigureScale(Math.Min(pixelSizeX / _meshBounds.Width, pixelSizeY / _meshBounds.Height) * correctionValue);

    public void SetScaleX(float size, bool overCheck) => Fit(_meshBounds.Width, size, overCheck);

    public void SetScaleY(float size, bool overCheck) => Fit(_meshBounds.Height, size, overCheck);

    private void Fit(float extent, float size, bool overCheck)
    {
        // With overCheck, a figure larger than the size keeps its scale: an extent of 50 for a
        // size of 100 gives 2, but an extent of 200 changes nothing.
        if (!overCheck || extent <= size)
        {
            SetFigureScale(size / extent);
        }
    }

    // Fitting a figure that failed to load divides by a size of 0.
    private void SetFigureScale(float scale) => _skeletonAnimation.Node.Scale = new Vector2(float.IsFinite(scale) ? scale : 1);

    private bool Load(string path, string name, string skin, Widget? target)
    {
        // The children are looked up once, and later loads keep the current _renderQValue.
        if (!_init)
        {
            (_orgScale, _skeletonAnimation, _shadow) = (Node.Scale.X, Node.Need<Figure>("Spine"), Node.Need<Sprite>("Shadow"));
            (_renderQValue, _init) = (1, true);
        }

        (_dataPath, _dataName, _target, _targetDepth) = (path, name, target, target?.Depth ?? 0);
        if (ResManager.GetSkeletonDataAsset(path, name) is not { } data)
        {
            Log.Warning($"spine data null : {path} {name}");
            return false;
        }

        _skeletonAnimation.Load(data, skin);
        Reset();
        Sort();
        return true;
    }

    private void Sort()
    {
        // The null checks let the order and the flips be set before the first Load, which then
        // applies them, except that it starts _renderQValue at 1.
        _skeletonAnimation?.SortAbove(_target, _renderQValue);
        // Without a target there is no widget to sort against, so the value itself serves as the
        // queue.
        _skeletonAnimation?.Queue = _target == null ? _renderQValue : Renderer.WidgetQueue;
    }

    private void ReturnToIdle(string animation)
    {
        // Idle and run loop by themselves; restarting on their completion would cut a run short.
        if (animation is not (Idle or Running))
        {
            ChangeAnimation(Idle);
        }
    }
}
