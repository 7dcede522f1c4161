/*
 * Slides the weapon by the pointer's movement while the input button is held, and shows a hint
 * when it has been left alone. InitArrowInput finds the controls; OnUpdate then calls CheckInput
 * ahead of its test that the battle plays, so sliding does not depend on that test. The guide
 * node's Active flag and _arrowGuideTime together decide when the hint returns.
 */
namespace Tierwatch.Game;

// Sliding the weapon, and the hint that teaches it.
public sealed partial class BattleArrow
{
    private const float Reach = 360;
    private const float GuideHiddenAlpha = 0.01f;
    private const float GuideWaitSeconds = 3;

    private Button? _input;
    private bool _isInput;
    private Vector2 _prevTouch;
    private Widget _arrowGuide = null!;
    private float _arrowGuideTime;

    private void InitArrowInput()
    {
        var controls = _battle.GetBattleUI()["Arrow"];
        _input = controls.Need<Button>("Input");
        _arrowGuide = controls.Need<Widget>("ArrowGuide");
        // An option of 0 means the hint was not shown yet: it stays for 3 seconds, fades over 1,
        // and the option is saved as 1.
        if (Option.GetOption(Option.OptionType.TutorialArrowGuide, 0) != 0)
        {
            _arrowGuide.Alpha = GuideHiddenAlpha;
            HideArrowGuide();
        }
        else
        {
            FadeOutArrowGuide(seconds: 1, delay: GuideWaitSeconds);
            Option.SetOption(Option.OptionType.TutorialArrowGuide, 1);
        }
    }

    private void CheckInput()
    {
        if (_input is not null)
        {
            CheckInputMK3(_input);
        }
    }

    private void CheckInputMK3(Button input)
    {
        if (!input.IsPressed)
        {
            _isInput = false;
            RemindOfSliding();
            return;
        }

        // In design units rather than pixels, so that the weapon stays under the finger however the screen is scaled.
        var touch = Host.Input.Pointer;
        if (!_isInput)
        {
            _isInput = true;
            // Makes the first step of a press zero, so the weapon does not jump towards the
            // finger.
            _prevTouch = touch;
            FadeOutArrowGuide(seconds: 0.5f, delay: 0);
            if (Option.GetOptionEnableVibration())
            {
                Host.Device.Vibrate();
            }
        }

        // Measured along the track, which is narrower than the screen, so that the weapon stays under the finger.
        var track = Node.Parent!;
        // Only the difference between two touches counts: from 350, a slide of 30 to the right
        // stops at 360.
        Node.X = Math.Clamp(Node.X + track.ToLocal(touch).X - track.ToLocal(_prevTouch).X, -Reach, Reach);
        _prevTouch = touch;
        _arrowGuideTime = 0;
    }

    private void RemindOfSliding()
    {
        // Time gathers only while the hint is hidden and the button is up. Holding the button
        // resets it, so the hint returns after 3 idle seconds.
        if (!_arrowGuide.Node.Active && (_arrowGuideTime += Host.Clock.Delta) >= GuideWaitSeconds)
        {
            _arrowGuide.Node.Active = true;
            _arrowGuide.Alpha = GuideHiddenAlpha;
            TweenAlpha.Begin(_arrowGuide.Node, 1, 1);
        }
    }

    private void FadeOutArrowGuide(float seconds, float delay)
    {
        var fade = TweenAlpha.Begin(_arrowGuide.Node, seconds, GuideHiddenAlpha);
        fade.Delay = delay;
        fade.Finished = HideArrowGuide;
    }

    private void HideArrowGuide() => _arrowGuide.Node.Active = false;
}
