/// <summary>Starts analytics and crash reports, once the player has been let in.</summary>
public sealed class SDKInit : MonoSingleton<SDKInit>
{
    public void InitSDK()
    {
        var platform = PlatformServices.Current;
        platform.Analytics.Start(platform.Settings.AppKey, platform.Settings.ChannelId);
        platform.CrashReports.Start(platform.Settings.CrashReportId);
        platform.CrashReports.CaptureErrors();
    }
}
