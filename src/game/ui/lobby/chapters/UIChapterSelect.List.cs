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

    // A flick to the right turns back while the nearest card's left edge is still inside the view, one to the left turns
    // on once that edge has left it.
    private void OnEndDrag()
    {
        var (nearest, speed) = (mLoopListView.NearestIndex, mLoopListView.Velocity.X);
        if (ShownCard(nearest) is not { } card)
        {
            mLoopListView.ClearSnap();
            return;
        }
        if (MathF.Abs(speed) < SwipeSpeed)
        {
            mLoopListView.SnapTo(nearest);
            return;
        }
        var edge = LeftInView(card);
        mLoopListView.SnapTo(
            speed > 0 ? (edge >= 0 ? nearest - 1 : nearest)
            : edge <= 0 ? nearest + 1
            : nearest
        );
    }

    private ListCell? ShownCard(int index)
    {
        var cells = mLoopListView.ShownCells;
        for (var i = 0; i < cells.Count; i++)
        {
            if (cells[i].Index == index)
                return cells[i];
        }
        return null;
    }

    /// <summary>Where a card's left-top corner lies in the view, from the view's left edge.</summary>
    private float LeftInView(ListCell card)
    {
        var (rect, view) = (card.Transform.WorldRect, mLoopListView.Viewport.Transform);
        return view.ToLocal(new Vector2(rect.Min.X, rect.Max.Y)).X - view.Rect.Min.X;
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
