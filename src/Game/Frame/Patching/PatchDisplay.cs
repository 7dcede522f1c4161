/*
 * Shows a fraction from 0 to 1 as a slider position and a percentage text. Show builds the prefab
 * under a parent, and OnWake finds its parts before the first value is written.
 */
namespace Tierwatch.Game;

/// <summary>The bar and the percentage that show how far the patch has come.</summary>
public sealed class PatchDisplay : Component
{
    private Label _patchProgress = null!;
    private Slider _patchSlider = null!;
    /// <summary>
    /// Starts outside the range so that the first SetProgress(0) counts as a change and writes the
    /// text.
    /// </summary>
    private float _shown = -1;

    public static PatchDisplay Show(Node parent)
    {
        var node = ResManager.GetObject_Inst("Common/Patch/", "Prefab_PatchState", parent);
        node.Name = "PatchState";
        return node.Add<PatchDisplay>();
    }

    public void SetProgress(float fraction)
    {
        if (fraction != _shown)
        {
            _shown = _patchSlider.Value = fraction;
            _patchProgress.Text = TableManager.CommonString(CommonTextId.PatchProgress, fraction * 100);
        }
    }

    protected override void OnWake()
    {
        _patchProgress = Node.Need<Label>("Progress");
        _patchSlider = Node.Need<Slider>("Slider");
        LetterBox.SpanScreen(Node.Need<Widget>("Slider/Foreground"));
        SetProgress(0);
    }
}
