/*
 * Shows one of three state nodes for a position, chosen from what _characterMagicManager holds.
 * Init must run first, as it sets the position and creates both effects. SetEffect then hides the
 * current state, waits if asked to, and ShowEffect plays the effect, shows the new state and
 * reports back to the caller.
 */
namespace Tierwatch.Game;

/// <summary>The icon of one position of a hero's potentials: empty, held or locked, with the effect that reveals a new one.</summary>
public sealed class PotentialLocationItem : Component
{
    public int _idx;
    public bool _isSkip;
    public Button _btnOn = null!;
    public Button _btnLock = null!;

    private callbackEffect? _del;
    private Character _character = null!;
    private Node _effect1 = null!;
    private Node _effectSkip = null!;

    public delegate void callbackEffect(PotentialLocationItem item);

    /// <summary>
    /// The member names double as child node names in ChangeState, so renaming one breaks that
    /// lookup.
    /// </summary>
    public enum ItemState
    {
        Off,
        On,
        Lock,
    }

    public void Init(Character character, int idx)
    {
        _character = character;
        _idx = idx;
        ChangeState(ItemState.Off);
        _btnOn = Node.Need<Button>("On");
        _btnLock = Node.Need<Button>("Lock");
        _effect1 = Effect("Prefab_Fx_Potential_Open");
        _effectSkip = Effect("Prefab_Fx_Potential_Skip");
        UpdatePoint();
    }

    public void UpdatePoint()
    {
        var magics = Global.Instance._characterMagicManager;
        ChangeState(!magics.GetMagicData(_character._designId, _idx, out var magic) ? ItemState.Off
            : magic.isLocked ? ItemState.Lock
            : ItemState.On);
    }

    public void ChangeState(ItemState state)
    {
        foreach (ItemState each in Enum.GetValues<ItemState>())
        {
            Node[each.ToString()].Active = each == state;
        }
    }

    public void SetEffect(bool isSkip, float delay, callbackEffect? del)
    {
        _isSkip = isSkip;
        _del = del;
        _effect1.Active = false;
        _effectSkip.Active = false;
        // The position looks empty until its reveal, so the new potential does not show ahead of
        // the effect.
        ChangeState(ItemState.Off);
        // A delay of 0 runs the reveal before this method returns; a longer one leaves it to the
        // timer.
        if (delay <= 0)
        {
            ShowEffect();
        }
        else
        {
            Delay(delay, ShowEffect);
        }
    }

    public void ShowEffect()
    {
        var effect = _isSkip ? _effectSkip : _effect1;
        effect.Active = true;
        effect.AllInTree<Tween>().ForEach(tween => tween.Restart());
        // The state is refreshed before the callback, so the caller finds the icon already showing
        // its potential.
        UpdatePoint();
        _del?.Invoke(this);
    }

    private Node Effect(string name)
    {
        var effect = ResManager.GetObject_Inst("FxData/UIFX/", name, Node);
        effect.Active = false;
        return effect;
    }
}
