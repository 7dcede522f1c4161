/*
 * Holds the price, contents, purchase limit and function of a product, and tells whether it is
 * sold out, in a sale period or on offer now. The columns are read once, as the row is built. Two
 * lists are filled later: the sale periods when a category adopts a child row, and the parent
 * categories when DesignShop links the catalogues. The count bought and the clock are asked of
 * Tables on each call, so the answers change without a reload.
 */
namespace Tierwatch.Game;

public sealed partial class DesignShop
{
    /// <summary>One product.</summary>
    public sealed partial class Data(RowReader row) : IdRow(row, "id")
    {
        public readonly int _name = row.TextRef("name");
        public readonly int _description = row.TextRef("description");
        public readonly int _needLevel = row.Int("needLevel");
        public readonly int _maxLevel = row.Int("maxLevel");
        public readonly int _needHonor = row.Int("needHonor");
        public readonly int _maxHonor = row.Int("maxHonor");
        /// <summary>
        /// Raises anything below 1 to None, so a 0 in the column means a product without a limit.
        /// </summary>
        public readonly LimitedType _limitedType = (LimitedType)Math.Max(row.Int("limitedType"), (int)LimitedType.None);
        public readonly int _limitedCount = row.Int("limitedCount");
        public readonly int _refundNotice = row.TextRef("refundNotice");

        /// <summary>The id of the item paid with, or -1 for watching an advertisement.</summary>
        public readonly int _sellType = row.Ref<DesignItem>("sellType");
        public readonly int _price = row.Int("price");
        public readonly int _stepGroup = row.Int("stepGroup");
        public readonly int _step = row.Int("step");
        public readonly bool _stepHidden = row.NonzeroFlag("stepHidden");
        public readonly ImageType _imageType = row.Enum<ImageType>("imageType");
        public readonly SpriteData _sprite = row.Sprite();

        /// <summary>The name of a <see cref="LabelIcon"/>, in any case.</summary>
        public readonly string _label = row.Text("label");
        public readonly List<int> _itemType = row.Refs<DesignItem>("itemType");
        /// <summary>
        /// Runs parallel to _itemType: the count at a position belongs to the item at the same
        /// position.
        /// </summary>
        public readonly List<long> _itemValue = row.List<long>("itemValue", alongside: "itemType");
        public readonly FunctionType _functionType = row.Enum<FunctionType>("functionType");

        /// <summary>
        /// What the number means depends on the function: the id of a special mission, the id of a
        /// character, or a plain number. The first two must refer to a row. The function column is
        /// read a second time because a field initializer cannot use another instance field.
        /// </summary>
        public readonly int _functionValue = row.Enum<FunctionType>("functionType") switch
        {
            FunctionType.SpecialMissionPremium => row.Ref<DesignSpecialMission>("functionValue", required: true),
            FunctionType.Character_Buy => row.Ref<DesignCharacter>("functionValue", required: true),
            _ => row.Int("functionValue"),
        };

        public readonly bool _noAutoAds = row.Flag("noAutoAds");
        public readonly bool _noAds = row.Flag("noAds");
        public readonly int _multiple = row.Int("multiple");
        public readonly int _mailBoxId = row.Ref<DesignMailbox>("mailboxId");

        /// <summary>1 when the product is bought without the detail popup.</summary>
        public readonly int _noDetail = row.Int("detail");
        public readonly List<SpecificSaleDate> _specificSaleDate = [];
        public readonly List<DesignShopCategory.Data> _parentCategory = [];

        public enum LimitedType
        {
            None = 1,
            Account = 2,
            Day = 3,
            Week = 4,
            Month = 5,
        }

        public enum ImageType
        {
            Atlas,
            Item,
        }

        public enum LabelIcon
        {
            Best = 1,
            Hot = 2,
            New = 3,
            Bonus = 4,
            Event = 5,
            Sale = 6,
            size = 7,
        }

        public enum FunctionType
        {
            None = 0,
            Montyly = 1,
            SpecialMissionPremium = 2,
            CharacterSkin = 3,
            StageRandomRewardDouble = 4,
            Character_Buy = 5,
            ItemGatcha = 6,
        }

        public enum BuyType
        {
            Ads = -1,
            Item = 1,
        }

        public bool IsLimit() => _limitedType != LimitedType.None;

        /// <summary>A limited product whose count of the current period has reached its limit, for the player whom the set serves.</summary>
        public bool IsSoldOut() => IsLimit() && Tables.Bought(_id) >= _limitedCount;

        /// <summary>
        /// A positive _sellType is an item id and not a member of BuyType, so it is folded into
        /// Item, while other values are cast as they stand: 7 gives Item and -1 gives Ads.
        /// </summary>
        public BuyType GetBuyType() => _sellType > 0 ? BuyType.Item : (BuyType)_sellType;

        /// <summary>
        /// Asks for both numbers, in line with DesignShop, which puts only steps of 1 or more into
        /// a chain.
        /// </summary>
        public bool IsStepUp() => _stepGroup > 0 && _step > 0;

        public bool IsStorageWarningLabel() => _mailBoxId > 0;

        /// <summary>
        /// Wraps the fixed dates in functions, so that they share one type with periods whose dates
        /// move.
        /// </summary>
        public void AddSpecificSaleDate(DateTime startDate, DateTime endDate) => _specificSaleDate.Add(new(() => startDate, () => endDate));

        /// <summary>A sale period of a block's row, whose dates are read as they stand each time: a weekly one moves on.</summary>
        public void AddSpecificSaleDate(DatedRow period) => _specificSaleDate.Add(new(() => period._startDate, () => period._endDate));

        /// <summary>
        /// True as soon as a period has been added, even when none is running;
        /// GetActiveSpecificSaleDate tells whether one is.
        /// </summary>
        public bool IsSpecificSaleDate() => _specificSaleDate.Count > 0;

        public SpecificSaleDate? GetActiveSpecificSaleDate()
        {
            // Reads the clock once, so that both ends are compared with the same moment. Both ends
            // belong to the period, the first one added wins where periods overlap, and null means
            // that none is running.
            var now = Tables.Now;
            return _specificSaleDate.Find(period => period._startDate <= now && now <= period._endDate);
        }

        public bool CheckSaleTime() => true;

        /// <summary>Whether either catalogue offers the product now.</summary>
        public bool IsActive() => Tables.Get<DesignShopCategory>().GetActiveCategoryGroupByShopId(_id) != null
            || Tables.Get<DesignShopPopupCategory>().GetActiveCategoryGroupByShopId(_id) != null;

        public void AddParentCategory(DesignShopCategory.Data parent)
        {
            // A category that lists the product twice calls this twice; the check keeps it to one
            // entry.
            if (!_parentCategory.Contains(parent))
            {
                _parentCategory.Add(parent);
            }
        }

        /// <summary>
        /// A Montyly product is named by its text alone. Any other text is given two arguments: the
        /// name of the first item, empty without items, and the sum of all the counts. With counts
        /// of 100 and 20, it gets the name of the first item and 120.
        /// </summary>
        public string GetShopItemName()
        {
            if (_functionType == FunctionType.Montyly)
            {
                return Tables.String(_name);
            }

            return Tables.String(_name, _itemType is [var first, ..] ? Tables.NameOf<DesignItem>(first) : "", _itemValue.Sum());
        }

        public sealed class SpecificSaleDate(Func<DateTime> start, Func<DateTime> end)
        {
            public DateTime _startDate => start();

            public DateTime _endDate => end();
        }
    }
}
