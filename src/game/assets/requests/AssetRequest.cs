namespace arko;

/// <summary>How far a request has come.</summary>
public enum LoadState
{
    Init,
    LoadAssetBundle,
    LoadAsset,
    Loaded,
    Unload,
}

/// <summary>A load that can be polled or waited for. This class itself stands for a path that leads nowhere.</summary>
public class AssetRequest : Reference, IWaitable
{
    public Action<AssetRequest>? completed;

    public required string url { get; init; }
    public Type assetType { get; init; } = typeof(byte[]);
    public LoadState loadState { get; protected set; }
    public object? asset { get; protected set; }

    /// <summary>Empty when there is none.</summary>
    public string error { get; protected set; } = "";

    public string? text => As<string>();
    public byte[]? bytes => As<byte[]>();

    /// <summary>Asking moves an asynchronous load on as far as it can go.</summary>
    public bool isDone => error != "" || Advance();

    public virtual float progress => 1;

    bool IWaitable.IsDone => isDone;

    /// <summary>What was loaded, as another type that it can be read as: a template as its root's component, say.</summary>
    public virtual T? As<T>()
        where T : class => asset as T;

    internal virtual void Load() => error = $"error! file not exist:{url}";

    /// <summary>Completes a load that is under way, for a second user who cannot wait.</summary>
    internal virtual void Hurry() { }

    internal virtual void Unload()
    {
        asset = null;
        loadState = LoadState.Unload;
    }

    /// <summary>Runs the completion action once the load is done; answers whether it is still under way.</summary>
    internal bool Update()
    {
        if (!isDone)
            return true;
        var action = completed;
        completed = null;
        Log.Guard(action, this);
        return false;
    }

    /// <summary>Answers whether the load is done.</summary>
    protected virtual bool Advance() => true;
}
