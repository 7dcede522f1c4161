/*
 * Gathers the distinct buttons pressed and, once they number as many as InitPopup found active,
 * stores the accepted version, schedules the scene's StartLogin and closes.
 */
using System.Globalization;

namespace Tierwatch.Game;

/// <summary>The terms to accept before logging in: every button of it is one agreement.</summary>
public sealed class PopupPolicy : PopupBase
{
    private readonly HashSet<Button> _agree = [];
    private short _policyVersion;
    private int _agreeCount;

    public void InitPopup(short policyVersion)
    {
        _policyVersion = policyVersion;
        _agreeCount = Node.AllInTree<Button>().Count(button => button.Node.ActiveInTree);
    }

    public override void Message(Button btn)
    {
        btn.Node.Parent!.SetOn(true);
        // Add is false for a button pressed before, so a repeat never counts: with two buttons,
        // only the press on the second one passes.
        if (!_agree.Add(btn) || _agree.Count < _agreeCount)
        {
            return;
        }

        Option.SetOption(Option.OptionType.ServicesPolicy, _policyVersion.ToString(CultureInfo.InvariantCulture));
        AnalyticsIntegration.LogComplete("policy");
        SceneDirector.GetCurScene()?.Delay(SceneBase.StepDelay, nameof(LoginScene.StartLogin));
        ClosePopup();
    }
}
