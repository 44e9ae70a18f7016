/*
 * Indexes the concrete, non-generic classes of the given assemblies by name, so that Find can turn
 * a written name into exactly one type or a located error.
 */
using System.Reflection;

namespace Veldrin.Content;

/// <summary>The classes that templates can name.</summary>
internal sealed class TypeCatalogue(IEnumerable<Assembly> assemblies)
{
    /// <summary>
    /// Distinct matters for a class without a namespace, whose two names are equal; listed twice,
    /// it would look ambiguous to Find.
    /// </summary>
    private readonly ILookup<string, Type> typesByName = assemblies
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false })
        .SelectMany(type => new[] { type.Name, type.FullName! }.Distinct().Select(name => (name, type)))
        .ToLookup(named => named.name, named => named.type);

    /// <summary>The name by which the engine finds the type again.</summary>
    public static string StoredName(Type type) => $"{type.FullName}, {type.Assembly.GetName().Name}";

    /// <summary>
    /// The base type filters before counting, so unrelated classes sharing a short name do not
    /// clash.
    /// </summary>
    public Type Find(string name, Type baseType, Location where) =>
        typesByName[name].Where(type => type.IsAssignableTo(baseType)).ToList() switch
        {
            [var only] => only,
            [] => throw new ContentException(where, $"there is no {baseType.Name} called '{name}'"),
            var several => throw new ContentException(where, $"'{name}' may be {string.Join(" or ", several)}"),
        };
}
