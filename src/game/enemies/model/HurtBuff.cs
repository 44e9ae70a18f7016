/// <summary>The kinds of damage over time.</summary>
public enum BuffHurtType
{
    Burned,
    Bleed,
    Poisoned,
    Frozen,
}

/// <summary>Damage over time: a tick each second, and one more when it ends.</summary>
public sealed class HurtBuff : EnemyBuff
{
    private const float TickSeconds = 1;

    /// <summary>The seconds that were left at the last tick.</summary>
    private float _downSeconds;

    public HurtBuff(BuffHurtType type, int hurtNum, bool canAddition, Node? effect, float buffTime)
    {
        (HurtType, HurtNum, CanAddition, Effect) = (type, hurtNum, canAddition, effect);
        (BuffTime, _downSeconds) = IsEndless(buffTime) ? (EndOfTime, EndOfTime) : (Now + buffTime, buffTime);
    }

    public BuffHurtType HurtType { get; }

    /// <summary>Damage per tick.</summary>
    public int HurtNum { get; }

    /// <summary>The copy of <see cref="EnemyBuff.Effect"/> that is on show.</summary>
    public Node? ShownEffect { get; set; }

    /// <summary>Whether a tick is due; it then counts as dealt.</summary>
    public bool CheckTime()
    {
        var left = BuffTime - Now;
        if (_downSeconds - left <= TickSeconds)
            return false;
        _downSeconds = left;
        return true;
    }
}
