namespace Tierwatch.Game;

/// <summary>The buttons that open the popup shop on one popup group.</summary>
public sealed class DesignShopPopupButton() : KeyedTable<DesignShopPopupButton.Data>(row => new(row))
{
    public Data? GetActiveData(DesignShopCategory.Data category) =>
        _data.Find(button => button._popupCategoryGroup == category._popupGroup && button.isActive() && button.isActiveItem());

    public sealed class Data(RowReader row) : IdRow(row, "id")
    {
        public readonly SpriteData _sprite = row.Sprite();
        public readonly int _btnName = row.TextRef("btnName");
        public readonly int _titleName = row.TextRef("titleName");
        public readonly int _order = row.Int("order");
        public readonly int _popupCategoryGroup = row.Int("popupCategoryGroup");

        /// <summary>Declared with the button, but no attribute fills them and nothing reads them: a button follows its categories' windows.</summary>
        public readonly DateTime _startDate;
        public readonly DateTime _endDate;

        public List<DesignShopCategory.Data> GetShopPopupCategoryList() =>
            Tables.Get<DesignShopPopupCategory>()._data.FindAll(category => category._popupGroup == _popupCategoryGroup);

        public bool isActive() => GetShopPopupCategoryList().Exists(category => category.IsActive());

        public bool isActive(int curWorldId) => GetShopPopupCategoryList().Exists(category => category.IsActive(curWorldId));

        public List<DesignShop.Data> GetShopList() =>
            [.. GetShopPopupCategoryList().Where(category => category.IsActive()).SelectMany(category => category.GetShopList())];

        /// <summary>Whether anything behind the button can still be bought.</summary>
        public bool isActiveItem() => GetShopList().Exists(product => !product.IsSoldOut());
    }
}
