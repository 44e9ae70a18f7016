namespace Veldrin.Engine;

internal static unsafe partial class QuadRaster
{
    /// <summary>Something kept from one frame to the next, in bytes of its own that it lets go as it is disposed.</summary>
    private interface IKept : IDisposable
    {
        long Bytes { get; }
    }

    /// <summary>
    /// What a thread keeps of a frame's drawing for the frames after it, by what it depends on: made in the second frame
    /// that asks for it within so many frames, within so many bytes in all, and forgotten once that many frames in a row
    /// have not asked for it. By default that is one frame: made in the second frame in a row that asks, and forgotten
    /// in the first that does not.
    /// </summary>
    private sealed class KeptByFrame<TKey, TValue>(long most, int unasked = 1)
        where TKey : notnull
        where TValue : class, IKept
    {
        private readonly Dictionary<TKey, (int Seen, TValue? Kept)> entries = [];
        private readonly List<TKey> gone = [];
        private long bytes;

        // The entries are looked through only when some may be due to be forgotten: none is while this frame asked for
        // every one, as a frame at rest asks for the same again, nor until the earliest frame in which one was last asked
        // for lies so many frames back, as light kept for 240 frames is asked for again within 180.
        private int asked;
        private int leastSeen = int.MaxValue;

        // Whether this frame asked for anything: one that asks for nothing, as nothing changed, forgets nothing. What is
        // kept over more frames than one counts every frame, so that it is let go once what drew it is gone.
        private bool looked;

        public long Bytes => bytes;

        /// <summary>The frames ended so far.</summary>
        public int Frame { get; private set; }

        /// <summary>
        /// What is kept for the key, if anything; and whether it is due to be made now, as the frame before asked for it
        /// too and nothing is kept yet.
        /// </summary>
        public TValue? Find(TKey key, out bool due)
        {
            looked = true;
            ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, key, out var known);
            due = known && entry.Kept is null && entry.Seen < Frame && entry.Seen >= Frame - unasked;
            if (!known || entry.Seen != Frame)
                asked++;
            if (!known)
                leastSeen = Math.Min(leastSeen, Frame);
            entry.Seen = Frame;
            return entry.Kept;
        }

        /// <summary>Whether so many bytes more fit in the room.</summary>
        public bool Fits(long more) => bytes + more <= most;

        /// <summary>Keeps what was made for a key that this frame found due.</summary>
        public TValue Keep(TKey key, TValue made)
        {
            CollectionsMarshal.GetValueRefOrNullRef(entries, key).Kept = made;
            bytes += made.Bytes;
            return made;
        }

        /// <summary>Counts the bytes by which something kept has grown.</summary>
        public void Grown(long more) => bytes += more;

        /// <summary>Forgets what neither this frame nor those before it within the frames allowed asked for.</summary>
        public void EndFrame()
        {
            if (!looked && unasked == 1)
                return;
            looked = false;
            var all = asked == entries.Count;
            asked = 0;
            if (all || leastSeen > Frame - unasked)
            {
                Frame++;
                return;
            }
            leastSeen = int.MaxValue;
            foreach (var (key, entry) in entries)
            {
                if (entry.Seen > Frame - unasked)
                {
                    leastSeen = Math.Min(leastSeen, entry.Seen);
                    continue;
                }
                gone.Add(key);
                if (entry.Kept is { } kept)
                {
                    bytes -= kept.Bytes;
                    kept.Dispose();
                }
            }
            foreach (var key in gone)
                entries.Remove(key);
            gone.Clear();
            Frame++;
        }
    }
}
