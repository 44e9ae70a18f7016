// Dealing damage, taking it, dying and coming back.
public sealed partial class PlayerChar
{
    private const float DyingSeconds = 2;
    /// <summary>
    /// Both the starting value and the floor of rebornHealRatio, because AddLifeCount can only
    /// raise it.
    /// </summary>
    private const float LeastRebornHealRatio = 0.3f;

    // A revival: light gathers, the hero rises, a blast clears the ground, and a short grace follows.
    private const float GatherSeconds = 1;
    private const float RiseSeconds = 0.6f;
    private const float GraceSeconds = 2;
    private const float BlastRadius = 3;
    private const int BlastFactor = 2;

    [Authored]
    public Node rebornFX = null!;

    /// <summary>Hits that cost health.</summary>
    public int damageTimesInOneStage;

    private float rebornHealRatio = LeastRebornHealRatio;

    public int HealthValue => charProperty.currentHealth;
    public bool IsDead => characterState == CharacterState.Die;

    public void SetInvincible(bool invincible) => charProperty.invincible = invincible;

    /// <summary>One strike of the dash, before the enemy's own factors.</summary>
    public int CalculateDamageToEnemy(EnemyEntityBase? enemy, out AttackHurtType hurtType)
    {
        hurtType = AttackHurtType.Normal;
        // With no enemy to measure against, the strike counts as a plain hit of 1 and nothing is
        // rolled.
        if (enemy is null)
            return 1;
        var hero = CurrentProperty;
        // The boss test comes first, so a boss can't be killed outright. For others the strike
        // returns the full MaxHP, whatever health is left.
        if (enemy.EnemyModel.EnemyAttackType != EnemyAttackType.Boss && Rand.Value < hero.OneHitKill)
        {
            VFXManager.Instance.ShowOneKill(enemy.Transform.Position);
            hurtType = AttackHurtType.OnHitKill;
            return enemy.EnemyModel.MaxHP;
        }
        if (Rand.Value >= hero.CritChance)
            return hero.Atk;
        hurtType = AttackHurtType.CriticalHit;
        // The cast drops the fraction: an attack of 15 with a factor of 1.5 gives 22.
        return (int)(hero.CritDamage * hero.Atk);
    }

    /// <summary>
    /// A hit passes the guards, the evasion roll, the reductions and the shield in that order, and
    /// costs health only if it gets past them all. The result is true only for the hit that kills;
    /// one that is dodged, absorbed or met by a dead hero returns false.
    /// </summary>
    public override bool Damage(AttackHurtType hurtType, int damage, BaseProperty? attacker)
    {
        if (damage == 0 || StageController.Current is { isBossRoom: true, bossDied: true })
            return false;
        GameEvent.Trigger(SkillEventType.OnPlayerHit);
        // Checked after OnPlayerHit is raised, so listeners also hear of hits that invincibility,
        // evasion or the shield then cancels.
        if (charProperty.invincible || IsDead)
            return false;
        if (Rand.Value <= CurrentProperty.Evasion)
        {
            FloatingTextManager.Instance.ShowEvasionText(Transform.Position);
            return false;
        }
        // A hit that the shield absorbs stops here: it isn't counted, causes no flinch and shows
        // no number.
        if (PastShield(Reduced(damage, hurtType)) is not { } taken)
            return false;

        damageTimesInOneStage++;
        ChangeState(CharacterState.Rigidity);
        var killed = charProperty.CalculateDamage(taken);
        charProperty.ShowNumber(taken, hurtType);
        PlatformServices.Current.Haptics.Vibrate();
        if (killed)
            StartRoutine(ieDie());
        return killed;
    }

    /// <summary>
    /// Lives add up, but the ratio keeps the best value offered: from 0.3, a gain with 0.5 raises
    /// it to 0.5, and a later one with 0.4 leaves it there.
    /// </summary>
    public void AddLifeCount(int count, float recoverRatio)
    {
        charProperty.leftLife += count;
        rebornHealRatio = Math.Max(rebornHealRatio, recoverRatio);
    }

    /// <summary>Revives without using up a life.</summary>
    public void StartReborn() => StartRoutine(ieReborn(useLife: false));

    /// <summary>The death is final.</summary>
    public void OnDie()
    {
        GameEvent.Trigger(SkillEventType.OnPlayerDied);
        StageController.Current.GameOver(false);
    }

    private int Reduced(int damage, AttackHurtType hurtType)
    {
        var hero = CurrentProperty;
        var byKind = hurtType switch
        {
            AttackHurtType.Boss => hero.BossDamageReduction,
            AttackHurtType.RemoteEnemy => hero.LongDamageReduction,
            AttackHurtType.MeleeEnemy => hero.ShortDamageReduction,
            _ => 0,
        };
        // The two reductions multiply rather than add, and each step drops the fraction: 100 with
        // shares of 0.25 and 0.5 becomes 75, then 37. A share above 1 ends at 0 instead of
        // healing.
        return Less(Less(damage, byKind), hero.AllDamageReduction);

        static int Less(int amount, float share) => Math.Max(0, (int)((1 - share) * amount));
    }

    /// <summary>Null when the shield took the whole hit.</summary>
    private int? PastShield(int damage)
    {
        // Without a shield the damage passes unchanged, and OnShieldOver isn't raised again.
        if (charProperty.shield < 1)
            return damage;
        var rest = charProperty.DamageToShield(damage);
        if (rest <= 0)
            GameEvent.Trigger(SkillEventType.OnShieldOver);
        // With a shield of 10, a hit of 4 leaves 6 and gives null; a hit of 10 leaves 0, raises
        // OnShieldOver and still gives null; a hit of 15 raises it too and lets 5 through.
        return rest < 0 ? -rest : null;
    }

    private IEnumerator<Wait> ieDie()
    {
        KvInputController.Instance.CancelDraw();
        ChangeState(CharacterState.Die);
        yield return Wait.Seconds(DyingSeconds);
        // The stage may have ended during the wait, in which case neither a revival nor a second
        // game over may follow.
        if (StageController.Current.IsOver)
            yield break;
        // A life in hand is spent first; only without one is the form for a revival shown, and
        // with neither the death is final.
        if (charProperty.leftLife > 0)
            yield return Wait.For(ieReborn(useLife: true));
        else if (StageController.Current.saveProgressData.adLeftLife > 0)
            UIManager.Instance.ShowUIForms<UIGameOver_Reborn>();
        else
            OnDie();
    }

    private IEnumerator<Wait> ieReborn(bool useLife)
    {
        VFXManager.Instance.PlayRebornFX(Transform.Position);
        yield return Wait.Seconds(GatherSeconds);
        // Raised before Reborn, so after a death listeners still find the hero in Die with no
        // health restored.
        GameEvent.Trigger(SkillEventType.OnPlayerRespawn);
        AudioManager.Instance.PlayShortSound("30019");
        if (useLife)
            charProperty.leftLife = Math.Max(0, charProperty.leftLife - 1);
        Reborn();
        rebornFX.Active = true;
        yield return Wait.Seconds(RiseSeconds);
        // Loops over a copy, so that an enemy leaving the list when the blast kills it can't break
        // the loop.
        foreach (var enemy in EnemyManager.Instance.EnemyList.ToArray())
        {
            if (Vector2.Distance(enemy.Transform.Position, Transform.Position) <= BlastRadius)
                enemy.Damage(AttackHurtType.Normal, BlastFactor * CurrentProperty.Atk, null);
        }
        yield return Wait.Seconds(GraceSeconds);
        rebornFX.Active = false;
        // Die switched invincibility on and Enter(Idle) doesn't switch it off, so it covers the
        // rise and the grace until here. A dash in progress keeps it, and OnSlashEnd takes it away
        // afterwards.
        SetInvincible(characterState == CharacterState.Slashing);
    }

    private void Reborn()
    {
        // The heal adds to the health left, which is 0 after a death: with a maximum of 1000 and a
        // ratio of 0.3 the hero returns with 300.
        charProperty.Heal(rebornHealRatio, show: true);
        // Calls Enter directly because ChangeState refuses to leave Die.
        Enter(CharacterState.Idle);
    }
}
