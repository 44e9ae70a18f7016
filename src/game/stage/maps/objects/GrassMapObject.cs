/// <summary>A tuft that stirs in the wind, and sways when the hero walks through it.</summary>
public sealed class GrassMapObject : BaseMapObject, ITriggerListener
{
    private const float waveDuration = 1;
    private const float rotateMultiplier = 15;
    private const float WindDegrees = 3;
    private const float WindSpeed = 2;
    private const float PhaseAcrossScreen = 100;

    private bool beTouched;
    private double touchTime;
    private float _startOffset;

    private static Curve rotateCurve => AnimationCurvePreset.Instance.grassWaveCurve;

    public void OnTriggerEnter(Collider other)
    {
        // A touch during a sway does not restart it.
        if (beTouched || !other.IsHero())
            return;
        beTouched = true;
        touchTime = Time.Now;
        AudioManager.Instance.PlayShortSound("TouchGrass");
    }

    /// <summary>
    /// The phase, in radians, follows the place across the screen: tufts 0.01 of the view apart
    /// differ by 1, so they do not stir in step. Without a camera it is 0.
    /// </summary>
    protected override void OnStart() =>
        _startOffset = (Camera.Main?.WorldToViewport(Transform.Position).X ?? 0) * PhaseAcrossScreen;

    protected override void Update() =>
        picture?.Transform.LocalRotation = WindDegrees * MathF.Sin(VFXManager.Instance.time * WindSpeed + _startOffset);

    protected override void FixedUpdate()
    {
        // Subtracted as doubles before narrowing, so a large clock value costs no precision. For a
        // touch at 10, progress at 10.5 is 0.5.
        var progress = (float)(Time.Now - touchTime) / waveDuration;
        // Past 1 the flag drops, and the tuft keeps the last angle set.
        beTouched &= progress <= 1;
        if (beTouched)
            Transform.LocalRotation = rotateCurve.Evaluate(progress) * rotateMultiplier;
    }
}
