/*
 * Keeps settings as text by key and converts them when a getter asks. Three keys hold lists of
 * numbers instead, which Index parses once on loading. Since keys are strings, the inherited
 * FindRow, which takes a number, finds nothing here.
 */
namespace Tierwatch.Game;

/// <summary>Tunable values by key.</summary>
public sealed class DesignGameConfig() : KeyedTable<string, DesignGameConfig.Data>(row => new(row), record => record._id)
{
    public const string PetSlotKey = "petSlotId";
    public const string TowerSlotKey = "towerSlotId";
    public const string NameChangeKey = "nameChange";

    public readonly List<int> _petSlotData = [];
    public readonly List<int> _towerSlotData = [];
    /// <summary>
    /// Prices by number of earlier changes: with 0, 100 and 300, a count of 5 reads index 2 and
    /// costs 300.
    /// </summary>
    public readonly List<int> _changeNameData = [];

    protected override bool LogsMisses => true;

    public string GetGameConfigString(string id) => Value(id, nameof(GetGameConfigString)) ?? "";

    /// <summary>
    /// A missing key and a blank value both give 0.
    /// </summary>
    public int GetGameConfigInt(string id) =>
        Value(id, nameof(GetGameConfigInt)) is { } text && !string.IsNullOrWhiteSpace(text) ? Util.ParseInt(text) : 0;

    /// <summary>
    /// Only a missing key gives 0; other text must be a number in the range of a short, or the
    /// parse throws.
    /// </summary>
    public short GetGameConfigShort(string id) => short.Parse(Value(id, nameof(GetGameConfigShort)) ?? "0", Util.Culture);

    public decimal GetGameConfigDecimal(string id) => ParseDecimal(Value(id, nameof(GetGameConfigDecimal)) ?? "0");

    /// <summary>
    /// Slots count from 0, and one beyond the list throws.
    /// </summary>
    public int GetPetSlotItemId(int slot) => _petSlotData[slot];

    public int GetTowerSlotItemId(int slot) => _towerSlotData[slot];

    public bool IsPetAndTowerOpenSlotShop(int shopId) => _petSlotData.Contains(shopId) || _towerSlotData.Contains(shopId);

    /// <summary>The price of a name change after <paramref name="count"/> earlier ones. The last price holds for good.</summary>
    public int GetNameChangeCost(int count) => _changeNameData[Math.Min(count, _changeNameData.Count - 1)];

    protected override void Index(Data record)
    {
        var list = record._id switch
        {
            PetSlotKey => _petSlotData,
            TowerSlotKey => _towerSlotData,
            NameChangeKey => _changeNameData,
            _ => null,
        };
        // A bad piece throws, and KeyedTable reports a format or overflow error with the row's
        // source.
        list?.AddRange(Util.ParseInts(record._value, BadPiece.Throws));
    }

    protected override void ClearIndexes()
    {
        // Index appends, so without this a reload would double the lists.
        _petSlotData.Clear();
        _towerSlotData.Clear();
        _changeNameData.Clear();
    }

    /// <summary>
    /// The operation is the getter's name, so the log shows which read missed.
    /// </summary>
    private string? Value(string id, string operation)
    {
        var record = GetData(id);
        if (record == null)
        {
            LogMissing(operation, id);
        }

        return record?._value;
    }

    public sealed class Data(RowReader row) : Row(row)
    {
        public readonly string _id = row.Text("Key");
        public readonly string _value = row.Text("Value");
    }
}
