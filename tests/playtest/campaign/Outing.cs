namespace Veldrin.Playtest;

/// <summary>How one run went, as it is watched frame by frame.</summary>
public sealed class Outing
{
    private readonly double began = Time.Real;
    private readonly List<(bool SecondStage, int Pattern)> bossAttacks = [];

    /// <summary>The share of the hero's health that each stage's fight has cost, before any healing.</summary>
    private readonly List<float> wounds = [];
    private int health;
    private int bossPatterns;
    private bool bossWasAttacking;

    public bool Won { get; set; }
    public int Stage { get; private set; }
    public double Minutes { get; private set; }

    /// <summary>The hero's on setting out.</summary>
    public (int Health, int Attack) Strength { get; private set; }

    /// <summary>Shares of the maximum: at the end, and at the worst moment.</summary>
    public float HealthLeft { get; private set; }
    public float LeastHealth { get; private set; } = 1;

    /// <summary>Of the fight in the last stage, without the boss's entrance, change and death.</summary>
    public float BossSeconds { get; private set; }

    private string BossFight =>
        $"boss {BossSeconds:0} s, {bossAttacks.Count(attack => !attack.SecondStage)}+{bossAttacks.Count(attack => attack.SecondStage)} attacks, "
        + $"{bossAttacks.DistinctBy(attack => attack.Pattern).Count()} of {bossPatterns} patterns";

    public void Watch()
    {
        if (
            !StageManager.Instance.inGame
            || StageController.Current.IfAlive() is not { IsOver: false, roomIsReady: true } run
        )
            return;
        if (Stage == 0)
            Strength = (run.playerOrigHp, run.playerOrigAtk);
        if (Stage != run.stageInfo.stage)
        {
            (Stage, BossSeconds) = (run.stageInfo.stage, 0);
            bossAttacks.Clear();
            wounds.Add(0);
        }
        Minutes = (Time.Real - began) / 60;
        var most = (float)run.playerChar.CurrentProperty.MaxHp;
        if (Sight.Living.Any())
            wounds[^1] += Math.Max(0, health - run.playerChar.HealthValue) / most;
        health = run.playerChar.HealthValue;
        HealthLeft = health / most;
        LeastHealth = Math.Min(LeastHealth, HealthLeft);
        if (run is not { isBossRoom: true, boss: { EnemyDead: false } boss })
            return;
        BossSeconds += Time.Delta;
        bossPatterns = boss.EnemyModel.Row.AttackAniCount;
        if (!boss.CanAttack && !bossWasAttacking)
            bossAttacks.Add((boss.EnemyModel.bossSecondStage, boss.CurAttackDefineIndex));
        bossWasAttacking = !boss.CanAttack;
    }

    public override string ToString() =>
        $"{Strength.Health, 5} health {Strength.Attack, 4} attack {Minutes, 5:0.0} min  "
        + (Won ? $"won with {HealthLeft, 4:0%} (least {LeastHealth:0%})" : $"lost in stage {Stage}")
        + (BossSeconds > 0 ? $", {BossFight}" : "")
        + $"; wounds {string.Join(' ', wounds.Select(share => $"{100 * share:0}"))}";
}
