namespace Tierwatch.Game;

/// <summary>The holder behind a modal popup or box: it dims the screen and swallows every touch.</summary>
public static class Backdrop
{
    public const string Name = "BackgroundAlpha";

    private const int PanelOffset = -2;
    private const int WidgetDepth = -10;
    private static readonly Vector2 Size = new(1440, 2560);

    public static Node AddHolder(Node parent, string name, int popupDepth, Art pixel, float alpha)
    {
        var holder = parent.AddChild(name);
        holder.Add<HitArea>().Size = Size;
        holder.Add<Panel>();
        SetDepth(holder, popupDepth);

        var view = holder.AddChild(Name).Add<TextureView>();
        view.Texture = pixel;
        view.Size = Size;
        view.Depth = WidgetDepth;
        view.Color = Color.Black;
        view.Alpha = alpha;
        return holder;
    }

    public static void SetDepth(Node holder, int popupDepth) => holder.Need<Panel>().Depth = popupDepth + PanelOffset;

    /// <summary>The dimming sibling of a popup, if it was opened with lock.</summary>
    public static Node? Of(Node popup) =>
        popup.Tag == PopupManager.LockedTag ? popup.Parent?.Child(Name) : null;

    public static void MakeClear(Node popup) => Of(popup)?.Get<TextureView>()?.Alpha = 0;
}
