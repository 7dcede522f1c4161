namespace Tierwatch.Game;

/// <summary>
/// A pet or tower of the collection with its progress: how many pieces the player holds towards buying it or its
/// next level, and marks for not owned, selection and a locked slot.
/// </summary>
public abstract class CompanionProgressCard : CompanionCard
{
    private Label _graphCount = null!;
    private Node _graph = null!;
    private Slider _graphSlider = null!;
    private Node _graphComplete = null!;
    private Node _notHave = null!;
    private Node _select = null!;

    public override void UpdateInfo()
    {
        base.UpdateInfo();
        if (_design is not { } design)
        {
            return;
        }

        var owned = Owned(design._id);
        _notHave.Active = owned is null;
        long held = Global.Instance._inventory.GetCount(design._needUpgradeItem);
        if (owned is not null && owned._level >= design.GetMaxLevel())
        {
            _graphCount.Text = Util.Format("{0:N0}", held);
            _graph.Active = false;
            _graphComplete.Active = true;
            return;
        }

        long need = design._needUpgradeCount[owned?._level ?? 0];
        _graphCount.Text = Util.Format("{0:N0}/{1:N0}", held, need);
        bool isEnough = held >= need;
        _graph.Active = !isEnough;
        _graphComplete.Active = isEnough;
        _graphSlider.Value = need > 0 ? Math.Clamp((float)held / need, 0, 1) : 1;
        if (isEnough)
        {
            // Enough pieces to buy it: the card invites rather than warns.
            _notHave.Active = false;
        }
    }

    public void Select(bool isSelect) => _select.Active = isSelect;

    protected override void FindParts()
    {
        _graphCount = _on.Need<Label>("Count/Label");
        _graph = _on["Graph"];
        _graphSlider = _graph.Need<Slider>("Slider");
        _graphComplete = _on["GraphComplete"];
        _notHave = _on["NotHave"];
        _select = Node["Select"];
    }
}
