/*
 * Builds the monster's figure from its actor data and keeps it in step with the monster's state.
 * BuildBody must run first, because the other methods use the nodes it finds. After that ShowState
 * redraws size, speed and marks when a status or floor changes, ShowWalk sets facing and outline,
 * and ShowHp and Flinch answer damage. Death swaps the figure for a grave, whose clip ends in
 * Bury.
 */
using Status = Tierwatch.Game.DesignSkillFunction.Data.Type;

namespace Tierwatch.Game;

// How a monster looks: its figure, hit box, health bar, status marks and grave.
public sealed partial class BattleMonster
{
    private const int _renderQValue = 5;
    internal const int OutlinePerFloor = 2;
    private const float FlinchSeconds = 0.2f;
    private const float HeadRoom = 12;
    private const float UsualHeight = 80;
    private static readonly Color HurtTint = Color.Red;

    private Figure _skeletonAnimation = null!;
    private ClipPlayer _ani = null!;
    private Node _spineRoot = null!;
    private Node _spineFlip = null!;
    private Trigger _hitBox = null!;
    private Node _overhead = null!;
    private Slider _hpSlider = null!;
    private Grid _state = null!;
    private Action? _resetColor;
    private Node _effectRoot = null!;

    public Node GetEffectRoot() => _effectRoot;

    public void ResetColor() => _skeletonAnimation.Color = Color.White;

    private void BuildBody(Widget renderTarget)
    {
        _spineRoot = Node["SpineRoot"];
        // Ties the hit box back to this monster; its touches reach TriggerProcess through this
        // reference and are dropped while it is null.
        _spineRoot.Need<BattleMonsterTrigger>()._battleMonster = this;
        _spineFlip = _spineRoot["Flip"];
        _skeletonAnimation = _spineFlip.FirstInTree<Figure>()!;
        var look = _designActor._spineData;
        _skeletonAnimation.Load(ResManager.GetSkeletonDataAssetOutLine(look._folder, look._data, OutlinePerFloor)!, "normal");
        _skeletonAnimation.SortAbove(renderTarget, _renderQValue);

        var bounds = _skeletonAnimation.Bounds;
        _hitBox = _spineRoot.Need<Trigger>();
        // A figure without height gives no usable box, so the template's own hit box and shadow
        // stay as they are.
        if (bounds.Height > 0)
        {
            _hitBox.Center = bounds.Center;
            _hitBox.Size = new Vector2(_designActor._collideSize, bounds.Height);
            BattleAssets.SizeShadow(_spineRoot.Need<Sprite>("Shadow"), _designActor._collideSize);
        }

        _ani = Node.FirstInTree<ClipPlayer>()!;
        _overhead = Node["UI"];
        _hpSlider = _overhead.Need<Slider>("HP");
        _state = _overhead.Need<Grid>("State");
        _effectRoot = Node["Effect"];
        ShowHp();
    }

    private void ShowWalk()
    {
        // The figure is drawn facing left, so any other direction flips it by a negative x scale.
        _spineFlip.Scale = new Vector2(_dir == Direction.Left ? 1 : -1, 1);
        _skeletonAnimation.Outline = _floor * OutlinePerFloor;
        _skeletonAnimation.Play("run", loop: true);
    }

    private void ShowState()
    {
        // The grave has taken the figure's place by now, and a status that arrives or ends late
        // must not resize or stop it.
        if (_isDeath)
        {
            return;
        }

        // Actor scale, floor scale and Giant multiply: 0.5 * 0.8 with a Giant value of 2 gives
        // 0.8.
        var scale = GetSkillActionMultipleValue(Status.Giant, _designActor._spineData._scale * _floorScale);
        _spineRoot.Scale = new Vector2(scale);
        _effectRoot.Position = new Vector2(0, _hitBox.Center.Y * scale);

        // Ice and vines are drawn for a monster of the usual height, and must fit a boss too. The floor's share comes with each effect.
        _effectRoot.Scale = new Vector2(Math.Max(1, _hitBox.Size.Y * scale / _floorScale / UsualHeight));
        // Sits above the top edge of the scaled hit box: centre 60, height 120 and scale 1 give 60
        // + 60 + 12 = 132.
        _overhead.Position = new Vector2(0, ((_hitBox.Center.Y + (_hitBox.Size.Y / 2)) * scale) + HeadRoom);
        _skeletonAnimation.Speed = IsHeld ? 0 : GetSkillActionMultipleValue(Status.Slow, 1);
        for (var i = 0; i < _state.Node.Children.Count; i++)
        {
            // A mark's node name is its key: it shows while an active effect carries the same
            // _flagName.
            var mark = _state.Node.Children[i];
            mark.Active = IsFlagged(mark.Name);
        }

        _state.Arrange();
    }

    private bool IsFlagged(string flagName)
    {
        foreach (var effect in _skillActionData.Values)
        {
            if (effect.IsActive() && effect._designSkillFunction._flagName == flagName)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The cast comes before the division, which would otherwise be done in whole numbers and give
    /// 0 for 30 of 100. Health below zero shows as an empty bar.
    /// </summary>
    private void ShowHp() => _hpSlider.Value = _hp > 0 ? (float)_hp / _maxHp : 0;

    private void Flinch()
    {
        _ani.Play("Ani_Attack");
        _skeletonAnimation.Color = HurtTint;
        Delay(FlinchSeconds, _resetColor ??= ResetColor);
    }

    /// <summary>Takes the grave off the field; the effects still playing on it go back to the battle's pool.</summary>
    private void Bury()
    {
        // The effects must leave the tree before Destroy, which would take them along and leave
        // the pool nothing to reuse.
        _battleData._effects.PutAwayWithin(Node);
        Node.Destroy();
    }

    private void ShowGrave()
    {
        _overhead.Active = false;
        _spineRoot["Shadow"].Active = false;
        _skeletonAnimation.Load(ResManager.GetSkeletonDataAsset(BattleAssets.GraveFolder, BattleAssets.Grave)!, "enemy");
        // A monster killed while frozen or stunned has speed 0; without this its grave clip would
        // not run to the end and Bury would not be called.
        _skeletonAnimation.Speed = 1;
        _skeletonAnimation.Completed += _ => Bury();
        _skeletonAnimation.Play("idle", loop: false);
        ResetColor();
        BattleAssets.PlaySound("SE_Death");
    }
}
