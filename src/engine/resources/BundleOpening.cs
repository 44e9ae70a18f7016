namespace Veldrin.Engine;

/// <summary>
/// A bundle file being opened, which reads only its table. It is done on the next frame, so that a run does not depend
/// on how fast the disk is.
/// </summary>
public sealed class BundleOpening(AssetLibrary library, string file) : IWaitable
{
    private readonly int startFrame = Time.Frame;
    private bool finished;
    private Bundle? bundle;

    public bool IsDone => finished || Time.Frame > startFrame;

    /// <summary>The bundle, held once for the caller, without further delay; null when it cannot be read.</summary>
    public Bundle? Finish()
    {
        if (!finished)
            bundle = library.Open(file);
        finished = true;
        return bundle;
    }
}
