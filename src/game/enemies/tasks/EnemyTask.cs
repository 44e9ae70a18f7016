/// <summary>A step of an enemy's behaviour: born, then move and attack in turn, and dead at the end.</summary>
public abstract class EnemyTask : BehaviourTask
{
    protected static bool RoomIsReady => StageController.Current.roomIsReady;

    protected EnemyEntityBase Enemy => field ??= Node.Require<EnemyEntityBase>();

    /// <summary>The tutorial's dummy neither walks nor attacks.</summary>
    protected bool IsDummy => Enemy.EnemyModel.EnemyAttackType == EnemyAttackType.Tutorial;

    protected static BehaviourStatus SuccessIf(bool done) => done ? BehaviourStatus.Success : BehaviourStatus.Running;

    protected BehaviourStatus AttackIf(bool ready)
    {
        if (ready)
            Enemy.OnAttack();
        return SuccessIf(ready);
    }
}
