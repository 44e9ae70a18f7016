using Veldrin.SkillSystem;

/// <summary>Something that happened in battle. Hear it with an <see cref="IListener{T}"/>.</summary>
public struct GameEvent
{
    /// <summary>The latest event. A payload field keeps its value until another event sets it.</summary>
    public static GameEvent e;

    public SkillEventType eventType;
    public EnemyEntityBase? EnemyEntityBase;
    public CharacterState characterState;
    public float hpRatio;
    public SkillDeployer? deployer;
    public Transform? pathItemTran;

    /// <summary>The enemy of the latest enemy event, dead or not, while it is still in the scene.</summary>
    public static EnemyEntityBase? LatestEnemy => e.EnemyEntityBase.IfAlive();

    /// <summary>The path segment that ignited last, while it still exists.</summary>
    public static Transform? LatestSegment => e.pathItemTran?.Node.IfAlive()?.Transform;

    public static void Trigger(SkillEventType type)
    {
        e.eventType = type;
        Events.Raise(e);
    }

    public static void Trigger(EnemyEntityBase enemy, SkillEventType type)
    {
        e.EnemyEntityBase = enemy;
        Trigger(type);
    }

    public static void Trigger(CharacterState state, SkillEventType type)
    {
        e.characterState = state;
        Trigger(type);
    }

    public static void Trigger(float hpRatio, SkillEventType type)
    {
        e.hpRatio = hpRatio;
        Trigger(type);
    }

    public static void Trigger(Transform segment, SkillEventType type)
    {
        e.pathItemTran = segment;
        Trigger(type);
    }

    public static void Trigger(SkillDeployer deployer, SkillEventType type)
    {
        e.deployer = deployer;
        Trigger(type);
    }
}
