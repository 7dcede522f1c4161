/*
 * Queues rewards and shows them as item cards one at a time under a node that Init creates, so
 * Init has to run before SetScale or PlayRolling. PlayRolling fills the queue and schedules
 * ShowNext, which shows one card and schedules itself again until the queue is empty.
 */
namespace Tierwatch.Game;

/// <summary>Shows rewards one after another, each card floating up and vanishing.</summary>
public sealed class ItemCardRolling : Component
{
    private const float _moveTime = 1;
    private const float FirstDelay = 0.3f;
    /// <summary>
    /// Longer than _moveTime, so a card's 1 s rise ends 0.2 s before the next appears: cards start
    /// about 0.3, 1.5 and 2.7 s after PlayRolling.
    /// </summary>
    private const float Interval = 1.2f;
    private const float Rise = 100;

    /// <summary>Where each card appears under the root, before it floats up.</summary>
    private static readonly Vector2 _startPos = Vector2.Zero;

    private readonly Queue<ItemReward> _rewards = [];
    private Node _root = null!;

    public static ItemCardRolling Add(Node obj) => obj.GetOrAdd<ItemCardRolling>();

    public void Init(Vector2 orgPos)
    {
        _root = Node.AddChild("Rolling");
        _root.Position = orgPos;
    }

    public void SetScale(float scale) => _root.Scale = new Vector2(scale);

    public void PlayRolling(IEnumerable<ItemReward> rewards)
    {
        foreach (var reward in rewards)
        {
            _rewards.Enqueue(reward);
        }

        Delay(FirstDelay, ShowNext);
    }

    private void ShowNext()
    {
        if (_rewards.TryDequeue(out var reward))
        {
            var card = ItemCard.Add(_root, reward).Node;
            card.Position = _startPos;
            TweenPosition.Begin(card, _moveTime, new Vector2(0, Rise));
            TimeBomb.Add(card, _moveTime);
            Delay(Interval, ShowNext);
        }
    }
}
