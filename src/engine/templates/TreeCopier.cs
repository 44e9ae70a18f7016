/*
 * Copies a tree in two passes that share one table from originals to copies. CopyShape first makes
 * all nodes and empty components and enters them in the table. Copy then passes each authored
 * member through CopyValue, which looks there before it decides whether to share or duplicate. The
 * shape must be complete by then, or a reference to a later node would still lead to the original.
 * A copier serves a single copy, as its table belongs to one tree.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Veldrin.Engine;

/// <summary>
/// Makes a detached copy of a tree. References into the tree lead into the copy; references out of it, and assets, are
/// shared; lists and plain objects are copied.
/// </summary>
internal sealed class TreeCopier
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]?> deepFields = [];

    /// <summary>
    /// Compared by reference, so that two objects that call themselves equal still get a copy each.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> components = [];

    public static Node Copy(Node original)
    {
        var copier = new TreeCopier();
        var copy = copier.CopyShape(original);
        foreach (var (from, to) in copier.components)
        {
            // Only authored members are carried over; other state stays as the new component set
            // it up.
            foreach (var member in AuthoredMember.Of(from.GetType()))
                member.Set(to, copier.CopyValue(member.Get(from)));
        }
        return copy;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = nameof(MemberwiseClone))]
    private static extern object ShallowCopy(object value);

    /// <summary>The fields that a shallow copy would wrongly share; null for a type whose values are never copied.</summary>
    private static FieldInfo[]? FindDeepFields(Type type)
    {
        // The first part of the namespace decides, so a HashSet counts as System and is shared.
        // List and Dictionary never get here from CopyValue, which handles them earlier.
        var isForeign = type.Namespace?.Split('.')[0] is nameof(System) or nameof(SkiaSharp);
        var isImmutable = type.IsEnum || type.IsAssignableTo(typeof(Delegate)) || ParsableTypes.Includes(type);
        if (isForeign || isImmutable || AssetDecoders.IsAsset(type))
            return null;
        List<FieldInfo> fields = [];
        // Reflection does not list a base class's private fields on the derived type, hence the
        // walk up. Primitive fields are already right after a shallow copy.
        for (var level = type; level is not null; level = level.BaseType)
            fields.AddRange(level.GetFields(OwnFields).Where(field => !field.FieldType.IsPrimitive));
        // A struct of two floats gives null, as its value needs no further work. A class of two
        // floats gives an empty array, so it is still cloned and the copy can change alone.
        return type.IsValueType && fields.Count == 0 ? null : [.. fields];
    }

    private Node CopyShape(Node original)
    {
        var copy = Node.Detached(original.Name);
        (copy.Active, copy.Tag, copy.Layer) = (original.Active, original.Tag, original.Layer);
        copy.Persistent = original.Persistent;
        copy.Transform.CopyFrom(original.Transform);
        copies[original] = copy;
        copies[original.Transform] = copy.Transform;
        foreach (var component in original.Components)
        {
            var twin = copy.Add(component.GetType());
            copies[component] = twin;
            components.Add((component, twin));
        }
        foreach (var child in original.Children)
            CopyShape(child).SetParent(copy);
        return copy;
    }

    /// <summary>
    /// The table is asked before the Entity case: a node inside the tree yields its twin, and only
    /// one outside it is shared.
    /// </summary>
    private object? CopyValue(object? value) =>
        value switch
        {
            null or string => value,
            _ when copies.TryGetValue(value, out var copy) => copy,
            Entity or Transform => value,
            Array array => CopyItems((IList)array.Clone()),
            IList list when IsGeneric(list, typeof(List<>)) => CopyItems(Duplicate(list)),
            IDictionary map when IsGeneric(map, typeof(Dictionary<,>)) => CopyEntries(map),
            _ => CopyObject(value),
        };

    private static bool IsGeneric(object value, Type definition) =>
        value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == definition;

    private static IList Duplicate(IList list)
    {
        var copy = (IList)Activator.CreateInstance(list.GetType())!;
        foreach (var item in list)
            copy.Add(item);
        return copy;
    }

    /// <summary>
    /// Replaces the items in place, so the caller must pass a fresh duplicate and not the
    /// original's list.
    /// </summary>
    private IList CopyItems(IList list)
    {
        for (var i = 0; i < list.Count; i++)
            list[i] = CopyValue(list[i]);
        return list;
    }

    private IDictionary CopyEntries(IDictionary map)
    {
        var copy = (IDictionary)Activator.CreateInstance(map.GetType())!;
        // Keys are copied too, so a node of the tree used as a key becomes its twin.
        foreach (DictionaryEntry entry in map)
            copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        return copy;
    }

    private object CopyObject(object value)
    {
        if (deepFields.GetOrAdd(value.GetType(), FindDeepFields) is not { } fields)
            return value;
        // The copy is entered before its fields are followed. If A holds B and B holds A, the way
        // back finds A's copy instead of recursing without end.
        var copy = copies[value] = ShallowCopy(value);
        foreach (var field in fields)
            field.SetValue(copy, CopyValue(field.GetValue(value)));
        return copy;
    }
}
