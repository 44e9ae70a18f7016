/// <summary>Stacks the shown rows from the top down and takes their total height.</summary>
public sealed class KvContentSizeFitter : Component
{
    [Authored]
    public Transform[] children = [];

    protected override void FixedUpdate()
    {
        if (children.Length == 0)
            return;
        var height = 0f;
        foreach (var row in children)
        {
            if (!row.Node.ActiveInHierarchy)
                continue;
            row.AnchoredPosition = row.AnchoredPosition with { Y = -height };
            height += row.Height;
        }
        Transform.Height = height;
    }
}
