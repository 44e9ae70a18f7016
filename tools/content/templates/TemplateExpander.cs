/*
 * Expands one template into a tree of NodeDraft. ExpandPart binds a part's parameters and fills
 * its body, and ExpandNode first expands the part that a node is built on, if there is one. Apply
 * then lays the node's own settings and components over that draft, adds its children and at last
 * makes the overrides under "with". ExpandNode and ExpandPart call each other down the chain of
 * parts, and nesting counts how deep they are. The count goes down only when a part succeeds, so
 * each template needs its own expander.
 */
namespace Veldrin.Content;

/// <summary>Turns a template's text into a tree of drafts: brings in parts, fills parameters, unrolls loops.</summary>
/// <param name="findPart">Answers the text of the part or template with an id, or null.</param>
internal sealed class TemplateExpander(Func<string, Yaml?> findPart)
{
    private const string Required = "required";

    private static readonly string[] SettingKeys = ["name", "active", "persistent", "tag", "layer", .. Placement.Keys];

    /// <summary>Keys that say where a template is stored; a template built on it does not inherit them.</summary>
    private static readonly string[] FileKeys = ["params", "asset", "builtin"];

    /// <summary>
    /// The 65th part open at once is taken as a part that includes itself.
    /// </summary>
    private const int MaxNesting = 64;
    private int nesting;

    /// <summary>
    /// The outermost file gets no arguments, so a required parameter in it is an error.
    /// </summary>
    public NodeDraft Expand(Yaml file) => ExpandPart(file, [], file);

    private static Yaml? BaseOf(Yaml node) => node.Find("use") ?? node.Find("extends");

    private static Yaml Without(Yaml map, params string[] keys) =>
        new(new OrderedDictionary<string, Yaml>(map.Entries.Where(entry => !keys.Contains(entry.Key))), map.Where);

    /// <summary>Maps merge key by key; anything else is replaced.</summary>
    private static Yaml Merge(Yaml? under, Yaml over)
    {
        // {a: 1, b: {c: 2}} under {b: {d: 3}} gives {a: 1, b: {c: 2, d: 3}}. The entries are
        // copied first, because the map below may belong to a text that other templates use.
        if (under is not { IsMap: true } || !over.IsMap)
            return over;
        OrderedDictionary<string, Yaml> entries = new(under.Entries);
        foreach (var (key, value) in over.Entries)
            entries[key] = Merge(under.Find(key), value);
        return new Yaml(entries, over.Where);
    }

    /// <summary>
    /// A list is true when it has items, and a map always is. Of texts only empty, "false" and
    /// "False" are false, so "0" is true. A slot left unfilled is an error, as its text would
    /// otherwise count as true.
    /// </summary>
    private static bool IsTrue(Yaml value)
    {
        if (Parameters.IsUnfilled(value))
            throw value.Error($"there is no parameter {value.Text}");
        return value.IsList
            ? value.Items.Count > 0
            : value.IsMap || !(value.IsNull || value.Text is "" or "false" or "False");
    }

    private static bool IsWanted(Yaml node) =>
        (node.Find("if") is not { } wanted || IsTrue(wanted))
        && (node.Find("unless") is not { } barred || !IsTrue(barred));

    /// <summary>
    /// Gives one copy of the node per pass, or the node itself if it has no loop. "repeat: 2" gives
    /// i = 0, 1 and n = 1, 2, with the item equal to i; a negative count gives no copies. "if" and
    /// "unless" stay in the copies, so the caller can test them for each pass.
    /// </summary>
    private static IEnumerable<Yaml> Unroll(Yaml node)
    {
        var items = node.Find("repeat") is { } count
            ? Enumerable.Range(0, Math.Max(0, count.Int)).Select(Whole)
            : node.Find("each")?.Items;
        if (items is null)
            return [node];
        // If these keys stayed, Fill would take the body for a loop and hide the very names that
        // are filled here.
        var body = Without(node, "repeat", "each", "as");
        return items.Select(
            (item, index) =>
                Parameters
                    .None.With(Parameters.Index, Whole(index))
                    .With(Parameters.Number, Whole(index + 1))
                    .With(node.Find("as")?.Text ?? Parameters.Item, item)
                    .Fill(body)
        );

        Yaml Whole(int value) => new(value.ToString(), node.Where);
    }

    /// <summary>
    /// "false" takes the component away, "true" or nothing makes sure that it is there without
    /// changing it, and other values merge into what the part gave.
    /// </summary>
    private static void SetComponent(NodeDraft draft, string type, Yaml members)
    {
        if (members is { IsScalar: true, Text: "false" })
            draft.Components.Remove(type);
        else if (members is { IsScalar: true, Text: "true" } || members.IsNull)
            draft.Components.TryAdd(type, new Yaml(new OrderedDictionary<string, Yaml>(), members.Where));
        else
            draft.Components[type] = Merge(draft.Components.GetValueOrDefault(type), members);
    }

    private Yaml PartOf(Yaml id) => findPart(id.Text) ?? throw id.Error($"there is no part or template '{id.Text}'");

    /// <summary>A part takes its own parameters and those of the parts that it is built on.</summary>
    private HashSet<string> ParametersOf(Yaml? part)
    {
        HashSet<string> names = [];
        HashSet<Yaml> seen = [];
        // The set of parts seen ends a chain that comes back on itself; ExpandPart reports such a
        // chain later.
        for (; part is not null && seen.Add(part); part = BaseOf(part) is { } id ? findPart(id.Text) : null)
            names.UnionWith(part.Find("params")?.Entries.Keys ?? []);
        return names;
    }

    private NodeDraft ExpandPart(Yaml part, OrderedDictionary<string, Yaml> arguments, Yaml user)
    {
        if (++nesting > MaxNesting)
            throw user.Error("this part includes itself");
        var parameters = Parameters.None;
        foreach (var (name, fallback) in part.Find("params")?.Entries.AsEnumerable() ?? [])
        {
            // Remove takes out each argument that this part declares, so what remains is meant for
            // the part below it.
            if (!arguments.Remove(name, out var value) && fallback is { IsScalar: true, Text: Required })
                throw user.Error($"the parameter '{name}' is required");
            // A default may use parameters declared before it: with a = 2, a default of "=" and
            // a's slot and "*3" gives 6.
            parameters = parameters.With(name, value ?? parameters.Fill(fallback));
        }

        OrderedDictionary<string, Yaml> body = new(parameters.Fill(Without(part, FileKeys)).Entries);
        // Arguments left over become keys of the body, from where ExpandNode passes them to the
        // part that this one is built on.
        foreach (var (name, value) in arguments)
            body[name] = value;
        var draft = ExpandNode(new Yaml(body, part.Where));
        nesting--;
        return draft;
    }

    private NodeDraft ExpandNode(Yaml node)
    {
        if (BaseOf(node) is not { } id)
            return Apply(new NodeDraft(), node, []);

        var part = PartOf(id);
        var names = ParametersOf(part);
        // Only keys that the part or its bases declare go in as arguments. The same names are
        // taken off the node below, or Apply would refuse them as unknown keys.
        var draft = ExpandPart(part, new(node.Entries.Where(entry => names.Contains(entry.Key))), id);
        // "common/Button" gives "Button", which is used while no name is set.
        draft.DefaultName = id.Text[(id.Text.LastIndexOf('/') + 1)..];
        return Apply(draft, Without(node, ["use", "extends", .. names]), names);
    }

    private NodeDraft Apply(NodeDraft draft, Yaml node, HashSet<string> parameterNames)
    {
        // A capital first letter marks a component. The four keys let through without action are
        // dealt with below or by the callers.
        foreach (var (key, value) in node.Entries)
        {
            if (SettingKeys.Contains(key))
                draft.Settings[key] = value;
            else if (key is [>= 'A' and <= 'Z', ..])
                SetComponent(draft, key, value);
            else if (key is not ("children" or "with" or "if" or "unless"))
                throw value.Error(
                    $"unknown key '{key}'; expected {string.Join(", ", parameterNames.Union(SettingKeys))}"
                );
        }
        foreach (var child in (node.Find("children")?.Items ?? []).SelectMany(Unroll).Where(IsWanted))
            draft.Add(ExpandNode(child));
        // Overrides come after the children, so a path can also reach nodes that were added just
        // above.
        foreach (var (path, changes) in node.Find("with")?.Entries.AsEnumerable() ?? [])
            Override(draft, path, changes);
        return draft;
    }

    private void Override(NodeDraft draft, string path, Yaml changes)
    {
        // A pattern with "*" may match nothing, but a plain path must lead to one node or Find
        // throws. Either way the targets are in a list of their own, so removing a node does not
        // disturb the loop.
        var targets = path.Contains('*') ? draft.FindAll(path) : [draft.Find(path, changes.Where)];
        foreach (var target in targets)
        {
            if (changes is { IsScalar: true, Text: "false" })
                target.Parent?.Children.Remove(target);
            else if (IsWanted(changes))
                Apply(target, changes, []);
        }
    }
}
