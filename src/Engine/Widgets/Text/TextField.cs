/*
 * Holds the entered text as a list of runes with a caret index into it, plus a composition that
 * shows at the caret but is not yet part of Value. Typing, pasting, erasing and setting Value all
 * end in Insert, which has Compose rebuild the label and then raises Changed. Focus blurs the
 * field that had the keyboard before taking it, and OnUpdate blinks the caret until Blur.
 */
using System.Text;

namespace Tierwatch.Engine;

/// <summary>One line of text entry, shown by a label on or below its node. A click gives it the keyboard.</summary>
public sealed class TextField : Component, ITextReceiver
{
    /// <summary>
    /// Runes rather than chars, so a surrogate pair counts once towards Limit and the caret cannot
    /// land inside it.
    /// </summary>
    private readonly List<Rune> _text = [];
    private string _composition = "";
    private int _caret;

    public event Action<TextField>? Changed;

    /// <summary>Raised by the return key.</summary>
    public Action<TextField>? Submitted { get; set; }

    public Label Label { get => field ??= Node.FirstInTree<Label>() ?? Node.Add<Label>(); set; }

    /// <summary>The most characters; 0 sets no limit.</summary>
    public int Limit { get; set; }

    public bool HasFocus => Host.Input.Focus == this;

    public string Value
    {
        get => string.Concat(_text);
        set
        {
            _text.Clear();
            _caret = 0;
            Insert(value);
        }
    }

    public void Focus()
    {
        (Host.Input.Focus as TextField)?.Blur();
        Host.Input.Focus = this;
        _caret = _text.Count;
        var area = (Node.Get<Widget>() ?? Label).GlobalRect;
        Host.Device.SetTextEntry(new Rect(Host.Screen.ToPixel(area.Min), Host.Screen.ToPixel(area.Max)));
    }

    /// <summary>Gives the keyboard up, keeping a syllable that was still being composed.</summary>
    public void Blur()
    {
        if (HasFocus)
        {
            Host.Input.Focus = null;
            Host.Device.SetTextEntry(null);
            Label.Caret = null;
            // Focus is already null, so handlers of Changed see HasFocus false. They run even when
            // nothing was being composed.
            Insert(_composition);
        }
    }

    public void Insert(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            // Dropping control characters keeps pasted text on one line. With Limit 5 and 4 runes
            // held, "abc" adds only "a".
            if (!Rune.IsControl(rune) && (Limit <= 0 || _text.Count < Limit))
            {
                _text.Insert(_caret++, rune);
            }
        }

        Compose("");
        Changed?.Invoke(this);
    }

    public void Compose(string text)
    {
        _composition = Limit > 0 && _text.Count >= Limit ? "" : text;
        // Typed brackets must show as they are; read as tags, they would also shift the letters
        // that the caret counts.
        Label.Markup = false;
        Label.Text = string.Concat(_text[.._caret]) + _composition + string.Concat(_text[_caret..]);
    }

    public void Press(Key key)
    {
        switch (key)
        {
            case Key.Enter:
                // Blur comes first, so that Value already holds the composed syllable when
                // Submitted runs.
                Blur();
                Submitted?.Invoke(this);
                break;
            case Key.Paste:
                Insert(Host.Device.Clipboard);
                break;
            case Key.Backspace when _caret > 0:
                // With the caret at 3, this removes index 2 and leaves the caret at 2.
                Erase(--_caret);
                break;
            case Key.Delete when _caret < _text.Count:
                Erase(_caret);
                break;
            case Key.Left or Key.Right:
                _caret = Math.Clamp(_caret + (key == Key.Left ? -1 : 1), 0, _text.Count);
                break;
            case Key.Home or Key.End:
                _caret = key == Key.Home ? 0 : _text.Count;
                break;
        }
    }

    protected internal override void OnWake() => Node.GetOrAdd<HitArea>();

    protected internal override void OnDisable() => Blur();

    protected internal override void OnClick() => Focus();

    protected internal override void OnUpdate()
    {
        if (!HasFocus)
        {
            return;
        }

        // Shown for the first 0.6 of each unscaled second, behind the composed text.
        Label.Caret = Host.Clock.UnscaledElapsed % 1 < 0.6 ? _caret + _composition.Length : null;
        if (Host.Input.Touches is [{ Phase: TouchPhase.Began }, ..] && Host.Input.LastHit != Node)
        {
            Blur();
        }
    }

    private void Erase(int index)
    {
        _text.RemoveAt(index);
        Insert("");
    }
}
