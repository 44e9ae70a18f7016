namespace arko;

/// <summary>Is told when the network comes or goes.</summary>
public interface INetworkMonitorListener
{
    void OnReachablityChanged(bool reachable);
}

/// <summary>Samples whether the network can be reached, and tells its listener of each change.</summary>
public sealed class NetworkMonitor : Component
{
    /// <summary>Real seconds between two samples.</summary>
    [Authored]
    public float sampleTime = 0.5f;

    private bool reachable;
    private double sampledAt;

    public INetworkMonitorListener? listener { get; set; }

    protected override void OnStart() => Sample();

    protected override void Update()
    {
        if (Time.Real - sampledAt < sampleTime)
            return;
        var before = reachable;
        Sample();
        if (reachable != before)
            listener?.OnReachablityChanged(reachable);
    }

    private void Sample() => (reachable, sampledAt) = (PlatformServices.Current.IsNetworkReachable, Time.Real);
}
