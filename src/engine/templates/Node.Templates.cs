namespace Veldrin.Engine;

// A template is a detached tree: no hook ever runs in it, and it is only there to be copied.
public sealed partial class Node : IAsset<Node>
{
    private const string CopySuffix = "(Clone)";

    public static Node Decode(AssetSource source) => new TemplateReader(source).Read();

    /// <summary>
    /// Copies a template or a live node into the scene, with the same local pose and "(Clone)" after its name. If it is
    /// active there, its creation hooks have run when this returns.
    /// </summary>
    public static Node Instantiate(Node original, Node? parent = null)
    {
        var copy = CopyOf(original);
        copy.EnterWorld(parent);
        return copy;
    }

    /// <summary>Copies the component's whole node, and answers the component's twin.</summary>
    public static T Instantiate<T>(T original, Node? parent = null)
        where T : Component
    {
        var copy = CopyOf(original.Node);
        var twin = (T)copy.components[original.Node.components.IndexOf(original)];
        copy.EnterWorld(parent);
        return twin;
    }

    /// <summary>Makes roots of a detached node's children. All of them can be found before the first hook runs.</summary>
    internal Node[] ReleaseChildren()
    {
        var roots = children.ToArray();
        children.Clear();
        Transform.ReleaseAll();
        foreach (var root in roots)
        {
            (root.Parent, root.isSceneRoot) = (null, true);
            World.Current.RootList.Add(root);
            root.Transform.Invalidate();
            root.SpreadActivity();
        }
        foreach (var root in roots)
            root.ForEachComponent(static c => c.Reconcile());
        return roots;
    }

    private static Node CopyOf(Node original)
    {
        var copy = TreeCopier.Copy(original);
        copy.Name += CopySuffix;
        return copy;
    }
}
