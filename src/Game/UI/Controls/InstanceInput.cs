namespace Tierwatch.Game;

/// <summary>A text field out of sight, to take typing where the screen shows no field.</summary>
public sealed class InstanceInput : Component
{
    private const int MaxLength = 16;

    private Label _label = null!;
    private TextField _input = null!;

    /// <summary>The scene's hidden field, made and set up on first use.</summary>
    public static InstanceInput Instance => Host.Current.Existing<InstanceInput>() ?? Create();

    /// <summary>Parks the node out of sight and gives it a field that shows through its own label.</summary>
    public void Initialize()
    {
        Node.Position = Screens.OutOfSight;
        _label = Node.GetOrAdd<Label>();
        _input = Node.GetOrAdd<TextField>();
        Reset();
    }

    public void Reset()
    {
        _label.Text = "";
        _input.Value = "";
        _input.Limit = MaxLength;
    }

    public Label GetLabel() => _label;

    public TextField GetInput() => _input;

    public string GetString() => _label.Text;

    public void SetOnSubmit(Action<TextField> inputEvent) => _input.Submitted = inputEvent;

    public void Select() => _input.Focus();

    private static InstanceInput Create()
    {
        var input = Screens.Layer<InstanceInput>("InstantInput");
        input.Initialize();
        return input;
    }
}
