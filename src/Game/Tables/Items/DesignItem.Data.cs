/*
 * Describes one item row and derives from it how the item is shown, classed and created. _type and
 * _apChargeType together give _currencyType, which DesignItem uses to index currencies, while
 * _type alone picks the class that MakeItem creates. DesignItem.Index also reads _useFunctionType
 * and _moneyType, so a change to those values or enums shifts what its lookups contain.
 */
namespace Tierwatch.Game;

public sealed partial class DesignItem
{
    /// <summary>One kind of item.</summary>
    public sealed class Data(RowReader row) : NamedRow(row)
    {
        /// <summary>
        /// DesignDeleteItemSchedule.CanExpire accepts Normal alone, so a Currency item is never
        /// deleted by date.
        /// </summary>
        public readonly Type _type = row.Enum<Type>("type");
        public readonly MoneyType _moneyType = row.Enum<MoneyType>("moneyType");
        public readonly SpriteData _sprite = row.Sprite();
        public readonly SpriteData _roundSprite = row.Sprite("round");

        /// <summary>The item's picture beside a price or a count: its round icon when it has one, else its icon.</summary>
        public SpriteData GetDisplaySprite() => _roundSprite.IsActive() ? _roundSprite : _sprite;
        public readonly SpriteData _background = row.Sprite("backGround");
        public readonly SpriteData _ticket = row.Sprite("ticket");
        public readonly SpriteData _mark = row.Sprite("mark");
        public readonly int _sellItemType = row.Ref<DesignItem>("sellItemType");
        public readonly int _sellItemValue = row.Int("sellItemValue");
        public readonly UseFunctionType _useFunctionType = row.Enum<UseFunctionType>("useFunctionType");
        public readonly int _useFunctionValue = row.Int("useFunctionValue");
        public readonly int _useFunctionCondition = row.Int("useFunctionCondition");
        /// <summary>
        /// For a Currency item, None means a plain currency and any other value a ticket: Currency
        /// with Hour gives Ticket, while Normal with Hour still gives CurrencyType.None.
        /// </summary>
        public readonly ApChargeType _apChargeType = row.Enum<ApChargeType>("apType");
        public readonly long _apChargePeriod = row.Long("apValue");
        public readonly long _apCharge = row.Long("apChargeValue");
        public readonly long _apChargeMax = row.Long("apAutomaticStackMax");
        public readonly int _description = row.TextRef("description");
        public readonly int _linkShopId = row.Ref<DesignShop>("linkShop");
        public readonly Color _textColor = row.Color("textColor");
        public readonly int _randomRewardType = row.Int("randomRewardType");

        public enum Type
        {
            Currency = 1,
            Normal = 2,
            Max = 3,
        }

        public enum MoneyType
        {
            None,
            Money,
            FreeMoney,
            EventMoney,
        }

        /// <summary>
        /// Worked out in _currencyType, not read from a column; Max is never a result.
        /// </summary>
        public enum CurrencyType
        {
            None,
            Currency,
            Ticket,
            Max,
        }

        /// <summary>
        /// The numbers matter: DesignItem.Index takes the range from BattlePlay_Speed (11) to
        /// TopLevelMax (17) into _dicDataInGameUse, so a new member numbered inside it joins that
        /// index, while Character_Summon (1) stays out.
        /// </summary>
        public enum UseFunctionType
        {
            None = 0,
            Character_Summon = 1,
            ItemEquipSupplement_Enchant = 2,
            Skin = 3,
            Name_Change = 4,
            BattlePlay_Speed = 11,
            BattlePlay_Auto = 12,
            RelicItemGrade_Up = 13,
            SpecialItemReward_Up = 14,
            RandomItemReward_Up = 15,
            ExpReward_Up = 16,
            TopLevelMax = 17,
            Max = 18,
        }

        public enum ApChargeType
        {
            None,
            Second,
            Hour,
            Day,
            Max,
        }

        /// <summary>A currency that recharges is a ticket.</summary>
        public CurrencyType _currencyType => (_type, _apChargeType) switch
        {
            (not Type.Currency, _) => CurrencyType.None,
            (_, ApChargeType.None) => CurrencyType.Currency,
            _ => CurrencyType.Ticket,
        };

        /// <summary>
        /// Tests _type and not _currencyType, so a ticket becomes an ItemMoney too. Only the design
        /// id is set here.
        /// </summary>
        public Item MakeItem() => _type == Type.Currency ? new ItemMoney { _designId = _id } : new Item { _designId = _id };
    }
}
