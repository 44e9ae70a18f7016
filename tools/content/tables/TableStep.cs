/*
 * Expands the table files into unread rows, reads each into its typed record, and writes the
 * filled config as one asset. The rows of all files are gathered first, because item names and
 * foes must be known before any row is read. References are checked last, because a row may refer
 * to one read after it. Along the way rows and sounds are declared, and the templates and bones of
 * foes' attacks are asked for, all through the build.
 */
using System.Reflection;
using VeldrinConfig;

namespace Veldrin.Content;

/// <summary>Compiles content/tables into the one table file that client and server read.</summary>
public sealed class TableStep : ContentStep
{
    private const string Folder = "tables";

    /// <summary>
    /// Each field of TableConfig is a table, and source files are matched to it by its name.
    /// </summary>
    private static readonly RecordLayout Tables = RecordLayout.Of(typeof(TableConfig));

    /// <summary>The kinds of row that columns refer to.</summary>
    private static readonly HashSet<Type> Referred =
    [
        .. typeof(TableConfig)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetFields())
            .SelectMany(field => field.GetCustomAttributes<RefersToAttribute>())
            .Select(target => target.Row),
    ];

    public override void Run(ContentBuild build)
    {
        List<SourceRow> rows = [];
        // RowsOf builds its list in full before AddRange runs, so a file that fails part way adds
        // no rows.
        foreach (var file in build.Sources(Folder))
            build.Try(() => rows.AddRange(RowsOf(file)));

        var config = new TableConfig();
        var foes = rows.Where(row => row.Table.ValueType.IsAssignableTo(typeof(FoeDefine))).Select(row => row.Columns);
        var reader = new RowReader(build, new TableTexts(config.Localization), ItemIds(rows), new Turns(foes));
        Dictionary<string, Location> keys = [];
        foreach (var (table, columns) in rows)
        {
            build.Try(() =>
            {
                object row = reader.Read(table.ValueType, columns);
                // Claiming comes before Put, so a repeated key throws and the second row stays out
                // of the config.
                if (RecordLayout.Of(table.ValueType).Key is { } key)
                    Claim(table, key.Info.GetValue(row)!, columns);
                if (row is AudioConfigDefine sound)
                    build.Declare(Symbol.Sound, sound.formName, columns.Where);
                if (row is FoeDefine foe)
                    NeedAttacks(build, foe, columns.Where);
                table.Put(config, row);
            });
        }

        foreach (var (field, value, where) in reader.References)
            CheckReference(build, config, field, value, where);
        var folder = new Location(Path.Combine(build.ContentFolder, Folder));
        build.Add<byte[]>(ConstDefine.ConfigDefinePath, Folder, TableDataWriter.Write(config), folder);

        void Claim(RecordField table, object key, Yaml columns)
        {
            var name = NameOf(table, key);
            if (!keys.TryAdd($"{table.Name}/{key}", columns.Where))
                throw columns.Error($"row {table.Name}/{key} is also written at {keys[$"{table.Name}/{key}"]}");
            // The other tables are read whole, or by a level or a day.
            if (key is Enum || Referred.Contains(table.ValueType))
                build.Declare(Symbol.Row, name, columns.Where);
        }
    }

    // Each attack clip of a foe has its pattern, and fires from its own bone.
    private static void NeedAttacks(ContentOutput output, FoeDefine foe, Location where)
    {
        // Two attack clips need the attack templates 0 and 1 and, with a SpinePath of
        // "x/wolf.skel", the bones wolf/firepoint_0 and wolf/firepoint_1.
        for (int i = 0; i < foe.AttackAniCount; i++)
        {
            output.NeedAsset(AssetPaths.Template(EnemyTemplates.AttackName(foe, i)), where);
            output.Need(Symbol.Bone, $"{Path.GetFileNameWithoutExtension(foe.SpinePath)}/firepoint_{i}", where);
        }
    }

    /// <summary>
    /// An enum key is named by its type and not its table, the form in which RowReader mentions
    /// enum values; changing one side alone would stop declarations and mentions from matching.
    /// </summary>
    private static string NameOf(RecordField table, object key) =>
        key is Enum ? $"{key.GetType().Name}.{key}" : $"{table.Name}/{key}";

    private static List<SourceRow> RowsOf(SourceFile file)
    {
        // Only the first part of the id counts, so "Item/weapons" and "Item/food" both feed Item.
        string name = file.Id.Split('/')[0];
        var table = Tables.Named(name) ?? throw new ContentException(file.Where, $"there is no table '{name}'");
        if (name == nameof(TableConfig.Localization))
            throw new ContentException(file.Where, "this table is made from the texts inside other rows");
        return [.. RowExpander.Expand(file.ReadYaml()).Select(columns => new SourceRow(table, columns))];
    }

    /// <summary>An item goes by the name of its icon.</summary>
    private static Dictionary<string, int> ItemIds(IEnumerable<SourceRow> rows)
    {
        Dictionary<string, int> ids = [];
        foreach (var (_, item) in rows.Where(row => row.Table.Name == nameof(TableConfig.Item)))
        {
            // Works on columns not yet read, so the id must be a plain integer; a formula such as
            // 10+1 gives the item no name. If two rows share an icon name, the first keeps it.
            if (
                item.Find(nameof(ItemDefine.icon)) is { IsScalar: true } icon
                && item.Find(nameof(ItemDefine.Id)) is { IsScalar: true } id
                && int.TryParse(id.Text, out int number)
            )
                ids.TryAdd(Path.GetFileName(icon.Text), number);
        }
        return ids;
    }

    /// <summary>
    /// Several targets are alternatives: the first table holding the value is mentioned and ends
    /// the search, otherwise a single need lists them all, as in "A/7 or B/7".
    /// </summary>
    private static void CheckReference(
        ContentOutput output,
        TableConfig config,
        RecordField field,
        object value,
        Location where
    )
    {
        List<string> searched = [];
        foreach (var target in field.Info.GetCustomAttributes<RefersToAttribute>())
        {
            var table = Tables.Fields.First(table => table.ValueType == target.Row);
            var layout = RecordLayout.Of(target.Row);
            var column = target.Column is null ? layout.Key! : layout.Named(target.Column)!;
            // Equals on boxed numbers also compares their types, so an int 7 does not match a long
            // 7; both columns must be of one type.
            if (table.Values(config).Cast<object>().Any(row => value.Equals(column.Info.GetValue(row))))
            {
                output.Mention(NameOf(table, value));
                return;
            }
            searched.Add($"{table.Name}/{value}");
        }
        output.Need(Symbol.Row, string.Join(" or ", searched), where);
    }

    /// <summary>A row as it is written, with the table that it belongs to.</summary>
    private sealed record SourceRow(RecordField Table, Yaml Columns);
}
