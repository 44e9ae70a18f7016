/// <summary>A lantern on the road, which is lit once its talent or evolution is learned.</summary>
public sealed class UITalentCell : Component, IClickable
{
    [Authored]
    public SkillSummary skill = null!;

    [Authored]
    public Node redDot = null!,
        learnedCircle = null!,
        lockIcon = null!;

    /// <summary>What only an unlocked lantern shows.</summary>
    [Authored]
    public Node cellGraph = null!;

    /// <summary>Marks the link that can be learned now.</summary>
    [Authored]
    public Node nextMark = null!;

    private UITalentRow row = null!;

    public UITalentModel.UITalentCellData? CellData { get; private set; }

    /// <summary>Without data the cell is hidden.</summary>
    public void Init(UITalentRow owner, UITalentModel.UITalentCellData? link)
    {
        (row, CellData) = (owner, link);
        Node.Active = link is not null;
        if (link is not null)
            skill.SetData(link.skillDefine.SkillID);
    }

    public void UpdateState()
    {
        if (CellData is not { } link)
            return;
        redDot.Active = link.RedDot;
        nextMark.Active = link.CanLearn;
        learnedCircle.Active = link.HasLearned;
        Unlock(link.IsChapterCleared);
        SetMatGrey(!link.HasLearned);
    }

    public void Unlock(bool unlock) => (cellGraph.Active, lockIcon.Active) = (unlock, !unlock);

    public void OnPointerClick(PointerEvent pointer)
    {
        AudioManager.Instance.PlayShortSound("UI_Btn2");
        row.OnCellTapped(this);
    }

    private void SetMatGrey(bool grey)
    {
        foreach (var picture in skill.animationIconRoot.Node.GetAllInChildren<Visual>(includeInactive: true))
            picture.Grey = grey;
    }
}
