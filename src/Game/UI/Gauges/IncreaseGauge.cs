/*
 * Animates a Slider through a list of segments. Callers fill the list with AddData and call
 * StartIncrease; OnUpdate then passes the segment at _index to Advance, which moves the slider and
 * label and steps on when the segment is done. A segment that ends at its maximum sets off the
 * effect and the full-gauge callback, and passing the last segment invokes the finishing callback.
 * The list outlives a run, so call Clear before adding new data unless the old segments should
 * play again.
 */
namespace Tierwatch.Game;

/// <summary>Fills its slider segment by segment, as experience does over several levels.</summary>
public sealed class IncreaseGauge : Component
{
    private const int Idle = -1;

    private readonly List<IncreaseGaugeData> _increaseList = [];
    private GaugeDelegate? _gaugeCallback;
    private GaugeMaxDelegate? _gaugeMaxCallback;
    private bool _isPlay;
    private Slider? _slider;
    private Label? _label;
    private int _index = Idle;
    private float _lerpTime;
    private float _duration = 0.5f;
    private Node? _effectRoot;
    private Template? _effectPrefab;

    public delegate void GaugeDelegate();

    public delegate void GaugeMaxDelegate(long value);

    public static IncreaseGauge Add(Node gameObject) => gameObject.GetOrAdd<IncreaseGauge>();

    public void Clear() => _increaseList.Clear();

    public void SetDuration(float duration) => _duration = duration;

    public void SetLabel(Label? label) => _label = label;

    public void SetPrefab(Node? root, Template? prefab) => (_effectRoot, _effectPrefab) = (root, prefab);

    public void SetCallback(GaugeDelegate? gaugeCallback) => _gaugeCallback = gaugeCallback;

    public void SetMaxCallback(GaugeMaxDelegate? gaugeMaxCallback) => _gaugeMaxCallback = gaugeMaxCallback;

    /// <summary>
    /// Pauses or resumes a run: _index and _lerpTime are kept, so it goes on from where it stood.
    /// </summary>
    public void SetPlay(bool isPlay) => _isPlay = isPlay;

    public void AddData(params IEnumerable<IncreaseGaugeData> datas) => _increaseList.AddRange(datas);

    public void StartIncrease()
    {
        if (_increaseList.Count == 0)
        {
            // With nothing to play, the finishing callback comes within this call and not from a
            // later update.
            _gaugeCallback?.Invoke();
            return;
        }

        _index = 0;
        _isPlay = true;
    }

    protected override void OnWake() => _slider = Node.Get<Slider>();

    protected override void OnUpdate()
    {
        if (!_isPlay || _slider is null)
        {
            return;
        }

        if (_index >= _increaseList.Count)
        {
            // Set to Idle before the callback, because the callback may call StartIncrease; the
            // check below then sees index 0 and the new run begins in this same frame.
            _index = Idle;
            _gaugeCallback?.Invoke();
        }

        if (_index != Idle)
        {
            Advance(_slider, _increaseList[_index]);
        }
    }

    private void Advance(Slider slider, IncreaseGaugeData segment)
    {
        // The cap makes a segment end exactly at _end after a long frame; the time left over is
        // not carried into the next one.
        _lerpTime = Math.Min(1, _lerpTime + (Host.Clock.Delta / _duration));
        var value = double.Lerp(segment._start, segment._end, _lerpTime);
        // From 50 to 100 of 100, half-way gives 75 and a slider at 0.75. A maximum of 0 shows a
        // full bar instead of dividing by zero.
        slider.Value = segment._max > 0 ? (float)(value / segment._max) : 1;
        _label?.Text = FormattableString.Invariant($"{(long)value:N0} / {segment._max:N0}");
        if (_lerpTime < 1)
        {
            return;
        }

        _lerpTime = 0;
        if (value >= segment._max)
        {
            Celebrate(segment._value);
        }

        _index++;
    }

    private void Celebrate(long value)
    {
        if (_effectRoot.IsAlive() && _effectPrefab is not null)
        {
            OneShotEffect.Play(_effectRoot, _effectPrefab);
        }

        if (value > 0)
        {
            _gaugeMaxCallback?.Invoke(value);
        }
    }
}
