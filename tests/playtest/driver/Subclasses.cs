namespace Veldrin.Playtest;

/// <summary>Finds scenarios and benchmarks, so that adding one is adding a file.</summary>
internal static class Subclasses
{
    /// <summary>One of each, by name.</summary>
    public static List<T> Of<T>() =>
        [
            .. typeof(T)
                .Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(T)) && !type.IsAbstract)
                .OrderBy(type => type.Name, StringComparer.Ordinal)
                .Select(type => (T)Activator.CreateInstance(type)!),
        ];
}
