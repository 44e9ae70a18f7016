/// <summary>Deals out a map's enemy points by index, so that none is used twice before all have been.</summary>
public sealed class BornPoints(int count)
{
    private readonly List<int> bornPointsPool = [.. Enumerable.Range(0, count)];
    private List<int> bornPointsNotOccupied = [];

    /// <summary>The last point drawn at random, as opposed to one that a death had freed.</summary>
    public int lastBornPointIndex { get; private set; }

    public void InitBornPointsNotOccupied() => bornPointsNotOccupied = [.. bornPointsPool];

    public void Free(int point)
    {
        if (!bornPointsNotOccupied.Contains(point))
            bornPointsNotOccupied.Add(point);
    }

    public int GetBornPoint()
    {
        if (bornPointsPool.Count == 0)
        {
            if (GetBornPointFromPointsNotOccupied() is { } freed)
                return freed;
            InitBornPointsPool();
        }
        lastBornPointIndex = Rand.Pick(bornPointsPool);
        bornPointsPool.Remove(lastBornPointIndex);
        bornPointsNotOccupied.Remove(lastBornPointIndex);
        return lastBornPointIndex;
    }

    private void InitBornPointsPool() => bornPointsPool.AddRange(Enumerable.Range(0, count));

    private int? GetBornPointFromPointsNotOccupied()
    {
        if (bornPointsNotOccupied is not [var first, ..])
            return null;
        bornPointsNotOccupied.RemoveAt(0);
        return first;
    }
}
