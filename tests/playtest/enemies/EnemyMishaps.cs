/*
 * Runs each case on a freshly spawned enemy through With, which stores it in the shared field,
 * switches off its own behaviour, plays the case, kills it and waits until nothing of it is left.
 * Most cases start an attack with Attack, which stops at a moment measured from the shot, then
 * disturb it and look at Litter or the hero's wound. The dash case skips the animation, fires the
 * pattern directly and counts frames instead.
 */
using Veldrin.SkillSystem;

namespace Veldrin.Playtest;

/// <summary>Attacks that do not run their usual course. The mobs have no will here: each case starts their attacks.</summary>
internal sealed class EnemyMishaps(Driver driver)
{
    private const int Thornboar = 103;
    private const int Gourdling = 107;
    private const int KilnNewt = 109;
    private const int EmberWisp = 110;
    private const int IceHare = 111;
    private const int SnowWolf = 113;
    private const int Inkshade = 114;
    private const int ScrollEye = 115;
    private const int PaperKnight = 116;
    private const int BellGolem = 117;

    /// <summary>
    /// Set by With before a case begins; the cases and their helpers all work on this one enemy, so
    /// they must run inside With.
    /// </summary>
    private EnemyEntityBase enemy = null!;

    private static Vector2 FarAway => Arena.Area.Centre + new Vector2(-2, -4);
    /// <summary>
    /// Either flag is enough, so a bullet that is ready but not yet inited counts as well.
    /// </summary>
    private static int LiveBullets => Node.FindAll<BulletBase>().Count(bullet => bullet.Inited || bullet.isReady);
    private static (int Bullets, int Warnings) Litter => (LiveBullets, Duel.Warnings().Count);

    public void Play()
    {
        foreach (var id in (int[])[Sproutling, KilnNewt, ScrollEye, BellGolem])
            With(id, AnInterruptedAttackStopsHurting);
        foreach (var id in (int[])[IceHare, SnowWolf, Inkshade, PaperKnight])
            With(id, ANewAttackClearsAwayAnInterruptedOne);
        With(KilnNewt, AFlameThatIsTakenAwayStopsBurning);
        With(Gourdling, EachPodSplitsOnceAndNoneAfterDeath);
        With(EmberWisp, ARingLetsGoOfADecoy);
        With(Thornboar, ADashKeepsToTheEnemyClockFromItsFirstFrame);
    }

    private void With(int id, Action play)
    {
        Hero.SetPosition(FarAway);
        enemy = Duel.Spawn(id);
        driver.WaitUntil(() => enemy.EnemyBorn);
        // With the tree running or a path left over, the enemy could walk or attack by itself and
        // upset the timing of the case.
        enemy.behaviorTree.Enabled = false;
        enemy.aiPath.CancelPath();
        enemy.SkeletonAnimation.Play("idle");
        play();
        // The pod case kills its enemy itself, and Dead must not be called a second time.
        if (!enemy.EnemyDead)
            enemy.Dead();
        // Also keeps the cases apart: the next one starts with no bullets or warnings to be
        // counted as its own.
        driver.WaitUntil(() => !enemy.Node.Active && Litter == (0, 0), Driver.Patience, $"enemy {id} to leave nothing");
    }

    // The two moments are in a beam's delay, and while it shines.
    private void AnInterruptedAttackStopsHurting()
    {
        foreach (var afterShot in (float[])[0.1f, 0.5f])
        {
            Attack(afterShot);
            // Replacing the attack's animation is the interruption; the attack itself is not told
            // to stop.
            enemy.SkeletonAnimation.Play("idle");
            ExpectPeace();
        }
    }

    private void ANewAttackClearsAwayAnInterruptedOne()
    {
        Attack(afterShot: -0.1f);
        // Taken 0.1 s before the shot. If this is one warning, (0, 1), the same moment of the
        // second attack must show (0, 1) again, while a leftover would make it (0, 2).
        var once = Litter;
        enemy.SkeletonAnimation.Play("idle");
        driver.Step();
        Attack(afterShot: -0.1f);
        Expect(once != (0, 0) && Litter == once, $"enemy {enemy.EnemyID} to hold {once}, not {Litter}");
    }

    private void AFlameThatIsTakenAwayStopsBurning()
    {
        Hero.SetPosition(enemy.Transform.Position + new Vector2(-2, 0));
        Attack(afterShot: 0.1f);
        // Proves that the flame reaches the hero; without this, the peace expected afterwards
        // would prove nothing.
        Expect(Duel.Wound > 0, "the hero to stand in the flame");
        PoolManager.Instance.Collect(Node.WithTag(Tags.EnemyBullet)!);
        ExpectPeace();
    }

    private void EachPodSplitsOnceAndNoneAfterDeath()
    {
        var pods = (Attack_Split)enemy.Enemy_AttackBaseList[0];
        (pods.FireNum, pods.SplitNum, pods.SplitTime, pods.Speed) = (3, 2, 0.3f, 2);
        // The pods split 0.3 s after the shot, so at 0.4 s each has split once: 3 × 2 = 6. A
        // second split would make 12.
        Attack(afterShot: 0.4f);
        Expect(LiveBullets == 6, $"three pods to become six seeds, not {LiveBullets}");
        driver.WaitUntil(() => LiveBullets == 0);
        Attack(afterShot: 0.1f);
        enemy.Dead();
        // The enemy died 0.1 s after the shot, before the split was due; by now 0.6 s have passed,
        // and there must still be three.
        driver.StepSeconds(0.5f);
        Expect(LiveBullets == 3, "the pods of a dead enemy to stay whole");
    }

    private void ARingLetsGoOfADecoy()
    {
        var ring = (Attack_AroundBullet)enemy.Enemy_AttackBaseList[0];
        ring.BulletNum = 1;
        Attack(afterShot: 0.1f);
        var decoy = (Skill30040Deployer)SkillRange.Take(PaperDouble);
        decoy.DeploySkill();
        // Puts the decoy on the ring's own circle, in the path of its single bullet.
        decoy.Transform.Position = ring.Centre + new Vector2(ring.Radius, 0);
        driver.WaitUntil(() => enemy.IsAroundAttack);
        driver.WaitUntil(() => !enemy.IsAroundAttack);
        // Struck only once the ring is over; With then checks that nothing has stayed behind.
        decoy.Damage(AttackHurtType.Normal, Duel.Overkill, null);
    }

    // A shot between two frames, on a tenth of the clock; then drawing begins in the middle of a dash.
    private void ADashKeepsToTheEnemyClockFromItsFirstFrame()
    {
        var dash = (Attack_Sprint)enemy.Enemy_AttackBaseList[0];
        (dash.Distance, dash.time) = (4, 0.4f);
        var clock = KvTimeManager.Instance;
        clock.StartTimeFreeze();
        var slowed = FramesOfDash(dash, slowAfter: 0);
        clock.StopTimeFreeze();
        var halfway = FramesOfDash(dash, slowAfter: 12);
        clock.StopTimeFreeze();
        // At 60 frames a second, 0.4 s is 24 frames, and ten times as many on a tenth of the
        // clock. In the other dash 12 frames run at full speed and the remaining 12 take 120.
        Expect(slowed == 240, $"a 0.4 s dash on a tenth of the clock to take 240 frames, not {slowed}");
        Expect(halfway == 12 + 120, $"the second half of a dash to slow at once, in {halfway} frames");
    }

    /// <summary>Counts the frames in which the enemy moves, slowing the enemy clock after some of them.</summary>
    private int FramesOfDash(Attack_Sprint dash, int slowAfter)
    {
        enemy.Transform.Position = Arena.Area.Centre;
        dash.Ready();
        dash.Fire();
        var (moving, was) = (0, enemy.Transform.Position);
        driver.WaitUntil(() =>
        {
            // The wait's condition doubles as the counter. Frames without movement are left out,
            // and the dash is over when no bullet is live.
            moving += enemy.Transform.Position == was ? 0 : 1;
            was = enemy.Transform.Position;
            if (moving == slowAfter && slowAfter > 0)
                KvTimeManager.Instance.StartTimeFreeze();
            return LiveBullets == 0;
        });
        return moving;
    }

    /// <summary>Plays the first attack up to some seconds after its first shot.</summary>
    private void Attack(float afterShot)
    {
        HealHero();
        enemy.CurAttackDefineIndex = 0;
        enemy.SetDirection();
        enemy.OnAttack();
        // A negative value stops before the shot. The clip must have an attack_hit event, or this
        // throws.
        driver.StepSeconds(enemy.SkeletonAnimation.Current!.Clip.TimeOf("attack_hit")!.Value + afterShot);
    }

    private void ExpectPeace()
    {
        // Heals first, so that only wounds taken in the next two seconds count.
        HealHero();
        driver.StepSeconds(2);
        Expect(Duel.Wound == 0 && Litter == (0, 0), $"enemy {enemy.EnemyID}'s attack to be over, with {Litter} left");
    }
}
