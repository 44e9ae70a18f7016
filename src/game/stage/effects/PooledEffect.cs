/// <summary>Effects that are taken from the pool, put somewhere and left to play.</summary>
public static class PooledEffect
{
    /// <summary>The caller gives it back.</summary>
    public static Node Take(Node template, Vector2 position, Node? parent = null, float angle = 0)
    {
        var effect = PoolManager.Instance.GetObject(template, typeof(Node), template.Name, parent);
        effect.Transform.Position = position;
        effect.Transform.Rotation = angle;
        return effect;
    }

    /// <summary>It goes back by itself after scaled seconds.</summary>
    public static Node Show(Node template, Vector2 position, float seconds, Node? parent = null, float angle = 0)
    {
        var effect = Take(template, position, parent, angle);
        PoolManager.Instance.Collect(effect, seconds);
        return effect;
    }
}
