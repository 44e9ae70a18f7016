namespace Veldrin.Engine;

/// <summary>An item list that always comes to rest with one item in the centre of its view, the first and last included.</summary>
public sealed class SnappingList : ItemList
{
    // Rate of decay of the way left, per second.
    private const float Pull = 12;

    private int? target;

    /// <summary>Raised for a move by the player and for one from code alike.</summary>
    public event Action? NearestChanged;

    /// <summary>The item closest to the centre; -1 in an empty list.</summary>
    public int NearestIndex { get; private set; } = -1;

    private protected override (float Min, float Max) Limits => (RestingOffset(0), RestingOffset(Count - 1));

    /// <summary>Slides to an item. Without a target the list slides to the nearest one.</summary>
    public void SnapTo(int index) => target = Math.Clamp(index, 0, Math.Max(0, Count - 1));

    public void ClearSnap() => target = null;

    /// <summary>How far an item lies past the centre: to its right or, in a vertical list, below it.</summary>
    public float DistanceFromCentre(int index) => RestingOffset(index) - Offset;

    /// <summary>Centres an item at once, and raises <see cref="NearestChanged"/> even if it was the nearest before.</summary>
    public override void MoveTo(int index, float offset = 0)
    {
        NearestIndex = -1;
        base.MoveTo(index, offset);
        SnapTo(index);
    }

    public override void Stop()
    {
        base.Stop();
        ClearSnap();
    }

    private protected override float RestingOffset(int index) => (StartOf(index) + EndOf(index) - ViewLength) / 2;

    private protected override void Wheel(float notches) => SnapTo((target ?? NearestIndex) - MathF.Sign(notches));

    private protected override void Coast(float seconds)
    {
        base.Stop();
        Slide(Approach(Offset, RestingOffset(target ?? NearestIndex), Pull * seconds));
    }

    private protected override void OnFilled()
    {
        var nearest = Count == 0 ? -1 : (int)MathF.Round(Position * (Count - 1));
        if (nearest == NearestIndex)
            return;
        NearestIndex = nearest;
        NearestChanged?.Invoke();
    }
}
