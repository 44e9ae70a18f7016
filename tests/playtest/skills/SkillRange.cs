using Veldrin.SkillSystem;
using VeldrinConfig;

namespace Veldrin.Playtest;

/// <summary>
/// A fresh run with a wounded hero, a row of sturdy enemies that stand still, and two more off the path. Every trigger is
/// raised by play: the hero strikes, kills, is hit, dies, clears the room and walks out of it.
/// </summary>
internal sealed class SkillRange : IListener<GameEvent>
{
    private const int Sturdiness = 100;

    /// <summary>Enough of their attack to be felt, and little enough that a hero lives through many blows.</summary>
    private const float Bite = 2;
    private const float SecondsToBeHit = 10;
    private const int FramesToAim = 3;

    /// <summary>From the hero's feet. The first ones are the row that <see cref="Dash"/> crosses.</summary>
    private static readonly Vector2[] Places =
    [
        new(0, 1.7f),
        new(0, 3.4f),
        new(0, 5.1f),
        new(1.9f, 4.6f),
        new(0, 8.4f),
    ];

    private readonly Driver driver;
    private readonly Vector2 start;
    private int healthBeforeStrike;
    private int lostToStrikes;

    /// <param name="levelsUp">Whether clearing the room is worth a level.</param>
    public SkillRange(Driver driver, bool levelsUp = false)
    {
        this.driver = driver;
        driver.StartRun(chapter: 2, stage: 2, row => Stock(row, levelsUp));
        driver.WaitUntil(() => EnemyManager.Instance.EnemyList.Count == Places.Length);
        Enemies = [.. EnemyManager.Instance.EnemyList];
        driver.WaitUntil(() => Enemies.TrueForAll(enemy => enemy.Node.Require<BoxCollider>().IsRunning));
        driver.Step();
        start = Hero.Transform.Position;
        foreach (var (enemy, place) in Enemies.Zip(Places))
            (enemy.Timer.selfTimeScale, enemy.Transform.Position) = (0, start + place);
        Hero.charProperty.currentHealth /= 2;
        Events.Listen(this);
    }

    /// <summary>Raised at every battle event, after the skills have heard it.</summary>
    public event Action<GameEvent>? Heard;

    public List<EnemyEntityBase> Enemies { get; }

    /// <summary>The health that the enemies have lost to anything but the hero's own strikes.</summary>
    public int SkillDamage => Enemies.Sum(enemy => enemy.EnemyModel.MaxHP - enemy.EnemyModel.HP) - lostToStrikes;

    public static SkillDeployer Take(int skillID)
    {
        Hero.GetSkill(skillID, needPushMessage: true);
        return Hero.SkillManager.GetSkillByID(skillID)!;
    }

    public void OnEvent(GameEvent e)
    {
        if (e.eventType == SkillEventType.BeforeEnemyHit)
            healthBeforeStrike = e.EnemyEntityBase!.EnemyModel.HP;
        else if (e.eventType == SkillEventType.AfterEnemyHit)
            lostToStrikes += healthBeforeStrike - e.EnemyEntityBase!.EnemyModel.HP;
        Heard?.Invoke(e);
    }

    /// <summary>Does what a trigger waits for.</summary>
    public void Provoke(SkillTriggerEvent trigger)
    {
        switch (trigger)
        {
            case SkillTriggerEvent.Instant or SkillTriggerEvent.IdleWaitTrigger2:
                break;
            case SkillTriggerEvent.KillTrigger
            or SkillTriggerEvent.KillCountTrigger
            or SkillTriggerEvent.ComboKillTrigger
            or SkillTriggerEvent.ComboAimTrigger3:
                Deadly(Dash);
                break;
            case SkillTriggerEvent.SlashTimesTrigger:
                Dash();
                driver.Slash(start + Vector2.UnitY);
                break;
            case SkillTriggerEvent.SingleEnemyHitMultipleTimesTrigger:
                driver.Slash(At(0, 7), At(0, 1));
                break;
            case SkillTriggerEvent.EnergyCostOverTrigger:
                driver.Slash([
                    .. Enumerable.Range(0, 14).Select(turn => At(turn % 2 == 0 ? -1 : -3.5f, 3 + turn * 0.1f)),
                ]);
                break;
            case SkillTriggerEvent.HpChangeTrigger:
                BeHit();
                break;
            case SkillTriggerEvent.LevelUpTrigger:
                var level = Hero.level;
                ClearRoom();
                driver.WaitUntil(() => Hero.level > level, SecondsToBeHit, "the room's experience to bring a level");
                break;
            case SkillTriggerEvent.PlayerRespawnTrigger:
                // A hero with a life to spare and one point of health left.
                Hero.charProperty.leftLife++;
                Hero.charProperty.currentHealth = 1;
                BeHit();
                driver.WaitUntil(() => Hero.IsDead);
                break;
            case SkillTriggerEvent.ClearStageUnharmedTrigger or SkillTriggerEvent.OneStageStartTrigger:
                NextRoom();
                break;
            default:
                Dash();
                break;
        }
    }

    public void Dash()
    {
        driver.Draw(At(0, 7));
        driver.Step(FramesToAim);
        driver.Release();
        driver.WaitUntil(() => !KvInputController.Instance.slashing);
    }

    /// <summary>Strikes the room empty and walks out through its door.</summary>
    public void NextRoom()
    {
        var stage = StageInfo.Current.stage;
        ClearRoom();
        new Bot(driver).PlayUntil(() => StageInfo.Current.stage > stage);
    }

    /// <summary>Strikes down every enemy: the row with one dash, and the others one by one.</summary>
    public void ClearRoom() =>
        Deadly(() =>
        {
            Dash();
            foreach (var enemy in Enemies.Where(enemy => !enemy.EnemyDead))
                driver.Slash(enemy.Transform.Position + Vector2.UnitY);
            driver.WaitUntil(() => EnemyManager.Instance.EnemyList.Count == 0);
        });

    /// <summary>Lets the nearest enemy come to life until it has hurt the hero.</summary>
    public void BeHit()
    {
        var (biter, health) = (Enemies.Where(enemy => !enemy.EnemyDead).First(), Hero.HealthValue);
        biter.Timer.selfTimeScale = 1;
        driver.WaitUntil(() => Hero.HealthValue < health, SecondsToBeHit, "an enemy to hurt the hero");
        biter.Timer.selfTimeScale = 0;
    }

    public void Leave()
    {
        Events.StopListening(this);
        driver.LeaveRun();
    }

    private static void Stock(StageInfoDefine row, bool levelsUp)
    {
        row.EnemyList = [.. Places.Select(_ => new EnemyInfo { ID = Sproutling, AppearTimes = 1 })];
        (row.HPCoefficient, row.AttackCoefficient) = (Sturdiness, Bite);
        row.DropLoots = []; // a potion would pass for a healing skill
        row.NPCList = []; // and a character's gift for a skill's effect
        row.StageExp = levelsUp ? Tables.GetHeroLevelInStageByLevel(2)!.ExpNeed : 0;
    }

    private Vector2 At(float x, float y) => start + new Vector2(x, y);

    /// <summary>While it acts, every strike of the hero kills, as with a talent that always comes off.</summary>
    private static void Deadly(Action act)
    {
        var sure = new PropertyModifier { OneHitKill = 1 };
        Hero.AddPropertyModifier(sure);
        act();
        Hero.RemovePropertyModifier(sure);
    }
}
