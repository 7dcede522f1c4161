/*
 * Reads the potential at its position from _characterMagicManager and turns its design rows into
 * icons, a number and a colour. Init fills it once, and ShowEffect repeats that through
 * UpdateStat, at once or after a delay. A tap on the lit part hands the item itself to the
 * callback given to Init.
 */
namespace Tierwatch.Game;

/// <summary>The effect of the potential at one position: its icons and its value in the colour of its tier.</summary>
public sealed class PotentialStatItem : Component
{
    public int _idx;

    private Character _character = null!;
    private ToolTipDelegate? _tooltipCallback;

    public delegate void ToolTipDelegate(PotentialStatItem item);

    public void Init(Character character, int idx, ToolTipDelegate? tooltipDelegate)
    {
        _character = character;
        _idx = idx;
        Node["On"].Active = false;
        Node["Off"].Active = true;
        // Passing null keeps a callback set earlier.
        _tooltipCallback = tooltipDelegate ?? _tooltipCallback;
        SceneDirector.BuildButtonMessage(Node["On"], ShowToolTip);
        UpdateStat();
    }

    public void UpdateStat()
    {
        if (!Global.Instance._characterMagicManager.GetMagicData(_character._designId, _idx, out var magic))
        {
            Node.SetOn(false);
            return;
        }

        // A potential whose design row is missing is logged, and the display stays as it was.
        if (TableManager.Get<DesignCharacterMagic>().GetData(magic.designID) is not { } row)
        {
            Log.Normal("null is " + magic.designID);
            return;
        }

        Node.SetOn(true);
        var on = Node["On"];
        var function = TableManager.Get<DesignContentsFunction>().GetData(row._contentsFunctionData._designId);
        if (function is not null)
        {
            on.SetSprite("Icon", function._sprite);
        }

        on.SetSprite("Icon2", row._iconSprite);
        // A grade without a row falls back to white.
        var color = TableManager.Get<DesignCharacterMagicGrade>().GetData(row._magicGrade)?._textColor ?? Color.White;
        var label = on.Need<Label>("Label");
        var percent = on.Need<Label>("Label/%");
        float value = row._contentsFunctionData._value;
        // Multiply values are fractions shown as percentages: 0.125 reads 12.5 with the % label
        // on. Sum values appear as they are, so 30 reads 30. Any other format, or a missing
        // function row, leaves the label's text untouched and hides the % label.
        switch (function?._formatType)
        {
            case DesignContentsFunction.Data.FormatType.Multiply:
                label.Text = Util.Format("{0:0.##}", value * 100);
                percent.Node.Active = true;
                break;
            case DesignContentsFunction.Data.FormatType.Sum:
                label.Text = Util.Format("{0:0.##}", value);
                percent.Node.Active = false;
                break;
            default:
                percent.Node.Active = false;
                break;
        }

        label.Color = color;
        percent.Color = color;
    }

    public void ShowEffect(float delay)
    {
        // The delay lets the entry keep its old value until the icon's reveal has had time to
        // play.
        if (delay <= 0)
        {
            UpdateStat();
        }
        else
        {
            Delay(delay, UpdateStat);
        }
    }

    public void ShowToolTip(Button btn) => _tooltipCallback?.Invoke(this);
}
