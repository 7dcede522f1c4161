namespace Tierwatch.Engine;

/// <summary>Brings its node to the middle of the enclosing scroll view when it is clicked.</summary>
public sealed class CenterOnClick : Component
{
    public void Center()
    {
        if (Node.Parent?.Enclosing<CenterOnChild>() is { } pager)
        {
            var page = Node;
            while (page.Parent != pager.Node)
            {
                page = page.Parent!;
            }

            pager.CenterOn(page);
        }
        else
        {
            Node.Parent?.Enclosing<ScrollView>()?.ScrollTo(Node, withinBounds: false);
        }
    }

    protected internal override void OnClick() => Center();
}
