namespace Veldrin.SkillSystem;

/// <summary>A skill that fires the hero's bullets through an attack pattern on its own object.</summary>
public abstract class ShotDeployer<TPattern> : SkillDeployer
    where TPattern : AttackBase
{
    protected TPattern Pattern => field ??= Node.Require<TPattern>();
    protected int ShotDamage => (int)(SkillData.atkModPara[0] * Hero.CurrentProperty.Atk);

    protected static float AngleTo(Transform target) => (target.Position - Hero.Transform.Position).Angle();

    protected override void InitDeployer()
    {
        base.InitDeployer();
        Pattern.Init(null);
    }
}
