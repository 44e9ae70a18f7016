using Veldrin.SkillSystem;
using VeldrinConfig;

namespace Veldrin.Playtest;

/// <summary>A fresh run with a wounded hero, a row of sturdy enemies that stand still, and two more off the path.</summary>
internal sealed class SkillRange : IListener<GameEvent>
{
    private const int Sturdiness = 100;
    private const int InRow = 3;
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

    public SkillRange(Driver driver)
    {
        this.driver = driver;
        driver.StartRun(chapter: 2, stage: 2, Stock);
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
                WeakenRow();
                Dash();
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
                Hero.charProperty.DecreaseHp(-Hero.HealthValue / 2, show: true);
                break;
            case SkillTriggerEvent.LevelUpTrigger:
                Hero.GetExp(Tables.HeroLevelInStage[1].ExpNeed);
                break;
            case SkillTriggerEvent.PlayerRespawnTrigger:
                Hero.AddLifeCount(1, recoverRatio: 1);
                driver.WaitUntil(() => Hero.Damage(AttackHurtType.Normal, short.MaxValue, null));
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

    public void NextRoom()
    {
        Hero.damageTimesInOneStage = 0;
        EnemyManager.Instance.RemoveAllEnemyEntity();
        var stage = StageInfo.Current.stage;
        StageController.Current.OneStageClear();
        driver.WaitUntil(() => StageInfo.Current.stage > stage);
    }

    public void Leave()
    {
        Events.StopListening(this);
        driver.LeaveRun();
    }

    private static void Stock(StageInfoDefine row)
    {
        row.EnemyList = [.. Places.Select(_ => new EnemyInfo { ID = Sproutling, AppearTimes = 1 })];
        (row.HPCoefficient, row.AttackCoefficient) = (Sturdiness, 0);
        row.DropLoots = []; // a potion would pass for a healing skill
    }

    private Vector2 At(float x, float y) => start + new Vector2(x, y);

    private void WeakenRow()
    {
        foreach (var model in Enemies.Take(InRow).Select(enemy => enemy.EnemyModel))
        {
            lostToStrikes += model.HP - 1;
            model.CalculateDamage(model.HP - 1);
        }
    }
}
