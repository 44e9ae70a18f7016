namespace Veldrin.Tests;

/// <summary>A fresh world for each test. The current world is static, so these tests never run side by side.</summary>
[Collection(nameof(World))]
public abstract class EngineTest : IHost, IDisposable
{
    protected EngineTest()
    {
        World = new World(this, seed: 1);
        Log.Written += Record;
    }

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("veldrin-").FullName;
    public virtual string StreamingFolder => AppContext.BaseDirectory;
    public string SystemLanguage => "English";
    public TimeProvider Calendar => TimeProvider.System;

    protected World World { get; }

    /// <summary>Errors and exceptions logged so far. A test that expects some clears them; any left fail it.</summary>
    protected List<string> Errors { get; } = [];

    void IHost.RequestQuit() { }

    public virtual void Dispose()
    {
        Log.Written -= Record;
        Directory.Delete(DataFolder, recursive: true);
        Assert.True(Errors.Count == 0, string.Join('\n', Errors));
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(1 / 60.0);
    }

    protected void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds * 60));

    /// <summary>Readies the game's asset loader, as its start-up does, with this host's folders.</summary>
    protected arko.ManifestRequest OpenCatalogue()
    {
        arko.Assets.basePath = arko.Assets.updatePath = "";
        var request = arko.Assets.Initialize();
        Step(2);
        return request;
    }

    private void Record(LogEntry entry)
    {
        if (entry.Type >= LogType.Error)
            Errors.Add($"{entry.Message}\n{entry.Stack}");
    }
}
