namespace Tierwatch.Game;

/// <summary>A text field out of sight, to take typing where the screen shows no field.</summary>
public sealed class InstanceInput : Component
{
    private const int MaxLength = 16;

    private Label _label = null!;
    private TextField _input = null!;

    public static InstanceInput Instance => Screens.Layer<InstanceInput>("InstantInput");

    public void Reset()
    {
        _input.Value = "";
        _input.Limit = MaxLength;
    }

    public Label GetLabel() => _label;

    public TextField GetInput() => _input;

    public string GetString() => _label.Text;

    public void SetOnSubmit(Action<TextField> inputEvent) => _input.Submitted = inputEvent;

    public void Select() => _input.Focus();

    protected override void OnWake()
    {
        Node.Position = Screens.OutOfSight;
        _label = Node.Add<Label>();
        _input = Node.Add<TextField>();
        Reset();
    }
}
