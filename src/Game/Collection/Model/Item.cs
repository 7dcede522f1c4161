/*
 * Looks up the item's design row on first use and then keeps it, so an id changed after that still
 * gives the old row's name.
 */
namespace Tierwatch.Game;

/// <summary>An amount of one item.</summary>
public class Item : BaseObject
{
    private DesignItem.Data? _designData;

    public DesignItem.Data? GetDesignItem() => _designData ??= TableManager.Get<DesignItem>().GetData(_designId);

    public override string GetName() => GetDesignItem() is { } design ? TableManager.String(design._name) : "";

    public virtual string GetDescription() => "";

    public override Item Copy()
    {
        var copy = new Item();
        Copy(copy);
        return copy;
    }
}
