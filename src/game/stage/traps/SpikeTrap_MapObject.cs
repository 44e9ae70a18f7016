/// <summary>Spikes that hurt the hero once for each time it steps on them.</summary>
public class SpikeTrap_MapObject : TableMapObject, ITriggerListener
{
    private int atk;

    public override void Init(MapObjectInfo info)
    {
        base.Init(info);
        atk = (int)(StageInfo.Current.configInfo.attackCoefficient * Row.Atk);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.IsHero())
            other.Node.Get<IDamageable>()?.Damage(AttackHurtType.TrueDamage, atk, null);
    }
}
