/// <summary>A solid thing that breaks and is gone.</summary>
public sealed class ObstacleBehaviour : BaseMapObject, IDamageable
{
    [Authored]
    public int health;

    [Authored]
    public bool invincible;

    public bool Damage(AttackHurtType hurtType, int damage, BaseProperty? attacker)
    {
        if (invincible || (health -= damage) > 0)
            return false;
        Breaking.Remove(this, Node.Get<Animator>());
        return true;
    }
}

/// <summary>A part of a map object that breaks, and then either goes or stays as a wreck that no longer blocks.</summary>
public sealed class MapObjectSubClass_Damageable : Component, IDamageable
{
    [Authored]
    public int health;

    [Authored]
    public bool invincible;

    [Authored]
    public bool destroyOnDie;

    public bool Damage(AttackHurtType hurtType, int damage, BaseProperty? attacker)
    {
        if (invincible || (health -= damage) > 0)
            return false;
        var animator = Node.GetInChildren<Animator>();
        if (destroyOnDie)
        {
            Breaking.Remove(this, animator);
            return true;
        }
        animator?.SetBool(Breaking.Flag, true);
        Node.Get<BoxCollider>()?.Enabled = false;
        return true;
    }
}

/// <summary>How a broken thing leaves the map.</summary>
file static class Breaking
{
    public const string Flag = "break";

    public static void Remove(Component broken, Animator? animator)
    {
        animator?.SetBool(Flag, true);
        if (animator is null)
            broken.Node.Destroy();
        else
            broken.CallAfter(animator.CurrentLength, broken.Node.Destroy);
    }
}
