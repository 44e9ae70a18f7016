/// <summary>One skill on the skill wheel.</summary>
public sealed class UITurntableForSkillsItem : Component
{
    private const float IconScale = 1.4f;

    [Authored]
    public Transform animationIconRoot = null!;

    public SkillCardInfo skillCardInfo { get; private set; } = null!;

    public void SetData(SkillCardInfo card)
    {
        // Kept because the wheel later reads the card from its slot, to choose targets and to
        // grant the skill.
        skillCardInfo = card;
        animationIconRoot.ShowIcon(card.skillDefine, IconScale);
    }

    /// <summary>
    /// The position is local, so the wheel's middle is the parent's origin.
    /// </summary>
    public void SetPos(float angle, float radius) => Transform.LocalPosition = Maths.Direction(angle) * radius;
}
