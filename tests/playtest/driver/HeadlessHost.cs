using Microsoft.Extensions.Time.Testing;

namespace Veldrin.Playtest;

/// <summary>A host without a window, with a data folder that is thrown away and a calendar that can be set.</summary>
/// <param name="earlierFolder">The data folder of another host, which stays that host's to delete.</param>
public sealed class HeadlessHost(string systemLanguage, string? earlierFolder = null) : IHost, IDisposable
{
    // Mid-morning, so that a day ends only when a scenario wants it to.
    public static readonly DateTimeOffset FirstMoment = new(2030, 3, 4, 10, 0, 0, TimeSpan.Zero);

    public string DataFolder { get; } = earlierFolder ?? Directory.CreateTempSubdirectory("veldrin-playtest-").FullName;
    public string StreamingFolder => AppContext.BaseDirectory;
    public string SystemLanguage => systemLanguage;

    /// <summary>Goes on by a frame's length with every frame.</summary>
    public FakeTimeProvider Calendar { get; } = new(FirstMoment);

    public bool QuitRequested { get; private set; }

    TimeProvider IHost.Calendar => Calendar;

    public void RequestQuit() => QuitRequested = true;

    public void Dispose()
    {
        try
        {
            if (earlierFolder is null)
                Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // Some systems keep a file that is still open, such as the game's log. That fails no scenario.
        }
    }
}
