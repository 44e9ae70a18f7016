// The row of chapter cards.
public sealed partial class UIChapterSelect
{
    /// <summary>Pixels a second. A slower drag settles on the nearest card.</summary>
    private const float SwipeSpeed = 50;

    /// <summary>The distance from the centre at which a card would have shrunk to nothing.</summary>
    private const float ShrinkDistance = 700;
    private const float SmallestScale = 0.4f;

    [Authored]
    public SnappingList mLoopListView = null!;

    [Authored]
    public MyButton leftArrow = null!,
        rightArrow = null!;

    [Authored]
    public ChapterSky sky = null!;

    private int pageCount;
    private int curSelectIndex;

    public int CurSelectChapter => curSelectIndex + 1;

    protected override void LateUpdate()
    {
        var cells = mLoopListView.ShownCells;
        for (var i = 0; i < cells.Count; i++)
        {
            var distance = MathF.Abs(mLoopListView.DistanceFromCentre(cells[i].Index));
            ((UIChapterItem)cells[i]).SetScale(MathF.Max(SmallestScale, 1 - distance / ShrinkDistance));
        }
    }

    private void SetUpList()
    {
        pageCount = ConfigHelper.tableConfig.ChapterInfo.Count;
        mLoopListView.DragEnded += OnEndDrag;
        mLoopListView.NearestChanged += OnSnapNearestChanged;
        mLoopListView.Init(pageCount, OnGetItemByIndex);
        UIUtils.ButtonAddListener(leftArrow, () => mLoopListView.SnapTo(mLoopListView.NearestIndex - 1));
        UIUtils.ButtonAddListener(rightArrow, () => mLoopListView.SnapTo(mLoopListView.NearestIndex + 1));
    }

    private UIChapterItem? OnGetItemByIndex(int index)
    {
        if (index < 0 || index >= pageCount)
            return null;
        var card = (UIChapterItem)mLoopListView.TakeCell("ChapterItem");
        card.Init(index);
        return card;
    }

    // A swipe turns the page, unless the nearest card is still on its way to the centre.
    private void OnEndDrag()
    {
        var (nearest, speed) = (mLoopListView.NearestIndex, mLoopListView.Velocity.X);
        var isLeaving = mLoopListView.DistanceFromCentre(nearest) * speed >= 0;
        mLoopListView.SnapTo(MathF.Abs(speed) >= SwipeSpeed && isLeaving ? nearest - MathF.Sign(speed) : nearest);
    }

    private void OnSnapNearestChanged()
    {
        curSelectIndex = mLoopListView.NearestIndex;
        if (curSelectIndex < 0 || curSelectIndex >= pageCount)
            return;
        leftArrow.Node.Active = curSelectIndex > 0;
        rightArrow.Node.Active = curSelectIndex < pageCount - 1;
        SetPlayBtnInteractable();
        UpdateFirstFinishRewardBtnState();
        staminaCostText.Text = $"-{(curSelectIndex == 0 ? 0 : Controller.staminaCost)}";
        sky.Show(curSelectIndex);
    }
}
