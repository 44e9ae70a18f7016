/*
 * Draws one row of the fund that the window currently shows, and sends a claim when a reward is
 * pressed. Init finds the row and derives everything visible from GrowthFundController: the
 * chapter state first, then the lock, claim and received nodes of each tier through ShowTier. The
 * cell keeps only the row, so after a claim, a purchase or a newly cleared chapter it stays as
 * drawn until Init runs again.
 */
using protoDef;

/// <summary>One milestone of a fund, with the reward of each of its three tiers.</summary>
public sealed class GrowthFundItem : Component
{
    private static readonly Color Closed = Color.Parse("#46454b");

    [Authored]
    public Label ChapterID = null!;

    /// <summary>The marker of the chapter cleared last, and the cover of one not yet cleared.</summary>
    [Authored]
    public Node HorizontalLine = null!,
        Chapter_Gray = null!;

    [Authored]
    public Image GreenBg = null!,
        PurpleBg = null!,
        OrangeBg = null!;

    [Authored]
    public Image FreeRewardIcon = null!,
        NormalRewardIcon = null!,
        HighRewardIcon = null!;

    [Authored]
    public Label FreeRewardCount = null!,
        NormalRewardCount = null!,
        HighRewardCount = null!;

    [Authored]
    public Node FreeRewardLock = null!,
        FreeRewardAlreadyReceived = null!,
        FreeRewardGetFlag = null!,
        NormalRewardLock = null!,
        NormalRewardAlreadyReceived = null!,
        NormalRewardGetFlag = null!,
        HighRewardLock = null!,
        HighRewardAlreadyReceived = null!,
        HighRewardGetFlag = null!;

    [Authored]
    public MyButton FreeRewardBtn = null!,
        NormalRewardBtn = null!,
        HighRewardBtn = null!;

    /// <summary>
    /// Set by Init, which must run before a reward button is pressed, since Claim reads the row's
    /// id.
    /// </summary>
    private GrowthFundDefine row = null!;

    private static GrowthFundController Funds => GrowthFundController.Instance;

    public void Init(int rowID)
    {
        // Ids are looked up within the shown fund only, so the fund must be chosen before the
        // cells are filled. First throws when that table has no such id.
        row = GrowthFundController.RowsOf(Funds.ShownFund).First(candidate => candidate.ID == rowID);
        ChapterID.Text = row.ChapterID.ToString();
        // With chapter 5 unlocked, the row of chapter 4 carries the marker, rows up to 4 are open,
        // and rows from 5 on are covered.
        HorizontalLine.Active = row.ChapterID == PlayerData.Current.UnlockedChapter - 1;
        Chapter_Gray.Active = !GrowthFundController.IsOpen(row);

        ItemTool.Show(row.FreeReward, FreeRewardIcon, FreeRewardCount);
        ItemTool.Show(row.NormalReward, NormalRewardIcon, NormalRewardCount);
        ItemTool.Show(row.HighReward, HighRewardIcon, HighRewardCount);
        ShowTier(FondType.Free, FreeRewardLock, FreeRewardGetFlag, FreeRewardAlreadyReceived);
        ShowTier(FondType.Normal, NormalRewardLock, NormalRewardGetFlag, NormalRewardAlreadyReceived);
        ShowTier(FondType.High, HighRewardLock, HighRewardGetFlag, HighRewardAlreadyReceived);
        // The colours reuse the cover's state set above, so the cover has to be decided before
        // this point.
        GreenBg.Color = Chapter_Gray.Active ? Closed : ColorTools.ChangeColor("#6A9D34");
        PurpleBg.Color = Chapter_Gray.Active ? Closed : ColorTools.ChangeColor("#933FDC");
        OrangeBg.Color = Chapter_Gray.Active ? Closed : ColorTools.ChangeColor("#F7881C");
    }

    protected override void OnCreate()
    {
        UIUtils.ButtonAddListener(FreeRewardBtn, () => Claim(FondType.Free));
        UIUtils.ButtonAddListener(NormalRewardBtn, () => Claim(FondType.Normal));
        UIUtils.ButtonAddListener(HighRewardBtn, () => Claim(FondType.High));
    }

    private void ShowTier(FondType tier, Node locked, Node claimable, Node received)
    {
        // A tier is locked if either its chapter is not cleared or its tier is not owned. The free
        // tier counts as owned, so only the chapter can lock it.
        locked.Active = !GrowthFundController.IsOpen(row) || !Funds.Owns(Funds.ShownFund, tier);
        received.Active = Funds.HasClaimed(Funds.ShownFund, tier, row.ID);
        // Depends on the two nodes set just before: a reward can be claimed only when it is
        // neither locked nor already received.
        claimable.Active = !locked.Active && !received.Active;
    }

    private void Claim(FondType tier) => NetWorkRequest.FondReward(Funds.ShownFund, tier, row.ID);
}
