namespace Veldrin.Engine;

/// <summary>
/// A bundle file being read in the background. It is done on the next frame, waiting for the disk if it must, so that
/// a run does not depend on how fast the disk is.
/// </summary>
public sealed class BundleOpening(AssetLibrary library, string file) : IWaitable
{
    private readonly int startFrame = Time.Frame;
    private Task<byte[]>? reading = Task.Run(() => File.ReadAllBytes(file));
    private Bundle? bundle;

    public bool IsDone => reading is null || Time.Frame > startFrame;

    /// <summary>The bundle, held once for the caller, without further delay; null when it cannot be read.</summary>
    public Bundle? Finish()
    {
        if (reading is not null)
            bundle = library.Open(file, reading.GetAwaiter().GetResult);
        reading = null;
        return bundle;
    }
}
