namespace Veldrin.Engine;

/// <summary>Sorts the visuals on and below its node as one thing, and draws them in tree order at its own alpha.</summary>
public sealed class SortingGroup : Visual, IVisualGroup
{
    private readonly List<Visual> members = [];

    public override void Paint(Painter painter, float opacity)
    {
        members.Clear();
        FrameRenderer.Gather(Node, members, inside: this);
        foreach (var member in members)
            member.Paint(painter, opacity * Alpha);
    }
}
