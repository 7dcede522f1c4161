namespace Tierwatch.Game;

// Nodes and their colours.
public static partial class Util
{
    private const string DisabledButtonImage = "button_grey";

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

    /// <summary>Makes a button take no more taps and show the kit's disabled face, the grey one.</summary>
    public static void SetDisableButton(Node obj)
    {
        if (obj.Get<Button>() is { } button)
        {
            button.Interactable = false;
            button.NormalImage = DisabledButtonImage;
        }
    }

    public static string GetHierarchy(Node? obj) => obj?.Path.Replace("/", " >> ") ?? "";

    /// <summary>Centres a list on one of its rows: unless told to ignore it, only as far as the content reaches.</summary>
    public static void MoveScrollView(ScrollView scroll, Node form, bool ignoreCalculateConstrain = false, bool isSpring = true)
    {
        if (scroll.Enabled)
        {
            scroll.ScrollTo(form, instant: !isSpring, withinBounds: !ignoreCalculateConstrain);
        }
    }

    /// <summary>The same for an object that a <see cref="ScrollItem"/> drags.</summary>
    public static void MoveScrollItem(ScrollItem scroll, Node form, bool ignoreCalculateConstrain = false, bool isSpring = true)
    {
        if (!scroll.Enabled)
        {
            return;
        }

        var goal = -scroll.Node.ToLocal(form.GlobalPosition) * scroll.Node.Scale.X;
        if (!ignoreCalculateConstrain && scroll.panelRegion is { } panel)
        {
            scroll.UpdateBounds();
            goal += panel.OffsetIntoView(scroll.GetBounds().Moved(goal - scroll.Node.Position));
        }

        SpringPosition.Begin(scroll.Node, goal, strength: isSpring ? 8 : 10000);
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
