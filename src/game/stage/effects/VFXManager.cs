/*
 * Plays the stage's feedback on request, through pooled effects, timed callbacks and routines.
 * StageController calls Init while it sets up the run; until then cameraShake and the two boss
 * controllers are null. Slash events switch the dash's trail on and off, and LateUpdate keeps it
 * on the hero in between. The blood explosion is loaded at its first use, and its pooled copies
 * are collected when a stage is cleared. Update only advances the looping clock that is declared
 * beside the screen's colours.
 */
using arko;

/// <summary>The stage's feedback: hit and death effects, the dash's trail, camera shakes and the boss's fanfare.</summary>
public sealed partial class VFXManager : TempSingleton<VFXManager>, IListener<GameEvent>
{
    private const string ExplosionPath = "Assets/AssetBundle/Particles/Exlposion/enemyExplodeA_R.prefab";
    private const float ExplosionSeconds = 4;
    private const float OneKillSeconds = 1.5f;
    private const float RebornSeconds = 2;
    private const float TrailLingerSeconds = 1;
    private const float RoarBannerSeconds = 2;
    private const float NameCardDelay = 0.5f;
    private const float NameCardSeconds = 1.3f;

    private static readonly string[] SlashSounds = ["Slash1", "Slash2", "Slash3"];
    private static readonly Vector2 NameCardInViewport = new(0.5f, 0.2f);

    [Authored]
    public Node slashRoot = null!;

    [Authored]
    public SlashFXController slashFXController = null!;

    [Authored]
    public Node playerTrail = null!;

    [Authored]
    public Node bossRoarXXText = null!;

    [Authored]
    public Node fightTextImage = null!;

    [Authored]
    public Node rebornFX = null!;

    [Authored]
    public Node oneKillIcon = null!;

    /// <summary>
    /// The loaded template, not an effect on show. Null until PlayBloodExplode has loaded it.
    /// </summary>
    private Node? explosion;
    /// <summary>
    /// Whether the trail follows the hero. It turns false at the end of a slash, while the trail's
    /// node stays active a little longer.
    /// </summary>
    private bool _startTrail;

    public CameraShake cameraShake { get; private set; } = null!;

    public BossRoarVFXController bossRoarVFXController { get; private set; } = null!;
    public BossBoomFXController bossBoomFXController { get; private set; } = null!;

    /// <summary>
    /// The icon's own authored local position serves as its distance from the spot passed to
    /// ShowOneKill, so moving the icon in the scene moves each popup.
    /// </summary>
    private Vector2 oneHitKillOffset => oneKillIcon.Transform.LocalPosition;

    public static void PlaySlashSound() =>
        AudioManager.Instance.PlayShortSound(Rand.Pick(SlashSounds), withPitch: true);

    public void Init()
    {
        // Needs a main camera that carries a CameraShake, so the scene must be loaded before this
        // runs.
        cameraShake = Camera.Main!.Node.Require<CameraShake>();
        bossRoarVFXController = Node.FindFirst<BossRoarVFXController>()!;
        bossBoomFXController = Node.FindFirst<BossBoomFXController>()!;
        ResetShader();
    }

    public void OnEvent(GameEvent e)
    {
        switch (e.eventType)
        {
            case SkillEventType.OnSlashBegin:
                _startTrail = playerTrail.Active = true;
                break;
            case SkillEventType.OnSlashFinished:
                _startTrail = false;
                // The trail stops following at once but stays visible for another second, so that
                // its tail is not cut off where the dash ends.
                CallAfter(TrailLingerSeconds, () => playerTrail.Active = false);
                break;
            // The pool finds the copies by the template's name. Without a loaded template there is
            // no name to ask for, and no explosion was shown from here.
            case SkillEventType.OnStageClear when explosion is not null:
                PoolManager.Instance.CollectAll<Node>(explosion.Name);
                break;
        }
    }

    public void HitShake(int index) => cameraShake.Shake(index);

    public void PlaySlashVFX(Vector2 position, float angle, bool hasBleedFx)
    {
        PlaySlashSound();
        slashFXController.PlaySlashVFX(position, angle, hasBleedFx);
    }

    public void ShowOneKill(Vector2 position)
    {
        AudioManager.Instance.PlayShortSound("Seckill");
        PooledEffect.Show(oneKillIcon, position + oneHitKillOffset, OneKillSeconds);
    }

    public void PlayBloodExplode(Vector2 position)
    {
        // Loads once and then reuses the template. A load that gave null is tried again at the
        // next call, and that explosion is skipped.
        explosion ??= StageAssets.Load<Node>(ExplosionPath);
        if (explosion is not null)
            PooledEffect.Show(explosion, position, ExplosionSeconds, slashRoot);
    }

    public void PlayRebornFX(Vector2 position) => StartRoutine(iePlayRebornFX(position));

    /// <summary>
    /// Public so that another routine can wait until the effect has ended; PlayRebornFX starts it
    /// without waiting. The effect goes back to the pool here, after 2 seconds.
    /// </summary>
    public IEnumerator<Wait> iePlayRebornFX(Vector2 position)
    {
        var effect = PooledEffect.Take(rebornFX, position);
        yield return Wait.Seconds(RebornSeconds);
        PoolManager.Instance.Collect(effect);
    }

    /// <summary>
    /// The position matters only for starting; a call that stops the roar can leave it out.
    /// </summary>
    public void PlayBossRoar(bool play, Vector2 position = default)
    {
        if (play)
            bossRoarVFXController.StartEffect(position);
        else
            bossRoarVFXController.StopEffect();
    }

    public void PlayBossRoarXXText()
    {
        bossRoarXXText.Active = true;
        CallAfter(RoarBannerSeconds, () => bossRoarXXText.Active = false);
    }

    /// <summary>The enemies stand still while the card shows.</summary>
    public void ShowBossNameText(EnemyEntityBase boss) => StartRoutine(ShowNameCard(boss.EnemyModel.Row.ExtraObject));

    public void ShowFightMask(bool show) => fightTextImage.Active = show;

    protected override void OnEnable() => Events.Listen(this);

    protected override void OnDisable() => Events.StopListening(this);

    protected override void Update() => AdvanceClock();

    // After the dash's routine has moved the hero, or the trail would lag a frame behind.
    protected override void LateUpdate()
    {
        if (_startTrail)
            playerTrail.Transform.Position = PlayerChar.Current.Transform.Position;
    }

    private static IEnumerator<Wait> ShowNameCard(string path)
    {
        yield return Wait.Seconds(NameCardDelay);
        // The pause begins only after the delay of 0.5 seconds and lasts as long as the card, 1.3
        // seconds. PauseGame and ResumeGame have to stay paired in this routine.
        KvTimeManager.Instance.PauseGame();
        var card = Assets.InstantiateAssets<Node>(path);
        // The viewport point is converted when the card appears, so it suits the camera's place at
        // that moment. If no card could be made, both uses of it are skipped, but the timing and
        // the resume stay the same.
        card?.Transform.Position = Camera.Main!.ViewportToWorld(NameCardInViewport);
        yield return Wait.Seconds(NameCardSeconds);
        card?.Destroy();
        KvTimeManager.Instance.ResumeGame();
    }
}
