namespace arko;

/// <summary>Is told how the start-up gets on.</summary>
public interface IUpdater
{
    void OnMessage(string message);

    /// <param name="progress">From 0 to 1.</param>
    void OnProgress(float progress);
    void OnVersion(string version);
}

/// <summary>The loading bar, its message and the version line.</summary>
public sealed class UpdateScreen : Component, IUpdater
{
    [Authored]
    public Label appVersion = null!,
        buildVersion = null!,
        progressText = null!;

    [Authored]
    public ProgressBar progressBar = null!;

    public void OnMessage(string message) => progressText.Text = message;

    public void OnProgress(float progress) => progressBar.Value = progress;

    public void OnVersion(string version) => buildVersion.Text = "res:" + version;

    protected override void OnStart()
    {
        appVersion.Text = "version:" + PlatformServices.Current.Settings.Version;
        Node.Require<Updater>().Listener = this;
    }
}
