/// <summary>A text that grows out of nothing and then goes back to the pool.</summary>
public sealed class FloatingText : Component
{
    [Authored]
    public Label label = null!;

    public void Show(string text, FloatingTextManager manager, float scale)
    {
        label.Text = text;
        Transform.KillTweens();
        Transform.LocalScale = Vector2.Zero;
        Transform
            .TweenScale(scale, manager.duration)
            .Eased(manager.scaleCurve)
            .OnComplete(() => PoolManager.Instance.Collect(Node));
    }
}
