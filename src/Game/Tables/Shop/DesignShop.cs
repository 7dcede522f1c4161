/*
 * Loads the products and finds them by step group, by the character they sell or by the special
 * mission whose premium side they belong to. Index fills these three lookups and ClearIndexes
 * empties them together. GlobalCalcData links each product to the categories that list it, so it
 * needs the products and both catalogues loaded before it runs.
 */
namespace Tierwatch.Game;

/// <summary>The products: what each costs and gives, and how often it may be bought.</summary>
public sealed partial class DesignShop() : KeyedTable<DesignShop.Data>(row => new(row))
{
    /// <summary>Step group to its products by step.</summary>
    public readonly Dictionary<int, SortedDictionary<int, Data>> _dicStepUpData = [];
    public readonly Dictionary<int, Data> _dicDataForSpecialMission = [];
    public readonly Dictionary<int, Data> _dicDataForCharacter = [];

    public Data? GetDataForSpecialMission(int specialMissionId) => _dicDataForSpecialMission.GetValueOrDefault(specialMissionId);

    public Data? FindCharacterShop(int characterId) => _dicDataForCharacter.GetValueOrDefault(characterId);

    public override void GlobalCalcData()
    {
        // A catalogue that is not found counts as empty. Rows are taken as they stand in _data, so
        // child rows are linked as parents too unless their catalogue has already moved them out
        // in its own GlobalCalcData.
        DesignShopCategory?[] catalogues = [Tables.Find<DesignShopCategory>(), Tables.Find<DesignShopPopupCategory>()];
        foreach (var category in catalogues.SelectMany(catalogue => catalogue?._data ?? []))
        {
            foreach (var product in category.Products(category._value).Where(product => product._id > 0))
            {
                product.AddParentCategory(category);
            }
        }
    }

    protected override void Index(Data record)
    {
        if (record._functionType == Data.FunctionType.Character_Buy)
        {
            Supersede(_dicDataForCharacter, record._functionValue, record, $"a product selling hero {record._functionValue}");
        }
        else if (record._functionType == Data.FunctionType.SpecialMissionPremium)
        {
            Supersede(_dicDataForSpecialMission, record._functionValue, record, $"the premium product of special mission {record._functionValue}");
        }

        // Independent of the function above, so one product can be both a step of a chain and the
        // product of a character or mission.
        if (record._stepGroup > 0)
        {
            IndexStep(_dicStepUpData.Group(record._stepGroup), record);
        }
    }

    protected override void ClearIndexes()
    {
        _dicStepUpData.Clear();
        _dicDataForSpecialMission.Clear();
        _dicDataForCharacter.Clear();
    }

    /// <summary>
    /// The chain is sorted by its key, so steps added as 3, 1, 2 are walked as 1, 2, 3. A product
    /// without a step of 1 or more has no place in that order, so it is reported and left out of
    /// the chain.
    /// </summary>
    private void IndexStep(SortedDictionary<int, Data> chain, Data record)
    {
        if (record._step > 0)
        {
            Supersede(chain, record._step, record, $"step {record._step} of step group {record._stepGroup}");
            return;
        }

        PassOver(record, $"product {record._id} is in step group {record._stepGroup}, so it needs a step of 1 or more");
        Tables.Log(Util.Format("Invalid StepUp ShopData(Id:{0}, limitedType:{1}, stepGroup:{2}, step:{3})",
            record._id, record._limitedType, record._stepGroup, record._step));
    }
}
