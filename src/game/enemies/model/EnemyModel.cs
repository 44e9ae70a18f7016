/// <summary>One enemy's numbers: its design row, scaled for the stage that it is fought in.</summary>
public sealed class EnemyModel : BaseProperty
{
    private readonly KvTimerForEnemy kvTimer;

    public EnemyModel(EnemyDefine row, KvTimerForEnemy kvTimer)
        : this((FoeDefine)row, kvTimer)
    {
        var (stage, run) = (StageInfo.Current.configInfo, StageController.Current);
        if (stage.atkRatioBaseOnPlayerHP > 0)
            AttackCoefficient *= stage.atkRatioBaseOnPlayerHP * run.playerOrigHp;
        if (stage.hpRatioBaseOnPlayerAtk > 0)
            HPCoefficient *= stage.hpRatioBaseOnPlayerAtk * run.playerOrigAtk;
        HP = MaxHP = Math.Max(1, (int)(HPCoefficient * row.HP));
    }

    public EnemyModel(BossDefine row, KvTimerForEnemy kvTimer)
        : this((FoeDefine)row, kvTimer)
    {
        BossFirstStageHP = (int)(HPCoefficient * BossRow(EnemyID, Stage.First).HP);
        BossSecondStageHP = (int)(HPCoefficient * BossRow(EnemyID, Stage.Second).HP);
        MaxHP = BossFirstStageHP + BossSecondStageHP;
        bossSecondStage = row.Stage == Stage.Second;
        HP = bossSecondStage ? BossSecondStageHP : MaxHP;
    }

    private EnemyModel(FoeDefine row, KvTimerForEnemy kvTimer)
    {
        (Row, this.kvTimer, t_Speed) = (row, kvTimer, row.Speed);
        var stage = StageInfo.Current.configInfo;
        (AttackCoefficient, HPCoefficient) = (stage.attackCoefficient, stage.hpCoefficient);
    }

    public FoeDefine Row { get; }
    public EnemyDefine? Define => Row as EnemyDefine;
    public BossDefine? BossDefine => Row as BossDefine;
    public int EnemyID => Row.EnemyID;
    public EnemyAttackType EnemyAttackType => Row.EnemyAttackType;
    public EnemyDeadType DeadType => Row.DeadType;

    /// <summary>Seconds of enemy time between two attacks.</summary>
    public float AttackInterval => Row.AttackInterval;
    public float AttackCoefficient { get; }
    public float HPCoefficient { get; }
    public int Attack => (int)(AttackCoefficient * Row.Attack);

    /// <summary>Goes below zero with the killing blow.</summary>
    public int HP { get; private set; }
    public int MaxHP { get; }
    public int BossFirstStageHP { get; }
    public int BossSecondStageHP { get; }
    public bool bossSecondStage { get; private set; }

    /// <summary>The walking speed, and what debuffs add to it.</summary>
    public float t_Speed { get; set; }
    public float buff_Speed { get; set; }

    /// <summary>The two parts of the speed that are in force: those above while walking, none while attacking.</summary>
    public float t_curSpeed { get; private set; }
    public float t_curBuff_Speed { get; private set; }
    public float frozenSpeedRatio { get; set; }
    public float Speed => (t_curBuff_Speed + t_curSpeed) * kvTimer.TimeScale * (1 - frozenSpeedRatio);

    /// <summary>Multiplies every hit taken.</summary>
    public float BeDamagedPara { get; set; } = 1;

    /// <summary>The chance that an ordinary hit turns critical.</summary>
    public float BeDamageCrit { get; set; }

    /// <summary>Extra damage of a critical hit, as a share of the hero's attack.</summary>
    public float BeDamageCritDamage { get; set; }

    public static BossDefine BossRow(int id, Stage stage) =>
        ConfigHelper.tableConfig.Boss.First(row => row.EnemyID == id && row.Stage == stage);

    public void Walk() => (t_curSpeed, t_curBuff_Speed) = (t_Speed, buff_Speed);

    public void Stand() => (t_curSpeed, t_curBuff_Speed) = (0, 0);

    /// <summary>True for a kill, and for the end of a boss's first stage, whose overkill is lost.</summary>
    public override bool CalculateDamage(int damage)
    {
        HP -= damage;
        if (EnemyAttackType != EnemyAttackType.Boss || bossSecondStage || HP > BossSecondStageHP)
            return HP <= 0;
        (HP, bossSecondStage) = (BossSecondStageHP, true);
        return true;
    }
}
