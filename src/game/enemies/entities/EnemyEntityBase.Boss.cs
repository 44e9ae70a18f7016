// A boss's roar, and the change into its second stage.
public abstract partial class EnemyEntityBase
{
    private const string RoarOnEvent = "boss_roar_on";
    private const string RoarOffEvent = "boss_roar_off";
    private const string ChangeClip = "change";
    private const int RoarShake = 2;
    private const float RageScale = 1.15f;
    private const float StillSeconds = 0.2f;
    private const float FocusSeconds = 0.4f;

    /// <summary>How far into the change the figure is curled up, which hides the swap of its skin.</summary>
    private const float CurlSeconds = 0.4f;

    /// <summary>
    /// Reached from a lethal hit while more than one stage is left. EnemyDead makes Damage and
    /// contact do nothing during the change, and StageChange lifts it at the end. Once the count
    /// drops from 2 to 1, the next lethal hit is the boss's death.
    /// </summary>
    protected override void EnterSecondStage()
    {
        EnemyDead = true;
        StartRoutine(StageChange());
        currentStateCount--;
    }

    private void Roar(bool begins)
    {
        var effects = VFXManager.Instance;
        // A rig without this bone roars from the enemy's own position.
        var mouth = SkeletonAnimation.FindBone("roar_point")?.Position ?? Transform.Position;
        effects.PlayBossRoar(begins, mouth);
        if (!begins)
            return;
        if (EnemyModel.EnemyAttackType == EnemyAttackType.Boss)
            AudioManager.Instance.PlayShortSound("BossRoar1");
        effects.HitShake(RoarShake);
        effects.StartReColor();
        // Fewer than two stages left means the last stage, which gets the roar text instead of the
        // boss's name.
        if (currentStateCount < 2)
            effects.PlayBossRoarXXText();
        else
            effects.ShowBossNameText(this);
        HealthBar.Show(false);
    }

    private IEnumerator<Wait> StageChange()
    {
        var hero = PlayerChar.Current;
        StageController.Current.roomIsReady = false;
        RebuildForSecondStage();
        // Copied to an array first, so that collecting bullets cannot disturb the sequence being
        // walked.
        foreach (var bullet in Node.AllWithTag(Tags.EnemyBullet).ToArray())
            PoolManager.Instance.Collect(bullet);
        KvTimeManager.Instance.PauseGame();

        // Lets a slash already begun finish before the hero is made invincible and the camera
        // moves.
        while (hero.characterState == CharacterState.Slashing)
            yield return Wait.Frame;
        hero.charProperty.invincible = true;
        yield return Wait.Seconds(StillSeconds);
        CombatSceneManager.Instance.FocusOnEnemy(true, Node);
        yield return Wait.Seconds(FocusSeconds);

        SkeletonAnimation.Play(ChangeClip);
        var length = SkeletonAnimation.LengthOf(ChangeClip);
        KvTimeManager.Instance.ResumeGame();
        yield return Wait.Seconds(CurlSeconds);
        // Only a rig that has this skin is reset and enlarged; any other keeps its look and size.
        if (SkeletonAnimation.SetSkin("rage"))
        {
            SkeletonAnimation.ResetPose();
            Transform.LocalScale = new Vector2(RageScale);
        }
        // The full clip length is waited on top of the curl, so with a clip of 2 seconds the boss
        // can be hit again about 2.4 seconds after it starts.
        yield return Wait.Seconds(length);

        MyLog.Log($"boss重生持续时间{length}");
        EnemyDead = false;
        CombatSceneManager.Instance.FocusOnEnemy(false, null);
        hero.ChangeState(CharacterState.Pose1);
    }

    private void RebuildForSecondStage()
    {
        aiPath.CancelPath();
        // The order matters: the ID is read from the old model before it is replaced, and
        // LoadPatterns then reads its attacks from the new model's row.
        EnemyModel = new EnemyModel(EnemyModel.BossRow(EnemyID, Stage.Second), Timer);
        // The new model knows nothing of debuffs still running, so they are applied again; their
        // later Undo then acts on a model that has them.
        foreach (var debuff in DeBuffList)
            debuff.Apply(EnemyModel);
        LoadPatterns();
        UIBossHealthBar.Instance.InitSecondBar();
    }
}
