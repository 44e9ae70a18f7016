namespace Veldrin.SkillSystem;

/// <summary>
/// The component through which a skill acts. Its object is only active while it shows something; inactive, it still
/// deploys and hears events. A subclass that implements <see cref="IListener{T}"/> hears them from its set-up on.
/// </summary>
public abstract partial class SkillDeployer : Component
{
    private SkillData _skillData = null!;
    private IAttackSelector? _selector;
    private IImpactEffect[] _impactArray = [];

    /// <summary>Setting it sets the deployer up.</summary>
    public SkillData SkillData
    {
        get => _skillData;
        set
        {
            _skillData = value;
            InitDeployer();
        }
    }

    /// <summary>Set for a one-use skill; the deployer calls it once the skill is used up.</summary>
    public Action<SkillDeployer>? SkillRemoveCallback { get; set; }

    /// <summary>Takes a deployer from the pool. One that lies idle there serves only the skill that it served before.</summary>
    public static SkillDeployer Take(SkillData data, Node parent) =>
        PoolManager
            .Instance.GetObject(TemplateOf(data), typeof(SkillDeployer), $"{data.skillID}", parent)
            .Require<SkillDeployer>();

    public static Node TemplateOf(SkillData data) =>
        data.skillPrefab ?? throw new InvalidDataException($"Skill {data.skillID} has no deployer template.");

    /// <summary>The skill acts.</summary>
    public abstract void DeploySkill();

    /// <summary>Shows the skill's effect and, in most families, puts the object away afterwards.</summary>
    public virtual void SkillFxAndCollect() { }

    /// <summary>Undoes what the skill did.</summary>
    public virtual void SkillRestoreCallback() { }

    public virtual void GenerateLinkedSkill() { }

    public void CalculateTargets()
    {
        if (SkillData.selectorType == SkillSelectorType.None)
            MyLog.LogError("无对应选区算法，不能执行目标计算！");
        else if (_selector is null)
            MyLog.LogWarning("selector已经被销毁，仍存在调用！");
        else
            SkillData.attackTargets = _selector.SelectTarget(SkillData, Transform);
    }

    public void ImpactTargets()
    {
        foreach (var impact in _impactArray)
            impact.Execute(this);
    }

    public void RestoreImpactTargets()
    {
        foreach (var impact in _impactArray)
            impact.RestoreExecute(this);
    }

    // A deployer that is handed out again keeps its impacts, and with them the modifiers that they hold.
    protected virtual void InitDeployer()
    {
        if (SkillData.selectorType != SkillSelectorType.None)
            _selector ??= SkillDeployerFactory.CreateAttackSelector(SkillData);
        if (_impactArray.Length == 0 && SkillData.impactType is [not ImpactType.None, ..])
            _impactArray = SkillDeployerFactory.CreateImpactEffect(SkillData);
        if (this is IListener<GameEvent> listener)
            Events.Listen(listener);
    }

    protected override void OnDestroy()
    {
        if (this is IListener<GameEvent> listener)
            Events.StopListening(listener);
    }
}
