using arko;

namespace Veldrin.SkillSystem;

/// <summary>One held skill at its present level. All deployers of the skill share it.</summary>
public sealed class SkillData
{
    private readonly SkillDefine row;
    private int _level;

    public SkillData(SkillDefine row, SkillLevelDefine level)
    {
        this.row = row;
        _level = level.Level;
        TakeValues(level);
        impactType = [.. row.ImpactType];
        addType = [.. row.AddAttributeType];
        attackTargetTags = [.. row.AttackTargetTags];
        skillPrefab = LoadTemplate(row.ProjectilePrefab);
        hitFxPrefab = LoadTemplate(row.HitFxPrefab);
        attrIconPrefab = LoadTemplate(row.AttrIconPrefab);
        rayPrefab = LoadTemplate(row.SkyRay);
    }

    public int skillID => row.SkillID;

    /// <summary>The id of the first level of the skill's line in the hall.</summary>
    public int LineID => row.ResetID == 0 ? skillID : row.ResetID;
    public string name => row.SkillName;
    public LocalItem localName => row.LocalSkillName;
    public string description => row.SkillDes;
    public LocalItem localDes => row.LocalSkillDes;
    public SkillType skillType => row.SkillType;
    public SkillSeries skillSeries => row.DefaultSkillSeries;
    public SkillGrade skillGrade => row.SkillGrade;

    /// <summary>Whether taking the skill again raises its level.</summary>
    public bool updateAvailable => row.UpdateAvailable;
    public bool stackAvailable => row.StackAvailable;
    public bool unlockForAll => row.ForAllRoles;
    public int linkedSkillID => row.LinkedSkill;
    public bool fxFirst => row.FxFirst == 1;
    public float skillEffectTime => row.SkillEffectTime;
    public SkillAttackType attackType => row.SkillAttackType;
    public SkillSelectorType selectorType => row.SelectorType;
    public SkillTriggerType triggerType => row.TriggerType;
    public AtlasStructure? iconPath => row.AttrIcon.SpriteName == "" ? null : row.AttrIcon;

    /// <summary>Whether the skill was taken during the run, and so ends with it.</summary>
    public bool IsRunSkill => skillType == SkillType.Skill;

    /// <summary>Parallel to <see cref="addType"/> and <see cref="atkModPara"/>.</summary>
    public ImpactType[] impactType { get; }
    public AddAttributeType[] addType { get; }
    public string[] attackTargetTags { get; }

    /// <summary>The deployer's template.</summary>
    public Node? skillPrefab { get; }
    public Node? hitFxPrefab { get; }
    public Node? attrIconPrefab { get; }
    public Node? rayPrefab { get; }

    public float[] atkModPara { get; private set; } = [];
    public float attackDistance { get; private set; }
    public float attackAngle { get; private set; }
    public float durationTime { get; private set; }
    public float attackInterval { get; private set; }
    public int intArg0 { get; private set; }
    public int intArg1 { get; private set; }
    public float floatArg0 { get; private set; }
    public float floatArg1 { get; private set; }
    public SkillTriggerEvent triggerEvent { get; private set; }

    /// <summary>Whom the skill aimed at last.</summary>
    public List<Transform> attackTargets { get; set; } = [];

    /// <summary>The object of the manager that holds the skill.</summary>
    public Node? owner { get; set; }

    /// <summary>Setting it loads that level's values; a level without a row keeps the old ones.</summary>
    public int Level
    {
        get => _level;
        set
        {
            _level = value;
            SkillConfigController.Instance.UpdateSkillDataByLvl(this);
        }
    }

    internal void TakeValues(SkillLevelDefine level)
    {
        atkModPara = [.. level.EffectValue];
        attackDistance = level.AttackDistance;
        attackAngle = level.AttackAngle;
        durationTime = level.DurationTime;
        attackInterval = level.AttackInterval;
        (intArg0, intArg1) = (level.IntArg0, level.IntArg1);
        (floatArg0, floatArg1) = (level.FloatArg0, level.FloatArg1);
        triggerEvent = level.TriggerID;
    }

    private static Node? LoadTemplate(string path) => path == "" ? null : Assets.LoadAsset<Node>(path);
}
