/*
 * Checks the touches on each frame and plays the effect only for those that have just begun, so a
 * held finger leaves one mark, placed in design coordinates.
 */
namespace Tierwatch.Game;

/// <summary>Draws a mark wherever a finger or the mouse goes down.</summary>
public sealed class InputMark : Component
{
    private Template? _prefabMark;

    protected override void OnWake() => _prefabMark = Screens.Require("Common/InputTouch/", "Prefab_InputTouch");

    protected override void OnUpdate()
    {
        var touches = Host.Input.Touches;
        for (int i = 0; _prefabMark is not null && i < touches.Count; i++)
        {
            if (touches[i].Phase == TouchPhase.Began)
            {
                OneShotEffect.Play(Node, _prefabMark).GlobalPosition = Host.Screen.ToDesign(touches[i].Position);
            }
        }
    }
}
