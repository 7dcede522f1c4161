namespace Tierwatch.Game;

/// <summary>Views the scene by a scale policy. The engine has no camera, so the scene itself is scaled.</summary>
public sealed class MultiScaleCamera : Component
{
    public float desiredWidth = Screen.DesignWidth;
    public float desiredHeight = Screen.DesignHeight;
    public float pixelsToUnits = Screen.WorldUnit;
    public ScalePolicy scalePolicy;

    public enum ScalePolicy
    {
        SHOW_ALL,
        EXACT_FIT,
        FIXED_WIDTH,
        FIXED_HEIGHT,
        NO_BORDER,
        STRETCH,
    }

    private float DesiredAspect => desiredWidth / desiredHeight;

    private float ScreenAspect => (float)Host.Screen.Width / Host.Screen.Height;

    public void Set() => View(halfHeight: 1);

    public void Set2()
    {
        var size = desiredHeight * 0.5f / pixelsToUnits;
        View(scalePolicy switch
        {
            ScalePolicy.FIXED_HEIGHT when ScreenAspect >= DesiredAspect => size * DesiredAspect / ScreenAspect,
            ScalePolicy.FIXED_WIDTH when ScreenAspect < DesiredAspect => size * DesiredAspect / ScreenAspect,
            ScalePolicy.STRETCH => Host.Screen.View.Height / 2 / Screen.WorldUnit / Host.Scenes.Current.Scale.Y,
            _ => size,
        });
    }

    /// <param name="halfHeight">The world units between the centre of the screen and its top.</param>
    private void View(float halfHeight)
    {
        if (scalePolicy != ScalePolicy.SHOW_ALL)
        {
            var aspect = scalePolicy is ScalePolicy.STRETCH or ScalePolicy.EXACT_FIT ? DesiredAspect : ScreenAspect;
            Host.Scenes.Current.Scale = Host.Screen.View.Size / (new Vector2(aspect, 1) * 2 * halfHeight * Screen.WorldUnit);
        }
    }
}
