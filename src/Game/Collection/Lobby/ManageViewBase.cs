namespace Tierwatch.Game;

/// <summary>One tab of the Manage view: a list of cards, and the effect of the last reply on the slot touched last.</summary>
public abstract class ManageViewBase : Component
{
    protected ScrollView _scrollView = null!;
    protected Grid _grid = null!;

    /// <summary>The party slot, from 0, whose reply is awaited; -1 for none.</summary>
    protected int _effectSlot = -1;

    /// <summary>What a reply did, so that the views can show it.</summary>
    public enum AckState
    {
        Open_Slot,
        Party_Slot,
        UpLevel,
        UpGrade,
    }

    public virtual void Init()
    {
        _scrollView = Node.Need<ScrollView>("List/ScrollView");
        _grid = _scrollView.Node.Need<Grid>("Grid");
    }

    public virtual void UpdateView()
    {
    }

    public virtual void Ack(AckState ackState) => _effectSlot = -1;

    public virtual void RemoveEffect() => _effectSlot = -1;
}
