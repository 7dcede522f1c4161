/*
 * Draws a hero on the shared card tile. SetCard in the base class calls InitData, which looks up
 * the design, and then UpdateInfo, which picks the filled or empty look and fills in the texts and
 * marks. The other mark methods are for callers to use after SetCard, and those that go through
 * Mark do nothing on an empty card.
 */
namespace Tierwatch.Game;

/// <summary>The card of an owned hero, with its growth and its marks.</summary>
public sealed class CharacterCard : BaseCard
{
    private DesignCharacter.Data? _designCharacter;

    public static CharacterCard Add(Node parent, Character? data) => Create<CharacterCard>(parent, "Prefab_CharacterCard", data);

    /// <summary>
    /// When the card is emptied, the design of the last hero stays, so GetDesignCharacter can still
    /// return it while Held is null.
    /// </summary>
    public override void InitData() => _designCharacter = (Held as Character)?.GetDesignCharacter() ?? _designCharacter;

    public override void UpdateInfo()
    {
        // ShowState comes first because it also switches the looks, which an empty card needs
        // before leaving here.
        if (!ShowState() || _data is not Character hero)
        {
            return;
        }

        HeroFace.Draw(_on, hero, Util.Format("{0}", hero._level));
        _on.Need<Sprite>("Background/Gradation").Color = hero.GetDesignCharacterFame().GetColor();
        _on.SetText("Name", hero.GetName());
        _on.SetText("Enchant", Util.Format("+{0}", hero._enchantLevel));
        _on.SetSprite("Attribute", hero.GetDesignCharacterAttribute()._sprite);
        Mark("Lv", hero._level > 0);
        Mark("Enchant", hero._enchantLevel > 0);
        Mark("Enchant_Alarm", hero.IsEnchantAlarm());
        New(hero._isNew);
        HotTime();
    }

    public DesignCharacter.Data? GetDesignCharacter() => _designCharacter;

    public void New(bool isNew) => Mark("New", isNew);

    /// <summary>
    /// UpdateInfo does not reset this mark, nor NotHave, NewHave, SkinHave or Select, so a card
    /// reused for another hero keeps them until the caller sets them again.
    /// </summary>
    public void Party(bool isParty) => Mark("Party", isParty);

    public void NotHave(bool isNotHave) => Mark("NotHave", isNotHave);

    public void NewHave(bool isNewHave) => Mark("NewHave", isNewHave);

    public void SkinHave(bool isHave) => Mark("SkinHave", isHave);

    public void Select(bool select)
    {
        if (GetState())
        {
            // The sprite is on whether or not the card is selected; only its alpha tells the two
            // apart.
            Mark("Select", true);
            _on.Need<Sprite>("Select").Alpha = select ? 1 : Util.GetAlpha(1);
        }
    }

    /// <summary>Marks the card while an event lowers the price of the hero's next level.</summary>
    public void HotTime() => Mark("HotTime", Held is Character { _isBook: false } hero && IsLevelUpOnSale(hero));

    /// <summary>
    /// Call this after SetCard, since UpdateInfo sets these three marks again from the hero.
    /// </summary>
    public void SetBookCard()
    {
        Mark("Lv", false);
        Mark("Enchant", false);
        Mark("Enchant_Alarm", false);
    }

    /// <summary>
    /// This works on the empty look directly, without Mark, so it takes effect whatever the card
    /// holds but is seen only while the card is empty.
    /// </summary>
    public void Choose(bool isShow) => _off["EmptyCard/Choose"].Active = isShow;

    public void HideEmptyCard() => _off["EmptyCard"].Active = false;

    /// <summary>
    /// False when there is no next level, no grade row or no price. The event is asked about the
    /// level being bought, not the present one: a hero going from 9 to 10 is checked with 10.
    /// </summary>
    private static bool IsLevelUpOnSale(Character hero) =>
        HeroPrice.NextLevel(hero, hero.GetDesignCharacter(), TableManager.Get<DesignCharacterUpgrade>(), TableManager.Get<DesignCharacterLevel>())
            is { } next
        && TableManager.Get<DesignCharacterGrade>().GetData(hero._grade) is { } grade
        && HeroPrice.LevelUp(next, grade, full => EventBuffManager.instance.GetValue(
            null, full._count, EventBuff.type.character_levelUp_price_down,
            new EventBuffUserValue { _itemId = full._itemId, _characterId = hero._designId, _characterLevel = next._level }))?.Bonus > 0;
}
