namespace Veldrin.Engine;

/// <summary>Which colliders a query sees. A query without a filter sees all.</summary>
public sealed class ContactFilter
{
    /// <summary>When empty, every layer.</summary>
    [Authored]
    public List<string> Layers { get; set; } = [];

    [Authored]
    public bool Triggers { get; set; } = true;

    /// <summary>Without triggers and without bodies, a query costs the same however many fighters there are.</summary>
    [Authored]
    public bool Bodies { get; set; } = true;

    /// <summary>Sees no triggers, which also makes a query far cheaper in a crowded room. Keep it for reuse.</summary>
    public static ContactFilter Solid(params List<string> layers) => new() { Layers = layers, Triggers = false };

    internal bool Accepts(Collider collider) =>
        (Bodies || collider.Body is null) && (Layers.Count == 0 || Layers.Contains(collider.Node.Layer));
}
