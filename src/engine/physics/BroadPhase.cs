namespace Veldrin.Engine;

/// <summary>
/// A grid of unit cells, refilled at each physics step, that finds colliders whose bounds overlap. The plane wraps
/// around it, so it has no edge and no need to know the room.
/// </summary>
internal sealed class BroadPhase
{
    private const int Side = 64;

    // The members of cell c are members[starts[c]..starts[c + 1]].
    private readonly int[] starts = new int[Side * Side + 1];
    private int[] members = [];

    // Where each run of members of one layer ends, so that a crowd which ignores itself is skipped in one go.
    private int[] lastOfLayer = [];
    private Entry[] entries = [];
    private int[] lastSeenBy = [];
    private int[] taken = [];

    /// <summary>
    /// Takes in the listeners and every collider on a layer that one of them meets. The rest, such as a crowd of shots
    /// that only ignore one another's listeners, are left out, and cost the step nothing.
    /// </summary>
    public void Rebuild(List<Collider> colliders, List<int> listening, LayerMatrix layers)
    {
        Reserve(ref entries, colliders.Count);
        Reserve(ref lastSeenBy, colliders.Count);
        Reserve(ref taken, colliders.Count);
        Array.Fill(lastSeenBy, -1);
        Array.Clear(starts);
        var met = 0u;
        foreach (var index in listening)
            met |= layers.MetBy(colliders[index].LayerIndex);

        // The listeners come in order of index, so one walk beside them finds those that are on no layer met.
        var (takenCount, nextListener) = (0, 0);
        for (var i = 0; i < colliders.Count; i++)
        {
            var listens = nextListener < listening.Count && listening[nextListener] == i;
            if (listens)
                nextListener++;
            if (!listens && (met & (1u << colliders[i].LayerIndex)) == 0)
                continue;
            taken[takenCount++] = i;
            var entry = entries[i] = new Entry(colliders[i]);
            for (var y = entry.Bottom; y <= entry.Top; y++)
            for (var x = entry.Left; x <= entry.Right; x++)
                starts[Cell(x, y)]++;
        }

        for (var cell = 1; cell < starts.Length; cell++)
            starts[cell] += starts[cell - 1];
        Reserve(ref members, starts[^1]);
        for (var t = 0; t < takenCount; t++)
        {
            var i = taken[t];
            ref var entry = ref entries[i];
            for (var y = entry.Bottom; y <= entry.Top; y++)
            for (var x = entry.Left; x <= entry.Right; x++)
                members[--starts[Cell(x, y)]] = i;
        }
        MarkLayerRuns(starts[^1]);
    }

    /// <summary>The others that the collider at this index may touch, in no order. Ask once per index and rebuild.</summary>
    public void Near(int index, LayerMatrix layers, List<int> found)
    {
        found.Clear();
        var own = entries[index];
        lastSeenBy[index] = index;
        for (var y = own.Bottom; y <= own.Top; y++)
        for (var x = own.Left; x <= own.Right; x++)
        {
            var cell = Cell(x, y);
            for (var place = starts[cell]; place < starts[cell + 1]; place++)
            {
                var other = members[place];
                if (!layers.Meet(own.Layer, entries[other].Layer))
                    place = lastOfLayer[place];
                else if (own.Overlaps(entries[other]) && lastSeenBy[other] != index)
                {
                    lastSeenBy[other] = index;
                    found.Add(other);
                }
            }
        }
    }

    private static int Cell(int x, int y) => (y & (Side - 1)) * Side + (x & (Side - 1));

    private static void Reserve<T>(ref T[] array, int count)
    {
        if (array.Length < count)
            array = new T[2 * count];
    }

    private void MarkLayerRuns(int count)
    {
        Reserve(ref lastOfLayer, count);
        for (var place = count - 1; place >= 0; place--)
        {
            var goesOn = place + 1 < count && entries[members[place + 1]].Layer == entries[members[place]].Layer;
            lastOfLayer[place] = goesOn ? lastOfLayer[place + 1] : place;
        }
    }

    /// <summary>A collider's box, laid out for quick comparison.</summary>
    private readonly struct Entry
    {
        private const float Farthest = 1e6f;

        // The far corner is negated, so that one comparison tests all four sides.
        private readonly Vector4 sides;
        private readonly Vector4 limits;

        public Entry(Collider collider)
        {
            var bounds = collider.Bounds;
            var (min, max) = (bounds.Min, bounds.Max);
            sides = new Vector4(min, -max.X, -max.Y);
            limits = new Vector4(max, -min.X, -min.Y);
            (Left, Bottom, Layer) = (Floor(min.X), Floor(min.Y), collider.LayerIndex);
            (Right, Top) = (Math.Min(Floor(max.X), Left + Side - 1), Math.Min(Floor(max.Y), Bottom + Side - 1));
        }

        public int Left { get; }
        public int Bottom { get; }
        public int Right { get; }
        public int Top { get; }
        public int Layer { get; }

        public bool Overlaps(in Entry other) => Vector4.LessThanAll(sides, other.limits);

        private static int Floor(float value) => (int)MathF.Floor(Math.Clamp(value, -Farthest, Farthest));
    }
}
