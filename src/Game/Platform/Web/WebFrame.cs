namespace Tierwatch.Game;

/// <summary>Where a popup's page lies on the screen: over its sprite "White" under "BG", in screen pixels from the top left.</summary>
public static class WebFrame
{
    public static (int X, int Y, int Width, int Height) Of(Node popup)
    {
        var white = popup.Need<Widget>("BG/White");
        var (w, h) = (white.Size.X, white.Size.Y);
        // Measured in the popup's own space, so that its opening bounce does not move the frame.
        var (px, py) = (popup.ToLocal(white.Node.GlobalPosition).X, popup.ToLocal(white.Node.GlobalPosition).Y);

        var (screenWidth, screenHeight) = LetterBox.SavedScreenSize;
        return Compute(w, h, px, py, screenWidth, screenHeight, SceneDirector.GetLetterBox());
    }

    /// <summary>
    /// The sprite's offset counts with its sign, so that a sprite left of or above the centre is framed where it lies,
    /// not mirrored to the other side.
    /// </summary>
    public static (int X, int Y, int Width, int Height) Compute(
        float w, float h, float px, float py, float screenWidth, float screenHeight, LetterBox? letterBox = null)
    {
        float designWidth = Screen.DesignWidth;
        float designHeight = Screen.DesignHeight;
        if (letterBox is { } bars && (bars._enableVertical || bars._enableHorizontal))
        {
            if (bars._enableVertical)
            {
                designHeight = bars.VisibleSize.Y;
            }
            else
            {
                designWidth = bars.VisibleSize.X;
            }
        }

        return (
            (int)(screenWidth / designWidth * ((designWidth / 2) - MathF.Floor(w / 2) + px)),
            (int)(screenHeight / designHeight * ((designHeight / 2) - MathF.Floor(h / 2) - py)),
            (int)(screenWidth / designWidth * w),
            (int)(screenHeight / designHeight * h));
    }
}
