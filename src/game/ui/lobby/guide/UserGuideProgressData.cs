/// <summary>The chapters that were unlocked and whose features have yet to be presented.</summary>
public sealed class UserGuideProgressData
{
    private readonly SortedSet<int> justUnlocked = [];

    /// <summary>A chapter that opens no feature is ignored.</summary>
    public void Add(int chapter)
    {
        if (chapter is 2 or 3 or 4 or 6)
            justUnlocked.Add(chapter);
    }

    /// <summary>The earliest, or null when none waits.</summary>
    public int? Take() => justUnlocked.Min is var chapter && justUnlocked.Remove(chapter) ? chapter : null;
}
