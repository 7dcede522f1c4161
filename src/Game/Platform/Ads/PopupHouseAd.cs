using System.Globalization;

namespace Tierwatch.Game;

/// <summary>
/// The game's own full-screen ad. It covers everything and takes every touch until it is watched to its end or
/// skipped; closing it any other way, even with its scene, counts as skipped, so that it always ends.
/// </summary>
public sealed class PopupHouseAd : PopupBase
{
    public const float RewardedSeconds = 5;
    public const float InterstitialSeconds = 3;

    private float _length;
    private float _watched;
    private bool _isEnded;
    private Slider _progress = null!;
    private Label _countdown = null!;

    /// <summary>Told once, with whether the ad was watched to its end.</summary>
    public event Action<bool>? Ended;

    public bool IsRewarded { get; private set; }

    public void InitPopup(bool rewarded)
    {
        IsRewarded = rewarded;
        _length = rewarded ? RewardedSeconds : InterstitialSeconds;
        _progress = Node.Need<Slider>("Progress");
        _countdown = Node.Need<Label>("Countdown");
        Node.Need<Label>("Reward").Text = TableManager.String(rewarded ? TextId.HouseAdRewardNote : TextId.HouseAdNote);
        Show();
    }

    public override void Message(Button btn)
    {
        if (btn.Node.Name == "Close")
        {
            End(watched: false);
        }
    }

    protected override void OnUpdate()
    {
        if (_isEnded || _length <= 0)
        {
            return;
        }

        // The game's own time may stand still beneath the ad.
        _watched += Host.Clock.UnscaledDelta;
        Show();
        if (_watched >= _length)
        {
            End(watched: true);
        }
    }

    protected override void OnDestroy() => Finish(watched: false);

    private void Show()
    {
        _progress.Value = Math.Clamp(_watched / _length, 0, 1);
        int left = (int)MathF.Ceiling(Math.Max(0, _length - _watched));
        _countdown.Text = left.ToString(CultureInfo.InvariantCulture);
    }

    private void End(bool watched)
    {
        Finish(watched);
        PopupManager.Instance.Close(Node, PopupManager.PopupAnimation.None);
    }

    private void Finish(bool watched)
    {
        if (_isEnded)
        {
            return;
        }

        _isEnded = true;
        Ended?.Invoke(watched);
    }
}
