namespace Tierwatch.Game;

// Nodes and their colours.
public static partial class Util
{
    private const string DisabledButtonImage = "button_cancel";
    private const float ScrollSpring = 8;
    private const float ScrollJump = 10000;

    /// <summary>The first node whose name contains <paramref name="name"/>, depth first, the node itself included.</summary>
    public static Node? FindChildRecursive(Node form, string name) => form.Name.Contains(name, StringComparison.Ordinal)
        ? form
        : form.Children.Select(child => FindChildRecursive(child, name)).FirstOrDefault(found => found != null);

    public static void ActiveChild(Node form, bool active)
    {
        foreach (var child in form.Children.ToArray())
        {
            child.Active = active;
        }
    }

    public static void RemoveChild(Node form) => form.DestroyChildren();

    public static bool SafeDestroy(ref Node? obj)
    {
        bool existed = obj.IsAlive();
        obj?.Destroy();
        obj = null;
        return existed;
    }

    /// <summary>Makes a button take no more taps and show the face of a button that has nothing to do.</summary>
    public static void SetDisableButton(Node obj)
    {
        if (obj.Get<Button>() is { } button)
        {
            button.Interactable = false;
            button.NormalImage = DisabledButtonImage;
        }
    }

    /// <summary>
    /// Puts every skeleton and particle renderer of a node and of all below it into the drawing layer of that name:
    /// <see cref="Renderer.BehindWidgets"/>, <see cref="Renderer.WidgetQueue"/> or <see cref="Renderer.BeforeWidgets"/>.
    /// </summary>
    public static void ChangeLayerRecursive(Node obj, string layerName)
    {
        int queue = layerName switch
        {
            nameof(Renderer.BehindWidgets) => Renderer.BehindWidgets,
            nameof(Renderer.WidgetQueue) => Renderer.WidgetQueue,
            nameof(Renderer.BeforeWidgets) => Renderer.BeforeWidgets,
            _ => throw new ArgumentException($"There is no drawing layer \"{layerName}\"", nameof(layerName)),
        };
        obj.AllInTree<Renderer>().ForEach(renderer => renderer.Queue = queue);
    }

    /// <summary>The hit area of the node at a path below <paramref name="obj"/>, or none.</summary>
    public static HitArea? FindMeshCollider(Node? obj, string? meshColliderName) =>
        obj is null || string.IsNullOrEmpty(meshColliderName) ? null : obj.Find(meshColliderName)?.Get<HitArea>();

    /// <summary>Binds an argument for a button's handler; it must be of the type named, or none.</summary>
    public static CallbackParameter MakeParameter(object? _value, Type _type) =>
        _value is null || _type.IsInstanceOfType(_value)
            ? new(_value, _type)
            : throw new ArgumentException($"A {_value.GetType().Name} is no {_type.Name}", nameof(_value));

    /// <summary>
    /// Whether <paramref name="target"/> lies within half of <paramref name="fAngle"/> degrees on either side of the
    /// way <paramref name="obj"/> faces, its own up, the angle counted towards its right.
    /// </summary>
    public static bool IsInAngle(Node obj, Node target, float fAngle)
    {
        var local = obj.ToLocal(target.GlobalPosition);
        return Math.Abs(MathF.Atan2(local.X, local.Y) * (180 / MathF.PI)) <= fAngle / 2;
    }

    /// <summary>The names from the scene down to the node, joined by " >> "; a scene without a name adds none.</summary>
    public static string GetHierarchy(Node? obj)
    {
        var names = new List<string>();
        for (var node = obj; node?.Parent != null; node = node.Parent)
        {
            names.Add(node.Name);
        }

        names.Reverse();
        return string.Join(" >> ", names.SkipWhile(name => name == ""));
    }

    /// <summary>
    /// Centres a list on one of its rows: unless told to ignore it, only as far as the content reaches, on whole units.
    /// It springs there, or jumps.
    /// </summary>
    public static void MoveScrollView(ScrollView scroll, Node form, bool ignoreCalculateConstrain = false, bool isSpring = true)
    {
        if (scroll.Enabled)
        {
            scroll.ScrollTo(form, instant: !isSpring, withinBounds: !ignoreCalculateConstrain, strength: ScrollSpring);
        }
    }

    /// <summary>
    /// Brings a row of what a <see cref="ScrollItem"/> drags to the item's origin: the item is moved there for a moment,
    /// with the panel's view following it, to learn how far back into view its bounds would have to go.
    /// </summary>
    public static void MoveScrollItem(ScrollItem scroll, Node form, bool ignoreCalculateConstrain = false, bool isSpring = true)
    {
        if (!scroll.Enabled)
        {
            return;
        }

        var before = scroll.Node.Position;
        var move = -scroll.Node.ToLocal(form.GlobalPosition) * scroll.Node.Scale.X;
        scroll.MoveRelative(move - scroll.Node.Position);
        var offset = !ignoreCalculateConstrain && scroll.panelRegion is { } panel ? panel.OffsetIntoView(scroll.GetBounds()) : default;
        scroll.MoveRelative(before - scroll.Node.Position);
        SpringPosition.Begin(scroll.Node, move + offset, isSpring ? ScrollSpring : ScrollJump);
    }

    public static Color GetColor(int r, int g, int b, int a = 255) => Color.FromBytes(r, g, b, a);

    public static float GetAlpha(int a) => a / 255f;

    /// <summary>Colours the widgets below a node, but not its own.</summary>
    public static void setChildColor(Node obj, Color color)
    {
        foreach (var child in obj.Children)
        {
            ChangeChildColor(child, color);
        }
    }

    /// <summary>Colours the widgets of a node and of all below it.</summary>
    public static void ChangeChildColor(Node parentObj, Color color) =>
        parentObj.AllInTree<Widget>().ForEach(widget => widget.Color = color);

    public static void ChangeSpriteColor(Node? obj, Color color) => obj?.Get<Sprite>()?.Color = color;
}
