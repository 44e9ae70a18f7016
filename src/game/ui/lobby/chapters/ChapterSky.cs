/// <summary>Tints the home page's scenery with the light of the chapter in view.</summary>
public sealed class ChapterSky : Component
{
    private const float FadeSeconds = 0.5f;

    /// <summary>One for each chapter.</summary>
    [Authored]
    public Color[] lights = [];

    /// <summary>Each keeps its own opacity.</summary>
    [Authored]
    public Image[] lit = [];

    public void Show(int page)
    {
        foreach (var image in lit)
        {
            image.KillTweens();
            image.TweenColor(lights[page % lights.Length].WithAlpha(image.Alpha), FadeSeconds).InRealTime();
        }
    }
}
