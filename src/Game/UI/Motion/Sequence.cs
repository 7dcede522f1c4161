namespace Tierwatch.Game;

/// <summary>Plays clips one after another, then calls back or, unless the last one loops, destroys its node.</summary>
public abstract class Sequence<TSelf, TCallback> : Component
    where TSelf : Sequence<TSelf, TCallback>, new()
    where TCallback : Delegate
{
    public List<string> _animationList = [];
    public float _delayTime;

    protected abstract TCallback? Callback { get; set; }

    /// <summary>A fresh sequence on the node; one that was running there never calls back.</summary>
    public static TSelf Add(Node target)
    {
        target.Get<TSelf>()?.Remove();
        return target.Add<TSelf>();
    }

    public void PlaySequence(string aniName, TCallback? callback = null) => PlaySequence([aniName], 0, callback);

    public void PlaySequence(IEnumerable<string> aniNameList, TCallback? callback = null) => PlaySequence(aniNameList, 0, callback);

    public void PlaySequence(string aniName, float delayTime, TCallback? callback = null) => PlaySequence([aniName], delayTime, callback);

    public void PlaySequence(IEnumerable<string> aniNameList, float delayTime, TCallback? callback = null)
    {
        Callback = callback;
        _animationList = [.. aniNameList];
        _delayTime = Math.Max(delayTime, 0);
        if (_delayTime == 0)
        {
            Play();
        }
    }

    public void Play()
    {
        // Looked up here, since a sequence is also added to inactive nodes, where it does not wake.
        if (FindPlayer() is not { } player || _animationList.Count == 0)
        {
            DestroySelf();
            return;
        }

        Node.Active = true;
        StopRoutines();
        Run(PlayAll(player));
    }

    public void DestroySelf() => Remove();

    protected abstract ClipPlayer? FindPlayer();

    protected abstract void Invoke(TCallback callback);

    /// <summary>Whether the step that started <paramref name="clip"/> has to wait another frame.</summary>
    protected abstract bool IsUnderWay(ClipPlayer player, Clip clip);

    protected override void OnUpdate()
    {
        if (_delayTime > 0 && (_delayTime -= Host.Clock.Delta) <= 0)
        {
            _delayTime = 0;
            Play();
        }
    }

    private IEnumerator<Wait> PlayAll(ClipPlayer player)
    {
        Clip? clip = null;
        foreach (string name in _animationList)
        {
            player.Play(name);
            clip = player.Current;
            do
            {
                yield return Wait.EndOfFrame;
            }
            while (clip != null && IsUnderWay(player, clip));
        }

        if (Callback is { } callback)
        {
            Invoke(callback);
        }
        else if (clip is null or { Wrap: Wrap.Once })
        {
            Node.Destroy();
        }

        DestroySelf();
    }
}
