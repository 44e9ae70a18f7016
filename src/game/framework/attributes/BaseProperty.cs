/// <summary>The attributes of a fighter during a run.</summary>
public abstract class BaseProperty
{
    /// <summary>Takes the damage; true when it crossed one of this fighter's thresholds, such as death.</summary>
    public abstract bool CalculateDamage(int damage);
}
