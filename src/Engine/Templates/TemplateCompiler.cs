/*
 * Turns a template's XML into a tree of blueprints by recursion. Compile gathers the kits first,
 * because later lookups of styles and pieces go through them, then sets up the root and adds its
 * children. AddChildren handles slots, repeats and inline assets and sends other elements to
 * CompileNode, which expands a piece or compiles a plain element. Configure then turns the
 * gathered attribute values into settings. An instance serves one Compile, as the kits and the
 * nesting count live in fields.
 */
using System.Xml.Linq;

namespace Tierwatch.Engine;

/// <summary>Expands a template's styles, pieces, repeats and includes into a <see cref="Blueprint"/>.</summary>
internal sealed class TemplateCompiler(AssetLibrary assets, int nesting)
{
    private const int DeepestNesting = 64;

    private readonly List<Kit> _kits = [];
    /// <summary>
    /// Counts the elements and styles being expanded at this moment. An included template starts
    /// from its includer's count, so a cycle through includes also reaches the limit.
    /// </summary>
    private int _nesting = nesting;

    public Blueprint Compile(string name, XElement root)
    {
        // The order is the precedence, since Find takes the first match: the template's own
        // definitions, then the kits it uses, then the library's.
        _kits.Add(new Kit(root));
        _kits.AddRange(root.Elements("Use").Select(use => Asset<Kit>(use, "kit", Scope.None)));
        _kits.AddRange(assets.Kits);
        var blueprint = new Blueprint(name);
        Configure(blueprint, Attributes(root, Scope.None));
        AddChildren(blueprint, root.Elements().Where(child => child.Name.LocalName is not ("Style" or "Piece" or "Use")), Scope.None);
        return blueprint;
    }

    private void AddChildren(Blueprint parent, IEnumerable<XElement> elements, Scope scope)
    {
        foreach (var element in elements.Where(element => IsWanted(element, scope)))
        {
            if (element.Name == "Slot")
            {
                // These children come from the use of the piece, so they are read with the
                // parameters that hold there, not with the piece's own. Outside a piece there are
                // none.
                AddChildren(parent, scope.Use?.Elements() ?? [], scope.Outer ?? Scope.None);
            }
            else if (element.Name == "Repeat")
            {
                int first = Number(element, "from", scope) ?? 1;
                // With from="3" and count="2" the parameter is 3, then 4. Without a count the
                // comparison with null is false, so nothing is added.
                for (int i = 0; i < Number(element, "count", scope); i++)
                {
                    AddChildren(parent, element.Elements(), scope.With((string?)element.Attribute("as") ?? "i", first + i));
                }
            }
            else if (AssetKinds.ReadInline(element, scope.Fill) is { } asset)
            {
                AddInline(parent, element, asset);
            }
            else
            {
                parent.Children.Add(CompileNode(element, scope, []));
            }
        }
    }

    /// <param name="element">A node, a component, a piece or an include.</param>
    /// <param name="scope">The parameters that hold where the element stands.</param>
    /// <param name="overrides">What the use of a piece says about the piece's root.</param>
    private Blueprint CompileNode(XElement element, Scope scope, List<Value> overrides)
    {
        if (++_nesting > DeepestNesting)
        {
            throw new ContentException(element, "a piece or a template contains itself");
        }

        string kind = element.Name.LocalName;
        List<Value> values = [.. Attributes(element, scope), .. overrides];
        var blueprint = Find(kit => kit.Piece(kind)) is { } piece
            ? CompilePiece(piece, element, scope, values)
            : CompilePlain(element, scope, values);
        _nesting--;
        return blueprint;
    }

    private Blueprint CompilePiece(XElement piece, XElement use, Scope scope, List<Value> values)
    {
        var inner = new Scope([], use, scope);
        var parameters = piece.Attributes().Where(attribute => attribute.Name != "name").ToList();
        foreach (var parameter in parameters)
        {
            // A default is read with the parameters before it already in place: w="10" h="{w*2}"
            // gives h = 40 when the use sets w to 20.
            inner.Values[parameter.Name.LocalName] = values.FindLast(value => value.Name == parameter.Name)?.Text ?? inner.Read(parameter);
        }

        var body = piece.Elements().ToList() is [var only] ? only : throw new ContentException(piece, "a piece has exactly one root");
        // Values that match no parameter pass to the piece's root, and on inward if that root is
        // itself a piece.
        var blueprint = CompileNode(body, inner, values.FindAll(value => !inner.Values.ContainsKey(value.Name)));
        if (!piece.Descendants("Slot").Any())
        {
            AddChildren(blueprint, use.Elements(), scope);
        }

        return blueprint;
    }

    private Blueprint CompilePlain(XElement element, Scope scope, List<Value> values)
    {
        string kind = element.Name.LocalName;
        var blueprint = new Blueprint(kind);
        if (kind == "Include")
        {
            var included = Asset<Template>(element, "src", scope).Compile(assets, _nesting);
            // The included template keeps its compiled blueprint for other users, so settings are
            // added to a copy of its lists. They follow the included ones and so override them
            // when applied.
            blueprint = new Blueprint(included.Name, included);
            values.RemoveAll(value => value.Name == "src");
        }
        else if (kind != "Node")
        {
            blueprint.Ensure(ComponentType(kind, element));
            // Defaults go in front so that named styles, own attributes and overrides beat them.
            values.InsertRange(0, Find(kit => kit.Style(kind)) is { } defaults ? StyleValues(defaults) : []);
        }

        Configure(blueprint, values);
        AddChildren(blueprint, element.Elements(), scope);
        return blueprint;
    }

    private void Configure(Blueprint blueprint, List<Value> values)
    {
        // Components come first, so that the attributes handled below can find members on them.
        // Unlike other values, each "with" counts, including one from a style.
        foreach (var value in values.Where(value => value.Name == "with"))
        {
            Array.ForEach(Words(value.Text), name => blueprint.Ensure(ComponentType(name, value.Source)));
        }

        // Only the last word on each member counts, so that a style's value that is overridden is never looked up.
        foreach (var value in values.Where(value => value.Name != "with" && value == values.FindLast(other => other.Name == value.Name)))
        {
            if (value.Name == "name")
            {
                blueprint.Name = value.Text;
            }
            else
            {
                blueprint.Settings.Add(new Blueprint.Setting(value.Source, value.Name, Setter(blueprint, value)));
            }
        }
    }

    private Action<Node> Setter(Blueprint blueprint, Value value)
    {
        // An index of -1 means the node itself. A dotted name adds its component if need be; a
        // plain one goes to the first component with such a member, then to the node.
        var (index, member) = assets.Components.Expand(value.Name).Split('.') switch
        {
            ["Node", var name] => (-1, TemplateMembers.OfNode(name)),
            [var type, var name] => MemberAt(blueprint.Ensure(ComponentType(type, value.Source)), name),
            _ => Enumerable.Range(0, blueprint.Components.Count).Select(place => MemberAt(place, value.Name))
                .FirstOrDefault(found => found.Item2 != null, (-1, TemplateMembers.OfNode(value.Name))),
        };
        if (member == null)
        {
            throw new ContentException(value.Source, $"nothing here has a \"{value.Name}\"");
        }

        try
        {
            var read = TemplateValues.Read(value.Text, member.Type);
            // The index relies on components being only appended to the blueprint and created in
            // its order.
            return node => member.Set(index < 0 ? node : node.Components[index], read(node));
        }
        catch (Exception error)
        {
            throw new ContentException(value.Source, $"{value.Name}: {error.GetBaseException().Message}", error);
        }

        (int, TemplateMembers.Member?) MemberAt(int place, string name) => (place, TemplateMembers.Of(blueprint.Components[place], name));
    }

    private static void AddInline(Blueprint parent, XElement element, object asset)
    {
        string name = (string?)element.Attribute("name") ?? throw new ContentException(element, $"a {element.Name} here needs a name");
        // The asset is captured, so the copies built from this blueprint are given the same
        // object.
        parent.Settings.Add(new Blueprint.Setting(element, name, node => node.Need<IHoldsInlineAssets>().Hold(name, asset)));
    }

    /// <summary>An element's values, those of its styles first. One that a parameter leaves empty is not set.</summary>
    private List<Value> Attributes(XElement element, Scope scope)
    {
        var own = element.Attributes()
            .Select(attribute => new Value(attribute.Name.LocalName, scope.Read(attribute), attribute))
            .Where(value => value.Name != "if" && (value.Text != "" || value.Source.Value == ""))
            .ToList();
        var styled = from value in own
                     where value.Name == "style"
                     from name in Words(value.Text)
                     from fromStyle in StyleValues(Find(kit => kit.Style(name)) ?? throw new ContentException(value.Source, $"no style \"{name}\""))
                     select fromStyle;
        // With style="A B" the list holds A's values, then B's, then the element's own, so the
        // last to set a member wins.
        return [.. styled, .. own.Where(value => value.Name != "style")];
    }

    /// <summary>
    /// A style's own "style" attribute leads back here through Attributes, hence the count. No
    /// parameters hold here, so braces stay as written.
    /// </summary>
    private List<Value> StyleValues(XElement style)
    {
        if (++_nesting > DeepestNesting)
        {
            throw new ContentException(style, "a style builds on itself");
        }

        var values = Attributes(style, Scope.None).FindAll(value => value.Name != "name");
        _nesting--;
        return values;
    }

    /// <summary>
    /// An if="{n-1}" with n = 1 reads "0" and drops the element. The match is exact, so "False"
    /// keeps it.
    /// </summary>
    private static bool IsWanted(XElement element, Scope scope) =>
        element.Attribute("if") is not { } condition || scope.Read(condition) is not ("" or "false" or "0");

    /// <summary>
    /// Null means the attribute is absent. A sum must come out whole: "{n/2}" with n = 3 reads
    /// "1.5" and throws.
    /// </summary>
    private static int? Number(XElement element, string name, Scope scope) => element.Attribute(name) is not { } attribute ? null
        : int.TryParse(scope.Read(attribute), out int number) ? number
        : throw new ContentException(attribute, $"{name} is not a whole number");

    private T Asset<T>(XElement element, string name, Scope scope) where T : class
    {
        string path = element.Attribute(name) is { } attribute ? scope.Read(attribute) : "";
        return assets.Find<T>(path) ?? throw new ContentException(element, $"no {typeof(T).Name} \"{path}\"");
    }

    /// <summary>
    /// Styles named inside a shared piece are looked up here too, so a template's own style of that
    /// name replaces the kit's.
    /// </summary>
    private XElement? Find(Func<Kit, XElement?> definition) => _kits.Select(definition).FirstOrDefault(found => found != null);

    private Type ComponentType(string name, XObject source) =>
        assets.Components.Find(name) ?? throw new ContentException(source, $"\"{name}\" is neither a component nor a piece");

    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private sealed record Value(string Name, string Text, XAttribute Source);
}
