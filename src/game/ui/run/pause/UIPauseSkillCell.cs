/*
 * Shows one skill's icon, level and frame, and reports a press to the pause window that created
 * it; Init must run before UpdateData, which reads the stored skill.
 */
using Veldrin.SkillSystem;

/// <summary>A skill that the hero gained while the pause window was open.</summary>
public sealed class UIPauseSkillCell : Component
{
    [Authored]
    public Label skillLevel = null!;

    [Authored]
    public Image skillBG = null!;

    [Authored]
    public Transform iconRoot = null!;

    public SkillData skillData { get; private set; } = null!;

    public void Init(SkillData skill, UIPause view)
    {
        skillData = skill;
        Node.Require<UIOnPoint>().pointerDown = () => view.OnSkillCellBeSelected(this);
        iconRoot.ShowIcon(ConfigHelper.tableConfig.GetSkillBySkillID(skill.skillID)!);
        UpdateData();
        // The cell is copied from a hidden template, so it is shown here, once its contents are
        // filled in.
        Node.Active = true;
    }

    public void UpdateData()
    {
        var frames = ConfigHelper.tableConfig.GetGeneralByGeneral_Type(GeneralType.SkillBG)!;
        // The final grade takes the second frame of the table entry, and other grades the first.
        // Reading it at each update lets the frame change when the skill reaches that grade.
        skillBG.Sprite = AtlasManager.Instance.LoadSpriteByAtlas(
            skillData.skillGrade == SkillGrade.Final ? frames.sprite_Arg1 : frames.sprite_Arg0
        );
        skillLevel.Text = $"lv.{skillData.Level}";
    }
}
