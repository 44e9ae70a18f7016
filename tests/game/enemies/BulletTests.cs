/*
 * Fires bullets through small attack patterns and checks where they go, what they hit and what a
 * pooled bullet carries into its next life. Gun builds a pattern with a bullet template of its
 * own; its Hold takes and sets up a bullet, and its Shoot also fires it. Victim stands in the way
 * as a box and counts hits, while Wall places obstacles and InFlight lists the bullets that are
 * still ready. Each test runs inside FreshGame.Run and advances time only through game.Step or
 * game.StepSeconds, so positions follow from speed and elapsed time.
 */
namespace Veldrin.Tests;

/// <summary>How bullets fly and what they hit.</summary>
public sealed class BulletTests
{
    [Fact]
    public void ABulletHitsABoxUpToItsEdgesAndADecoyBeforeTheHero() =>
        FreshGame.Run(static game =>
        {
            // The hero's box spans x from -0.25 to 0.25 and y from 0 to 1, and the bullet's radius
            // is 0.25. At (0.5, 0) the gap to the box is exactly 0.25 and counts as a hit; at
            // (0.51, 0) it is 0.26 and misses. The cases above and below follow the same sum.
            var (gun, hero) = (Gun.Make(BulletPathType.AroundDamage), Victim.Make(Tags.Player));
            (Vector2 At, bool Hits)[] cases =
            [
                (new(0.5f, 0), true),
                (new(0.51f, 0), false),
                (new(0, 1.25f), true),
                (new(0, 1.26f), false),
                (new(0, -0.25f), true),
            ];
            foreach (var (at, hits) in cases)
            {
                hero.Hits = 0;
                var strike = gun.Shoot(at, hero);
                game.Step(3);
                strike.BaseDestroy();
                Assert.Equal(hits ? 1 : 0, hero.Hits);
            }

            // The hero's count is still 1 from the last case, so neither shot may add to it. The
            // first is aimed at the hero but goes to the decoy; the second, at a decoy that is now
            // inactive, hits nobody. No frame is stepped, so the hit lands during Shoot itself.
            var decoy = Victim.Make(Tags.DeadMan);
            gun.Shoot(Vector2.Zero, hero);
            decoy.Node.Active = false;
            gun.Shoot(Vector2.Zero, decoy);
            Assert.Equal((1, 1), (hero.Hits, decoy.Hits));
        });

    [Fact]
    public void WallsEndABulletAfterItsReboundsAndAlsoOneOfAnUnknownSkill() =>
        FreshGame.Run(static game =>
        {
            Wall(x: -2);
            Wall(x: 2);
            // Skill 1 rebounds, and its 3.9 is cut down to 3: right, left, right, then the bullet
            // ends at the left wall, hence -1. Rounding up to 4 would end it at the right. Skill 7
            // has no meaning here and must act like 0, ending at the first wall.
            foreach (var (skill, endsAt) in ((int, int)[])[(0, 1), (1, -1), (7, 1)])
            {
                var gun = Gun.Make(BulletPathType.Line);
                (gun.Skill, gun.Skill_Arg0) = ((BulletSkillType)skill, 3.9f);
                var bullet = gun.Shoot(Vector2.Zero);
                game.StepSeconds(3);
                Assert.False(bullet.isReady);
                // Multiplying by the expected side folds both walls into one range, just short of
                // the wall at 2.
                Assert.InRange(bullet.Transform.Position.X * endsAt, 1.2f, 1.5f);
            }
        });

    [Fact]
    public void AReusedBulletKeepsNothingOfItsLastLife() =>
        FreshGame.Run(static game =>
        {
            Wall(x: -0.6f);
            var (gun, ends) = (Gun.Make(BulletPathType.Line), 0);
            var bullet = gun.Shoot(new Vector2(5, 0));
            // Set on the first life only. The final count of 1 shows that a second BaseDestroy
            // does not announce again and that later lives do not inherit the callback.
            bullet.BulletCollectCallBack = () => ends++;
            game.Step(2);
            bullet.BaseDestroy();
            bullet.BaseDestroy();
            PoolManager.Instance.Collect(bullet.Node);

            // Once unannounced, in flight; then from beside a wall that its old place would point it at.
            Assert.Same(bullet, gun.Shoot(new Vector2(5, 0)));
            PoolManager.Instance.Collect(bullet.Node);
            Assert.Same(bullet, gun.Shoot(Vector2.Zero));
            game.StepSeconds(2);
            Assert.Equal(1, ends);
            // A second path component left from an earlier life would move the bullet twice per
            // frame, so exactly one may remain. At speed 5, two seconds from zero give x = 10.
            Assert.Single(bullet.Node.Components.OfType<BulletPathBase>());
            Assert.Equal(2 * gun.Speed, bullet.Transform.Position.X, tolerance: 0.2f);
        });

    [Fact]
    public void AHomingShotThatEndsAtAWallStillHitsTheHeroBesideIt() =>
        FreshGame.Run(static game =>
        {
            // The hero's box begins to be within reach just where the wall comes within the bullet's feel.
            Wall(x: 1);
            var (gun, hero) = (Gun.Make(BulletPathType.Track), Victim.Make(Tags.Player));
            // The hero's box now spans x from 0.55 to 1.05 and y from -0.5 to 0.5. A bullet of
            // radius 0.25 flying along y = 0 therefore first touches it at x = 0.3.
            hero.Transform.Position = new Vector2(0.8f, -0.5f);
            var bullet = gun.Shoot(Vector2.Zero, hero);
            game.StepSeconds(1);
            Assert.False(bullet.isReady);
            Assert.Equal(1, hero.Hits);
        });

    [Fact]
    public void ACurvedBulletLeavesOnItsAimAndBendsFromItsSecondFrame() =>
        FreshGame.Run(static game =>
        {
            var gun = Gun.Make(BulletPathType.Curve);
            gun.Path_Arg0 = 2;
            // Degrees turned per frame: 5 * 18 / 6.283 is about 14.32, so three frames give about
            // -42.97. Negative is clockwise, since a target straight above reads as 90.
            var bend = gun.Speed * 18 / (2 * MathF.PI);
            var bullet = gun.Shoot(Vector2.Zero);
            Assert.Equal(0, bullet.Transform.Rotation);
            game.Step(3);
            Assert.Equal(-3 * bend, bullet.Transform.Rotation, tolerance: 0.001f);
        });

    [Fact]
    public void ADropThatIsCutDownNeverLands() =>
        FreshGame.Run(static game =>
        {
            var (gun, hero) = (Gun.Make(BulletPathType.Drop), Victim.Make(Tags.Player));
            gun.Path_Arg0 = 0.3f;
            var bullet = gun.Shoot(Path_Drop.Height, hero);
            game.Step(5);
            // The cut must come while the bullet is still falling. The second that follows gives a
            // bullet that survived it time to land and spoil the count.
            Assert.True(bullet.Damage(AttackHurtType.Normal, 1, null));
            game.StepSeconds(1);
            Assert.Equal(0, hero.Hits);
        });

    [Fact]
    public void ADartFollowsItsEnemyOverWallsAndEndsWhenThatIsGone() =>
        FreshGame.Run(static game =>
        {
            Wall(x: 1.5f);
            var (bow, enemy) = (
                Gun.Arm(new AttackForPlayer_Remote(), BulletPathType.TrackEnemy),
                Victim.Make(Tags.EnemyMobs)
            );
            // Set on the template before firing, so that the bullets taken from it look for
            // enemies.
            bow.Bullet!.attackTarget = AttackTarget.Enemy;
            enemy.Transform.Position = new Vector2(0, 4);
            bow.FireToEnemy(enemy.Transform, atk: 1);
            game.Step(5);
            // The enemy moves after launch, from above the bow to its right with the wall at 1.5
            // in between. A hit thus needs both the turn and the passage over the wall.
            enemy.Transform.Position = new Vector2(4, 0);
            game.StepSeconds(3);
            Assert.Equal(1, enemy.Hits);

            bow.FireToEnemy(enemy.Transform, atk: 1);
            // With its target inactive the dart must end within two frames, without a hit.
            enemy.Node.Active = false;
            game.Step(2);
            Assert.Empty(InFlight());
            Assert.Equal(1, enemy.Hits);
        });

    [Fact]
    public void TheHerosShotsStartAtChestHeightAndKeepNoAimOfTheLast() =>
        FreshGame.Run(static _ =>
        {
            var bow = Gun.Arm(new AttackForPlayer_Remote(), BulletPathType.None);
            bow.Transform.Position = Vector2.One;
            bow.FireToEnemy(null, atk: 1, angle: 45, new Vector2(3, 2));
            bow.FireToEnemy(null, atk: 1);
            // Both shots start 0.5 above the given place: (3, 2) becomes (3, 2.5), and the bow's
            // own (1, 1) becomes (1, 1.5). The second shot is back at heading 0, so neither the
            // angle nor the place of the first lingers.
            Assert.Equal([(new(3, 2.5f), 45), (new(1, 1.5f), 0)], InFlight());

            var ring = Gun.Arm(new AttackForPlayer_ShadowSlash { FireNum = 4, CurAngle = 10 }, BulletPathType.None);
            ring.FireToEnemy(atk: 1);
            // Four shots divide the circle into steps of 90, starting from CurAngle 10. The filter
            // on the start point leaves out the bow's two shots, which are still in flight.
            Assert.Equal(
                [10, 100, 190, 280],
                InFlight().Where(shot => shot.At == new Vector2(0, 0.5f)).Select(shot => shot.Heading).Order()
            );
        });

    [Fact]
    public void AnAimedBulletFollowsItsTargetUntilItIsFiredAndForgetsTheAimOnReuse() =>
        FreshGame.Run(static game =>
        {
            var (gun, hero) = (Gun.Make(BulletPathType.None), Victim.Make(Tags.Player));
            hero.Transform.Position = new Vector2(0, 5);
            var bullet = gun.Hold(Vector2.Zero, hero);
            game.Step(1);
            Assert.Equal(0, bullet.Transform.Rotation);
            bullet.realTimeToTarget = true;
            game.Step(1);
            Assert.Equal(90, bullet.Transform.Rotation, tolerance: 0.01f);
            hero.Transform.Position = new Vector2(-5, 0);
            game.Step(1);
            // The aim goes to the hero's transform, not to the centre of its box: half a unit
            // higher would give about 174 degrees instead of 180.
            Assert.Equal(180, bullet.Transform.Rotation, tolerance: 0.01f);

            bullet.Fire();
            hero.Transform.Position = new Vector2(5, 0);
            game.Step(1);
            Assert.Equal(180, bullet.Transform.Rotation, tolerance: 0.01f);

            PoolManager.Instance.Collect(bullet.Node);
            // Without the reset the reused bullet would still show the 180 degrees of its last
            // life.
            Assert.Same(bullet, gun.Hold(Vector2.Zero, hero));
            game.Step(1);
            Assert.Equal(0, bullet.Transform.Rotation, tolerance: 0.01f);
        });

    /// <summary>
    /// Headings are rounded and brought into 0 to 359, so -80 is listed as 280.
    /// </summary>
    private static List<(Vector2 At, int Heading)> InFlight() =>
        [
            .. Node.FindAll<BulletBase>()
                .Where(bullet => bullet.isReady)
                .Select(bullet => (bullet.Transform.Position, (int)MathF.Round(bullet.Transform.Rotation + 360) % 360)),
        ];

    private static void Wall(float x)
    {
        var wall = new Node("Wall") { Tag = Tags.Obstacles };
        wall.Transform.Position = new Vector2(x, 0);
        wall.Add<BoxCollider>();
    }

    /// <summary>Fires the bullets under test.</summary>
    private sealed class Gun : AttackBase
    {
        public static Gun Make(BulletPathType path) => Arm(new Gun(), path);

        public static T Arm<T>(T pattern, BulletPathType path)
            where T : AttackBase
        {
            // The template sits on a detached node outside the scene. Path and Speed are set
            // before Init runs on the pattern.
            pattern.Bullet = Node.Detached("Shot").Add(new BulletBase { BulletRadius = 0.25f });
            (pattern.Path, pattern.Speed) = (path, 5);
            new Node("Gun").Add(pattern).Init(null);
            return pattern;
        }

        public BulletBase Shoot(Vector2 from, Victim? target = null)
        {
            var bullet = Hold(from, target);
            bullet.Fire();
            return bullet;
        }

        /// <summary>Set up and not yet fired.</summary>
        public BulletBase Hold(Vector2 from, Victim? target = null)
        {
            var bullet = TakeBullet(from);
            bullet.Init(
                new BulletLaunch
                {
                    Target = target?.Transform,
                    Speed = Speed,
                    Atk = 1,
                    KvTimer = new KvTimer(),
                    AttackType = attackType,
                }
            );
            return bullet;
        }
    }

    /// <summary>Takes their hits.</summary>
    private sealed class Victim : Component, IDamageable
    {
        public int Hits { get; set; }

        public static Victim Make(string tag)
        {
            var node = new Node(tag) { Tag = tag };
            // The offset of half the height puts the node's position at the middle of the bottom
            // edge, like feet on the ground.
            node.Add(new BoxCollider { Size = new Vector2(0.5f, 1), Offset = new Vector2(0, 0.5f) });
            return node.Add<Victim>();
        }

        /// <summary>
        /// Counts the hit and returns false, because a count that has just gone up from zero or
        /// more is not below zero.
        /// </summary>
        public bool Damage(AttackHurtType hurtType, int damage, BaseProperty? attacker) => ++Hits < 0;
    }
}
