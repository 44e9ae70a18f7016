/// <summary>A window that holds the run until the player has made one choice, and then lets the next one open.</summary>
public abstract class ChoiceWindow() : PausingWindow(UIBaseType.InDungeonBelowPop)
{
    /// <summary>The character who made the offer, if one did.</summary>
    protected NPCBase? npcCalled;

    /// <summary>The choice of this showing is made; whatever is pressed after it is ignored.</summary>
    public bool hasDone { get; protected set; }

    public override void Refresh()
    {
        base.Refresh();
        Node.SetAsLastSibling();
        SetViewToControl();
        hasDone = false;
        npcCalled = (data as CardShowInfo)?.npcBase;
    }

    public override void OnClosed()
    {
        base.OnClosed();
        ResumeGame();
        OnResumed();
        UISkillCardSelectController.Instance.HandleShowTask();
    }

    /// <summary>Makes the choice. False when one was made already.</summary>
    public bool TryChoose() => !hasDone && (hasDone = true);

    protected static void Grant(SkillCardInfo card)
    {
        PlayerChar.Current.GetSkill(card.skillDefine.SkillID, needPushMessage: true);
        SkillCardManager.Instance.OnGetSkillCardFromPool(card);
    }

    /// <summary>After the window has gone and before the next one opens.</summary>
    protected virtual void OnResumed() { }

    /// <summary>Closes the window and sends its character away.</summary>
    /// <param name="worked">False waives the character's price.</param>
    protected void Finish(bool worked = true)
    {
        CloseUIBase();
        npcCalled.IfAlive()?.Disappear(worked);
    }

    /// <summary>Takes nothing.</summary>
    protected void Decline(bool worked = true)
    {
        if (TryChoose())
            Finish(worked);
    }
}
