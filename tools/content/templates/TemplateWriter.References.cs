/*
 * Writes values that point at something else: nodes and components of the same template, or other
 * assets. A "$" reference is looked up from owner and stored as the node's index in
 * componentTypes, with the component's index where one is wanted. An asset is stored by its path,
 * which also goes into Links. When the wanted type is a component, WriteLink asks the build for a
 * symbol that DeclareRootComponents declares for the other template, so both must form its text
 * alike.
 */
namespace Veldrin.Content;

internal sealed partial class TemplateWriter
{
    /// <summary>The paths of the assets that the template refers to.</summary>
    public SortedSet<string> Links { get; } = [];

    private static bool IsNodeReference(Yaml value) => value.IsScalar && value.Text.StartsWith('$');

    /// <summary>Splits "$Path:Component"; the second part is optional.</summary>
    private static string[] PartsOf(Yaml reference) => reference.Text[1..].Split(':', 2);

    private NodeDraft FindNode(Yaml reference) => owner.Find(PartsOf(reference)[0], reference.Where);

    /// <summary>
    /// The owner is left out, so a pattern that fits its own name does not make it refer to itself.
    /// </summary>
    private List<NodeDraft> FindNodes(Yaml pattern) =>
        owner.FindAll(PartsOf(pattern)[0]).Where(node => node != owner).ToList() is { Count: > 0 } nodes
            ? nodes
            : throw pattern.Error($"no node matches '{pattern.Text}'");

    private void WriteReference(Type type, NodeDraft node, Yaml reference)
    {
        var isNode = type == typeof(Node) || type == typeof(Transform);
        Begin(isNode ? ValueTag.Node : ValueTag.Component);
        writer.Write(componentTypes.IndexOf(node));
        if (isNode)
            return;

        var wanted = PartsOf(reference) is [_, var name] ? name : null;
        // The first component that fits the type wins, unless the reference names one; that name
        // must equal the whole key, "#label" included. The types must stand in the same order as
        // the node's Components, since one index serves both.
        foreach (var (index, candidate) in componentTypes[node].Index())
        {
            if (!candidate.IsAssignableTo(type) || (wanted is not null && node.Components.GetAt(index).Key != wanted))
                continue;
            writer.Write(index);
            return;
        }
        throw reference.Error($"the node '{node.Name}' has no {wanted ?? type.Name}");
    }

    private void WriteLink(Type type, Yaml reference)
    {
        var path = AssetPaths.Of(type, reference.Text);
        Links.Add(build.NeedAsset(path, reference.Where));
        if (type.IsAssignableTo(typeof(Component)))
            build.Need(TemplateStep.RootComponent, $"{type.Name} on {path}", reference.Where);
        Begin(ValueTag.Asset);
        writer.Write(path);
    }

    /// <summary>Lets other templates refer to this one by any class of the components on its root.</summary>
    public void DeclareRootComponents(string path)
    {
        foreach (var component in componentTypes.GetAt(0).Value)
        {
            // Base classes are declared too, so a member typed as a base class can refer to this
            // template.
            for (var type = component; type is not null; type = type.BaseType)
                build.Declare(TemplateStep.RootComponent, $"{type.Name} on {path}");
        }
    }
}
