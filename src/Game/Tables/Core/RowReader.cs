using System.Runtime.CompilerServices;
using System.Xml.Linq;

namespace Tierwatch.Game;

/// <summary>Reads the fields of one row, and notes what each stands for so that the content check needs no schema of its own.</summary>
/// <remarks>A reading method answers a value and notes what it read; a method named Note answers nothing, for an attribute read in another way.</remarks>
public sealed class RowReader(XElement node, SourceLine source, TableSet tables)
{
    private readonly HashSet<string> _known = [];
    private readonly List<Mention> _mentions = [];

    public XElement Node => node;

    public SourceLine Source => source;

    public TableSet Tables => tables;

    /// <summary>The attributes that the table asked for.</summary>
    public IReadOnlySet<string> KnownAttributes => _known;

    public IReadOnlyList<Mention> Mentions => _mentions;

    /// <summary>The line of an attribute, or of the row where that is absent.</summary>
    public SourceLine PlaceOf(string name) => SourceLine.Of(source.File, node.Attribute(name) ?? (XObject)node);

    public int Int(string name) => Read(name, UtilXml.GetAttrVal_I);

    public long Long(string name) => Read(name, UtilXml.GetAttrVal_L);

    public float Float(string name) => Read(name, UtilXml.GetAttrVal_F);

    public string Text(string name) => Read(name, UtilXml.GetAttrVal_S);

    /// <summary>A switch: 1 is on. The check names any other number, which reads as off.</summary>
    public bool Flag(string name) => Note(Int(name), _ => new Mention.Flag(name)) == 1;

    /// <summary>A switch that any number but 0 turns on. The check still names numbers other than 0 and 1.</summary>
    public bool NonzeroFlag(string name) => Note(Int(name), _ => new Mention.Flag(name)) != 0;

    public Color Color(string name) => Read(name, TableBase.GetColor);

    /// <summary>A member by its number. Numbers without a member are kept, and named by the check when they are written.</summary>
    public T Enum<T>(string name)
        where T : struct, Enum => Unsafe.BitCast<int, T>(Note(Int(name), _ => new Mention.Member(name, typeof(T))));

    /// <summary>A comma list, which may have to be as long as the list <paramref name="alongside"/>.</summary>
    public List<T> List<T>(string name, string? alongside = null)
        where T : IConvertible
    {
        if (alongside != null)
        {
            NoteParallel(name, alongside);
        }

        return Read(name, TableBase.GetSplitList<T>);
    }

    /// <summary>A comma list kept as its text.</summary>
    public string ListText(string name, string alongside)
    {
        NoteParallel(name, alongside);
        return Text(name);
    }

    /// <summary>Notes a comma list, read elsewhere, that must be as long as the list <paramref name="alongside"/>.</summary>
    public void NoteParallel(string name, string alongside)
    {
        _known.Add(name);
        _mentions.Add(new Mention.Parallel(name, alongside));
    }

    /// <summary>Notes a comma list of ids of another table, read elsewhere.</summary>
    public void NoteRefs<TTable>(string name, string? alongside = null)
        where TTable : TableBase => Refs<TTable>(name, alongside);

    public string DateText(string name) => Note(Text(name), text => new Mention.Date(name, text));

    /// <summary>The id of a row of another table; 0 or less means none, unless one is required.</summary>
    public int Ref<TTable>(string name, bool required = false)
        where TTable : TableBase => Link<TTable>(name, Int(name), required);

    public List<int> Refs<TTable>(string name, string? alongside = null)
        where TTable : TableBase => [.. List<int>(name, alongside).Select(id => Link<TTable>(name, id))];

    /// <summary>A list of an item's id and its count.</summary>
    public List<int> ItemAndCount(string name)
    {
        var list = List<int>(name);
        Link<DesignItem>(name, list.FirstOrDefault());
        return list;
    }

    /// <summary>The id of a text.</summary>
    public int TextRef(string name) => Ref<DesignLanguage>(name);

    /// <summary>The sprite in "folder", "atlas" and "image", or in "xFolder", "xAtlas" and "xImage" for the prefix "x".</summary>
    public SpriteData Sprite(string prefix = "") =>
        prefix == "" ? Sprite("folder", "atlas", "image") : Sprite(prefix + "Folder", prefix + "Atlas", prefix + "Image");

    public SpriteData Sprite(string folder, string atlas, string image) =>
        Note(Fill(new SpriteData(), (sprite, node) => TableBase.LoadData(sprite, node, folder, atlas, image), folder, atlas, image),
            sprite => new Mention.Image(image, sprite));

    public PrefabData Prefab(string folder, string name) =>
        Note(Fill(new PrefabData(), (prefab, node) => TableBase.LoadData(prefab, node, folder, name), folder, name),
            prefab => new Mention.Asset(name, AssetRole.Template, prefab._folder, prefab._prefab));

    public SpineData Spine(string folder, string data, string scale, string uiScale) =>
        Note(Fill(new SpineData(), (spine, node) => TableBase.LoadData(spine, node, folder, data, scale, uiScale), folder, data, scale, uiScale),
            spine => new Mention.Asset(data, AssetRole.Figure, spine._folder, spine._data));

    public string SoundName(string folder, string name) =>
        Note(Text(name), sound => new Mention.Asset(name, AssetRole.Sound, Text(folder), sound));

    public CriteriaData Criteria()
    {
        var conditions = Read("criteriaCondition", (_, name) => List<string>(name).Take(2).Select(Util.ParseInt).ToList());
        return new CriteriaData
        {
            _type = Ref<DesignCriteria>("criteriaType", required: true),
            _condition1 = conditions.ElementAtOrDefault(0),
            _condition2 = conditions.ElementAtOrDefault(1),
            _value = Int("criteriaValue"),
        };
    }

    public List<ContentsFunctionData> ContentsFunctions(string type, string condition, string value)
    {
        NoteRefs<DesignContentsFunction>(type);
        NoteParallel(condition, alongside: type);
        NoteParallel(value, alongside: type);
        return Read(type, (_, _) =>
        {
            var functions = new List<ContentsFunctionData>();
            TableBase.GetSplitList(node, type, condition, value, functions);
            return functions;
        });
    }

    private int Link<TTable>(string name, int id, bool required = false)
        where TTable : TableBase => id > 0 || required ? Note(id, _ => new Mention.Link(name, typeof(TTable), id)) : id;

    private T Note<T>(T value, Func<T, Mention> mention)
    {
        _mentions.Add(mention(value));
        return value;
    }

    private T Read<T>(string name, Func<XElement, string, T> read)
    {
        _known.Add(name);
        try
        {
            return read(node, name);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw PlaceOf(name).Error($"{name}=\"{UtilXml.GetAttrVal_S(node, name)}\": {error.Message}", error);
        }
    }

    /// <summary>A descriptor that the table base fills from several attributes. A fault names those that are present.</summary>
    private T Fill<T>(T data, Action<T, XElement> fill, params string[] names)
    {
        _known.UnionWith(names);
        try
        {
            fill(data, node);
            return data;
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            var present = names.Where(name => node.Attribute(name) != null).ToList();
            string values = string.Join(", ", present.Select(name => $"{name}=\"{UtilXml.GetAttrVal_S(node, name)}\""));
            throw (present.Count > 0 ? PlaceOf(present[0]) : source).Error($"{values}: {error.Message}", error);
        }
    }
}
