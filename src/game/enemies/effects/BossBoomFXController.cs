/// <summary>A boss's death: light swells out of it while coins spray, the screen goes white, and the loot lies there.</summary>
public sealed class BossBoomFXController : Component
{
    private const float BoomSoundDelay = 0.4f;
    private const int RumbleSwings = 100;
    private const float AfterFlashSeconds = 0.5f;
    private const float FadeSeconds = 1;
    private static readonly Vector2 RumbleStrength = new(0.7f, 0);

    [Authored]
    private readonly Node root = null!;

    /// <summary>The sparks before the flash, the burst after it, and the coins.</summary>
    [Authored]
    private readonly ParticleSystem ps1 = null!,
        ps2 = null!,
        psCoin = null!;

    [Authored]
    private readonly Transform explosionCenter = null!;

    [Authored]
    private readonly CanvasGroup whiteMask = null!;

    /// <summary>Seconds of the swelling, of the fade to white, and of the fade back.</summary>
    [Authored]
    private readonly float explosionDuration = 2,
        whiteMaskDuration1 = 0.5f,
        whiteMaskDuration2 = 0.5f;

    [Authored]
    private readonly float centerSizeStartValue = 0,
        centerSizeEndValue = 1;

    /// <summary>The explosion while it runs; a boss room is not cleared before it is over.</summary>
    public static Routine? bossBoomFXRoutine { get; private set; }

    public Routine PlayFX(Vector2 position)
    {
        root.Transform.Position = position;
        return bossBoomFXRoutine = StartRoutine(Explode());
    }

    protected override void OnDestroy() => bossBoomFXRoutine = null;

    private IEnumerator<Wait> Explode()
    {
        var shaker = Camera.Main!.Node.Require<CameraShake>();
        (root.Active, whiteMask.Alpha, explosionCenter.Node.Active) = (true, 0, true);
        explosionCenter.LocalScale = new Vector2(centerSizeStartValue);
        ps1.Play();
        psCoin.Play();
        AudioManager.Instance.PlayShortSound("BOSS_DieCoin");
        explosionCenter.TweenScale(centerSizeEndValue, explosionDuration);
        shaker.Shake(explosionDuration, RumbleStrength, RumbleSwings);
        yield return Wait.Seconds(BoomSoundDelay);
        AudioManager.Instance.PlayShortSound("BOSS_DieBoom");
        yield return Wait.Seconds(explosionDuration - BoomSoundDelay);

        ps1.Stop();
        psCoin.Stop();
        shaker.Shake("BossDie");
        yield return Wait.For(whiteMask.TweenAlpha(1, whiteMaskDuration1));
        explosionCenter.Node.Active = false;
        ps2.Play();
        StartRoutine(LootManager.Instance.ieAppearBossBox());
        yield return Wait.For(whiteMask.TweenAlpha(0, whiteMaskDuration2));
        yield return Wait.Seconds(AfterFlashSeconds);

        StageController.Current.bossRushing = false;
        VFXManager.Instance.StopReColor();
        CombatSceneManager.Instance.ChangeBgFlashSpeed(1);
        yield return Wait.Seconds(FadeSeconds);
        (root.Active, bossBoomFXRoutine) = (false, null);
    }
}
