namespace Veldrin.Engine;

/// <summary>A borrowed list, for snapshots in code that may be re-entered and must not allocate.</summary>
public readonly struct ScratchList<T> : IDisposable
{
    [ThreadStatic]
    private static Stack<List<T>>? spare;

    private ScratchList(List<T> items) => Items = items;

    public List<T> Items { get; }

    public static ScratchList<T> Rent() => new(spare is { Count: > 0 } ? spare.Pop() : []);

    public void Dispose()
    {
        Items.Clear();
        (spare ??= []).Push(Items);
    }
}
