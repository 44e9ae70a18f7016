/*
 * Records painted quads as a flat array of vertices, four to a quad, beside a list of runs. A run
 * holds from its first quad until the next run begins, so Use has to come before the quads it
 * colours are added. Shared tells how far two records agree, CopyFrom and Truncate keep just a
 * leading part, and Draw replays a range through a QuadBatch.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Veldrin.Engine;

/// <summary>Quads kept in the order in which they were painted, with the way each run of them is coloured.</summary>
internal sealed class QuadRecord
{
    private readonly List<Run> runs = [];
    private Vertex[] vertices = new Vertex[1024];
    private int count;

    /// <summary>
    /// Whole quads only: after six vertices this is 1.
    /// </summary>
    public int Quads => count / 4;

    public SKColor Background { get; set; }

    /// <summary>
    /// The array keeps its size for reuse, and Background stays as it was.
    /// </summary>
    public void Clear()
    {
        runs.Clear();
        count = 0;
    }

    public void Use(SKShader? picture, in ColorMap colors, bool additive)
    {
        var run = new Run(count / 4, picture, colors, additive);
        // The last run has no quads yet, so the new look takes its place.
        if (runs.Count > 0 && runs[^1].First == run.First)
            runs[^1] = run;
        else if (runs.Count == 0 || !runs[^1].SameLook(run))
            runs.Add(run);
    }

    public void Add(in Vertex vertex)
    {
        if (count == vertices.Length)
            Array.Resize(ref vertices, 2 * count);
        vertices[count++] = vertex;
    }

    /// <summary>Forgets the quads from this one on.</summary>
    public void Truncate(int quads)
    {
        count = Math.Min(count, 4 * quads);
        // A run starting right at the cut has lost its quads too.
        runs.RemoveAll(run => run.First >= quads);
    }

    /// <summary>How many quads, from the first, the two have in common, on the same background.</summary>
    public int Shared(QuadRecord other)
    {
        if (Background != other.Background)
            return 0;
        var length = Math.Min(count, other.count);
        var mine = MemoryMarshal.AsBytes(vertices.AsSpan(0, length));
        var theirs = MemoryMarshal.AsBytes(other.vertices.AsSpan(0, length));
        var differs = mine.CommonPrefixLength(theirs);
        // Rounds down to whole quads: were a vertex 20 bytes, a first difference at byte 170 would
        // give 170 / 80 = 2.
        var quads = differs / (4 * Marshal.SizeOf<Vertex>());
        for (var i = 0; i < runs.Count && i < other.runs.Count; i++)
        {
            // With runs starting at 5 and 8, the looks part at 5, the earlier start.
            if (runs[i] != other.runs[i])
                return Math.Min(quads, Math.Min(runs[i].First, other.runs[i].First));
            if (runs[i].First >= quads)
                break;
        }
        // The longer record's first extra run changes the look there, even where the vertices
        // match.
        if (runs.Count != other.runs.Count)
            quads = Math.Min(
                quads,
                runs.Count < other.runs.Count ? other.runs[runs.Count].First : runs[other.runs.Count].First
            );
        return quads;
    }

    /// <summary>Becomes a copy of the first quads of another.</summary>
    public void CopyFrom(QuadRecord other, int quads)
    {
        // Empties the runs before reading the other's, so the other must be a different record.
        Clear();
        Background = other.Background;
        foreach (var run in other.runs)
        {
            if (run.First < quads)
                runs.Add(run);
        }
        if (vertices.Length < 4 * quads)
            vertices = new Vertex[other.vertices.Length];
        other.vertices.AsSpan(0, 4 * quads).CopyTo(vertices);
        count = 4 * quads;
    }

    /// <summary>Draws the quads from one to another, not including it.</summary>
    public void Draw(SKCanvas canvas, QuadBatch batch, int from, int to, Vector2 shift)
    {
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var first = Math.Max(run.First, from);
            // With runs at 0 and 6, drawing 4 to 8 takes quads 4 and 5 from the first, 6 and 7
            // from the second.
            var end = Math.Min(i + 1 < runs.Count ? runs[i + 1].First : Quads, to);
            if (first >= end)
                continue;
            batch.Use(run.Picture, run.Colors, run.Additive);
            for (var quad = first; quad < end; quad++)
            {
                if (batch.IsFull)
                    batch.Flush(canvas, shift);
                for (var corner = 4 * quad; corner < 4 * quad + 4; corner++)
                    batch.Add(vertices[corner]);
            }
            // Empties the batch before the next run changes its look.
            batch.Flush(canvas, shift);
        }
    }

    private readonly record struct Run(int First, SKShader? Picture, ColorMap Colors, bool Additive)
    {
        /// <summary>
        /// Leaves First out, so that Use can extend a run instead of adding one.
        /// </summary>
        public bool SameLook(in Run other) =>
            ReferenceEquals(Picture, other.Picture) && Colors == other.Colors && Additive == other.Additive;
    }
}
