/*
 * Follows one press from frame to frame: OnPress notes it, CheckDrag decides when the movement is
 * a pull, and MakeFigure creates the figure, which then stays under the finger. The figure's
 * DragAndDropTrigger reports the targets it enters and leaves, and these set the name that Drop
 * hands to the callback on release.
 */
namespace Tierwatch.Game;

/// <summary>Lets a character's figure be pulled out of its card and dropped on a named trigger.</summary>
public sealed class DragAndDropCard : Component
{
    private const float DragPixels = 50;
    private const float SidewaysSlope = 0.2f;
    private const int FigureQueue = 4000;
    private const int FigureSize = 192;

    private DragAndDropCardDelegate? _dragAndDropCardCallback;
    private Node? _dragObj;
    private bool _isPressed;
    /// <summary>
    /// The point from which movement is measured; null between presses, so that each press starts
    /// from its own first touch.
    /// </summary>
    private Vector2? _prevPrevPos;
    private string _dropObjName = "";
    private IDraggableCard? _card;

    public delegate void DragAndDropCardDelegate(IDraggableCard card, string dropObjName);

    /// <summary>
    /// A card that holds no record counts as no card, so it can be neither pressed nor dragged.
    /// </summary>
    private IDraggableCard? Card => _card is { Held: not null } ? _card : null;

    public static DragAndDropCard Add(Node target) => target.GetOrAdd<DragAndDropCard>();

    public void SetCallback(DragAndDropCardDelegate? del) => _dragAndDropCardCallback = del;

    public void TriggerEnter(Trigger col) => _dropObjName = col.Node.Name;

    public void TriggerExit(Trigger col) => _dropObjName = "";

    protected override void OnWake() => _card = Node.Get<IDraggableCard>();

    protected override void OnPress(bool pressed) => _isPressed = pressed && Card is not null;

    /// <summary>
    /// Disabling the card in mid-drag discards the figure without a callback.
    /// </summary>
    protected override void OnDisable() => _dragObj?.Destroy();

    protected override void OnUpdate()
    {
        if (Card is not { } card)
        {
            return;
        }

        if (!_isPressed)
        {
            Drop(card);
        }
        else if (Host.Input.Touches is [var touch, ..])
        {
            if (!_dragObj.IsAlive())
            {
                CheckDrag(card, touch.Position);
            }

            DragPosition(touch.Position);
        }
    }

    private void CheckDrag(IDraggableCard card, Vector2 pos)
    {
        var moved = Vector2.Abs(pos - (_prevPrevPos ??= pos));
        if (moved.Length() <= DragPixels)
        {
            return;
        }

        // A sideways move is left to the list's scrolling.
        _prevPrevPos = pos;
        // Past 50 pixels the slope decides. A move of (60, 10) is sideways, as 10 is not above 60
        // * 0.2 = 12, and measuring restarts from here; (60, 13) pulls the figure out.
        if (moved.Y > moved.X * SidewaysSlope)
        {
            Node.Enclosing<ScrollView>()?.Stop();
            Node.FirstInTree<Button>()?.Release();
            if (card.Held is Character character)
            {
                _dragObj = MakeFigure(character, card.GetSpineTarget());
            }
        }
    }

    private Node MakeFigure(Character character, Widget above)
    {
        var figure = ObjectSpine.Add(Screens.Root, character.GetDesignCharacter(), above, "victory");
        figure.SetRenderQValue(FigureQueue);
        figure.SetScaleSquare(FigureSize);
        figure.Node.Add(new Trigger { Size = Vector2.One });
        figure.Node.Add<DragAndDropTrigger>().Init(this);
        return figure.Node;
    }

    private void DragPosition(Vector2 pos) => _dragObj?.GlobalPosition = Host.Screen.ToDesign(pos);

    /// <summary>
    /// Runs on every frame without a press, but calls back only while a figure exists. The name is
    /// empty if the figure touches no target.
    /// </summary>
    private void Drop(IDraggableCard card)
    {
        _prevPrevPos = null;
        if (_dragObj.IsAlive())
        {
            _dragAndDropCardCallback?.Invoke(card, _dropObjName);
            _dropObjName = "";
            _dragObj.Destroy();
        }
    }
}
