/*
 * Builds an icon and an effect entry for each position, then passes draws and lock turns to the
 * server. Nothing changes on screen until Drawn or Locked is called, and both read the new state
 * from _characterMagicManager. A draw goes through ChangePotential to ShowActiveEffect, which
 * starts the icons one after another; each calls Revealed, which refreshes the matching entry.
 * _isPlayingEffect and _effectList span that time: they hold back taps and tool tips until
 * UnlockTouch frees the controls.
 */
namespace Tierwatch.Game;

/// <summary>
/// A hero's six potentials, as location icons and as effects. A draw has the server replace every potential that is
/// not locked; the new ones are revealed one after another unless the player skips that.
/// </summary>
public sealed class PopupPotential : PopupBase
{
    /// <summary>The name of the choice; the settings put their own prefix before it, so it is stored as "Option_Option_...".</summary>
    public const string SkipOption = "Option_PotentialEffectSkip";

    /// <summary>
    /// The time between two reveals, and also before the first: six icons open at 0.3, 0.6 and so
    /// on up to 1.8.
    /// </summary>
    private const float RevealStep = 0.3f;
    /// <summary>
    /// How long an effect entry follows its icon, and how long the controls stay held after the
    /// last icon.
    /// </summary>
    private const float StatDelay = 0.5f;

    public readonly int MAX_COUNT;

    /// <summary>
    /// The currency displays by design id, kept so that HoldControls can lock their buttons.
    /// </summary>
    private readonly Dictionary<int, AutoCurrency> _currency = [];
    /// <summary>
    /// The icons still waiting for their reveal; it shrinks in Revealed, and an empty list means
    /// that only the last StatDelay is left.
    /// </summary>
    private readonly List<PotentialLocationItem> _effectList = [];
    private Node _aniRoot = null!;
    private Node _checkSkip = null!;
    private Node _locationRoot = null!;
    private Node _statRoot = null!;
    private Character? _character;
    private CheckConsume? _checkConsume;
    private SimpleToolTip _toolTip = null!;
    private bool _isPlayingEffect;

    public PopupPotential() => MAX_COUNT = 6;

    public bool IsPlayingEffect => _isPlayingEffect;

    private static PopupPotential? Open => PopupManager.Instance.GetPopupScript<PopupPotential>();

    /// <summary>
    /// Read from the settings on each use, so a change made in EffectSkip applies to the next draw.
    /// </summary>
    private static bool IsSkip => Option.GetOption(SkipOption, "0") == "1";

    public static void Drawn(int characterId) => Open?.ChangePotential(characterId);

    public static void Locked(int positionNo) => Open?.UpdatePotential(positionNo);

    public void InitPopup(Character character)
    {
        _character = character;
        _aniRoot = Node["Panel/AniRoot"];
        _locationRoot = _aniRoot["Location"];
        _statRoot = _aniRoot["Stat"];
        var iconTemplate = _locationRoot["IconItem"];
        var statTemplate = _statRoot["StatItem"];
        iconTemplate.Active = false;
        statTemplate.Active = false;
        _aniRoot.SetText("Name/NameLabel", character.GetName());
        for (int position = 1; position <= MAX_COUNT; position++)
        {
            // The parent nodes are named by position, and Location and Stat find the items again
            // by the same names.
            string name = Util.Format("{0}", position);
            var icon = _locationRoot[name].AddChild(iconTemplate);
            icon.Active = true;
            icon.Add<PotentialLocationItem>().Init(character, position);
            var stat = _statRoot[name].AddChild(statTemplate);
            stat.Active = true;
            stat.Add<PotentialStatItem>().Init(character, position, ShowDetailToolTip);
        }

        // Wired after the loop, because the icons' On and Lock buttons come from the template
        // copies made there.
        SceneDirector.BuildButtonMessage(_locationRoot, Message);
        _toolTip = SimpleToolTip.Add(_aniRoot);
        // Created empty and kept if it already exists; UpdateConsume fills in the price.
        _checkConsume ??= CheckConsume.Add(_aniRoot["Resource/Grid"], (IEnumerable<ItemReward>)[]);
        _checkSkip = _aniRoot["EffectSkip/Check"];
        _checkSkip.Active = IsSkip;
        UpdateConsume(LockCount, isUpdateEffect: false);
        foreach (var currency in _aniRoot["MoneyPosition"].AllInTree<AutoCurrency>().Where(currency => currency._designId > 0))
        {
            _currency[currency._designId] = currency;
        }
    }

    public override void Message(Button btn)
    {
        // While icons are still to open, a tap is ignored. Once the list is empty only the closing
        // delay remains, so the tap ends it early and is then handled as usual.
        if (_isPlayingEffect)
        {
            if (_effectList.Count > 0)
            {
                return;
            }

            UnlockTouch();
        }

        switch (btn.Node.Name)
        {
            case "Close":
                AnimationSequence.Add(Node).PlaySequence("Ani_Popup_Potential_Close", popup => PopupManager.Instance.Close(popup));
                break;
            case "OK":
                Draw(btn);
                break;
            case "EffectSkip":
                Option.SetOption(SkipOption, IsSkip ? "0" : "1");
                _checkSkip.Active = IsSkip;
                break;
            // These are the names of the icon's state nodes in PotentialLocationItem. Either one
            // leads to the same request, which turns the lock over.
            case "On" or "Lock":
                TurnLock(btn);
                break;
        }
    }

    /// <summary>After a draw: the positions that were drawn anew are revealed.</summary>
    public void ChangePotential(int characterId)
    {
        if (_character is null)
        {
            return;
        }

        // A draw leaves locked potentials alone, so the unlocked ones are those to reveal.
        // Positions without an icon drop out, and Distinct keeps an icon from being started twice.
        var drawn = (Global.Instance._characterMagicManager.GetMagicList(characterId) ?? [])
            .Where(magic => !magic.isLocked)
            .Select(magic => Location(magic.positionNo))
            .OfType<PotentialLocationItem>()
            .Distinct()
            .ToList();
        UpdateConsume(LockCount, isUpdateEffect: false);
        if (drawn.Count > 0)
        {
            ShowActiveEffect(drawn);
        }
    }

    /// <summary>After a lock was turned: the icon shows it, and the price follows the count of locks.</summary>
    public void UpdatePotential(int idx)
    {
        if (_character is { } hero && Global.Instance._characterMagicManager.GetMagicData(hero._designId, idx, out _))
        {
            Location(idx)?.UpdatePoint();
        }

        // Runs even when the position holds no potential, so the price matches the locks in any
        // case; true makes the cost cards flash.
        UpdateConsume(LockCount, isUpdateEffect: true);
    }

    public void ShowDetailToolTip(PotentialStatItem item)
    {
        // No tool tip during a reveal, nor for a position without a potential or a potential
        // without a design row.
        if (_isPlayingEffect || _character is not { } hero
            || !Global.Instance._characterMagicManager.GetMagicData(hero._designId, item._idx, out var magic)
            || TableManager.Get<DesignCharacterMagic>().GetData(magic.designID) is not { } row)
        {
            return;
        }

        // The tip is placed at the entry first and then shifted: positions 1 and 6 move it by 70
        // sideways in opposite directions, 4 moves it along y, and the rest leave it.
        _toolTip.Show(item.Node.Parent!.WorldPosition, TableManager.GetContentFunctionDesc(row._contentsFunctionData));
        _toolTip.OffsetLocalPosition(item._idx switch
        {
            1 => new Vector2(70, 0),
            4 => new Vector2(0, -70),
            6 => new Vector2(-70, 0),
            _ => Vector2.Zero,
        });
    }

    /// <summary>
    /// Undoes the holds that ShowActiveEffect sets. It runs after the closing delay or from a tap
    /// during it, and repeating it changes nothing.
    /// </summary>
    public void UnlockTouch()
    {
        _isPlayingEffect = false;
        _checkConsume?.EnableTouchLock(false);
        HoldControls(false);
    }

    private int LockCount => _character is { } hero ? Global.Instance._characterMagicManager.GetLockCount(hero._designId) : 0;

    /// <summary>
    /// The price row depends on the hero's magic type and on how many potentials are locked; null
    /// means that no draw is on offer for that count.
    /// </summary>
    private DesignCharacterMagicPrice.Data? Price(int holdCount) =>
        _character is { } hero
            ? TableManager.Get<DesignCharacterMagicPrice>().GetMagicTypeData(hero.GetDesignCharacter()._magicType, holdCount)
            : null;

    private PotentialLocationItem? Location(int position) =>
        _locationRoot.Find(Util.Format("{0}", position))?.FirstInTree<PotentialLocationItem>();

    private PotentialStatItem? Stat(int position) => _statRoot.Find(Util.Format("{0}", position))?.FirstInTree<PotentialStatItem>();

    private void Draw(Button btn)
    {
        if (_character is not { } hero || _isPlayingEffect)
        {
            return;
        }

        // Checked before the cost, since without a price row there is nothing to pay and the
        // player gets a message instead.
        if (Price(LockCount) is null)
        {
            InstanceMsg.Instance.AddMsg(TextId.NothingToDraw);
            return;
        }

        if (_checkConsume?.GetResult(true) == CheckConsume.ConsumeResult.Fail)
        {
            return;
        }

        var draw = WebConnector.Instance.Add<WWWAssignCharacterMagic>();
        draw.Request.characterID = hero._designId;
        draw.Req(btn);
    }

    private void TurnLock(Button btn)
    {
        // The button belongs to the icon that encloses it, which gives the position. An empty
        // position has nothing to lock and sends no request.
        if (_character is not { } hero || btn.Node.Enclosing<PotentialLocationItem>() is not { } icon
            || !Global.Instance._characterMagicManager.GetMagicData(hero._designId, icon._idx, out _))
        {
            return;
        }

        var turn = WebConnector.Instance.Add<WWWLockUnlockCharacterMagic>();
        turn.Request.characterID = hero._designId;
        turn.Request.positionNo = (byte)icon._idx;
        turn.Req(btn);
    }

    private void UpdateConsume(int holdCount, bool isUpdateEffect)
    {
        Log.Normal("MagicType: " + (_character?.GetDesignCharacter()._magicType ?? 0));
        UpdateCurrency();
        if (_checkConsume is null)
        {
            return;
        }

        // Clears the cost display, so that no price from an earlier lock count stays on screen.
        if (Price(holdCount) is not { } row)
        {
            _checkConsume.Init(null);
            return;
        }

        // Pairs item ids with amounts by index; entries beyond the shorter list are dropped.
        _checkConsume.Init(row._needItemType.Zip(row._needItemValue, KeyValuePair.Create));
        if (!isUpdateEffect)
        {
            return;
        }

        foreach (var card in _checkConsume.GetItemCardList().Values)
        {
            var flash = ResManager.GetObject_Inst("FxData/", "Prefab_Fx_ItemIconFlash", card.Node);
            RenderQChanger.Get(flash).ChangeRenderQueue(5000);
        }
    }

    private void ShowActiveEffect(List<PotentialLocationItem> updateLocationList)
    {
        if (_isPlayingEffect)
        {
            return;
        }

        _effectList.Clear();
        if (IsSkip)
        {
            // _isPlayingEffect stays false here, so Revealed refreshes the entries at once and
            // schedules no unlock. The callback is null because Revealed is called directly.
            foreach (var icon in updateLocationList)
            {
                icon.SetEffect(isSkip: true, 0, null);
                Revealed(icon);
            }

            return;
        }

        // Set before the icons start, since Revealed reads it to choose the delay. With three
        // icons the reveals fall at 0.3, 0.6 and 0.9; the last entry and the unlock follow at 1.4.
        _isPlayingEffect = true;
        float delay = RevealStep;
        foreach (var icon in updateLocationList)
        {
            _effectList.Add(icon);
            icon.SetEffect(isSkip: false, delay, Revealed);
            delay += RevealStep;
        }

        _checkConsume?.EnableTouchLock(true);
        HoldControls(true);
        if (_effectList.Count == 0)
        {
            _isPlayingEffect = false;
        }
    }

    /// <summary>
    /// Called once per icon as it opens. The icon that empties the list during a running reveal
    /// schedules the unlock, timed with its own entry's refresh.
    /// </summary>
    private void Revealed(PotentialLocationItem icon)
    {
        _effectList.Remove(icon);
        Stat(icon._idx)?.ShowEffect(_isPlayingEffect ? StatDelay : 0);
        if (_effectList.Count == 0 && _isPlayingEffect)
        {
            Delay(StatDelay, UnlockTouch);
        }
    }

    /// <summary>The guide and the currency buttons wait while potentials are revealed.</summary>
    private void HoldControls(bool isLock)
    {
        foreach (var guide in Node.AllInTree<AttachGuide>())
        {
            guide._isLock = isLock;
        }

        foreach (var currency in _currency.Values)
        {
            currency._isButtonLock = isLock;
        }
    }
}
