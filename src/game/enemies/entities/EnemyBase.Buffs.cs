public abstract partial class EnemyBase
{
    /// <summary>
    /// Holds effects of MoveSpeed debuffs only; other kinds act on the model without a picture.
    /// </summary>
    private readonly PooledSet DeBuffEffectLst = new();
    private readonly PooledSet HurtBuffEffectLst = new();

    public List<DeBuff> DeBuffList { get; } = [];
    public List<HurtBuff> HurtBuffList { get; } = [];

    public void AddHurtBuff(HurtBuff buff)
    {
        // A buff that cannot stack is dropped if one of the same hurt type is present; the one
        // already there is neither renewed nor replaced.
        if (buff.CanAddition || !HurtBuffList.Exists(other => other.HurtType == buff.HurtType))
            HurtBuffList.Add(buff);
    }

    public void AddDeBuff(DeBuff buff)
    {
        // Unlike hurt buffs, debuffs are matched by skill token, so two skills can each place one
        // of the same type.
        if (!buff.CanAddition && DeBuffList.Exists(other => other.SkillToken == buff.SkillToken))
            return;
        buff.Apply(EnemyModel);
        DeBuffList.Add(buff);
        if (buff is { DeBuffType: DeBuffType.MoveSpeed, Effect: { } effect })
            DeBuffEffectLst.Take(effect, Vector2.Zero, Node);
    }

    /// <summary>Removes the first debuff of that kind.</summary>
    public void RemoveDebuffByBuffType(DeBuffType type)
    {
        if (DeBuffList.Find(buff => buff.DeBuffType == type) is { } first)
            RemoveDeBuff(first);
    }

    /// <summary>Also takes down the effects of all other debuffs.</summary>
    public void RemoveDeBuff(DeBuff buff)
    {
        DeBuffEffectLst.ReturnAll();
        // Undone only if it was still in the list, so a second call for the same debuff cannot
        // undo it twice.
        if (DeBuffList.Remove(buff))
            buff.Undo(EnemyModel);
    }

    public void ClearAllBuf()
    {
        // Goes through RemoveDeBuff rather than Clear, so that each debuff's change to the model
        // is undone.
        while (DeBuffList.Count > 0)
            RemoveDeBuff(DeBuffList[^1]);
        HurtBuffList.Clear();
        HurtBuffEffectLst.ReturnAll();
    }

    protected override void Update()
    {
        for (var i = 0; i < DeBuffList.Count; i++)
        {
            // Removal moves the next debuff into this place, so the index steps back. With A
            // expired in [A, B], B moves to 0 and is checked next.
            if (DeBuffList[i].HasExpired)
                RemoveDeBuff(DeBuffList[i--]);
        }
        UpdateHurtBuffs();
        // Copied each frame, so a speed changed in the model reaches the agent without further
        // calls; at zero the agent is halted.
        aiPath.MaxSpeed = EnemyModel.Speed;
        aiPath.CanMove = aiPath.MaxSpeed > 0;
    }

    private void UpdateHurtBuffs()
    {
        for (var i = 0; i < HurtBuffList.Count; i++)
        {
            var buff = HurtBuffList[i];
            if (!buff.HasExpired)
                Run(buff);
            else if (Tick(buff))
                return;
            else
                RemoveHurtBuff(HurtBuffList[i--]);
        }
    }

    // Wounds and frost show at once; poison only from its first tick.
    private void Run(HurtBuff buff)
    {
        // The tick is dealt only when CheckTime says it is due, and a lethal one does not count as
        // survived.
        var survivedTick = buff.CheckTime() && !Tick(buff);
        if (survivedTick || buff.HurtType is BuffHurtType.Bleed or BuffHurtType.Frozen)
            StartHurtEffect(buff);
    }

    /// <summary>
    /// Takes the same route as other hits, so the enemy's damage factors and the hero's bonuses
    /// apply. True also when the enemy was dead already.
    /// </summary>
    private bool Tick(HurtBuff buff) => Damage(AttackHurtType.Debuff, buff.HurtNum, null);

    private void RemoveHurtBuff(HurtBuff buff)
    {
        HurtBuffList.Remove(buff);
        HurtBuffEffectLst.Return(buff.ShownEffect);
        buff.ShownEffect = null;
    }

    private void StartHurtEffect(HurtBuff buff)
    {
        // Run may ask again every frame; the ShownEffect test keeps it to one effect per buff.
        if (buff is not { Effect: { } effect, ShownEffect: null })
            return;
        // The height is a share of the figure's: on one 2 units tall, bleeding shows at 1 and
        // poison at 0.6. Other kinds sit at the node's origin.
        var (heightShare, scaleOnBoss) = buff.HurtType switch
        {
            BuffHurtType.Bleed => (0.5f, 1.5f),
            BuffHurtType.Poisoned => (0.3f, 1.7f),
            _ => (0, 1),
        };
        buff.ShownEffect = HurtBuffEffectLst.Take(effect, new Vector2(0, heightShare * SpineSize.Y), Node);
        if (IsBoss)
            buff.ShownEffect.Transform.LocalScale *= scaleOnBoss;
    }
}
