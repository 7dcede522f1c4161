namespace Tierwatch.Game;

/// <summary>Chooses one of this computer's sign-in profiles, or makes a new one. Closing it cancels the sign-in.</summary>
public sealed class PopupLocalSignIn : PopupBase
{
    public const int MaxNameLength = 24;

    private Action<string?>? _chosen;
    private TextField _input = null!;
    private List<string> _profiles = [];

    public void InitPopup(Action<string?> chosen)
    {
        _chosen = chosen;
        _input = Node.Need<TextField>("Input");
        _input.Limit = MaxNameLength;
        _profiles = LocalProfiles.Read();

        var buttons = Node["Profiles"].Children.ToList();
        for (int i = 0; i < buttons.Count; i++)
        {
            buttons[i].Active = i < _profiles.Count;
            if (i < _profiles.Count)
            {
                buttons[i].Need<Label>("Label").Text = _profiles[i];
            }
        }

        Node["Empty"].Active = _profiles.Count == 0;
        Node.Need<Grid>("Profiles").Arrange();
    }

    public override void Message(Button btn)
    {
        string name = btn.Node.Name;
        if (name == "OK")
        {
            Choose(_input.Label.Text.Trim());
        }
        else if (name.StartsWith("Profile", StringComparison.Ordinal) && int.TryParse(name["Profile".Length..], out int slot))
        {
            Choose(_profiles.ElementAtOrDefault(slot - 1) ?? "");
        }
        else if (name == "Close")
        {
            Answer(null);
        }
    }

    protected override void OnDestroy() => Answer(null);

    private void Choose(string profile)
    {
        if (profile == "")
        {
            InstanceMsg.Instance.AddMsg(TextId.LocalSignInNameFirst);
            return;
        }

        LocalProfiles.Remember(profile);
        Answer(profile);
    }

    private void Answer(string? profile)
    {
        if (_chosen is not { } chosen)
        {
            return;
        }

        _chosen = null;
        chosen(profile);
        if (Node.IsAlive())
        {
            ClosePopup();
        }
    }
}
