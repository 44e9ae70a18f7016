/*
 * Writes a node tree as two consecutive runs of binary data: first the whole tree, then the
 * members of its components. WriteNode goes depth first and records each node's resolved component
 * types in componentTypes. Write then walks that record in the same order and hands each component
 * to WriteMembers, which matches the drafted names to real members, checks the required ones and
 * tells the build which phrases and clips are needed. Write does not clear the record, so use a
 * new instance for each tree.
 */
using System.Reflection;

namespace Veldrin.Content;

/// <summary>Checks a drafted template against the real components and writes it in the form that the engine reads.</summary>
internal sealed partial class TemplateWriter(BinaryWriter writer, TypeCatalogue types, ContentBuild build)
{
    private const char LabelMark = '#';

    /// <summary>
    /// Insertion order matters: it is the order in which nodes were written, and the member data
    /// has to follow it.
    /// </summary>
    private readonly OrderedDictionary<NodeDraft, Type[]> componentTypes = [];

    /// <summary>The node whose component is being written; references are looked up from here.</summary>
    private NodeDraft owner = null!;

    public void Write(NodeDraft root)
    {
        WriteNode(root);
        foreach (var (node, nodeTypes) in componentTypes)
        {
            owner = node;
            // The pairing is by position, so nodeTypes must keep the order of node.Components.
            foreach (var (type, members) in nodeTypes.Zip(node.Components.Values))
                build.Try(() => WriteMembers(type, members.Entries, members.Where, checkRequired: true));
        }
    }

    /// <summary>
    /// An exact name wins over a loose match, and within either the last member listed wins.
    /// </summary>
    private static AuthoredMember FindMember(Type type, string name, Yaml value)
    {
        var members = AuthoredMember.Of(type);
        return members.LastOrDefault(member => member.Name == name)
            ?? members.LastOrDefault(member => SameName(member.Name, name))
            ?? throw value.Error(
                $"{type.Name} has no authored member '{name}'; it has {string.Join(", ", members.Select(m => m.Name))}"
            );
    }

    /// <summary>
    /// Ignores case and leading underscores on both sides but hyphens only in the written name, so
    /// "move-speed" finds "_moveSpeed".
    /// </summary>
    private static bool SameName(string? member, string written) =>
        string.Equals(
            member?.TrimStart('_'),
            written.TrimStart('_').Replace("-", ""),
            StringComparison.OrdinalIgnoreCase
        );

    /// <summary>Refuses to leave out a member that is declared never to be null, yet starts as null.</summary>
    private static void CheckRequired(Type type, IEnumerable<AuthoredMember> unset, Location where)
    {
        var nullability = new NullabilityInfoContext();
        var candidates = unset.Where(member => !member.Type.IsValueType && IsNeverNull(member.Info)).ToList();
        // Leaving here avoids running the component's constructor when nothing could be missing.
        if (candidates.Count == 0)
            return;
        // Only a fresh instance shows which members get a value from an initializer or
        // constructor; those may be left out.
        var fresh = Construct(type, where);
        var missing = candidates.Where(member => member.Get(fresh) is null).Select(member => member.Name).ToList();
        if (missing.Count > 0)
            throw new ContentException(where, $"{type.Name} needs {string.Join(", ", missing)}");

        bool IsNeverNull(MemberInfo member) =>
            (member is FieldInfo field ? nullability.Create(field) : nullability.Create((PropertyInfo)member)).ReadState
            == NullabilityState.NotNull;
    }

    private static object Construct(Type type, Location where)
    {
        try
        {
            return Activator.CreateInstance(type)!;
        }
        catch (Exception error) when (error is TargetInvocationException or MissingMethodException)
        {
            // An exception thrown inside the constructor arrives wrapped, so the base exception
            // carries the useful message.
            throw new ContentException(where, $"cannot make a {type.Name}: {error.GetBaseException().Message}");
        }
    }

    private void WriteNode(NodeDraft node)
    {
        // The key is cut at the mark, so "Light" and "Light#2" both name the type Light while
        // remaining separate keys.
        Type[] nodeTypes =
        [
            .. node.Components.Select(c => types.Find(c.Key.Split(LabelMark)[0], typeof(Component), c.Value.Where)),
        ];
        componentTypes.Add(node, nodeTypes);

        writer.Write(node.Name);
        writer.Write(node.Settings.GetValueOrDefault("active")?.Bool ?? true);
        writer.Write(node.Settings.GetValueOrDefault("persistent")?.Bool ?? false);
        writer.Write(node.Settings.GetValueOrDefault("tag")?.Text ?? "");
        writer.Write(node.Settings.GetValueOrDefault("layer")?.Text ?? "Default");
        Placement.Write(writer, node.Settings);
        writer.Write(nodeTypes.Length);
        // All type names of a node precede its children; the member values come only after the
        // entire tree.
        foreach (var type in nodeTypes)
            writer.Write(TypeCatalogue.StoredName(type));
        writer.Write(node.Children.Count);
        foreach (var child in node.Children)
            WriteNode(child);
    }

    private void WriteMembers(
        Type type,
        IEnumerable<KeyValuePair<string, Yaml>> given,
        Location where,
        bool checkRequired
    )
    {
        Dictionary<AuthoredMember, Yaml> values = [];
        // If two spellings resolve to the same member, the later value replaces the earlier one.
        foreach (var (name, value) in given)
            values[FindMember(type, name, value)] = value;
        // In the order of declaration, which is also the order in which copies are given theirs.
        var members = AuthoredMember.Of(type).ToLookup(member => values.GetValueOrDefault(member) is { IsNull: false });
        // A member explicitly set to null lands in the false group with those not given, so it is
        // checked here and not written.
        if (checkRequired)
            CheckRequired(type, members[false], where);

        writer.Write(members[true].Count());
        foreach (var member in members[true])
        {
            writer.Write(member.Name);
            WriteValue(member.Type, values[member]);
            if (member.Info.IsDefined(typeof(PhraseAttribute)))
                NeedPhrases(values[member]);
            // The rig is looked up among the values given for this same component, by exact member
            // name; if it was not given, the lookup yields null.
            if (member.Info.GetCustomAttribute<ClipOfAttribute>() is { } clipOf)
                NeedClip(values.FirstOrDefault(other => other.Key.Name == clipOf.RigMember).Value, values[member]);
        }
    }

    /// <summary>
    /// A clip is needed under its rig's file name: rig "rigs/wolf.rig" with clip "run" asks for
    /// "wolf/run". Without a rig or a clip name, nothing is asked for.
    /// </summary>
    private void NeedClip(Yaml? rig, Yaml clip)
    {
        if (rig is { IsNull: false } && clip.Text != "")
            build.Need(Symbol.Clip, $"{Path.GetFileNameWithoutExtension(rig.Text)}/{clip.Text}", clip.Where);
    }

    private void NeedPhrases(Yaml keys)
    {
        foreach (var key in keys.IsList ? keys.Items : [keys])
        {
            if (key.Text != "")
                build.Need(Symbol.Phrase, key.Text, key.Where);
        }
    }
}
