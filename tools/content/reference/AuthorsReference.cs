/*
 * Writes a Markdown page of what content may set, by reflection over the loaded assemblies and the
 * XML documentation beside them. Write runs two passes, components first and then tables, both
 * appending to one StringBuilder and looking up text in one Summaries. Each pass collects the
 * further types it meets in a list, then writes a section for each while that list may still grow.
 * Describe turns a member's type into the words of its cell.
 */
using System.Reflection;
using System.Text;
using System.Xml.Linq;
using VeldrinConfig;

namespace Veldrin.Content;

/// <summary>
/// The page that lists what content can write: every member that templates set, every column of every table, and the
/// values that they take, each with the summary of its declaration.
/// </summary>
public static class AuthorsReference
{
    public const string FileName = "reference.md";

    /// <summary>
    /// Only types of these two assemblies are searched for components or get a section under
    /// Values. The second is loaded by name, so it must be resolvable when this class is first
    /// used.
    /// </summary>
    private static readonly Assembly[] Sources = [typeof(Node).Assembly, Assembly.Load("Veldrin.Game")];

    /// <summary>The page, from the types and the documentation files beside their assemblies.</summary>
    public static string Write()
    {
        // The assembly of the tables is added for its summaries only; the search for components
        // stays within Sources.
        var summaries = new Summaries([.. Sources, typeof(TableConfig).Assembly]);
        var page = new StringBuilder();
        page.AppendLine("# What content can write");
        page.AppendLine();
        page.AppendLine(
            "Written by the content compiler at every build, from the code's declarations. Templates set the"
        );
        page.AppendLine("members of components; tables fill the columns of rows. A value's type is written as");
        page.AppendLine("docs/content.md says.");
        WriteComponents(page, summaries);
        WriteTables(page, summaries);
        return page.ToString();
    }

    private static void WriteComponents(StringBuilder page, Summaries summaries)
    {
        // Components without authored members are dropped here, so no empty section is written for
        // them. Ordinal order keeps the page the same whatever the culture of the machine.
        var components = Sources
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && !type.IsGenericType)
            .Where(type => AuthoredMember.Of(type).Length > 0)
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .ToList();
        page.AppendLine();
        page.AppendLine("## Components");
        // Filled by WriteMembers as a side effect, so the components must be written before the
        // values are walked.
        List<Type> values = [];
        foreach (var type in components)
            WriteMembers(page, summaries, type, values);

        page.AppendLine();
        page.AppendLine("## Values");
        page.AppendLine();
        page.AppendLine("Plain classes and structs that members hold: a map of these members.");
        // Writing one value can append the types that its own members hold, so the list is walked
        // by index: a foreach would throw once it grew. The loop ends because Remember adds a type
        // only once.
        for (int i = 0; i < values.Count; i++)
            WriteMembers(page, summaries, values[i], values);
    }

    private static void WriteMembers(StringBuilder page, Summaries summaries, Type type, List<Type> values)
    {
        page.AppendLine();
        page.AppendLine($"### {type.Name}");
        page.AppendLine();
        if (summaries.Of(type) is { Length: > 0 } summary)
            page.AppendLine(summary).AppendLine();
        // An abstract type cannot be written itself, so its section names the concrete kinds
        // instead. Remember has put those in the list together with it, before this section is
        // written.
        if (type.IsAbstract)
        {
            var kinds = values.Where(kind => kind.IsSubclassOf(type) && !kind.IsAbstract).Select(kind => kind.Name);
            page.AppendLine($"Written `{{ Kind: {{ members }} }}`, of the kinds {string.Join(", ", kinds)}.");
            return;
        }
        // Only values get this far without members, since WriteComponents leaves such components
        // out.
        if (AuthoredMember.Of(type) is [])
        {
            page.AppendLine("Written `{}`: it has no members.");
            return;
        }
        page.AppendLine("| member | type | |");
        page.AppendLine("|---|---|---|");
        foreach (var member in AuthoredMember.Of(type))
        {
            // Queues the member's type for a section under Values; without this the cell would
            // name a type that the page never explains.
            Remember(member.Type, values);
            page.AppendLine(
                $"| `{member.Name}` | {Describe(member.Type, member.Info)} | {summaries.Of(member.Info)} |"
            );
        }
    }

    // A plain class or struct of the game's own is listed once, with its members; an abstract one by its kinds.
    private static void Remember(Type type, List<Type> values)
    {
        // Lists and nullables are looked through, so an array of a struct and the struct itself
        // lead to the same section.
        var element = ElementOf(type);
        // Types from elsewhere, such as numbers and text, get no section. Neither do enums, whose
        // names stand in the cell itself, nor components.
        if (!Sources.Contains(element.Assembly) || element.IsEnum || element.IsSubclassOf(typeof(Component)))
            return;
        if (IsReference(element) || IsAsset(element) || element == typeof(Color) || element == typeof(Texture))
            return;
        // The check for a type already listed also ends the walk for types that hold each other or
        // themselves.
        if (element.IsAssignableTo(typeof(Delegate)) || values.Contains(element))
            return;
        if (element.IsAbstract)
        {
            // Added before its kinds, so that its section precedes those of the kinds it brings
            // in.
            values.Add(element);
            // IsSubclassOf finds descendants at any depth, so a kind below an abstract kind is
            // reached twice; the second time it is already listed and is skipped.
            var kinds = Sources.SelectMany(assembly => assembly.GetTypes()).Where(kind => kind.IsSubclassOf(element));
            foreach (var kind in kinds.OrderBy(kind => kind.Name, StringComparer.Ordinal))
                Remember(kind, values);
            return;
        }
        values.Add(element);
    }

    private static void WriteTables(StringBuilder page, Summaries summaries)
    {
        page.AppendLine();
        page.AppendLine("## Tables");
        page.AppendLine();
        page.AppendLine("The number is the column's in the table file; a column holds its default unless written.");
        List<Type> structs = [];
        // The fields of TableConfig are the tables, and the value type of each is its row.
        foreach (var table in RecordLayout.Of(typeof(TableConfig)).Fields)
        {
            var row = table.ValueType;
            page.AppendLine();
            page.AppendLine($"### {table.Name}");
            page.AppendLine();
            if (summaries.Of(row) is { Length: > 0 } summary)
                page.AppendLine(summary).AppendLine();
            WriteColumns(page, summaries, row, structs);
        }

        page.AppendLine();
        page.AppendLine("## Table structs");
        // Walked by index for the same reason as the component values: a struct's columns may add
        // more structs to the list.
        for (int i = 0; i < structs.Count; i++)
        {
            page.AppendLine();
            page.AppendLine($"### {structs[i].Name}");
            page.AppendLine();
            if (summaries.Of(structs[i]) is { Length: > 0 } summary)
                page.AppendLine(summary).AppendLine();
            WriteColumns(page, summaries, structs[i], structs);
        }
    }

    private static void WriteColumns(StringBuilder page, Summaries summaries, Type row, List<Type> structs)
    {
        var layout = RecordLayout.Of(row);
        page.AppendLine("| | column | type | |");
        page.AppendLine("|---|---|---|---|");
        foreach (var column in layout.Fields)
        {
            // Struct columns are queued for a section under Table structs, once each however many
            // tables use them.
            if (column.Code == FieldTypeCode.Struct && !structs.Contains(column.ValueType))
                structs.Add(column.ValueType);
            // The summary comes first, then the notes; empty ones are dropped so that the join
            // leaves no stray spaces.
            var notes = Notes(column, layout).Prepend(summaries.Of(column.Info)).Where(note => note.Length > 0);
            page.AppendLine(
                $"| {column.Number} | `{column.Name}` | {Describe(column.Info.FieldType, column.Info)} | {string.Join(" ", notes)} |"
            );
        }
    }

    private static IEnumerable<string> Notes(RecordField column, RecordLayout layout)
    {
        if (column == layout.Key)
            yield return "The key: unique among the rows.";
        // The attribute can occur several times on a column, and each occurrence gives its own
        // sentence.
        foreach (var target in column.Info.GetCustomAttributes<RefersToAttribute>())
            yield return $"Names a row of {TableOf(target.Row)}{(target.Column is { } name ? $" by its {name}" : "")}, or 0.";
        if (column.Info.GetCustomAttribute<NamesAttribute>() is { } asset)
            yield return $"Names a {asset.Kind.ToString().ToLowerInvariant()}, or is empty.";
        if (column.Info.GetCustomAttribute<TranslatedAttribute>() is { } translated)
            yield return $"Translated, in the texts of {translated.Module}.";
    }

    /// <summary>
    /// Finds the table whose rows are of this type, and falls back to the type's own name when no
    /// table holds it.
    /// </summary>
    private static string TableOf(Type row) =>
        RecordLayout.Of(typeof(TableConfig)).Fields.FirstOrDefault(table => table.ValueType == row)?.Name ?? row.Name;

    /// <summary>
    /// Takes off one layer: int[] and List&lt;int&gt; give int, a dictionary gives its value type
    /// as the last argument, and int? gives int. Any other type is returned as it is.
    /// </summary>
    private static Type ElementOf(Type type) =>
        type.IsArray ? type.GetElementType()!
        : type.IsGenericType && type.GetGenericTypeDefinition() != typeof(Nullable<>) ? type.GenericTypeArguments[^1]
        : Nullable.GetUnderlyingType(type) ?? type;

    private static string Describe(Type type, MemberInfo member)
    {
        // These attributes decide the cell before the type is looked at, because the type alone
        // would not tell what may be written.
        if (member.IsDefined(typeof(PhraseAttribute)))
            return "phrase key";
        if (member.IsDefined(typeof(ClipOfAttribute)))
            return "rig clip";
        var element = ElementOf(type);
        string name =
            element.IsEnum ? $"{element.Name}: {string.Join(", ", EnumNames(element))}"
            : IsReference(element) ? $"{element.Name}: `$Name` or a template"
            : IsAsset(element) ? $"{element.Name.ToLowerInvariant()}: its short reference"
            : element == typeof(Color) ? "colour"
            : NameOf(element);
        // An element that differs from the type means a list, unless the difference is only a
        // nullable: int[] reads "list of int", but int? just "int".
        return element != type && Nullable.GetUnderlyingType(type) is null ? $"list of {name}" : name;
    }

    private static bool IsReference(Type type) =>
        type == typeof(Node) || type == typeof(Transform) || type.IsSubclassOf(typeof(Component));

    /// <summary>
    /// Compares the open generic definition, since each asset type implements IAsset&lt;&gt; with
    /// its own argument.
    /// </summary>
    private static bool IsAsset(Type type) =>
        type.GetInterfaces().Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IAsset<>));

    /// <summary>
    /// The hint is appended as if it were one more name, so that it ends the joined list of a flags
    /// enum.
    /// </summary>
    private static string[] EnumNames(Type type) =>
        type.IsDefined(typeof(FlagsAttribute)) ? [.. Enum.GetNames(type), "(a list for several)"] : Enum.GetNames(type);

    /// <summary>
    /// Enums must be handled before this, as Describe does: GetTypeCode reports an enum as its
    /// underlying number, so it would read "int".
    /// </summary>
    private static string NameOf(Type type) =>
        Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 => "int",
            TypeCode.Int64 => "long",
            TypeCode.UInt32 => "uint",
            TypeCode.UInt64 => "ulong",
            TypeCode.Single => "float",
            TypeCode.Double => "double",
            TypeCode.Boolean => "bool",
            TypeCode.String => "text",
            _ => type.Name,
        };

    /// <summary>The summaries of the documentation files that the compiler wrote beside the assemblies.</summary>
    private sealed class Summaries
    {
        /// <summary>
        /// Keyed by the ids of the documentation format: a letter for the kind, a colon, then the
        /// full dotted name.
        /// </summary>
        private readonly Dictionary<string, string> byId = [];

        public Summaries(IEnumerable<Assembly> assemblies)
        {
            foreach (var assembly in assemblies)
            {
                var file = Path.ChangeExtension(assembly.Location, ".xml");
                // Without a documentation file the page is still written, only with blank
                // summaries for that assembly.
                if (!File.Exists(file))
                    continue;
                foreach (var member in XDocument.Load(file).Descendants("member"))
                {
                    if (member.Element("summary") is { } summary)
                        byId[(string)member.Attribute("name")!] = Flatten(summary);
                }
            }
        }

        public string Of(Type type) => byId.GetValueOrDefault("T:" + IdOf(type)) ?? "";

        /// <summary>
        /// Looks under the declaring type, not the type being listed, so that an inherited member
        /// finds the summary on its base class.
        /// </summary>
        public string Of(MemberInfo member) =>
            byId.GetValueOrDefault(
                (member is PropertyInfo ? "P:" : "F:") + IdOf(member.DeclaringType!) + "." + member.Name
            ) ?? "";

        /// <summary>
        /// Reflection writes a nested type as Outer+Inner, the documentation file as Outer.Inner.
        /// </summary>
        private static string IdOf(Type type) => type.FullName!.Replace('+', '.');

        // One line of text: references become their names, and a table's bars are escaped.
        private static string Flatten(XElement summary)
        {
            var text = new StringBuilder();
            // This visits an element and then the text inside it, so text within a "see" is
            // skipped below; the element's own branch has already written it.
            foreach (var node in summary.DescendantNodes())
            {
                if (node is XText piece && piece.Parent is not null && piece.Parent.Name != "see")
                    text.Append(piece.Value);
                else if (node is XElement { Name.LocalName: "see" or "paramref" or "typeparamref" } reference)
                {
                    var named =
                        (string?)reference.Attribute("cref")
                        ?? (string?)reference.Attribute("langword")
                        ?? (string?)reference.Attribute("name")
                        ?? "";
                    // Text inside the reference wins. Otherwise the part after the last dot or
                    // colon is used, so "T:Veldrin.Content.Yaml" becomes "Yaml"; a langword such
                    // as "null" has neither and stays whole.
                    text.Append(
                        reference.Value is { Length: > 0 } shown
                            ? shown
                            : named[(named.LastIndexOfAny(['.', ':']) + 1)..]
                    );
                }
            }
            // Splitting and joining folds line breaks and indentation into single spaces, because
            // a Markdown table row must stay on one line.
            return string.Join(
                    ' ',
                    text.ToString().Split((char[])[' ', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries)
                )
                .Replace("|", "\\|", StringComparison.Ordinal);
        }
    }
}
