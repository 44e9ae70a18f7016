/// <summary>Usage statistics.</summary>
public interface IAnalytics
{
    /// <summary>The service's own identifier of this device; empty if it has none.</summary>
    string DeviceId { get; }

    void Start(string appKey, string channel);
    void Pause();
    void Resume();
}

/// <summary>Reports of unhandled errors.</summary>
public interface ICrashReports
{
    void Start(string appId);
    void CaptureErrors();
}

/// <summary>The device's vibration.</summary>
public interface IHaptics
{
    void Vibrate();
}

/// <summary>Stands in for analytics, crash reports and haptics, and sends nothing anywhere.</summary>
internal sealed class SilentServices : IAnalytics, ICrashReports, IHaptics
{
    private const string InstallationFile = "installation.id";

    /// <summary>
    /// Made once per data folder, and the same ever after, so that a damaged copy in the local store costs no progress.
    /// </summary>
    public string DeviceId
    {
        get
        {
            var file = Path.Combine(World.Current.Host.DataFolder, InstallationFile);
            if (!File.Exists(file))
                IOTool.WriteFile(file, Guid.NewGuid().ToString("N"));
            return File.ReadAllText(file);
        }
    }

    public void Start(string appKey, string channel) { }

    public void Pause() { }

    public void Resume() { }

    public void Start(string appId) { }

    public void CaptureErrors() { }

    public void Vibrate() { }
}
