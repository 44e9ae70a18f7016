using System.Security.Cryptography.X509Certificates;

/// <summary>Everything outside the game that it calls. A host replaces what it has; the rest are stand-ins.</summary>
public sealed class PlatformServices
{
    private static readonly SilentServices Silent = new();

    public static PlatformServices Current => World.Current.Service<PlatformServices>();

    public BuildSettings Settings { get; set; } = new();

    /// <summary>The certificate of the local server, as the only root to trust. Null for a server elsewhere.</summary>
    public X509Certificate2? TrustedRoot { get; set; }

    public IRealNameService RealName { get; set; } = new EveryoneIsAdult();
    public IAdvertService Adverts { get; set; } = new PlaceholderAdverts();
    public IAnalytics Analytics { get; set; } = Silent;
    public ICrashReports CrashReports { get; set; } = Silent;
    public IHaptics Haptics { get; set; } = Silent;

    /// <summary>The stand-ins need no network, so nothing but a test says otherwise.</summary>
    public bool IsNetworkReachable { get; set; } = true;

    public Action<string> OpenAddress { get; set; } = static _ => { };
}
