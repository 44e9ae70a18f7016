namespace Veldrin.Engine;

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad : IWaitable
{
    private const float ReadyProgress = 0.9f;

    private readonly int dueFrame;

    internal SceneLoad(string name, Node template, bool additive, int dueFrame) =>
        (Name, Template, IsAdditive, this.dueFrame) = (name, template, additive, dueFrame);

    /// <summary>Raised after the new scene's creation hooks.</summary>
    public event Action? Completed;

    public string Name { get; }

    /// <summary>While set, the scene is kept back and the load is not done.</summary>
    public bool Held { get; set; }

    public bool IsDone { get; private set; }
    public float Progress => IsDone ? 1 : ReadyProgress;

    internal Node Template { get; }
    internal bool IsAdditive { get; }
    internal bool IsDue => !Held && Time.Frame >= dueFrame;

    internal void Finish()
    {
        IsDone = true;
        Log.Guard(Completed);
    }
}
