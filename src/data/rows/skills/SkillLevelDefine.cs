/*
 * Carries the numbers behind a skill: effect values, trigger, arguments, duration and attack
 * reach. `SkillID` must exist in `SkillDefine`, but no key is declared, so look a row up by
 * `SkillID` and `Level` together.
 */
namespace VeldrinConfig;

/// <summary>The values of a skill at one level.</summary>
public sealed class SkillLevelDefine
{
    [Column(0), RefersTo<SkillDefine>]
    public int SkillID;

    [Column(1)]
    public int Level;

    [Column(2)]
    public List<float> EffectValue = [];

    [Column(3)]
    public SkillTriggerEvent TriggerID;

    [Column(4)]
    public int IntArg0;

    [Column(5)]
    public int IntArg1;

    [Column(6)]
    public float FloatArg0;

    [Column(7)]
    public float FloatArg1;

    [Column(8)]
    public float DurationTime;

    [Column(9)]
    public float AttackInterval;

    [Column(10)]
    public float AttackDistance;

    [Column(11)]
    public int AttackAngle;
}
