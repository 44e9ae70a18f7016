using Veldrin.SkillSystem;

/// <summary>Which of an enemy's numbers a debuff changes.</summary>
public enum DeBuffType
{
    MoveSpeed,
    BeDamageAddition,
    BeDamageCrit,
    BeDamageCritDamage,
    HP,
    AttackInterval,
}

/// <summary>A change to an enemy's numbers. Slows add up; of any other kind the last one applied holds.</summary>
public sealed class DeBuff : EnemyBuff
{
    /// <param name="buffTime">Only tells whether it is endless; otherwise it lasts as long as the skill says.</param>
    public DeBuff(DeBuffType type, SkillData skill, float ratio, float buffTime)
    {
        (DeBuffType, SkillToken, Ratio) = (type, skill.skillID * 100 + (int)type, ratio);
        (CanAddition, Effect) = (skill.stackAvailable, skill.hitFxPrefab);
        BuffTime = IsEndless(buffTime) ? EndOfTime : Now + skill.durationTime;
    }

    public DeBuffType DeBuffType { get; }

    /// <summary>The same for all debuffs of one kind from one skill.</summary>
    public int SkillToken { get; }
    public float Ratio { get; }

    /// <summary>The speed that it added, cut to two decimals.</summary>
    public float AddNum { get; private set; }

    public void Apply(EnemyModel model)
    {
        if (DeBuffType == DeBuffType.MoveSpeed)
            model.buff_Speed += AddNum = (int)(model.t_Speed * Ratio * 100) / 100f;
        else
            Set(model, Ratio);
    }

    public void Undo(EnemyModel model)
    {
        if (DeBuffType == DeBuffType.MoveSpeed)
            model.buff_Speed -= AddNum;
        else
            Set(model, DeBuffType == DeBuffType.BeDamageAddition ? 1 : 0);
    }

    private void Set(EnemyModel model, float value)
    {
        if (DeBuffType == DeBuffType.BeDamageAddition)
            model.BeDamagedPara = value;
        else if (DeBuffType == DeBuffType.BeDamageCrit)
            model.BeDamageCrit = value;
        else if (DeBuffType == DeBuffType.BeDamageCritDamage)
            model.BeDamageCritDamage = value;
    }
}
