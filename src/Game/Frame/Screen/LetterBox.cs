namespace Tierwatch.Game;

/// <summary>Works out how far a screen that is not 9:16 reaches beyond the design area, and on which sides.</summary>
public sealed class LetterBox : Component
{
    private const int DesignWidth = Screen.DesignWidth;
    private const int DesignHeight = Screen.DesignHeight;
    private const float DesignAspect = (float)DesignWidth / DesignHeight;

    /// <summary>Whether bars cover the margins. They do not by default: the screens spread into them instead.</summary>
    public bool _enableHorizontal;
    public bool _enableVertical;

    private Node _top = null!;
    private Node _bottom = null!;
    private Node _left = null!;
    private Node _right = null!;
    private float _boxHeight = 1;
    private bool _isLetterBox;
    private bool _isHorizontal;
    private bool _isVertical;
    private float _uiAspect = 1;

    // The saved size changes only when the title scene stores it, before any letter box exists, so it is read when the
    // box is sized rather than on every question.
    private (int Width, int Height) _savedSize;

    /// <summary>The screen's size in pixels when the game was started.</summary>
    public static (int Width, int Height) SavedScreenSize => (
        Option.GetOption(Option.OptionType.Original_Screen_Width, Host.Current.Screen.Width),
        Option.GetOption(Option.OptionType.Original_Screen_Height, Host.Current.Screen.Height));

    /// <summary>The design area with its margins: all that a full-screen view has to cover.</summary>
    public Vector2 VisibleSize =>
        new(_isHorizontal ? GetLetterBoxActiveSize() : DesignWidth, _isVertical ? GetLetterBoxActiveSize() : DesignHeight);

    private float Aspect => (float)_savedSize.Width / _savedSize.Height;

    private bool IsTall => Aspect < DesignAspect;

    /// <summary>The screen's extent in design units along the axis that has margins.</summary>
    private int Extent => (int)MathF.Round(IsTall ? DesignWidth / Aspect : Aspect * DesignHeight);

    private int Margins => Extent - (IsTall ? DesignHeight : DesignWidth);

    public static bool IsLandscape() => Host.Current.Screen.Width > Host.Current.Screen.Height;

    public static uint GetGreatestCommonDivisor(uint value1, uint value2) =>
        value2 == 0 ? value1 : GetGreatestCommonDivisor(value2, value1 % value2);

    /// <summary>Makes a bar as wide as the screen.</summary>
    public static void SpanScreen(Widget bar) =>
        bar.Width = DesignWidth + (SceneDirector.GetLetterBox() is { _isHorizontal: true } box ? 2 * box.GetLetterBoxSize() : 0);

    public void InitLetterBox()
    {
        _isLetterBox = CheckLetterBox();
        (_top, _bottom, _left, _right) = (Node["Top"], Node["Bottom"], Node["Left"], Node["Right"]);
        _boxHeight = _top.Need<Widget>().Height;
        UpdateLetterBox();
    }

    public bool CheckLetterBox()
    {
        var (width, height) = ((uint)Host.Screen.Width, (uint)Host.Screen.Height);
        var unit = GetGreatestCommonDivisor(width, height);
        return (width / unit, height / unit) != (IsLandscape() ? (16u, 9u) : (9u, 16u));
    }

    public void UpdateLetterBox()
    {
        _savedSize = SavedScreenSize;
        foreach (var bar in Node.Children)
        {
            bar.Active = false;
        }

        if (!_isLetterBox)
        {
            return;
        }

        if (IsTall)
        {
            FitBars(_enableVertical, _top, _bottom);
            _isVertical = true;
            _uiAspect = (float)(Extent - (Margins / 2)) / (DesignHeight - (Margins / 2));
        }
        else
        {
            FitBars(_enableHorizontal, _left, _right);
            _isHorizontal = true;
            _uiAspect = Aspect / DesignAspect;
        }
    }

    public float GetUIAspect() => _uiAspect;

    public bool IsLetterBox() => _isLetterBox;

    /// <summary>The margins are on the left and the right.</summary>
    public bool IsHorizontal() => _isHorizontal;

    /// <summary>The margins are at the top and the bottom.</summary>
    public bool IsVertical() => _isVertical;

    /// <summary>The width of one margin in design units.</summary>
    public int GetLetterBoxSize() => _isLetterBox ? Margins / 2 : 0;

    public int GetLetterBoxSizeDevicePixel() =>
        (int)((float)GetLetterBoxSize() / Extent * (IsTall ? _savedSize.Height : _savedSize.Width));

    public float GetLetterBoxAspect() => IsTall ? 1 : Aspect / DesignAspect;

    /// <summary>The design area and both margins along their axis; 0 without a letter box.</summary>
    public int GetLetterBoxActiveSize() => _isLetterBox ? Extent : 0;

    private void FitBars(bool show, params ReadOnlySpan<Node> bars)
    {
        // The extra tenth keeps rounding from leaving a gap at the screen's edge.
        var scale = new Vector2((Margins * 0.5f / _boxHeight) + 0.1f);
        foreach (var bar in bars)
        {
            bar.Scale = scale;
            bar.Active = show;
        }
    }
}
