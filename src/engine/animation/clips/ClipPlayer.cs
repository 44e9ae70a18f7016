namespace Veldrin.Engine;

/// <summary>Plays a clip when it is told to.</summary>
public sealed class ClipPlayer : ClipComponent
{
    /// <summary>Plays the first clip from its beginning.</summary>
    public void Play() => Play(Clips[0]);
}
