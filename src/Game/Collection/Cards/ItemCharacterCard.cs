namespace Tierwatch.Game;

/// <summary>A hero's portrait; an owned hero also shows its stars and its level.</summary>
public sealed class ItemCharacterCard : BaseCard
{
    private DesignCharacter.Data? _designCharacter;

    public static ItemCharacterCard Add(Node parent, Character? data) => Create<ItemCharacterCard>(parent, "Prefab_ItemCharacterCard", data);

    public static ItemCharacterCard Add(Node parent, int charcterId) => Add(parent, new Character { _designId = charcterId });

    public override void InitData() => _designCharacter = (Held as Character)?.GetDesignCharacter();

    public override void UpdateInfo()
    {
        if (!ShowState() || _data is not Character hero)
        {
            return;
        }

        bool isOwned = hero._idx != 0;
        HeroFace.Draw(_on, hero, isOwned ? TableManager.String(TextId.LevelShort, hero._level) : TableManager.String(_designCharacter!._name));
        Mark("Grade", isOwned);
    }

    public Character? GetCharacter() => _data as Character;

    public void Select(bool isSelect) => Mark("Select", isSelect);

    /// <summary>Shades the card of a hero whom the player has yet to recruit.</summary>
    public void NotHave(bool isNotHave) => Mark("NotHave", isNotHave);
}
