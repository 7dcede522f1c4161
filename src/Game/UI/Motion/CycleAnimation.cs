/*
 * Scrolls a row of child nodes by sliding their common parent. Five seconds after StartAnim, Roll
 * moves the node to x = -286; EndRoll then puts the first child last, arranges the grid, returns
 * the node to 0 and schedules the next Roll. The loop starts only with more than one child and
 * goes on until StopAnim.
 */
namespace Tierwatch.Game;

/// <summary>Rolls a grid of banners one cell to the left every few seconds.</summary>
public sealed class CycleAnimation : Component
{
    private const float _delay = 5;
    private const float SlideSeconds = 1;
    private const float SlideTo = -286;

    /// <summary>A tween of the template that runs while the banners roll.</summary>
    public Tween? _twenner;

    private Grid? _grid;
    private bool _isLoop;

    private bool HasSeveral => Node.Children.Count > 1;

    public void StartAnim()
    {
        _grid = Node.Need<Grid>();
        _isLoop = HasSeveral;
        if (_isLoop)
        {
            _twenner?.Enabled = true;
            _grid.Arrange();
            ScheduleRoll();
        }
    }

    public void Roll()
    {
        if (HasSeveral)
        {
            TweenPosition.Begin(Node, SlideSeconds, Node.Position with { X = SlideTo }).Finished = EndRoll;
        }
    }

    public void StopAnim()
    {
        _twenner?.Enabled = false;
        _isLoop = false;
        CancelDelay(Roll);
    }

    protected override void OnFirstFrame() => StartAnim();

    private void EndRoll()
    {
        if (HasSeveral)
        {
            Node.Children[0].Index = Node.Children.Count - 1;
        }

        _grid?.Arrange();
        // With cells 286 wide, the reordered row at 0 looks just like the old row at -286, so the
        // jump back is not seen.
        Node.X = 0;
        ScheduleRoll();
    }

    private void ScheduleRoll()
    {
        // A slide still running at StopAnim ends in EndRoll, and the cleared flag stops the cycle
        // here. The second test prevents two pending rolls.
        if (_isLoop && !IsDelayed(Roll))
        {
            Delay(_delay, Roll);
        }
    }
}
