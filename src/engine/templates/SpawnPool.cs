namespace Veldrin.Engine;

/// <summary>Hands out copies of templates and takes them back for reuse.</summary>
public sealed class SpawnPool : Component
{
    private readonly Dictionary<Node, Stack<Node>> idleByTemplate = [];
    private readonly OrderedDictionary<Node, Node> templateBySpawn = [];

    /// <summary>The name under which <see cref="Named"/> finds this pool; empty for none.</summary>
    [Authored]
    public string PoolName { get; set; } = "";

    /// <summary>What can be spawned by name.</summary>
    [Authored]
    public List<Node> Templates { get; set; } = [];

    private static Dictionary<string, SpawnPool> Pools => World.Current.Service<Dictionary<string, SpawnPool>>();

    public static SpawnPool? Named(string name) => Pools.GetValueOrDefault(name).IfAlive();

    /// <summary>Null when none of <see cref="Templates"/> has this name.</summary>
    public Node? Spawn(string templateName, Node? parent = null)
    {
        foreach (var template in Templates)
        {
            if (template.Name == templateName)
                return Spawn(template, parent);
        }
        return null;
    }

    /// <summary>An active copy in the template's local pose, as the last child of the parent or else of this node.</summary>
    public Node Spawn(Node template, Node? parent = null)
    {
        var spawn = TakeIdle(template) ?? TreeCopier.Copy(template);
        templateBySpawn[spawn] = template;
        spawn.Transform.CopyFrom(template.Transform);
        spawn.SetParent(parent ?? Node);
        spawn.SetAsLastSibling();
        spawn.Active = true;
        return spawn;
    }

    /// <summary>Switches a spawned copy off and keeps it. Anything else is left alone.</summary>
    /// <remarks>The copy stays where it is in the tree until it is spawned again.</remarks>
    public void Despawn(Node spawn)
    {
        if (!templateBySpawn.Remove(spawn, out var template))
            return;
        spawn.Active = false;
        if (!idleByTemplate.TryGetValue(template, out var idle))
            idleByTemplate[template] = idle = [];
        idle.Push(spawn);
    }

    public void DespawnAll()
    {
        while (templateBySpawn.Count > 0)
            Despawn(templateBySpawn.GetAt(templateBySpawn.Count - 1).Key);
    }

    protected override void OnCreate()
    {
        if (PoolName != "")
            Pools[PoolName] = this;
    }

    private Node? TakeIdle(Node template)
    {
        var idle = idleByTemplate.GetValueOrDefault(template);
        while (idle is not null && idle.TryPop(out var spawn))
        {
            if (spawn.IsAlive())
                return spawn;
        }
        return null;
    }
}
