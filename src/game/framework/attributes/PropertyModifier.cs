/// <summary>
/// An additive bundle of changes to the hero's attributes. It is identified by object: the one that was added is the
/// one to remove. A multiplier is a fraction added to 1.
/// </summary>
public sealed class PropertyModifier
{
    // Sums of floats that ought to cancel leave less than this behind.
    private const float Residue = 1e-5f;

    /// <summary>
    /// Skill is left out, so Add and Minus leave that entry of the target untouched.
    /// </summary>
    private static readonly AttributeType[] Summed =
    [
        .. Enum.GetValues<AttributeType>().Where(key => key != AttributeType.Skill),
    ];

    /// <summary>
    /// Starts with every attribute at 0, so reading one that was never set gives 0 instead of
    /// throwing.
    /// </summary>
    public readonly Dictionary<AttributeType, float> modifierDict = Enum.GetValues<AttributeType>()
        .ToDictionary(key => key, _ => 0f);

    // csharpier-ignore-start
    public int MaxHp_Adder { get => (int)this[AttributeType.HP]; set => this[AttributeType.HP] = value; }
    /// <summary>
    /// Multipliers of several modifiers are summed before they are applied: two of 0.25 give a
    /// factor of 1.5, not 1.5625.
    /// </summary>
    public float MaxHp_Multiplier { get => this[AttributeType.HPRate]; set => this[AttributeType.HPRate] = value; }
    /// <summary>
    /// The whole-number properties cut off any fraction that was stored through the indexer, so 2.9
    /// is read as 2.
    /// </summary>
    public int MaxPower_Adder { get => (int)this[AttributeType.Power]; set => this[AttributeType.Power] = value; }
    public float MaxPower_Multiplier { get => this[AttributeType.PowerRate]; set => this[AttributeType.PowerRate] = value; }
    public int Atk_Adder { get => (int)this[AttributeType.Atk]; set => this[AttributeType.Atk] = value; }
    public float Atk_Multiplier { get => this[AttributeType.AtkRate]; set => this[AttributeType.AtkRate] = value; }
    public float CritChance { get => this[AttributeType.CritChance]; set => this[AttributeType.CritChance] = value; }
    public float CritDamage { get => this[AttributeType.CritDamage]; set => this[AttributeType.CritDamage] = value; }
    public float Evasion { get => this[AttributeType.Evasion]; set => this[AttributeType.Evasion] = value; }
    public float AllDamageReduction { get => this[AttributeType.AllDamageReduction]; set => this[AttributeType.AllDamageReduction] = value; }
    public float ShortDamageReduction { get => this[AttributeType.ShortDamageReduction]; set => this[AttributeType.ShortDamageReduction] = value; }
    public float LongDamageReduction { get => this[AttributeType.LongDamageReduction]; set => this[AttributeType.LongDamageReduction] = value; }
    public float BossDamageReduction { get => this[AttributeType.BossDamageReduction]; set => this[AttributeType.BossDamageReduction] = value; }
    public float ShortDamageBonus { get => this[AttributeType.ShortDamageBonus]; set => this[AttributeType.ShortDamageBonus] = value; }
    public float LongDamageBonus { get => this[AttributeType.LongDamageBonus]; set => this[AttributeType.LongDamageBonus] = value; }
    public float RecoveryRatio { get => this[AttributeType.RecoveryRatio]; set => this[AttributeType.RecoveryRatio] = value; }
    public float HPRecoverPerLevelUpAdder { get => this[AttributeType.LvUpRecoveryRate]; set => this[AttributeType.LvUpRecoveryRate] = value; }
    /// <summary>
    /// Scales attack and health only, as a second factor after their own multipliers and the first
    /// rounding.
    /// </summary>
    public float RoleBaseMultiplier { get => this[AttributeType.RoleBase]; set => this[AttributeType.RoleBase] = value; }
    public float EquipBaseMultiplier { get => this[AttributeType.EquipBase]; set => this[AttributeType.EquipBase] = value; }
    public int MaxLevel_Adder { get => (int)this[AttributeType.MaxLevel_Adder]; set => this[AttributeType.MaxLevel_Adder] = value; }
    /// <summary>
    /// Added to the hero's cost as it is, so a modifier that makes movement cheaper holds a
    /// negative number.
    /// </summary>
    public float PowerCostPerDistanceMinus { get => this[AttributeType.PowerCostPerDistance_Minus]; set => this[AttributeType.PowerCostPerDistance_Minus] = value; }
    public float PowerRecoverSpeedAdder { get => this[AttributeType.PowerRecoverSpeed_Adder]; set => this[AttributeType.PowerRecoverSpeed_Adder] = value; }
    public float AllDamageBonus { get => this[AttributeType.AllDamageBonus]; set => this[AttributeType.AllDamageBonus] = value; }
    public float BossDamageBonus { get => this[AttributeType.BossDamageBonus]; set => this[AttributeType.BossDamageBonus] = value; }
    public float OneHitKill { get => this[AttributeType.OneHitKill]; set => this[AttributeType.OneHitKill] = value; }
    /// <summary>
    /// Applied after MoveSpeed_Adder, so it also scales the added speed.
    /// </summary>
    public float MoveSpeed_Multiplier { get => this[AttributeType.MoveSpeed_Multiplier]; set => this[AttributeType.MoveSpeed_Multiplier] = value; }
    public float MoveSpeed_Adder { get => this[AttributeType.MoveSpeed_Adder]; set => this[AttributeType.MoveSpeed_Adder] = value; }
    // csharpier-ignore-end

    public float this[AttributeType key]
    {
        // Gives the raw stored value, including a fraction that the whole-number properties would
        // cut off.
        get => modifierDict[key];
        set => modifierDict[key] = value;
    }

    public void Add(PropertyModifier other)
    {
        // Both sides go through Read, so whole-number attributes are truncated before they are
        // summed. Two modifiers with 0.6 attack each add 0, not 1.
        foreach (var key in Summed)
            this[key] = Read(key) + other.Read(key);
    }

    /// <summary>
    /// Mirrors Add and must read values in the same way, or removing a modifier would not undo
    /// adding it. It subtracts what the other object holds now, not what it held when it was added.
    /// </summary>
    public void Minus(PropertyModifier other)
    {
        foreach (var key in Summed)
        {
            var rest = Read(key) - other.Read(key);
            // Float sums depend on order, so taking a bonus away can leave a tiny remainder.
            // Snapping it to 0 stops such remainders from piling up in a running total; a real
            // value smaller than Residue is lost as well.
            this[key] = MathF.Abs(rest) < Residue ? 0 : rest;
        }
    }

    /// <summary>
    /// The cast cuts toward zero: 2.9 becomes 2 and -2.9 becomes -2. The attributes listed here are
    /// those whose properties are of type int, and the two must stay in step.
    /// </summary>
    private float Read(AttributeType key) =>
        key is AttributeType.HP or AttributeType.Power or AttributeType.Atk or AttributeType.MaxLevel_Adder
            ? (int)this[key]
            : this[key];
}
