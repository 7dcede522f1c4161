/*
 * Takes the direction from the scroll view and the item size from the recycled rows, then leaves
 * the growing in each frame to Carousel; if either is missing, the component removes itself.
 */
namespace Tierwatch.Game;

/// <summary>The carousel of <see cref="RecycledRows"/>, which refresh it whenever they are built or refilled.</summary>
public sealed class ScaleOnCenterWrapContent : Carousel
{
    public static void UpdateScaleOnCenter(Node target) => target.Get<ScaleOnCenterWrapContent>()?.UpdateList();

    public void UpdateList()
    {
        if (View is { Direction: Axes.Horizontal or Axes.Vertical } view && Node.Get<RecycledRows>() is { } rows)
        {
            Start(view.Direction == Axes.Horizontal, rows.ItemSize, shiftShare: 1);
        }
        else
        {
            Remove();
        }
    }

    protected override Node FaceOf(Node item) => item;

    protected override void Stack(Node? nearest)
    {
        foreach (var item in Items)
        {
            // With a view depth of 10, the nearest row lies at 12 and the others at 11.
            item.Need<Panel>().Depth = BaseDepth + (item == nearest ? 2 : 1);
        }
    }
}
