/// <summary>What a pattern's bullets do at a wall.</summary>
public enum BulletSkillType
{
    Normal,
    Rebound,
}

/// <summary>One shot's way with walls.</summary>
public abstract class BulletSkillBase : Component
{
    /// <param name="callBack">Ends the bullet.</param>
    public virtual void SkillTrigger(BulletBase bullet, Action? callBack) => callBack?.Invoke();
}

/// <summary>Ends at the first wall.</summary>
public sealed class Skill_None : BulletSkillBase;

/// <summary>Bounces off a number of walls, and ends at the next.</summary>
public sealed class Skill_Rebound : BulletSkillBase
{
    public int ReboundCount { get; init; }

    public override void SkillTrigger(BulletBase bullet, Action? callBack)
    {
        if (++bullet.reboundCount <= ReboundCount)
        {
            bullet.Transform.Right = Vector2.Reflect(bullet.BulletDirection, bullet.Normal);
            return;
        }
        bullet.reboundCount = 0;
        base.SkillTrigger(bullet, callBack);
    }
}
