namespace Tierwatch.Game;

/// <summary>
/// The face of a pet or a tower with the level the player has reached, or the empty look of a party slot.
/// A pet or tower of level 0 is not owned.
/// </summary>
public abstract class CompanionCard : Component
{
    protected const string Folder = "Prefab/Card/";

    protected CompanionRow? _design;
    protected Node _off = null!;
    protected Node _on = null!;
    protected Label _level = null!;
    protected Node _lock = null!;

    public void InitCard(CompanionRow? design)
    {
        _off = Node["Off"];
        _on = Node["On"];
        _level = _on.Need<Label>("Lv");
        _lock = _off["Lock"];
        FindParts();
        SetCard(design);
    }

    public void SetCard(CompanionRow? design)
    {
        _design = design;
        UpdateInfo();
    }

    public void SetCard() => UpdateInfo();

    public virtual void UpdateInfo()
    {
        if (_design is not { } design)
        {
            return;
        }

        _off.Active = false;
        _on.Active = true;
        var grade = TableManager.Get<DesignGrade>().GetData(design._grade)!;
        _on.SetSprite("Background", IsMini ? grade._backgroundMini : grade._background);
        _on.Find<Sprite>("Background/Gradation")?.Color = grade._color;
        _on.SetSprite("Image", TableManager.Get<DesignActor>().GetData(design._actorId)!._cardSprite);
        _level.Text = TableManager.String(TextId.LevelShort, OwnedLevel);
    }

    /// <summary>Shows the empty look of the slot numbered from 0; a number below 0 shows no slot.</summary>
    public void SetEmptySlot(int slot, bool isLock)
    {
        _off.Active = true;
        _on.Active = false;
        var slots = _off["Slot"];
        foreach (var child in slots.Children)
        {
            child.Active = false;
        }

        if (slot >= 0 && slot < slots.Children.Count)
        {
            slots.Children[slot].Active = true;
        }

        _lock.Active = isLock;
    }

    /// <summary>The level the player has reached, 0 when the card's pet or tower is not owned.</summary>
    public int OwnedLevel => _design is null ? 0 : Owned(_design._id)?._level ?? 0;

    protected virtual bool IsMini => false;

    /// <summary>The player's record of a pet or tower, or none while it is not owned.</summary>
    protected abstract Companion? Owned(int id);

    protected virtual void FindParts()
    {
    }

    protected static T Create<T>(Node parent, string template, CompanionRow? design)
        where T : CompanionCard
    {
        var card = ResManager.GetObject_Inst(Folder, template, parent).Need<T>();
        card.InitCard(design);
        return card;
    }

    protected static Pet? OwnedPet(int id) => Global.Instance._petManager.GetPet(id) is { _level: > 0 } pet ? pet : null;

    protected static Tower? OwnedTower(int id) => Global.Instance._towerManager.GetTower(id) is { _level: > 0 } tower ? tower : null;
}
