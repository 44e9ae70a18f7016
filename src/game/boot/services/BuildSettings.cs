/// <summary>What differs from one distribution of the game to another. The accounts of outside services are empty here.</summary>
public sealed record BuildSettings
{
    public string Host { get; init; } = ConstDefine.ServerHost;
    public int Port { get; init; } = ConstDefine.Port;
    public string Version { get; init; } = "1.0";

    /// <summary>The page that offers a newer version.</summary>
    public string StoreAddress { get; init; } = "";

    // Adverts: the application, its reporting of user actions, and the placement of the rewarded video.
    public string AppId { get; init; } = "";
    public string ActionSetId { get; init; } = "";
    public string SecretKey { get; init; } = "";
    public string RewardId { get; init; } = "";

    // Analytics and crash reports.
    public string AppKey { get; init; } = "";
    public string ChannelId { get; init; } = "";
    public string CrashReportId { get; init; } = "";
}
