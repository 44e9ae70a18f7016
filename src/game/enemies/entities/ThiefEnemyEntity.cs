/// <summary>Runs about until its time is up. It cannot be killed, but spills coins at every hit.</summary>
public sealed class ThiefEnemyEntity : EnemyEntityBase
{
    private const int CoinsShownPerHit = 6;
    private const float CountdownStep = 1;

    /// <summary>Slower than this sideways, it keeps facing the way it did.</summary>
    private const float TurningSpeed = 0.05f;
    private static readonly Vector2 CoinTextOffset = new(0, 0.5f);
    private static readonly Vector2 CountdownOffset = new(0, 2);

    [Authored]
    private readonly Label coinText = null!;
    private int chapterCoin;

    public int ThiefUnderAttackCount { get; private set; }

    protected override float DeathDelay => 0.4f;

    public override void SetData(int enemyID)
    {
        base.SetData(enemyID);
        chapterCoin = ConfigHelper.tableConfig.GetThiefByChapterID(StageInfo.Current.chapter)?.Coin ?? 0;
        (ThiefUnderAttackCount, coinText.Text) = (0, "");
    }

    public int CalcGetCoin() => chapterCoin * ThiefUnderAttackCount;

    public override bool Damage(AttackHurtType hurtType, int damage, BaseProperty? attacker)
    {
        if (EnemyDead)
            return true;
        ThiefUnderAttackCount++;
        coinText.Text = $"+{CalcGetCoin()}";
        SkeletonAnimation.Flash();
        for (var i = 0; i < CoinsShownPerHit; i++)
            LootManager.Instance.CreateThiefLoot(Transform.Position);
        return false;
    }

    /// <summary>Faces the way that it runs.</summary>
    public void SetThiefDirection()
    {
        Angle = (Player.Position - Transform.Position).Angle();
        if (EnemyModel.Row.IsFlip && MathF.Abs(aiPath.DesiredVelocity.X) > TurningSpeed)
            SkeletonAnimation.Flipped = aiPath.DesiredVelocity.X < 0;
    }

    protected override void ShowHealthBar()
    {
        coinText.Transform.Position = HealthBar.Transform.Position + CoinTextOffset;
        PlaySpawnParticle(large: true);
        var seconds = ConfigHelper.tableConfig.GetGeneralByGeneral_Type(GeneralType.Thief)!.Int_Arg0;
        var life = EnemyModel;
        TimeCircle
            .StartTimeCircle(Transform.Position, seconds, Escape, CountdownStep)
            .FollowTarget(Transform, CountdownOffset);

        // By then the pool may have made another thief of this one.
        void Escape()
        {
            if (EnemyModel == life)
                behaviorTree.SendEvent(DeadEvent);
        }
    }

    protected override void ShowDeath() => PlaySpawnParticle(large: true);

    // The gold first: recycling may clear the room, or start this object's next life.
    protected override void Deaded()
    {
        StageController.Current.saveProgressData.goldCount += CalcGetCoin();
        RecycleEnemy();
    }
}
