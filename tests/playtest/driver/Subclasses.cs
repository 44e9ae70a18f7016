namespace Veldrin.Playtest;

/// <summary>Finds scenarios and benchmarks, so that adding one is adding a file.</summary>
internal static class Subclasses
{
    /// <summary>One of each whose name starts so, in the order of their names.</summary>
    public static List<T> Of<T>(string prefix = "") =>
        [
            .. typeof(T)
                .Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(T)) && !type.IsAbstract)
                .Where(type => type.Name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
                .OrderBy(type => type.Name, StringComparer.Ordinal)
                .Select(type => (T)Activator.CreateInstance(type)!),
        ];
}
