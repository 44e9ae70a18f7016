using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Veldrin.Engine;

/// <summary>A field or property that templates may set.</summary>
public sealed class AuthoredMember
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> membersByType = [];

    // A property without a setter, and one whose accessors the compiler wrote, is read and written through its backing
    // field: a call through reflection costs more, and has the runtime compile a stub for it on the main thread at its
    // second call, in the frame that opens a window or builds a room.
    private readonly FieldInfo? storage;
    private readonly PropertyInfo? property;

    private AuthoredMember(MemberInfo info)
    {
        Info = info;
        property = info as PropertyInfo;
        storage =
            property is { CanWrite: false } || IsAutomatic(property)
                ? info.DeclaringType!.GetField($"<{info.Name}>k__BackingField", Declared)
                : info as FieldInfo;
    }

    public MemberInfo Info { get; }
    public string Name => Info.Name;
    public Type Type => property?.PropertyType ?? storage!.FieldType;

    private bool IsWritable => storage is not null || property!.CanWrite;

    /// <summary>
    /// The members marked <see cref="AuthoredAttribute"/>, those of base classes first. A plain class or struct that
    /// marks none offers all its public ones.
    /// </summary>
    public static AuthoredMember[] Of(Type type) => membersByType.GetOrAdd(type, Collect);

    public object? Get(object owner) => storage is not null ? storage.GetValue(owner) : property!.GetValue(owner);

    public void Set(object owner, object? value)
    {
        if (storage is not null)
            storage.SetValue(owner, value);
        else
            property!.SetValue(owner, value);
    }

    private static AuthoredMember[] Collect(Type type)
    {
        var members = MembersOf(type).ToList();
        var marked = members.FindAll(member => member.IsDefined(typeof(AuthoredAttribute), inherit: false));
        return
        [
            .. (marked.Count > 0 ? marked : members.Where(IsPublic))
                .Select(member => new AuthoredMember(member))
                .Where(member => member.IsWritable),
        ];
    }

    /// <summary>Whether both accessors only read and write the backing field, and no subclass can override them.</summary>
    private static bool IsAutomatic(PropertyInfo? property) =>
        property is { GetMethod: { } get, SetMethod: { } set } && IsWrittenByCompiler(get) && IsWrittenByCompiler(set);

    private static bool IsWrittenByCompiler(MethodInfo accessor) =>
        accessor.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false)
        && (!accessor.IsVirtual || accessor.IsFinal);

    private static IEnumerable<MemberInfo> MembersOf(Type? type) =>
        type is null ? [] : [.. MembersOf(type.BaseType), .. type.GetFields(Declared), .. type.GetProperties(Declared)];

    private static bool IsPublic(MemberInfo member) =>
        member is FieldInfo { IsPublic: true }
        || (member is PropertyInfo { GetMethod.IsPublic: true } property && property.GetIndexParameters() is []);
}
