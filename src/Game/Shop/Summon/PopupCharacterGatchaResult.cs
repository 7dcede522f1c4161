namespace Tierwatch.Game;

/// <summary>A summoned hero, revealed in the colours of its rarity, with the way to summon once more.</summary>
public sealed class PopupCharacterGatchaResult : PopupBase
{
    public GachaGroup? _gachaGroup;
    public Character _character = null!;
    public int _buyItemId;
    public int _buyItemCount;
    public bool _isOneMore;
    public bool _IsStepLevelUp;
    public Node _onemore = null!;
    public Node _close = null!;
    public Node _close1btn = null!;
    public List<ItemReward> _eventRewardList = [];
    public Grid _grid = null!;
    public CheckConsume? _checkConsume;

    private const int FigureRenderQ = 3;
    private const int EffectRenderQ = 10;

    // The bonus tag stands in the new tag's place, or above it when both show.
    private const float BonusTagRise = 48;

    // After the hero popup has selected its first hero by itself.
    private const float HeroSelectDelay = 0.2f;

    // The heroes still to be shown when several came at once, the first being the one on the screen.
    private static readonly HostLocal<List<BaseObject>> s_resultList = new(() => []);

    public static List<BaseObject> _resultList => s_resultList.Value;

    // The group that the last of those heroes is shown with; 0 for none.
    private static readonly HostLocal<int> s_lastGroup = new();

    // The heroes of the last pull that its bonus points brought, marked as such when their turn comes.
    private static readonly HostLocal<List<Character>> s_bonusList = new(() => []);

    public static List<Character> _bonusList => s_bonusList.Value;

    public void InitPopup(List<BaseObject> resultList, List<ItemReward> eventRewardList, bool IsStepLevelUp) =>
        InitPopup(resultList, eventRewardList, IsStepLevelUp, lastGachaGroupIdx: 0);

    /// <summary>
    /// Shows several heroes one after another, without a group, so with one button. The last one is shown with the given
    /// group: after a pull that completed a step, its Close opens the next step as after a single pull.
    /// </summary>
    public void InitPopup(List<BaseObject> resultList, List<ItemReward> eventRewardList, bool IsStepLevelUp, int lastGachaGroupIdx)
    {
        _resultList.Clear();
        _resultList.AddRange(resultList);
        NewFirst(_resultList);
        s_lastGroup.Value = lastGachaGroupIdx;
        if (_resultList.Count == 0)
        {
            ClosePopup();
            return;
        }

        InitPopup(GroupOfFirst(), (Character)_resultList[0], eventRewardList, IsStepLevelUp);
    }

    /// <summary>
    /// Of a hero that came more than once and is new to the team, the first card shown is the new one: the server turned
    /// the others into medals, and they must not be shown as owned before the hero has been welcomed.
    /// </summary>
    public static void NewFirst(List<BaseObject> results)
    {
        HashSet<int> shown = [];
        for (int i = 0; i < results.Count; i++)
        {
            if (results[i] is not Character card || !shown.Add(card._designId) || card._level >= 0)
            {
                continue;
            }

            int fresh = results.FindIndex(i + 1, later => later is Character { _level: >= 0 } hero && hero._designId == card._designId);
            if (fresh > 0)
            {
                (results[i], results[fresh]) = (results[fresh], results[i]);
            }
        }
    }

    public void InitPopup(Character character, List<ItemReward> eventRewardList, bool IsStepLevelUp) =>
        InitPopup(0, character, eventRewardList, IsStepLevelUp);

    public void InitPopup(int gachaGroupIdx, Character character, List<ItemReward> eventRewardList, bool IsStepLevelUp)
    {
        _gachaGroup = gachaGroupIdx == 0 ? null : GachaManager.instance.GetGachaGroup(gachaGroupIdx);
        _character = character;
        _IsStepLevelUp = IsStepLevelUp;
        _eventRewardList = [.. eventRewardList];
        var design = character.GetDesignCharacter();
        var fame = character.GetDesignCharacterFame();

        var buttons = Node["ButtonGrid"];
        buttons.Active = _gachaGroup is not null;
        _grid = buttons.Need<Grid>();
        _onemore = buttons["Onemore"];
        _close = buttons["Close"];
        _close1btn = Node["Close1btn"];
        _onemore.Active = _close.Active = _close1btn.Active = false;

        if (_gachaGroup is { } group)
        {
            (_buyItemId, _buyItemCount) = (group._saleType, group._price);
            if (group.HasTicket() && Global.Instance._inventory.GetCount(group._itemId) >= group._itemCount)
            {
                (_buyItemId, _buyItemCount) = (group._itemId, group._itemCount);
            }

            _checkConsume = CheckConsume.Add(Node, [new ItemReward(_buyItemId, _buyItemCount)]);
            _onemore.SetText("BuyButton/Cost", SummonLook.Amount(_buyItemCount));
            SummonLook.SetIcon(_onemore, "BuyButton/ButtonImg/Icon", _buyItemId);
            _onemore.Need<InlineRow>("BuyButton/ButtonImg").Arrange();
        }

        ShowStepUp();
        _grid.Arrange();

        var label = Node.SetText("Label", TableManager.String(design._name));
        label.Color = fame._textColor;
        Node.SetText("FameLabel", TableManager.String(fame._name)).Color = fame._textColor;
        Node["New"].Active = character._level >= 0;
        var bonusTag = Node["Bonus"];
        bonusTag.Active = _bonusList.Exists(bonus => ReferenceEquals(bonus, character));
        bonusTag.Y = Node["New"].Y + (Node["New"].Active ? BonusTagRise : 0);
        Node["Info"].Active = character._level >= 0 && Global.Instance._inventory._char.Get(character._idx) is not null;
        Node["ItemChangeEffect"].Active = false;
        ObjectSpine.Add(Node["PositionResult"], design, label, "victory").SetRenderQValue(FigureRenderQ);

        string reveal = Util.Format("Ani_CharacterGachaResult_{0}", design._fame) + (IsLimitReached() ? "_1" : "");
        SoundManager.Instance.PlaySE("SE_Reveal");
        AnimationSequence.Add(Node).PlaySequence(reveal, AnimationEnd);
    }

    public void AnimationEnd(Node obj)
    {
        if (_character._level < 0)
        {
            var effect = Node["ItemChangeEffect"];
            TargetRenderQChanger.BuildTargetRenderQ(effect, Node.Need<Label>("Label"), EffectRenderQ);
            AnimationSequence.Add(Node).PlaySequence("Ani_CharacterGachaResult_ItemChange", AnimationRewardEnd);
        }

        OnBtnShow();
    }

    public void AnimationRewardEnd(Node obj) => OnBtnShow();

    public void OnBtnShow()
    {
        if (IsLimitReached())
        {
            _close1btn.Active = true;
        }
        else
        {
            _onemore.Active = _close.Active = true;
        }

        if (_IsStepLevelUp && _gachaGroup is not null)
        {
            _onemore.Active = false;
            _close.Active = true;
        }

        _grid.Arrange();
    }

    public void ShowClearRewardLabel() => Node["Label_GetClearReward"].Active = true;

    public override void Message(Button btn)
    {
        // The bonus of the pull is shown first, whatever is tapped.
        if (_eventRewardList.Count > 0)
        {
            PopupManager.Instance.Show<PopupMailGetAll>()?.InitPopup(_eventRewardList, null);
            _eventRewardList = [];
            return;
        }

        switch (btn.Node.Name)
        {
            case "Close":
                Close();
                break;
            case "Close1btn":
                ShowNextResult();
                break;
            case "Info":
                ShowHero(btn);
                break;
            case "Onemore" or "BuyButton" when !_isOneMore && _gachaGroup is { } group:
                BuyOneMore(group, btn);
                break;
        }
    }

    public void GoShop(Node obj, Button btn)
    {
        if (btn.Node.Name == "Yes")
        {
            AutoCurrency.MoveShop(_buyItemId);
        }

        MsgBox.Instance.Close(obj);
    }

    // No group means nothing to buy again; neither does a group whose limit is used up.
    private bool IsLimitReached() =>
        _gachaGroup is not { } group
        || (group._limitCount > 0 && GachaManager.instance.GetGachaRecord(group._idx) is { } record && record._accumBuyCount >= group._limitCount);

    private void ShowStepUp()
    {
        var stepUp = Node["StepUpLabel"];
        stepUp.Active = _gachaGroup is { _stepGroup: > 0 };
        if (_gachaGroup is not { _stepGroup: > 0 } group || GachaManager.instance.GetCurrentStep(group) is not { } current)
        {
            return;
        }

        stepUp.Active = !_IsStepLevelUp && current._step != current.GetMaxStep();
        int counted = GachaManager.instance.GetGachaRecord(current._idx)?.GetStepCount(current) ?? 0;
        stepUp.SetText("StepUpLabel", TableManager.String(TextId.SummonStepLeft, Math.Max(0, current._stepCompleteValue - counted)));
    }

    private void Close()
    {
        if (_IsStepLevelUp && _gachaGroup is not null && GachaManager.instance.GetCurrentStep(_gachaGroup) is { } current)
        {
            PopupManager.Instance.Show<PopupFxGatchaStepUp>(PopupManager.PopupAnimation.None, isLock: false)?.InitPopup(current._idx);
            return;
        }

        SoundManager.Instance.ResumeSound();
        ClosePopup();
        QuickNotice.Instance?.UnLock();
    }

    /// <summary>Opens the heroes at the one just summoned; this screen stays beneath.</summary>
    private void ShowHero(Button btn)
    {
        if (Global.Instance._inventory._char.Get(_character._idx) is not { } hero)
        {
            return;
        }

        if (PopupManager.Instance.Show<PopupCharacter>() is not { } heroes)
        {
            return;
        }

        heroes.InitPopup();
        heroes.Delay(HeroSelectDelay, () => heroes.SelectItem(btn, hero));
    }

    private void ShowNextResult()
    {
        ClosePopup();
        if (_resultList.Count > 0)
        {
            _resultList.RemoveAt(0);
        }

        if (_resultList.Count == 0)
        {
            // The last one lets the completion banners through that the pull held back.
            SoundManager.Instance.ResumeSound();
            QuickNotice.Instance?.UnLock();
            return;
        }

        PopupManager.Instance.Show<PopupCharacterGatchaResult>()
            ?.InitPopup(GroupOfFirst(), (Character)_resultList[0], _eventRewardList, _IsStepLevelUp);
    }

    private static int GroupOfFirst() => _resultList.Count == 1 ? s_lastGroup.Value : 0;

    private void BuyOneMore(GachaGroup group, Button btn)
    {
        if (_checkConsume?.GetResult(false) != CheckConsume.ConsumeResult.Complete)
        {
            AutoCurrency.ShowMoveShop(_buyItemId, out _, out _, GoShop, true);
            return;
        }

        if (GachaManager.instance.IsGachaBuy(group, 1))
        {
            _isOneMore = true;
            WWWGachaCharacter.Add(group, 1, isFree: false, isItem: _buyItemId == group._itemId, isItemCount: 0).Req(btn);
        }
    }
}
