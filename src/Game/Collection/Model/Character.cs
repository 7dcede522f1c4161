/*
 * Combines a hero's saved state with the design tables to give its stats, skills, enchant
 * readiness and effects. The getters go from _designId to the design row, and from there by type,
 * grade or level to the other tables. GetContentsFunctionList builds the effects on first request
 * and keeps them until SetMagicList marks them stale, which CharacterMagicManager does after
 * storing new magics.
 */
using System.Text.Json.Serialization;

namespace Tierwatch.Game;

/// <summary>A hero as the server keeps it; everything else about it is looked up in the tables.</summary>
public sealed class Character : BaseObject
{
    public int _level = 1;

    /// <summary>For each enchant slot, whether its material for the next enchant level is in place.</summary>
    public List<bool> _equip = [];
    public List<int> _magicList = [];

    /// <summary>
    /// Stays out of the JSON, so a hero read from it starts with none. GetSkillList puts these
    /// after the design's own skills.
    /// </summary>
    [JsonIgnore]
    public List<int> _addSkills = [];

    /// <summary>An entry of the collection book rather than an owned hero.</summary>
    [JsonIgnore]
    public bool _isBook;

    private DesignCharacter.Data? _designData;
    private bool _isInitBaseContentsFunction;
    private List<ContentsFunctionData> _baseContentsFunction = [];

    /// <summary>
    /// The row is looked up once and then kept, so _designId must be set before the first call.
    /// </summary>
    public DesignCharacter.Data GetDesignCharacter() => (_designData ??= Table<DesignCharacter>().GetData(_designId))!;

    public DesignCharacterGrade.Data GetDesignCharacterGrade() => Table<DesignCharacterGrade>().GetData(GetGrade())!;

    public DesignCharacterAttribute.Data GetDesignCharacterAttribute() => Table<DesignCharacterAttribute>().GetData(GetAttribute())!;

    public DesignCharacterNation.Data GetDesignCharacterNation() => Table<DesignCharacterNation>().GetData(GetNation())!;

    public DesignCharacterFame.Data GetDesignCharacterFame() => Table<DesignCharacterFame>().GetData(GetFame())!;

    public DesignCharacterType.Data GetDesignCharacterType() => Table<DesignCharacterType>().GetData(GetDesignCharacter()._type)!;

    public List<DesignCharacterFeature.Data> GetDesignCharacterFeature() =>
        Rows(GetDesignCharacter()._feature, Table<DesignCharacterFeature>().GetData);

    /// <summary>
    /// The row depends on the design's level-up type, the grade and the level together. GetAttack
    /// relies on it being there.
    /// </summary>
    public DesignCharacterLevel.Data? GetDesignCharacterLevel() =>
        Table<DesignCharacterLevel>().GetData(GetDesignCharacter()._levelUpType, GetGrade(), _level);

    public DesignCharacterUpgrade.Data? GetDesignCharacterUpgrade() =>
        Table<DesignCharacterUpgrade>().GetData(GetDesignCharacter()._upgradeType, GetGrade());

    public DesignCharacterEnchant.Data? GetDesignCharacterEnchant() =>
        Table<DesignCharacterEnchant>().GetData(GetDesignCharacter()._enchantType, _enchantLevel);

    /// <summary>
    /// Gives null when the table has no row for the following level, which IsEnchant and
    /// IsEnchantAlarm take as nothing left to enchant.
    /// </summary>
    public DesignCharacterEnchant.Data? GetDesignCharacterEnchantNext() =>
        Table<DesignCharacterEnchant>().GetData(GetDesignCharacter()._enchantType, _enchantLevel + 1);

    public DesignActor.Data GetDesignActor() => Table<DesignActor>().GetData(GetDesignCharacter()._actorId)!;

    public DesignProjectile.Data GetProjectile() => Table<DesignProjectile>().GetData(GetDesignCharacter()._projectileId)!;

    public override string GetName() => TableManager.String(GetDesignCharacter()._name);

    public int GetAttack() => GetDesignCharacterLevel()!._plusStat;

    public float GetAttackSpeed() => GetDesignCharacterUpgrade()!._plusStat;

    /// <summary>
    /// The product is cut to a whole number before formatting, so a fraction is dropped, not
    /// rounded.
    /// </summary>
    public string GetAttackDisplay() => CompactNumber.Format((long)(GetProjectile()._attack * GetAttack()));

    public int GetFame() => GetDesignCharacter()._fame;

    public int GetAttribute() => GetDesignCharacter()._attribute;

    public int GetNation() => GetDesignCharacter()._nation;

    public float GetScale() => GetDesignCharacter()._spineData._scale;

    public float GetEffectScale() => GetDesignCharacter()._effectScale;

    public List<DesignSkill.Data> GetSkillList() => Rows(GetDesignCharacter()._skill.Concat(_addSkills), Table<DesignSkill>().GetData);

    /// <summary>
    /// Takes a position from 0 within the design's own skills; _addSkills cannot be reached this
    /// way.
    /// </summary>
    public DesignSkill.Data? GetSkill(int index) => Table<DesignSkill>().GetData(GetDesignCharacter()._skill[index]);

    /// <summary>Whether an enchant slot, counted from 1, is filled.</summary>
    public bool IsEquip(int index) => index > 0 && index <= _equip.Count && _equip[index - 1];

    public bool IsEnchant() => GetDesignCharacterEnchantNext() is { } next && !MissingMaterials(next).Any();

    /// <summary>Whether the hero can be enchanted, or an empty slot can be filled from the bag.</summary>
    public bool IsEnchantAlarm() =>
        GetDesignCharacterEnchantNext() is { } next
        && (IsEnchant() || MissingMaterials(next).Any(itemId => Global.Instance._inventory.GetCount(itemId) > 0));

    /// <summary>
    /// Stores its own copy of the ids and clears the flag, so the next GetContentsFunctionList
    /// rebuilds the effects.
    /// </summary>
    public void SetMagicList(IEnumerable<int> magicList)
    {
        _magicList = [.. magicList];
        _isInitBaseContentsFunction = false;
    }

    public List<DesignCharacterMagic.Data> GetMagicList() => Rows(_magicList, Table<DesignCharacterMagic>().GetData);

    public List<ContentsFunctionData> GetContentsFunctionList()
    {
        if (!_isInitBaseContentsFunction)
        {
            _isInitBaseContentsFunction = true;
            // Assigned directly because SetMagicList would clear the flag set just above, and the
            // effects would be rebuilt on each call.
            _magicList = Global.Instance._characterMagicManager.GetMagicIdList(_designId);
            _baseContentsFunction = [.. Effects(GetDesignCharacter(), Table<DesignCharacterEnchant>(), GetMagicList())];
        }

        // Each caller gets the same list until the next rebuild, so changing it changes what the
        // others see.
        return _baseContentsFunction;
    }

    /// <summary>The effects of the design, the enchants and the magics. It takes its rows, so the server can use it too.</summary>
    public IEnumerable<ContentsFunctionData> Effects(
        DesignCharacter.Data design, DesignCharacterEnchant enchants, IEnumerable<DesignCharacterMagic.Data> magics)
    {
        // Goes one level past the current one, because materials already placed for the next
        // enchant count too. At enchant level 2 with a maximum of 5 it visits levels 1 to 3; at
        // level 5 it stops at 5.
        var enchantEffects = Enumerable.Range(1, Math.Min(enchants.GetMax(design._enchantType), _enchantLevel + 1))
            .SelectMany(level => enchants.GetData(design._enchantType, level) is { } row ? EnchantEffects(row, level) : []);
        // Each effect is made anew from three values, so the result does not share objects with
        // the table rows.
        return design._contentsFunctionData.Concat(enchantEffects).Concat(magics.Select(magic => magic._contentsFunctionData))
            .Select(effect => Effect(effect._designId, effect._condition, effect._value));
    }

    /// <summary>
    /// The lists are duplicated so that the two heroes do not share them. SetMagicList comes in
    /// place of a plain assignment to make the target drop its built effects.
    /// </summary>
    public void Copy(Character data)
    {
        base.Copy(data);
        data._level = _level;
        data._equip = [.. _equip];
        data._addSkills = [.. _addSkills];
        data.SetMagicList(_magicList);
    }

    public override Character Copy()
    {
        var copy = new Character();
        Copy(copy);
        return copy;
    }

    private static T Table<T>()
        where T : TableBase => TableManager.Get<T>();

    /// <summary>
    /// Ids without a row are left out, so the result can be shorter than the ids and positions may
    /// not match.
    /// </summary>
    private static List<T> Rows<T>(IEnumerable<int> ids, Func<int, T?> find)
        where T : class => [.. ids.Select(find).OfType<T>()];

    private static ContentsFunctionData Effect(int designId, int condition, float value) =>
        new() { _designId = designId, _condition = condition, _value = value };

    /// <summary>
    /// Gives the item ids of the unfilled slots, in slot order. The index counts from 0 and IsEquip
    /// from 1, hence the added 1. For three slots needing items 11, 12 and 13 with _equip [true,
    /// false], it gives 12 and 13, as a slot beyond the list counts as empty.
    /// </summary>
    private IEnumerable<int> MissingMaterials(DesignCharacterEnchant.Data next) =>
        next._needItemType.Take(DesignCharacterEnchant._equipSlot).Where((_, slot) => !IsEquip(slot + 1));

    private IEnumerable<ContentsFunctionData> EnchantEffects(DesignCharacterEnchant.Data row, int level)
    {
        bool reached = level <= _enchantLevel;
        for (int slot = 0; slot < DesignCharacterEnchant._equipSlot; slot++)
        {
            // A reached level grants its slot effects whatever _equip says, since _equip describes
            // only the next level. The row's own effect below waits until the level is reached.
            if (reached || IsEquip(slot + 1))
            {
                yield return Effect(
                    row._needItemContentsFunctionType[slot],
                    row._needItemContentsFunctionCondition[slot],
                    row._needItemContentsFunctionValue[slot]);
            }
        }

        if (reached)
        {
            yield return Effect(row._contentsFunctionType, row._contentsFunctionCondition, row._contentsFunctionValue);
        }
    }
}
