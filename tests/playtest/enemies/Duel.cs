using VeldrinConfig;

namespace Veldrin.Playtest;

/// <summary>
/// One life of one enemy against a hero who stands still and is healed: each pattern must hurt by exactly what its
/// enemy's row and the hero's guards make of it, and then the enemy is killed in mid-attack. A first life ends in the
/// wind-up and is photographed; a second ends just after the shot.
/// </summary>
public sealed class Duel(Driver driver, EnemyEntityBase enemy, bool isFirst)
{
    public const int Overkill = 999999;

    /// <summary>Long enough for one attack's bullets to be gone before the next, so that each hit has one cause.</summary>
    private const float RestSeconds = 3.5f;
    private const float Patience = 90;
    private static readonly string[] WarningNames = ["Red", "BossRed", "Line(", "Laser", "SickleEffect"];

    /// <summary>Guards of the hero, each of its own size, so that a hit of the wrong kind costs a sum of its own.</summary>
    private static readonly (float Melee, float Ranged, float Boss, float All) Guards = (0.1f, 0.2f, 0.3f, 0.05f);

    private readonly Wounds wounds = new();

    private static Vector2 HeroSpot => Arena.Area.Centre + new Vector2(-1.5f, -3);
    public static int Wound => Hero.CurrentProperty.MaxHp - Hero.HealthValue;
    private static int BulletCount => Node.AllWithTag(Tags.EnemyBullet).Count;

    /// <summary>A bullet may also leave through the open door of a cleared room.</summary>
    private static bool RoomHasBullets =>
        Node.AllWithTag(Tags.EnemyBullet).Any(bullet => Arena.Area.Contains(bullet.Transform.Position));
    private bool IsBoss => enemy.EnemyType == EnemyType.EnemyBoss;
    private RigPlay? Clip => enemy.SkeletonAnimation.Current;

    /// <summary>What the stage makes of the attack in the enemy's row.</summary>
    private int RowAttack
    {
        get
        {
            var (stage, run) = (StageInfo.Current.configInfo, StageController.Current);
            var coefficient = stage.attackCoefficient;
            if (!IsBoss && stage.atkRatioBaseOnPlayerHP > 0)
                coefficient *= stage.atkRatioBaseOnPlayerHP * run.playerOrigHp;
            return (int)(coefficient * enemy.EnemyModel.Row.Attack);
        }
    }

    /// <summary>The beams, flames, rings and bombs hit with a kind of their own; bullets with their pattern's.</summary>
    private static AttackHurtType HurtTypeOf(AttackBase pattern) =>
        pattern switch
        {
            Attack_Laser => AttackHurtType.RemoteEnemy,
            Attack_Sector or Attack_AroundBullet => AttackHurtType.MeleeEnemy,
            Attack_Bomb => AttackHurtType.Boss,
            _ => (AttackHurtType)pattern.attackType,
        };

    /// <summary>A hit as the hero's guards leave it: first that against its kind, then that against all.</summary>
    private static int Cost(AttackHurtType kind, int damage)
    {
        var guard = kind switch
        {
            AttackHurtType.MeleeEnemy => Guards.Melee,
            AttackHurtType.RemoteEnemy => Guards.Ranged,
            AttackHurtType.Boss => Guards.Boss,
            _ => 0,
        };
        return (int)((1 - Guards.All) * (int)((1 - guard) * damage));
    }

    private static void Guard()
    {
        var hero = Hero.CurrentProperty;
        (hero.ShortDamageReduction, hero.LongDamageReduction) = (Guards.Melee, Guards.Ranged);
        (hero.BossDamageReduction, hero.AllDamageReduction, hero.Evasion) = (Guards.Boss, Guards.All, 0);
    }

    public static EnemyEntityBase Spawn(int id)
    {
        StageController.Current.bossDied = false;
        return EnemyManager.Instance.CreatEnemyEntity(id, Arena.Area.Centre + new Vector2(1.5f, 2));
    }

    /// <summary>Answers the patterns that hurt, in order, each with the enemy's strength and size at the time.</summary>
    public List<(Type Pattern, int Attack, Vector2 HitBox)> Fight()
    {
        List<(Type, int, Vector2)> blows = [];
        Events.Listen(wounds);
        if (IsBoss && !isFirst)
        {
            Await(() => Find("Banner/Head") is not null, "to show its name");
            driver.StepSeconds(0.6f);
            driver.CheckScreen($"{enemy.EnemyID}-name");
        }
        Await(() => enemy is { EnemyBorn: true, boxCollider2D.Enabled: true }, "to be born");
        for (var stage = 1; stage <= enemy.EnemyModel.Row.StateStageCount; stage++)
        {
            Await(() => !enemy.EnemyDead && StageController.Current.roomIsReady, "to be ready to fight");
            Expect(enemy.SkeletonAnimation.Skin == (stage == 1 ? "normal" : "rage"), "the skin of its stage");
            if (enemy.Enemy_AttackBaseList.Count > 1)
                enemy.EnemyModel.Row.AttackInterval = RestSeconds;
            foreach (var pattern in enemy.Enemy_AttackBaseList)
            {
                Suffer(pattern, $"{enemy.EnemyID}-{stage}");
                blows.Add(
                    (pattern.GetType(), enemy.EnemyModel.Attack, enemy.boxCollider2D.Size * enemy.Transform.Scale)
                );
            }
            KillInMidAttack();
        }
        ExpectNothingLeft();
        Events.StopListening(wounds);
        return blows;
    }

    private void Suffer(AttackBase pattern, string picture)
    {
        Expect(enemy.EnemyModel.Attack > 0, $"enemy {enemy.EnemyID} to have a blow that can be felt");
        Await(() => enemy.CanAttack, "to finish its last attack");
        Hero.SetPosition(HeroSpot);
        if (IsBoss)
            enemy.Transform.Position = Arena.Area.Centre + new Vector2(1, 2);
        var shotTime = AwaitWindUp(pattern.AttackIndex);
        Await(() => Clip!.Elapsed >= shotTime * 0.7f, "to wind up");
        Photograph($"{picture}-{pattern.AttackIndex}a");

        var blow = Cost(HurtTypeOf(pattern), RowAttack);
        var what = $"to hurt with {pattern.GetType().Name} for {blow}";
        var attack = Clip!;
        wounds.Taken.Clear();
        Await(() => IsHurt() || attack.Elapsed >= shotTime + 0.3f, what);
        if (!IsHurt())
        {
            Photograph($"{picture}-{pattern.AttackIndex}b");
            driver.Stepped += StepAsideForNextTry;
            Await(IsHurt, what, pattern.AttackIndex);
            driver.Stepped -= StepAsideForNextTry;
        }
        driver.Step(6);
        Photograph($"{picture}-{pattern.AttackIndex}c");
        // The number of the blow has grown by now, and may not stand on the hero's health.
        Expect(
            ScreenCheck.CoversInTheWorld() is [],
            $"the numbers of {pattern.GetType().Name} to leave the hero's health readable: {string.Join("; ", ScreenCheck.CoversInTheWorld())}"
        );

        // A touch of its body costs a fifth of a blow, and any other figure is a fault.
        bool IsHurt()
        {
            var touch = Cost(AttackHurtType.Normal, (int)(0.2f * RowAttack));
            var wrong = wounds.Taken.Where(cost => cost != blow && cost != touch).ToList();
            Expect(
                wrong is [],
                $"enemy {enemy.EnemyID} to cost {blow} a blow or {touch} a touch, not {string.Join(", ", wrong)}"
            );
            return wounds.Taken.Contains(blow);
        }

        // Where the hero stands may lie between two bullets of a ring.
        void StepAsideForNextTry()
        {
            if (Clip == attack || Clip!.Name != attack.Name)
                return;
            attack = Clip;
            Hero.SetPosition(HeroSpot + Rand.InUnitDisc * 1.5f);
        }
    }

    /// <summary>Until the attack starts; answers the seconds from there to its shot.</summary>
    private float AwaitWindUp(int index)
    {
        var last = Clip;
        Await(() => Clip != last && Clip?.Name == $"attack_{index}", $"to start attack {index}", index);
        return Clip!.Clip.TimeOf("attack_hit") ?? 0;
    }

    private void KillInMidAttack()
    {
        var shotTime = AwaitWindUp(0);
        Await(() => Clip!.Elapsed >= shotTime + (isFirst ? -0.1f : 0.1f), "to be in mid-attack");
        var isLastStage = enemy.currentStateCount == 1;
        Expect(enemy.Damage(AttackHurtType.Normal, Overkill, null), "a lethal hit");
        driver.Step(2);
        Expect(enemy.EnemyDead, "the enemy to be down");
        if (isLastStage)
            return;
        Expect(BulletCount == 0 && Warnings() is [], "a boss's change to clear the air");
        Await(() => Find("Waves") is not null, "to roar");
        driver.StepSeconds(0.4f);
        Photograph($"{enemy.EnemyID}-change");
    }

    // A tween would go on moving the body, and a timer would bring new bullets.
    private void ExpectNothingLeft()
    {
        var (grave, bullets) = (enemy.Transform.Position, BulletCount);
        if (IsBoss)
        {
            driver.StepSeconds(3.5f);
            Photograph($"{enemy.EnemyID}-death");
        }
        Await(() => IsQuiet() && !enemy.Node.Active && !RoomHasBullets, "and its bullets to be gone");
        var until = Time.Real + 2;
        Await(() => IsQuiet() && Time.Real > until, "to stay gone");
        Expect(Warnings() is [], $"enemy {enemy.EnemyID} to leave no warning: {string.Join(", ", Warnings())}");
        Expect(enemy.Node.GetInChildren<AttackBase>(includeInactive: true) is null, "its patterns to be gone");
        Expect(enemy.Node.Child("BulletParents") is null, "its ring to be gone");
        Await(() => BossBoomFXController.bossBoomFXRoutine is null, "to have exploded");

        bool IsQuiet()
        {
            Expect(enemy.Transform.Position == grave, $"enemy {enemy.EnemyID} to lie still");
            Expect(BulletCount <= bullets, $"enemy {enemy.EnemyID} to fire nothing after its death");
            bullets = BulletCount;
            return true;
        }
    }

    public static List<Node> Warnings() =>
        [
            .. World
                .Current.Roots.SelectMany(root => root.Descendants())
                .Where(node => node.Name.EndsWith("(Clone)") && WarningNames.Any(node.Name.StartsWith)),
        ];

    private void Await(Func<bool> condition, string what, int? nextAttack = null)
    {
        Guard();
        HealHero();
        driver.WaitUntil(
            () =>
            {
                if (condition())
                    return true;
                HealHero();
                enemy.CurAttackDefineIndex = nextAttack ?? enemy.CurAttackDefineIndex;
                // In so long a rest it would walk on until it stood on the hero.
                if (IsBoss && enemy.IsInRange)
                    enemy.aiPath.CancelPath();
                return false;
            },
            Patience,
            $"enemy {enemy.EnemyID} {what}"
        );
    }

    /// <summary>Each loss of the hero's health on its own, also when several land in one frame.</summary>
    private sealed class Wounds : IListener<GameEvent>
    {
        private int last = Hero.HealthValue;

        public List<int> Taken { get; } = [];

        public void OnEvent(GameEvent e)
        {
            if (e.eventType != SkillEventType.OnHpChanged)
                return;
            var now = Hero.HealthValue;
            if (now < last)
                Taken.Add(last - now);
            last = now;
        }
    }

    private void Photograph(string name)
    {
        if (isFirst)
            driver.Shot(name);
    }
}
