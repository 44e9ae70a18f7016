/// <summary>Stretches its rectangle over the part of the screen that nothing covers.</summary>
public sealed class UISafeAreaFitter : Component
{
    /// <summary>The desktop window keeps the canvas's shape and covers none of it, so all of it is safe.</summary>
    public static void Fit(Transform rect) => Fit(rect, Canvas.Screen, Canvas.Size);

    /// <summary>Only half of a bottom inset is respected; the top edge moves down with it.</summary>
    public static void Fit(Transform rect, Rect safeArea, Vector2 screen)
    {
        if (safeArea.Width <= 0)
            return;
        var corner = safeArea.Min.Y > 0 ? safeArea.Min with { Y = safeArea.Min.Y / 2 } : safeArea.Min;
        rect.Fill();
        rect.AnchorMin = corner / screen;
        rect.AnchorMax = (corner + safeArea.Size) / screen;
    }

    protected override void OnCreate() => Fit(Transform);
}
