/*
 * Draws one row of the special chapter list and starts the chapter on a tap. Init must run before
 * anything else is read, since the cost and the tap handler both use the row that it stores. The
 * hero chapter takes a path of its own: its count comes from the controller's stored answer, and
 * its tap opens the hero picker instead of sending a request. The other kinds take floor and count
 * from their entry and ask the controller to enter.
 */
using protoDef;

/// <summary>One special chapter: its floor, prize, cost and entries left. A tap enters it.</summary>
public class UISpecialChapterSelectItem : Component
{
    [Authored]
    public Label unlockRequirementText = null!,
        timesLeftText = null!,
        energyCostText = null!;

    [Authored]
    public Label? rewardDescriptionText,
        curStageText;

    [Authored]
    public Node lockIcon = null!;

    [Authored]
    public Node? disableWhenLocked,
        redDot;

    private SpecialChapterInfoDefine specialChapterInfoDefine = null!;
    private uint timesLeft;

    /// <summary>
    /// The lock is read from the icon, so Unlock is what decides it; there is no separate flag.
    /// </summary>
    public bool CanPlay => PlayerData.Current.Stamina >= energyCost && timesLeft != 0 && !lockIcon.Active;

    private static UISpecialChapterSelectController Controller => UISpecialChapterSelectController.Instance;
    private MyButton _button => Node.Require<MyButton>();
    private int energyCost => specialChapterInfoDefine.EnergyCost;

    public virtual void Init(SpecialChapterInfoDefine row, bool unlock, MazeSpecialInfo entry)
    {
        // Stored first, because energyCost below reads it.
        specialChapterInfoDefine = row;
        Unlock(unlock);
        unlockRequirementText.Text = Localization.Format("Dungeon/Unlock", row.UnlockRequirement);
        energyCostText.Text = $"{energyCost}";
        if (row.ChapterName == SpecialChapterType.Hero)
        {
            // Without a hero on offer the picker would be empty, so the button goes dead.
            _button.Interactable = Controller.specialInfo.HeroInfo.Count > 0;
            timesLeft = Controller.specialInfo.HeroTimes;
        }
        else
        {
            var prize = PrizeOf(row.ChapterName, (int)entry.Stage);
            // Only null turns the button off. A prize of 0, as the kinds without a prize table
            // give, leaves it on.
            _button.Interactable = prize is not null;
            timesLeft = entry.Times;
            curStageText?.Text = Localization.Format("Mystery/Floor", entry.Stage);
            rewardDescriptionText?.Text = $"{prize ?? 0}";
        }
        timesLeftText.Text = $"{timesLeft}";
        redDot?.Active = unlock && entry.Times != 0;
    }

    public void Unlock(bool unlock)
    {
        lockIcon.Active = !unlock;
        disableWhenLocked?.Active = unlock;
    }

    protected override void OnCreate() => UIUtils.ButtonAddListener(_button, OnBtnClicked);

    /// <summary>Null once the player has climbed to the table's last row, which is never played.</summary>
    private static ulong? PrizeOf(SpecialChapterType kind, int floor)
    {
        // With 10 rows, floor 9 still looks up its prize, while floor 10 gives null and so a dead
        // button. A floor missing from the table also gives null. A row that is found must have at
        // least one drop, as the first is read without a check.
        var tables = ConfigHelper.tableConfig;
        return kind switch
        {
            SpecialChapterType.Gold when floor < tables.StageGoldInfo.Count => tables
                .GetStageGoldInfoByStage(floor)
                ?.DropRewards[0]
                .ItemNumber,
            SpecialChapterType.Diamond when floor < tables.StageDiamondInfo.Count => tables
                .GetStageDiamondInfoByStage(floor)
                ?.DropRewards[0]
                .ItemNumber,
            SpecialChapterType.Gold or SpecialChapterType.Diamond => null,
            _ => 0,
        };
    }

    // The lock and the entries left are the server's to check.
    private void OnBtnClicked()
    {
        // Stamina comes first for every kind, so a player who is short of it does not reach the
        // hero picker either.
        if (!BuyPowerController.HasStaminaOrOffer(energyCost))
            return;
        var kind = specialChapterInfoDefine.ChapterName;
        MyLog.Log(kind == SpecialChapterType.Skill ? "进入技能石副本" : $"进入副本{kind}");
        if (kind == SpecialChapterType.Hero)
        {
            // The chapter list stays open beneath the picker, which closes both once a hero is
            // challenged.
            UIManager.Instance.ShowUIForms<UISpecialChapterSelect_HeroPart>();
            return;
        }
        // The window closes without waiting for the answer; the controller loads the stage when it
        // arrives.
        Controller.ReqMazeSpecialEntry(kind);
        UIManager.Instance.CloseUIForms<UISpecialChapterSelect>();
    }
}
