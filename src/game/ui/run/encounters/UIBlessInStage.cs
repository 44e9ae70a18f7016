/*
 * Dresses a card choice as one of two encounters, chosen by the show type in cardShowCommandInfo.
 * Refresh lets the base class set itself up first, then switches the two dust effects and uses
 * their active state to pick the branch that sets sound, portrait, colour and texts. OnCreate
 * wires the refusal button, whose click ends in Decline.
 */
using ShowType = UISkillCardSelectController.ShowType;

/// <summary>The angel's gift, or the devil's bargain, which may be refused.</summary>
public sealed class UIBlessInStage : UISkillCardSelect
{
    private const float DevilsShare = -0.2f;

    [Authored]
    public Rig npcSpine = null!;

    [Authored]
    public Image gradientImage = null!;

    [Authored]
    public MyButton cardDoNothing = null!;

    [Authored]
    public Label npcName = null!,
        npcDialog = null!,
        bubbleTxt = null!;

    [Authored]
    public Node angelDust = null!,
        devilDust = null!;

    /// <summary>
    /// The share is negative and the preview is negated, so a previewed change of -20 reads as 20
    /// in the devil's dialog.
    /// </summary>
    private static int HealthLoss => -SystemControl.Get<HeroPropertySystem>().PreviewHpChange(DevilsShare);

    public override void Refresh()
    {
        base.Refresh();
        angelDust.Active = cardShowCommandInfo.showType == ShowType.Angel;
        // The refusal button follows the devil's dust, so an angel's gift shows no way to decline.
        // For a show type that is neither, both effects and the button go off and the texts stay
        // as they were.
        devilDust.Active = cardDoNothing.Node.Active = cardShowCommandInfo.showType == ShowType.Devil;
        if (angelDust.Active)
        {
            Introduce(NPCType.Godness, "Angel", "#D646D8");
            npcName.Phrase = "NPC/Angel/Name";
            bubbleTxt.Phrase = "AngelBubbleTxt";
            npcDialog.Text = Localization.Get("AngelCardSelectDialog");
        }
        else if (devilDust.Active)
        {
            Introduce(NPCType.Devil, "DevilSpeak", "#D7464F");
            npcName.Phrase = "NPC/Devil/Name";
            bubbleTxt.Phrase = "DevilBubbleTxt";
            npcDialog.Text = Localization.Format("DevilCardSelectDialog", HealthLoss);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIUtils.ButtonAddListener(cardDoNothing, OnCardDoNothingClicked);
    }

    private void OnCardDoNothingClicked() => Decline(worked: false);

    private void Introduce(NPCType character, string sound, string color)
    {
        AudioManager.Instance.PlayShortSound(sound);
        // A character missing from the table passes a null path on instead of throwing here.
        SpineAnimationTool.ChangeSpineByPath(npcSpine, ConfigHelper.tableConfig.GetNPCByID(character)?.SpinePath);
        npcSpine.Play("idle", loop: true);
        gradientImage.Color = Color.Parse(color);
    }
}
