namespace Veldrin.Engine;

/// <summary>Widgets that stand in the world as one visual, such as a health bar. They take no pointer events.</summary>
public sealed class WorldCanvas : Visual, IVisualGroup
{
    public override void Paint(Painter painter, float opacity) =>
        WidgetTree.Paint(Node, painter, opacity * Alpha, grey: false);

    protected internal override void LateUpdate() => Layout.Settle(Node);
}
