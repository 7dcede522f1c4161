namespace Tierwatch.Game;

/// <summary>One bonus of a hot time: an effect, the fraction it grants, and the subjects it is limited to.</summary>
public sealed class EventBuff
{
    public int _name;
    public int _orderNumber;
    public type _type;
    public bool _isInvisible;

    /// <summary>The first entry is the fraction of the base value granted: 0.1 grants 10 %.</summary>
    public List<decimal> _valueList = [];
    public List<conditionData> _conditionList = [];

#pragma warning disable CS8981 // The names travel in the server's content as they are.
    public enum type
    {
        none = 0,
        character_levelUp_price_down = 11,
        tower_levelUp_price_down = 21,
        upgrade_levelUp_price_down = 31,
        item_sell_price_up = 41,
        exp_reward_up = 101,
        size = 102,
    }

    public enum condition
    {
        none = 0,
        condition_teamLevel = 1,
        condition_characterId = 11,
        condition_characterFame = 12,
        condition_characterAttribute = 13,
        condition_characterType = 14,
        condition_characterNation = 15,
        condition_characterLevel = 19,
        condition_towerLevel = 31,
        condition_upgradeLevel = 41,
        condition_upgradeId = 42,
        condition_upgradeType = 43,
        condition_itemId = 51,
        size = 52,
    }
#pragma warning restore CS8981

    /// <summary>A buff without a value grants nothing.</summary>
    public decimal GetValue() => _valueList.Count > 0 ? _valueList[0] : 0;

    /// <summary>Whether the logged-in player's subject passes every condition.</summary>
    public bool CheckCondition(EventBuffUserValue userValue) =>
        CheckCondition(userValue, TableManager.Instance._data, Global.Instance._User is { _id: > 0 } user ? user.GetTeamLevel()._teamLevel : null);

    /// <summary>The same for a given player's team level; null when nobody is logged in.</summary>
    public bool CheckCondition(EventBuffUserValue userValue, TableSet tables, int? playerTeamLevel)
    {
        if (_conditionList.Count == 0 || !userValue._isCondition)
        {
            return true;
        }

        if (playerTeamLevel is not { } teamLevel)
        {
            return false;
        }

        if (userValue._teamLevel <= 0)
        {
            userValue._teamLevel = teamLevel;
        }

        return _conditionList.All(entry => entry is null || Passes(entry, userValue, tables));
    }

    private static bool Passes(conditionData entry, EventBuffUserValue subject, TableSet tables)
    {
        List<int> values = entry._conditionValueList;
        if (values.Count == 0)
        {
            return true;
        }

        DesignCharacter.Data? Character() => tables.Get<DesignCharacter>().GetData(subject._characterId);
        DesignUpgrade.Data? Upgrade() => tables.Get<DesignUpgrade>().GetData(subject._upgradeId);
        switch (entry._conditionType)
        {
            case condition.condition_teamLevel:
                return subject._teamLevel >= 1 && InRange(entry, subject._teamLevel);
            case condition.condition_characterLevel:
                return InRange(entry, subject._characterLevel);
            case condition.condition_towerLevel:
                return InRange(entry, subject._towerLevel);
            case condition.condition_upgradeLevel:
                return InRange(entry, subject._upgradeLevel);
            case condition.condition_characterId:
                return InList(entry, Character()?._id);
            case condition.condition_characterFame:
                return InList(entry, Character()?._fame);
            case condition.condition_characterAttribute:
                return InList(entry, Character()?._attribute);
            case condition.condition_characterType:
                return InList(entry, Character()?._type);
            case condition.condition_characterNation:
                return InList(entry, Character()?._nation);
            case condition.condition_upgradeId:
                return InList(entry, Upgrade()?._id);
            case condition.condition_upgradeType:
                return InList(entry, (int?)Upgrade()?._type);
            case condition.condition_itemId:
                return InList(entry, tables.Get<DesignItem>().GetData(subject._itemId)?._id);
            default:
                return true;
        }
    }

    /// <summary>Min and max, both included. Any other number of values fails, whichever way the test points.</summary>
    private static bool InRange(conditionData entry, int value) =>
        entry._conditionValueList is [var min, var max] && (min <= value && value <= max) == entry._existsCondition;

    /// <summary>A subject without its table row fails, whichever way the test points.</summary>
    private static bool InList(conditionData entry, int? value) =>
        value is { } known && entry._conditionValueList.Contains(known) == entry._existsCondition;

    public sealed class conditionData
    {
        /// <summary>False turns the test round: the subject must not match.</summary>
        public bool _existsCondition = true;
        public condition _conditionType;
        public List<int> _conditionValueList = [];
    }
}
