namespace Tierwatch.Game;

/// <summary>The tile of one owned thing: an empty and a filled look, a tap and a long touch.</summary>
public class BaseCard : Component, IDraggableCard
{
    protected const string Folder = "Prefab/Card/";

    private const float Spent = -1;

    public BaseObject? _data;
    public float _toolTipTime = 0.6f;

    protected Node _off = null!;
    protected Node _on = null!;

    private LongTouchDelegate? _longTouchCardCallback;
    private bool _isLongTouch;
    private float _pressTime;
    private Button? _btn;
    private ScrollView? _dragScrollView;

    public delegate void LongTouchDelegate(BaseCard card);

    public BaseObject? Held => GetState() ? _data : null;

    public virtual void SetCard(BaseObject? data)
    {
        _data = data;
        _btn = Node.Get<Button>();
        _dragScrollView = Node.Enclosing<ScrollView>();
        _off = Node["Off"];
        _on = Node["On"];
        InitData();
        UpdateInfo();
    }

    public virtual void InitData()
    {
    }

    public virtual void UpdateInfo()
    {
    }

    public virtual void Touch()
    {
    }

    /// <summary>Tells whether anybody took the long touch.</summary>
    public virtual bool LongTouch()
    {
        _longTouchCardCallback?.Invoke(this);
        return _longTouchCardCallback is not null;
    }

    public virtual void Choice(bool isShow) => Mark("Choice", isShow);

    public bool GetState() => _data is { _designId: not 0 };

    /// <summary>
    /// Whether the press now ending has already given a long touch, or turned into a scroll: its click is then no tap.
    /// </summary>
    public bool IsPressSpent => _isLongTouch && _pressTime < 0;

    public void BaseTouch(Button btn)
    {
        if (!IsPressSpent)
        {
            Touch();
        }
    }

    public void InitBaseTouch() => SceneDirector.BuildButtonMessage(Node, BaseTouch);

    public void SetLongTouch(LongTouchDelegate? del)
    {
        _isLongTouch = true;
        _longTouchCardCallback = del;
    }

    public Widget GetSpineTarget() => _on.Need<Sprite>("Background");

    protected static T Create<T>(Node parent, string template, BaseObject? data)
        where T : BaseCard
    {
        var card = ResManager.GetObject_Inst(Folder, template, parent).Need<T>();
        card.SetCard(data);
        return card;
    }

    /// <summary>Shows the filled or the empty look, and tells whether it is the filled one.</summary>
    protected bool ShowState()
    {
        _off.Active = !GetState();
        return _on.Active = GetState();
    }

    /// <summary>Shows or hides a part of the filled look; an empty card stays as it is.</summary>
    protected void Mark(string name, bool isShow)
    {
        if (GetState())
        {
            _on[name].Active = isShow;
        }
    }

    protected override void OnUpdate()
    {
        if (!_isLongTouch)
        {
            return;
        }

        if (_btn is not { IsPressed: true })
        {
            _pressTime = 0;
        }
        else if (_dragScrollView is { IsDragging: true })
        {
            _pressTime = Spent;
        }
        else if (_pressTime >= 0 && (_pressTime += Host.Clock.Delta) >= _toolTipTime)
        {
            _pressTime = Spent;
            Delay(0, FireLongTouch);
        }
    }

    private void FireLongTouch() => LongTouch();
}
