namespace Veldrin.Playtest;

/// <summary>How often each thing of each kind was met. Its dictionary can be handed across a restart.</summary>
public sealed record Tally(Dictionary<(string Kind, string Name), int> Counts)
{
    public int this[string kind, string name] => Counts.GetValueOrDefault((kind, name));

    public void Add(string kind, string name) => Counts[(kind, name)] = this[kind, name] + 1;

    public int Distinct(string kind) => Counts.Keys.Count(key => key.Kind == kind);

    public int Total(string kind) => Counts.Where(count => count.Key.Kind == kind).Sum(count => count.Value);
}
