namespace Tierwatch.Game;

/// <summary>The sentence that describes each kind of criterion.</summary>
public sealed partial class DesignCriteria() : KeyedTable<DesignCriteria.Data>(row => new(row))
{
    /// <summary>Stands in <see cref="Data._needArg"/> for a numbered placeholder.</summary>
    public const string IntToken = "{int}";
    private const string CharacterToken = "{character}";
    private const string GachaToken = "{gacha}";

    private static readonly IReadOnlyList<string> s_placeholders = ["{0}", "{1}"];

    public static List<string> GetFormatList() =>
    [
        "{item}", "{towerskill}", "{grade}", "{relicgrade}", "{fame}", "{attribute}", "{type}", "{attacktype}", "{nation}",
        "{stone}", "{world}", CharacterToken, GachaToken,
    ];

    /// <summary>Numbers the named tokens of a text, as a description in the current language is numbered.</summary>
    public static (string Format, List<string> Slots) NumberTokens(string text) => NumberTokens(text, GetFormatList(), s_placeholders);

    /// <summary>
    /// Numbers the named tokens of <paramref name="formatList"/> in a text by the placeholders of <paramref name="argNameList"/>.
    /// Numbered placeholders take the first slots, then the named tokens in the order of the list, whatever the word order.
    /// </summary>
    public static (string Format, List<string> Slots) NumberTokens(string text, IReadOnlyList<string> formatList, IReadOnlyList<string> argNameList)
    {
        List<string> slots = [.. argNameList.Where(text.Contains).Select(_ => IntToken), .. formatList.Where(text.Contains)];
        foreach (var (token, placeholder) in slots.Zip(argNameList))
        {
            text = token == IntToken ? text : text.Replace(token, placeholder);
        }

        return (text, slots);
    }

    /// <summary>A kind, with its description rebuilt in the current language.</summary>
    public override Data? GetData(int id)
    {
        var record = base.GetData(id);
        record?.CalcDescription(GetFormatList(), s_placeholders);
        return record;
    }

    public List<Data.TYPE> GetTypeList() => _data.ConvertAll(record => (Data.TYPE)record._id);

    public sealed partial class Data(RowReader row) : IdRow(row, "id")
    {
        public readonly int _description = row.TextRef("description");

        /// <summary>The token that each argument slot stands for.</summary>
        public List<string> _needArg { get; private set; } = [];

        public string _replaceDescription { get; private set; } = "";

        public void CalcDescription(List<string> formatList, IReadOnlyList<string> argNameList) =>
            (_replaceDescription, _needArg) = NumberTokens(Tables.String(_description), formatList, argNameList);

        public List<string> GetNeedArgList() => _needArg;

        public string GetReplaceDescription() => _replaceDescription;

        public string GetDesc(long value, int condition1, int condition2) => (_needArg.Count, (TYPE)_id) switch
        {
            (0, _) => _replaceDescription,
            (1, _) => Fill(ToStringArg(0, condition1)),
            (2, TYPE.Character_LevelUp_Target or TYPE.Character_Enchant_Target or TYPE.Battle_Summon_Target) =>
                Fill(value, ToStringArg(CharacterToken, condition1)),
            (2, TYPE.Gacha_Buy_Target) => Fill(value, ToStringArg(GachaToken, condition1)),
            (2, _) => Fill(ToStringArg(0, condition1), ToStringArg(1, condition2)),
            _ => "",
        };

        public string ToStringArg(string arg, int designId) =>
            _needArg.IndexOf(arg) is >= 0 and var idx ? ToStringArg(idx, designId) : "";

        public string ToStringArg(int idx, int designId) => _needArg[idx] switch
        {
            "{item}" => Tables.NameOf<DesignItem>(designId),
            "{towerskill}" => "",
            "{fame}" => Tables.NameOf<DesignCharacterFame>(designId),
            "{attribute}" => Tables.NameOf<DesignCharacterAttribute>(designId),
            "{type}" => Tables.NameOf<DesignCharacterType>(designId),
            "{grade}" => Tables.NameOf<DesignCharacterGrade>(designId),
            "{nation}" => Tables.NameOf<DesignCharacterNation>(designId),
            CharacterToken => Tables.NameOf<DesignCharacter>(designId),
            GachaToken when Tables.SummonName(designId) is > 0 and var name => Tables.String(name),
            GachaToken => Tables.MissingName(designId),
            _ => designId.ToString(Util.Culture),
        };

        private string Fill(params ReadOnlySpan<object?> args) => Util.Format(_replaceDescription, args);
    }
}
