namespace Tierwatch.Game;

/// <summary>The shop's catalogue: tabs (groups) of blocks (sub-groups) that list products.</summary>
/// <remarks>A row without an id that follows a row of its block is that row's child: it gives some products a sale period.</remarks>
public class DesignShopCategory : KeyedTable<DesignShopCategory.Data>
{
    /// <summary>Ids above this belong to children.</summary>
    public const int _childPivotNum = 100000000;

    public DesignShopCategory()
        : base(row => new(row, isPopup: false))
    {
    }

    protected DesignShopCategory(Func<RowReader, Data> read)
        : base(read)
    {
    }

    public enum CategoryType
    {
        Normal = 1,
        StepUp = 2,
        Banner = 3,
        Hide = 4,
    }

    public override void CalcData()
    {
        // A repeated id stays in the catalogue, so it needs its dates too.
        _data.ForEach(record => record.ConvertDateTime());
        base.CalcData();
    }

    public override void GlobalCalcData()
    {
        foreach (var child in _data.FindAll(record => record._id > _childPivotNum))
        {
            _data.Remove(child);
            GetParentData(child._group, child._subGroup)?.Adopt(child);
        }
    }

    public List<Data> GetDesign() => _data;

    public Data? GetParentData(int group, int subGroup) =>
        _data.Find(record => record._group == group && record._subGroup == subGroup);

    /// <summary>One row for each tab that shows now. A popup group below 1 matches every row.</summary>
    public List<Data> GetActiveCategoryGroup(int popupGroup) =>
        [.. Shown(popupGroup).DistinctBy(record => record._group).OrderBy(record => record._order)];

    /// <summary>The blocks that show now in one tab.</summary>
    public List<Data> GetActiveCategorySubGroup(int popupGroup, int group) =>
        [.. Shown(popupGroup).Where(record => record._group == group).OrderBy(record => record._subOrder)];

    public virtual bool IsGetActiveShopPopupButton(Data category) => true;

    public Data? GetActiveCategoryGroupByItemId(int itemId) => _data.Find(record =>
        record.IsActive() && record.Offers(product => product._itemType.Contains(itemId)) && IsGetActiveShopPopupButton(record));

    public Data? GetActiveCategoryGroupByShopId(int shopId) =>
        _data.Find(record => record.IsActive() && record.Offers(product => product._id == shopId));

    /// <summary>What the products of a tab are paid with.</summary>
    public List<int> GetSellTypeList(int popupGroup, int group) =>
    [
        .. InPopupGroup(popupGroup).Where(record => record._group == group)
            .SelectMany(record => record.GetShopList()).Select(product => product._sellType).Distinct(),
    ];

    /// <summary>The notices that a tab must show itself, because its products are bought without a detail popup.</summary>
    public void IsPopupWarningLabel(int popupGroup, int group, out bool IsStorageLabel, out int refundString)
    {
        (IsStorageLabel, refundString) = (false, 0);
        foreach (var block in GetActiveCategorySubGroup(popupGroup, group))
        {
            if (IsStorageLabel && refundString > 0)
            {
                return;
            }

            foreach (var product in block.GetShopList())
            {
                if (product is { _functionType: not DesignShop.Data.FunctionType.Montyly, _noDetail: 1 })
                {
                    IsStorageLabel |= product.IsStorageWarningLabel();
                    refundString = product._refundNotice;
                }
            }
        }
    }

    protected override string? Refusal(Data record)
    {
        if (record._id > _childPivotNum)
        {
            throw record.Source.Error($"{GetType().Name}::LoadXML(), Temp._id > {_childPivotNum}");
        }

        if (record._group < 1 || record._subGroup < 1)
        {
            return "a category needs a group and a subGroup of 1 or more";
        }

        if (record._id <= 0 && GetParentData(record._group, record._subGroup) is { } parent)
        {
            record._id = parent._id + _childPivotNum + ++parent._childRefCount;
        }

        return null;
    }

    private IEnumerable<Data> InPopupGroup(int popupGroup) =>
        _data.Where(record => popupGroup < 1 || record._popupGroup == popupGroup);

    private IEnumerable<Data> Shown(int popupGroup) =>
        InPopupGroup(popupGroup).Where(record => record._type != CategoryType.Hide && record.IsActive());

    public sealed class Data(RowReader row, bool isPopup) : DatedRow(row)
    {
        public readonly List<Data> _childDataList = [];
        public readonly int _popupGroup = isPopup ? row.Int("popupGroup") : 0;
        public readonly int _group = row.Int("group");
        public readonly int _order = row.Int("order");
        public readonly int _name = row.TextRef("name");
        public readonly int _subGroup = row.Int("subGroup");
        public readonly int _subOrder = row.Int("subOrder");
        public readonly int _subName = row.TextRef("subName");
        public readonly CategoryType _type = row.Enum<CategoryType>("type");

        /// <summary>The ids of the block's products, as written; a child's entry matches its parent's by its text.</summary>
        public readonly List<string> _value = ReadValue(row);
        public readonly List<int> _openWorldIdList = isPopup ? row.List<int>("openWorld") : [];
        internal int _childRefCount;

        /// <summary>The game has no worlds, so a row that waits for one never opens without one.</summary>
        public bool IsActive() => _openWorldIdList.Count == 0 && IsOpenTime(Tables.Now);

        /// <summary>Open now for a player in that world: a row that names no world opens in every one.</summary>
        public bool IsActive(int curWorldId) =>
            (_openWorldIdList.Count == 0 || _openWorldIdList.Contains(curWorldId)) && IsOpenTime(Tables.Now);

        /// <summary>The products on offer now: one that children list is offered only while one of them is open.</summary>
        public List<string> GetShopIds() => _value.FindAll(id =>
            _childDataList.FindAll(child => child._value.Contains(id)) is var periods
            && (periods.Count == 0 || periods.Exists(child => child.IsActive())));

        /// <summary>The products on offer in the order in which the player sees them: sold-out ones last.</summary>
        public List<string> GetShopIdList() =>
            [.. GetShopIds().OrderBy(id => Tables.Get<DesignShop>().GetData(Util.ParseInt(id))?.IsSoldOut() == true)
                .ThenBy(id => GetOrder(Util.ParseInt(id)))];

        /// <summary>The place of a product in the block, from 1; 0 for one that the block does not list.</summary>
        public int GetOrder(int shopId) => _value.FindIndex(id => Util.ParseInt(id) == shopId) + 1;

        public List<DesignShop.Data> GetShopList() => [.. Products(GetShopIdList())];

        internal bool Offers(Func<DesignShop.Data, bool> match) => Products(GetShopIds()).Any(match);

        internal void Adopt(Data child)
        {
            _childDataList.Add(child);
            foreach (var product in Products(child._value))
            {
                product.AddSpecificSaleDate(child);
            }
        }

        internal IEnumerable<DesignShop.Data> Products(List<string> ids) =>
            ids.Select(id => Tables.Get<DesignShop>().GetData(Util.ParseInt(id))).OfType<DesignShop.Data>();

        /// <summary>Reads the product ids as text, once the check knows them for ids of products; one that is no number stops the load.</summary>
        private static List<string> ReadValue(RowReader row)
        {
            row.NoteRefs<DesignShop>("value");
            return row.List<string>("value");
        }
    }
}
