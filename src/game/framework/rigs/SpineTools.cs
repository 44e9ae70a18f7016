/// <summary>Copies one figure's set-up to another.</summary>
public static class SpineTools
{
    public static void CopySkeletonGraphic(Rig target, Rig source)
    {
        (target.StartSkin, target.StartClip, target.LoopStartClip) = (source.StartSkin, source.StartClip, true);
        target.Load(source.Data);
    }
}
