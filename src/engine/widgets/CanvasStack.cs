namespace Veldrin.Engine;

/// <summary>The world's screen canvases, which it lays out at the end of every frame.</summary>
internal sealed class CanvasStack
{
    private readonly List<Canvas> canvases = [];
    private readonly List<Canvas> sheets = [];

    public CanvasStack() => World.Current.Every(FramePhase.Layout, Settle);

    public static CanvasStack Current => World.Current.Service<CanvasStack>();

    public void Add(Canvas canvas) => canvases.Add(canvas);

    public void Remove(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>The running sheets. The list is reused by the next call.</summary>
    public List<Canvas> BackToFront()
    {
        sheets.Clear();
        foreach (var canvas in canvases)
        {
            if (!canvas.IsRunning || !canvas.IsSheet)
                continue;
            var place = sheets.Count;
            while (place > 0 && sheets[place - 1].SortOrder > canvas.SortOrder)
                place--;
            sheets.Insert(place, canvas);
        }
        return sheets;
    }

    private void Settle()
    {
        foreach (var sheet in BackToFront())
            Layout.Settle(sheet.Node);
    }
}
