/*
 * Turns the bytes of a compiled template into a detached tree of nodes, in two passes over one
 * reader that only moves forward. ReadNode builds the whole shape first, so that any node or
 * component can then be pointed at by index. Read goes on through the components in that same
 * order, and ReadMembers sets their members to what ReadValue makes of a tag and the member's
 * type. Lists, maps and objects call ReadValue again for their contents, so every read must keep
 * the order of the data.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Veldrin.Engine;

/// <summary>What follows in a compiled template. The member's own type says how to take it.</summary>
public enum ValueTag : byte
{
    /// <summary>
    /// The byte in the data is the place in this list: Null is 0, Integer 1, Asset 11. A tag put in
    /// between shifts the meaning of those after it.
    /// </summary>
    Null,
    Integer,
    Number,
    Text,
    List,
    Map,

    /// <summary>A type, the place of its constructor (or -1 for none), that one's arguments, then members.</summary>
    Object,

    /// <summary>The name of a static field or property of the member's type.</summary>
    Preset,

    /// <summary>Text for the member type's <see cref="IParsable{TSelf}"/>.</summary>
    Parsed,
    Node,
    Component,
    Asset,
}

/// <summary>Reads a compiled template: first the tree with its empty components, then every component's members.</summary>
internal sealed class TemplateReader(AssetSource source)
{
    private static readonly ConcurrentDictionary<string, Type> types = [];

    private readonly BinaryReader reader = source.OpenReader();
    /// <summary>
    /// In order of reading, a parent before its children; references in the data are indexes into
    /// this list.
    /// </summary>
    private readonly List<Node> nodes = [];

    public Node Read()
    {
        var root = ReadNode();
        // The source gets the root while the components' members are still unset, before any Asset
        // value asks it for a link.
        source.Publish(root);
        foreach (var component in nodes.SelectMany(node => node.Components).ToList())
            ReadMembers(component);
        return root;
    }

    private Node ReadNode()
    {
        var node = Node.Detached(reader.ReadString());
        nodes.Add(node);
        (node.Active, node.Persistent) = (reader.ReadBoolean(), reader.ReadBoolean());
        (node.Tag, node.Layer) = (reader.ReadString(), reader.ReadString());

        var place = node.Transform;
        (place.AnchorMin, place.AnchorMax, place.Pivot) = (ReadVector(), ReadVector(), ReadVector());
        (place.ExtraSize, place.AnchoredPosition) = (ReadVector(), ReadVector());
        (place.LocalScale, place.LocalRotation) = (ReadVector(), reader.ReadSingle());

        for (var left = reader.ReadInt32(); left > 0; left--)
            node.Add(ReadType());
        for (var left = reader.ReadInt32(); left > 0; left--)
            ReadNode().SetParent(node);
        return node;
    }

    private Vector2 ReadVector() => new(reader.ReadSingle(), reader.ReadSingle());

    private Type ReadType() => types.GetOrAdd(reader.ReadString(), name => Type.GetType(name, throwOnError: true)!);

    /// <summary>
    /// A struct comes in boxed and its members are set in that box, so callers go on with the
    /// returned owner.
    /// </summary>
    private object ReadMembers(object owner)
    {
        var members = AuthoredMember.Of(owner.GetType());
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var name = reader.ReadString();
            // Members of base classes come first, so Last takes the most derived one when a name
            // occurs twice. An unknown name throws.
            var member = members.Last(member => member.Name == name);
            member.Set(owner, ReadValue(member.Type));
        }
        return owner;
    }

    private object? ReadValue(Type type)
    {
        // Neither Enum.ToObject nor Convert.ChangeType takes a nullable type. Once unwrapped, an
        // Integer 3 for a nullable float becomes 3f.
        type = Nullable.GetUnderlyingType(type) ?? type;
        return (ValueTag)reader.ReadByte() switch
        {
            ValueTag.Integer when type.IsEnum => Enum.ToObject(type, reader.ReadInt64()),
            ValueTag.Integer => Convert.ChangeType(reader.ReadInt64(), type, CultureInfo.InvariantCulture),
            ValueTag.Number => Convert.ChangeType(reader.ReadDouble(), type, CultureInfo.InvariantCulture),
            ValueTag.Text => reader.ReadString(),
            ValueTag.List => ReadList(type),
            ValueTag.Map => ReadMap(type),
            ValueTag.Object => ReadObject(),
            ValueTag.Preset => ReadPreset(type),
            ValueTag.Parsed => ParsableTypes.Parse(type, reader.ReadString()),
            ValueTag.Node when type == typeof(Transform) => nodes[reader.ReadInt32()].Transform,
            ValueTag.Node => nodes[reader.ReadInt32()],
            ValueTag.Component => nodes[reader.ReadInt32()].Components[reader.ReadInt32()],
            ValueTag.Asset => source.Link(reader.ReadString(), type),
            _ => null,
        };
    }

    private object ReadList(Type type)
    {
        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var items = Array.CreateInstance(itemType, reader.ReadInt32());
        for (var i = 0; i < items.Length; i++)
            items.SetValue(ReadValue(itemType), i);
        // The array itself serves members typed as an array or as an interface that arrays
        // implement, such as IReadOnlyList.
        if (type.IsInstanceOfType(items))
            return items;
        // A list is filled one by one: its constructor that takes the items, called through reflection, would have the
        // runtime compile a stub for each type of list.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in items)
                list.Add(item);
            return list;
        }
        // Other collections, such as HashSet, need a public constructor that takes the array as
        // its one argument.
        return Activator.CreateInstance(type, [items])!;
    }

    private IDictionary ReadMap(Type type)
    {
        var arguments = type.GenericTypeArguments;
        var map = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(arguments))!;
        // The index is evaluated before the right side, so each key is read before its value. A
        // repeated key keeps its last value.
        for (var left = reader.ReadInt32(); left > 0; left--)
            map[ReadValue(arguments[0])!] = ReadValue(arguments[1]);
        return map;
    }

    private object ReadObject()
    {
        var type = ReadType();
        var index = reader.ReadInt32();
        if (index < 0)
            return ReadMembers(Activator.CreateInstance(type)!);
        // The index counts public constructors in the order in which reflection lists them, so the
        // writer of the data must count alike.
        var constructor = type.GetConstructors()[index];
        // The query runs when the array below is filled, which is before ReadMembers starts, so
        // arguments are read ahead of members. A null argument gives way to the parameter's
        // declared default.
        var arguments = constructor.GetParameters().Select(p => ReadValue(p.ParameterType) ?? DefaultOf(p));
        return ReadMembers(constructor.Invoke([.. arguments]));

        static object? DefaultOf(ParameterInfo parameter) => parameter.HasDefaultValue ? parameter.DefaultValue : null;
    }

    private object? ReadPreset(Type type)
    {
        var name = reader.ReadString();
        return type.GetField(name) is { } field ? field.GetValue(null) : type.GetProperty(name)!.GetValue(null);
    }
}
