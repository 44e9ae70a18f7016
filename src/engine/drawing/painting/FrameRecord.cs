namespace Veldrin.Engine;

/// <summary>How a run of quads is coloured: the page, its sampling, the colour change and the blending.</summary>
internal sealed record Look(Texture Texture, bool Reduced, ColorMap Colors, bool Additive, SKShader? Shader)
{
    // A shader is told apart by its object alone: a page taken in again brings a new one, and a missing page none.
    public bool Equals(Look? other) =>
        other is not null
        && ReferenceEquals(Texture, other.Texture)
        && Reduced == other.Reduced
        && Colors == other.Colors
        && Additive == other.Additive
        && ReferenceEquals(Shader, other.Shader);

    // Worked out once: every quad of the run adds it to its step's hash, and the colours alone are sixteen numbers.
    private readonly int hash = HashCode.Combine(Texture, Reduced, Colors, Additive);

    public override int GetHashCode() => hash;
}

/// <summary>A run of text and the parts of its ink that are objects, each told apart by the object alone.</summary>
internal sealed record Lettering(
    SKTextBlob Run,
    SKShader? Shader,
    SKColorFilter? ColorFilter,
    SKMaskFilter? MaskFilter,
    SKImageFilter? ImageFilter,
    SKPathEffect? PathEffect
)
{
    public bool Equals(Lettering? other) =>
        other is not null
        && ReferenceEquals(Run, other.Run)
        && ReferenceEquals(Shader, other.Shader)
        && ReferenceEquals(ColorFilter, other.ColorFilter)
        && ReferenceEquals(MaskFilter, other.MaskFilter)
        && ReferenceEquals(ImageFilter, other.ImageFilter)
        && ReferenceEquals(PathEffect, other.PathEffect);

    public override int GetHashCode() => Run.GetHashCode();
}

/// <summary>A frame's picture in three parts, laid one over the next: what lies beneath, what moves, what lies above.</summary>
internal readonly record struct FrameParts(SKPicture? Beneath, SKPicture? Moving, SKPicture? Above) : IDisposable
{
    public void Dispose()
    {
        Beneath?.Dispose();
        Moving?.Dispose();
        Above?.Dispose();
    }
}

/// <summary>
/// One frame's drawing as a picture, and as a list of steps: each step's own content, the clip or layer that it lies
/// in, and the pixels that it can touch. Two records of frames tell which pixels can differ between them: a pixel
/// that no differing step touches is made by the same steps in the same order in both.
/// </summary>
internal sealed class FrameRecord : IDisposable
{
    // Beyond a step's bounds, for the edges that smoothing softens.
    private const int Margin = 2;

    // Rectangles drawn apart; past these the ones that waste least on merging are merged.
    private const int MostRectangles = 32;

    // Pixels more that merging two rectangles may cost, for one pass over the picture fewer.
    private const int MergeSlack = 64 * 64;

    // Each rectangle drawn apart plays again every step that crosses it, and a batch of quads goes to the driver whole
    // each time, so a frame of many steps, as a stage's, is drawn in fewer: steps times rectangles stay within this.
    private const int StepPasses = 2048;

    // Past this share of the area, one pass draws it all.
    private const float MostOfArea = 0.75f;

    private const float Far = 1 << 24;

    private const int MatrixNumbers = 6;

    // Pixels of a line's height from which its letters may be drawn as paths.
    private const int LargeLetters = 128;

    // Steps looked ahead for where two frames go on the same after one of them has added or dropped some. Steps are
    // told apart by their hashes first, so that looking ahead from each changed step of a stage costs little.
    private const int LookAhead = 16;

    // Changed steps that a frame of the world looks ahead from. Its figures and bullets change all over it, and a frame
    // that changes nearly everywhere is best found so soon, to be drawn straight.
    private const int MostMisses = 64;

    // Steps of the still part above that the changed steps within it are held against, at most, in a frame.
    private const int MostMeetings = 1 << 14;

    private readonly SKPictureRecorder frame = new();
    private readonly SKPictureRecorder moving = new();
    private readonly SKPictureRecorder above = new();
    private readonly SKPictureRecorder drawing = new();
    private readonly List<Step> steps = [];
    private readonly List<SKRectI> uncuts = [];
    private readonly List<SKRectI> stillAfter = [];
    private readonly List<(int Step, SKRectI Limit)> open = [];

    // The bounds of the steps that changed in the last comparison, before they are merged: hundreds in a frame of the
    // lobby, which a list made anew in every frame would grow again to hold.
    private readonly List<SKRectI> changed = [];
    private byte[] data = new byte[1 << 16];
    private int length;
    private SKRectI area;
    private SKCanvas? session;
    private bool isRecording;
    private int sessionDepth;

    // Where the frame is told to go on into its moving part and into the part above, and how far it has got.
    private int movesFrom = int.MaxValue;
    private (FrameRecord Frame, int Step)? aboveAt;
    private int part;

    // How the steps of the last comparison paired with the earlier frame's.
    private bool[] paired = [];
    private int[] pairedWith = [];

    private enum Kind : byte
    {
        Clear,
        Quad,
        Drawing,
        Clip,
        Layer,
    }

    /// <summary>Where the frame is drawn, while it is recorded.</summary>
    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>The first step of the moving part; as many as there are steps if there is none.</summary>
    public int MovingStart { get; private set; }

    /// <summary>The first step of the part above; as many as there are steps if there is none.</summary>
    public int AboveStart { get; private set; }

    /// <summary>Whether the part above is drawn over what is beneath it alone, so that it can be laid over it as a whole.</summary>
    public bool AboveLays { get; private set; }

    /// <summary>The steps of the last comparison that differ from the earlier frame's: the first and one past the last.</summary>
    public (int First, int End) Changed { get; private set; }

    /// <summary>Starts a frame over a part of the surface.</summary>
    /// <param name="onto">If given, the frame is drawn straight onto it, and only its steps are recorded.</param>
    /// <param name="split">
    /// If given, the step from which the frame goes on into its moving part, at the first quad from there that lies in
    /// no clip or layer; and a step of an earlier frame, a quad in no clip or layer, at whose like it goes on into the
    /// part above.
    /// </param>
    public void Begin(SKRectI area, SKCanvas? onto = null, (int Moving, FrameRecord Earlier, int Above)? split = null)
    {
        this.area = area;
        steps.Clear();
        open.Clear();
        uncuts.Clear();
        length = 0;
        Canvas = onto ?? frame.BeginRecording(area);
        isRecording = onto is null;
        (movesFrom, aboveAt) = (int.MaxValue, null);
        if (isRecording && split is var (from, earlier, to))
            (movesFrom, aboveAt) = (from, (earlier, to));
        part = 0;
        (MovingStart, AboveStart, AboveLays) = (0, int.MaxValue, true);
        if (isRecording && movesFrom == 0)
            GoOn();
    }

    /// <summary>The frame's picture in its parts, if it was not drawn straight. The steps stay, to be compared with the next frame's.</summary>
    public FrameParts End()
    {
        EndDrawing();
        if (open.Count > 0)
            Log.Error($"A frame ended with {open.Count} clips or layers still open.");
        if (part < 1)
            MovingStart = steps.Count;
        if (part < 2)
            AboveStart = steps.Count;
        if (!isRecording)
            return default;
        var beneath = frame.EndRecording();
        var moves = part >= 1 ? moving.EndRecording() : null;
        var over = part >= 2 ? above.EndRecording() : null;
        part = 0;
        if (moves is null)
            return new FrameParts(null, beneath, over);
        // A frame that moves from its first step has nothing beneath, and nothing to keep of it.
        if (MovingStart == 0)
        {
            beneath.Dispose();
            return new FrameParts(null, moves, over);
        }
        return new FrameParts(beneath, moves, over);
    }

    /// <summary>Whether a quad begins a new part, so that what is held back must be drawn first.</summary>
    public bool GoesOnAt(Look look, in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        if (!isRecording || open.Count > 0)
            return false;
        if (part == 0)
            return steps.Count >= movesFrom;
        if (part != 1 || aboveAt is not var (earlier, at) || at >= earlier.steps.Count)
            return false;
        var step = earlier.steps[at];
        Span<Vertex> corners = [a, b, c, d];
        return step.Kind == Kind.Quad
            && look.Equals(step.State)
            && MemoryMarshal.AsBytes(corners).SequenceEqual(earlier.data.AsSpan(step.Start, step.Length));
    }

    private void GoOn()
    {
        if (++part == 1)
        {
            MovingStart = steps.Count;
            Canvas = moving.BeginRecording(area);
        }
        else
        {
            AboveStart = steps.Count;
            Canvas = above.BeginRecording(area);
        }
    }

    public int Count => steps.Count;

    /// <summary>The last quad at or before a step that lies in no clip or layer, or the first step if there is none.</summary>
    public int OpenQuadAtOrBefore(int step)
    {
        for (var i = Math.Min(step, steps.Count - 1); i >= 0; i--)
        {
            if (IsOpenQuad(i))
                return i;
        }
        return 0;
    }

    /// <summary>The first quad at or after a step that lies in no clip or layer, if any.</summary>
    public int? OpenQuadAtOrAfter(int step)
    {
        for (var i = Math.Max(step, 0); i < steps.Count; i++)
        {
            if (IsOpenQuad(i))
                return i;
        }
        return null;
    }

    /// <summary>Whether a step is a quad that lies in no clip or layer.</summary>
    public bool IsOpenQuad(int i) => i < steps.Count && steps[i] is { Kind: Kind.Quad, Parent: < 0 };

    /// <summary>The pixels that the steps of a part can touch, and how many they touch in all.</summary>
    public (SKRectI Bounds, long Pixels) Reach(int from, int to)
    {
        var (bounds, pixels) = (SKRectI.Empty, 0L);
        for (var i = Math.Max(from, 0); i < Math.Min(to, steps.Count); i++)
        {
            var rect = steps[i].Bounds;
            if (rect.IsEmpty)
                continue;
            bounds = bounds.IsEmpty ? rect : SKRectI.Union(bounds, rect);
            pixels += Area(rect);
        }
        return (bounds, pixels);
    }

    /// <summary>
    /// Whether steps of this frame are those of an earlier one, one for one, as the last comparison with it found.
    /// </summary>
    public bool SameAs(int from, int to, int earlierFrom, int earlierTo)
    {
        if (to - from != earlierTo - earlierFrom || to > paired.Length)
            return false;
        for (var i = from; i < to; i++)
        {
            if (!paired[i] || pairedWith[i] != earlierFrom + (i - from))
                return false;
        }
        return true;
    }

    /// <summary>Whether a step is the same as the earlier frame's that it paired with in the last comparison.</summary>
    public bool Stayed(int i) => i < paired.Length && paired[i];

    /// <summary>The pixels that a step can touch.</summary>
    public SKRectI BoundsOf(int i) => steps[i].Bounds;

    /// <summary>
    /// The pixels that a quad in no clip or layer paints opaque, whatever lies under them: nothing drawn before it
    /// shows there. Empty for any other step.
    /// </summary>
    public SKRectI OpaqueOf(int i)
    {
        var step = steps[i];
        if (step.Parent >= 0 || step.Opaque.IsEmpty)
            return SKRectI.Empty;
        // Quads in the same look are drawn together, and a tinted one has them all blended in floating point, where
        // what is under an opaque texel may still move the last bit of a level.
        for (var k = i; k >= 0 && InRun(steps[k]); k--)
        {
            if (steps[k].Tinted)
                return SKRectI.Empty;
        }
        for (var k = i + 1; k < steps.Count && InRun(steps[k]); k++)
        {
            if (steps[k].Tinted)
                return SKRectI.Empty;
        }
        return step.Opaque;

        bool InRun(in Step other) => other is { Kind: Kind.Quad, Parent: < 0 } && Equals(other.State, step.State);
    }

    /// <summary>
    /// Where the still part above what moves begins, as the last comparison found it: the first quad in no clip or
    /// layer, at or after a step, from which each step that stayed the same comes out the same laid over as a whole,
    /// and each that changed lies in no clip or layer and touches no pixel of a step after it that stayed. Those may be
    /// drawn over the part laid over instead of in their places, as in each pixel that they touch they are the last.
    /// As many as there are steps if there is none.
    /// </summary>
    public int StillAboveFrom(int least)
    {
        stillAfter.Clear();
        var (from, meetings) = (steps.Count, 0);
        for (var i = steps.Count - 1; i >= Math.Max(least, 0); i--)
        {
            var step = steps[i];
            if (Stayed(i))
            {
                if (!step.Lays)
                    break;
                if (!step.Bounds.IsEmpty)
                    stillAfter.Add(step.Bounds);
            }
            else if (!Apart(step) || (meetings += stillAfter.Count) > MostMeetings || Meets(step.Bounds, stillAfter))
                break;
            from = i;
        }
        return OpenQuadAtOrAfter(from) ?? steps.Count;
    }

    /// <summary>
    /// Whether the steps from one on are those of a part above that an earlier frame kept from a step on, one for one:
    /// each kept one the same, each left out still drawn apart over them.
    /// </summary>
    /// <param name="kept">For each step of the earlier frame's part, whether it is kept.</param>
    public bool HoldsAbove(int from, int earlierFrom, bool[] kept)
    {
        if (from < 0 || steps.Count - from != kept.Length || !IsOpenQuad(from) || steps.Count > paired.Length)
            return false;
        for (var k = 0; k < kept.Length; k++)
        {
            var i = from + k;
            if (kept[k] ? !paired[i] || pairedWith[i] != earlierFrom + k : !Apart(steps[i]))
                return false;
        }
        // What is left out and moves may now touch what is kept after it.
        for (var k = 0; k < kept.Length; k++)
        {
            if (kept[k])
                continue;
            var bounds = steps[from + k].Bounds;
            for (var after = k + 1; after < kept.Length; after++)
            {
                if (kept[after] && bounds.IntersectsWith(steps[from + after].Bounds))
                    return false;
            }
        }
        return true;
    }

    /// <summary>Whether a rectangle touches any of the wholes that a redrawn rectangle never cuts.</summary>
    public bool MeetsWhole(SKRectI rect) => Meets(rect, uncuts);

    /// <summary>Adds the pixels that the steps left out of a kept part above can touch, now and in the earlier frame.</summary>
    /// <param name="kept">For each step of the part, whether it is kept; the earlier frame's part is as long.</param>
    public void LeftOutReach(int from, FrameRecord earlier, int earlierFrom, bool[] kept, List<SKRectI> found)
    {
        for (var k = 0; k < kept.Length; k++)
        {
            if (kept[k])
                continue;
            found.Add(steps[from + k].Bounds);
            if (earlierFrom + k < earlier.steps.Count)
                found.Add(earlier.steps[earlierFrom + k].Bounds);
        }
    }

    // A step that can be drawn alone, away from its place: no clip or layer, nor inside one, nor a fill of all.
    private static bool Apart(in Step step) => step is { Parent: < 0, Kind: Kind.Quad or Kind.Drawing };

    private static bool Meets(SKRectI bounds, List<SKRectI> others)
    {
        if (bounds.IsEmpty)
            return false;
        foreach (var other in others)
        {
            if (bounds.IntersectsWith(other))
                return true;
        }
        return false;
    }

    public void Clear(SKColor color)
    {
        Span<uint> content = [(uint)color];
        Add(Kind.Clear, area, null, MemoryMarshal.AsBytes(content));
    }

    /// <param name="opaque">The pixels that the quad paints opaque, whatever lies under them, drawn with no tint.</param>
    /// <param name="tinted">Whether it is drawn in a tint.</param>
    public void Quad(
        Look look,
        in Vertex a,
        in Vertex b,
        in Vertex c,
        in Vertex d,
        SKRectI opaque = default,
        bool tinted = false
    )
    {
        while (GoesOnAt(look, a, b, c, d))
            GoOn();
        var min = Vector2.Min(Vector2.Min(a.Position, b.Position), Vector2.Min(c.Position, d.Position));
        var max = Vector2.Max(Vector2.Max(a.Position, b.Position), Vector2.Max(c.Position, d.Position));
        Span<Vertex> corners = [a, b, c, d];
        Add(
            Kind.Quad,
            Bounds(new SKRect(min.X, min.Y, max.X, max.Y)),
            look,
            MemoryMarshal.AsBytes(corners),
            opaque: opaque,
            tinted: tinted
        );
    }

    /// <summary>A run of text, drawn with the ink as it is now.</summary>
    public void Text(SKTextBlob run, Vector2 at, SKPaint ink, in SKMatrix matrix)
    {
        EndDrawing();
        ReadOnlySpan<float> own =
        [
            at.X,
            at.Y,
            BitConverter.UInt32BitsToSingle((uint)ink.Color),
            (float)ink.Style,
            ink.StrokeWidth,
            (float)ink.StrokeJoin,
            (float)ink.StrokeCap,
            ink.StrokeMiter,
            ink.IsAntialias ? 1 : 0,
            (float)ink.BlendMode,
        ];
        Span<float> content = stackalloc float[MatrixNumbers + own.Length];
        PutMatrix(content, matrix, own);
        var lettering = new Lettering(
            run,
            ink.Shader,
            ink.ColorFilter,
            ink.MaskFilter,
            ink.ImageFilter,
            ink.PathEffect
        );
        var reach = Math.Max(ink.StrokeWidth, 0) * Math.Max(ink.StrokeMiter, 1);
        var drawn = SKRect.Inflate(run.Bounds, reach, reach);
        drawn.Offset(at.X, at.Y);
        // Large letters are drawn as paths, whose smoothed edges may come out apart if they are drawn in parts; small
        // ones are laid from masks, pixel by pixel the same however they are cut.
        var bounds = Bounds(matrix.MapRect(drawn));
        Add(
            Kind.Drawing,
            bounds,
            lettering,
            MemoryMarshal.AsBytes(content),
            uncut: bounds.Height > LargeLetters,
            lays: ink.BlendMode == SKBlendMode.SrcOver
        );
    }

    // A step that depends on where it is drawn: the six numbers of the canvas's matrix, then its own.
    private static void PutMatrix(Span<float> content, in SKMatrix matrix, ReadOnlySpan<float> own)
    {
        (content[0], content[1], content[2], content[3], content[4], content[5]) = (
            matrix.ScaleX,
            matrix.SkewX,
            matrix.TransX,
            matrix.SkewY,
            matrix.ScaleY,
            matrix.TransY
        );
        own.CopyTo(content[MatrixNumbers..]);
    }

    /// <summary>A clip or a layer, until <see cref="Pop"/>. What is drawn inside it counts as changed when it changes.</summary>
    public void Push(bool layer, in SKMatrix matrix, in SKRect rect, float radius)
    {
        EndDrawing();
        ReadOnlySpan<float> own = [rect.Left, rect.Top, rect.Right, rect.Bottom, radius];
        Span<float> content = stackalloc float[MatrixNumbers + own.Length];
        PutMatrix(content, matrix, own);
        // Nothing inside draws beyond it. A rounded edge is smoothed by a rule that depends on how much of it is
        // drawn, so it counts as one whole that a redrawn rectangle never cuts.
        var limit = SKRectI.Intersect(Limit, Bounds(matrix.MapRect(rect)));
        Add(layer ? Kind.Layer : Kind.Clip, limit, null, MemoryMarshal.AsBytes(content), uncut: radius > 0);
        open.Add((steps.Count - 1, limit));
    }

    public void Pop()
    {
        EndDrawing();
        if (open.Count > 0)
            open.RemoveAt(open.Count - 1);
    }

    /// <summary>A canvas for text and paths in the surface's pixels, recorded apart until <see cref="EndDrawing"/>.</summary>
    public SKCanvas BeginDrawing(in SKMatrix matrix)
    {
        EndDrawing();
        session = drawing.BeginRecording(area, useRTree: true);
        sessionDepth = session.SaveCount;
        session.SetMatrix(matrix);
        return session;
    }

    public void EndDrawing()
    {
        if (session is null)
            return;
        var balanced = session.SaveCount == sessionDepth;
        session = null;
        using var picture = drawing.EndRecording();
        using var content = picture.Serialize();
        // Smoothed edges of paths may come out apart if they are drawn in parts.
        Add(Kind.Drawing, Bounds(picture.CullRect), null, content.AsSpan(), uncut: true);
        // It holds its own matrix, from the surface's pixels. A frame only walked for its steps draws nothing.
        if (Canvas is not SKNoDrawCanvas)
        {
            Canvas.ResetMatrix();
            Canvas.DrawPicture(picture);
        }
        // Its own picture would close them, but not the frame's.
        if (!balanced)
            Log.Error("Text or a path was drawn with a clip or layer left open; the painter opens those.");
    }

    /// <summary>The rectangles of the frame that can differ from an earlier frame's; all of it without one.</summary>
    /// <param name="ofWorld">Whether the frame shows the world, and looks ahead from only its first changed steps.</param>
    public List<SKRectI> ChangesSince(FrameRecord? earlier, bool ofWorld = false)
    {
        Changed = (0, steps.Count);
        (paired, pairedWith) = ([], []);
        if (earlier is null || earlier.area != area)
            return [area];
        var (now, then) = (steps, earlier.steps);
        var prefix = 0;
        while (prefix < now.Count && prefix < then.Count && SameContent(prefix, earlier, prefix))
            prefix++;
        var suffix = 0;
        while (
            suffix < now.Count - prefix
            && suffix < then.Count - prefix
            && SameContent(now.Count - 1 - suffix, earlier, then.Count - 1 - suffix)
        )
            suffix++;

        // Steps between the two ends are paired in order, each with the next of the earlier frame's that it is the same
        // as, if that lies near: a particle that is born or dies shifts what follows it, which stays the same.
        var shift = then.Count - now.Count;
        var same = new bool[now.Count];
        var pairs = new int[now.Count];
        changed.Clear();
        var matched = new bool[then.Count];
        var (nowEnd, thenEnd) = (now.Count - suffix, then.Count - suffix);
        for (var i = 0; i < prefix; i++)
            pairs[i] = i;
        for (var i = nowEnd; i < now.Count; i++)
            pairs[i] = i + shift;
        var (at, from, misses) = (prefix, prefix, 0);
        while (at < nowEnd)
        {
            if (from < thenEnd && SameContent(at, earlier, from))
            {
                pairs[at++] = from++;
                continue;
            }
            var skip = !ofWorld || misses < MostMisses ? Skip(at, nowEnd, earlier, from, thenEnd) : 0;
            if (skip == 0)
                misses++;
            if (skip > 0)
                from += skip;
            for (; skip < 0; skip++)
                pairs[at++] = -1;
            if (skip == 0)
                pairs[at++] = from < thenEnd ? from++ : -1;
        }
        for (var i = 0; i < now.Count; i++)
        {
            var j = pairs[i];
            same[i] = j >= 0 && SameContent(i, earlier, j) && SameParent(i, earlier, j, same, pairs);
            if (same[i])
                matched[j] = true;
            else
                changed.Add(now[i].Bounds);
        }
        (paired, pairedWith) = (same, pairs);
        var first = Array.IndexOf(same, false);
        Changed = first < 0 ? (now.Count, now.Count) : (first, Array.LastIndexOf(same, false) + 1);
        for (var j = 0; j < then.Count; j++)
        {
            if (!matched[j])
                changed.Add(then[j].Bounds);
        }
        var most = Math.Clamp(StepPasses / Math.Max(now.Count, 1), 1, MostRectangles);
        var merged = Merge(changed, most);
        for (var round = 0; Grow(merged); round++)
        {
            if (round == MostRectangles)
                return [area];
            merged = Merge(merged, most);
        }
        return merged.Sum(Area) > MostOfArea * Area(area) ? [area] : merged;
    }

    // How far it is to where the two frames go on the same: a number of the earlier frame's steps that this one has
    // dropped, or, below nought, of its own that it has added; nought if they do not meet again soon.
    private int Skip(int at, int nowEnd, FrameRecord earlier, int from, int thenEnd)
    {
        var mine = CollectionsMarshal.AsSpan(steps);
        var theirs = CollectionsMarshal.AsSpan(earlier.steps);
        for (var d = 1; d <= LookAhead; d++)
        {
            if (from + d < thenEnd && mine[at].Hash == theirs[from + d].Hash && SameContent(at, earlier, from + d))
                return d;
            if (
                at + d < nowEnd
                && from < thenEnd
                && mine[at + d].Hash == theirs[from].Hash
                && SameContent(at + d, earlier, from)
            )
                return -d;
        }
        return 0;
    }

    /// <summary>Widens each rectangle over the wholes that it cuts.</summary>
    /// <returns>Whether any grew.</returns>
    private bool Grow(List<SKRectI> rectangles)
    {
        var grew = false;
        for (var k = 0; k < rectangles.Count; k++)
        {
            var rect = rectangles[k];
            foreach (var whole in uncuts)
            {
                if (rect.IntersectsWith(whole) && !rect.Contains(whole))
                    (rect, grew) = (SKRectI.Union(rect, whole), true);
            }
            rectangles[k] = rect;
        }
        return grew;
    }

    public void Dispose()
    {
        frame.Dispose();
        moving.Dispose();
        above.Dispose();
        drawing.Dispose();
    }

    /// <summary>Few rectangles that cover all those given, none of them empty.</summary>
    internal static List<SKRectI> Merge(List<SKRectI> rectangles, int most = MostRectangles)
    {
        var merged = new List<SKRectI>();
        foreach (var rect in rectangles)
        {
            if (rect.IsEmpty)
                continue;
            var next = rect;
            for (var k = merged.Count - 1; k >= 0; k--)
            {
                if (Waste(merged[k], next) > MergeSlack)
                    continue;
                next = SKRectI.Union(merged[k], next);
                merged.RemoveAt(k);
                k = merged.Count;
            }
            merged.Add(next);
        }
        while (merged.Count > most)
        {
            var (best, bestWaste) = ((0, 1), long.MaxValue);
            for (var i = 0; i < merged.Count; i++)
            {
                for (var k = i + 1; k < merged.Count; k++)
                {
                    if (Waste(merged[i], merged[k]) is var waste && waste < bestWaste)
                        (best, bestWaste) = ((i, k), waste);
                }
            }
            merged[best.Item1] = SKRectI.Union(merged[best.Item1], merged[best.Item2]);
            merged.RemoveAt(best.Item2);
        }
        return merged;

        // Pixels that the union costs beyond drawing the two apart, where an overlap is drawn twice.
        static long Waste(SKRectI a, SKRectI b) => Area(SKRectI.Union(a, b)) - Area(a) - Area(b);
    }

    private static long Area(SKRectI rect) => rect.IsEmpty ? 0 : (long)rect.Width * rect.Height;

    private SKRectI Bounds(SKRect drawn)
    {
        if (!(drawn.Width >= 0 && drawn.Height >= 0))
            return area;
        if (drawn.IsEmpty)
            return SKRectI.Empty;
        var pixels = new SKRectI(Low(drawn.Left), Low(drawn.Top), High(drawn.Right), High(drawn.Bottom));
        return SKRectI.Intersect(pixels, area);

        // Clamped first, as an edge far off the surface would not fit in a whole number.
        static int Low(float edge) => (int)Math.Clamp(MathF.Floor(edge) - Margin, -Far, Far);

        static int High(float edge) => (int)Math.Clamp(MathF.Ceiling(edge) + Margin, -Far, Far);
    }

    private SKRectI Limit => open.Count > 0 ? open[^1].Limit : area;

    /// <param name="lays">For text, whether it is laid over what is under it.</param>
    /// <param name="opaque">For a quad, the pixels that it paints opaque.</param>
    /// <param name="tinted">For a quad, whether it is drawn in a tint.</param>
    private void Add(
        Kind kind,
        SKRectI bounds,
        object? state,
        ReadOnlySpan<byte> content,
        bool uncut = false,
        bool lays = true,
        SKRectI opaque = default,
        bool tinted = false
    )
    {
        bounds = SKRectI.Intersect(bounds, Limit);
        opaque = opaque.IsEmpty ? SKRectI.Empty : SKRectI.Intersect(opaque, bounds);
        // What is added or drawn by its own rule would not come out the same when laid over as a whole.
        lays &= kind switch
        {
            Kind.Quad => !((Look)state!).Additive,
            Kind.Drawing => state is Lettering,
            Kind.Clear => false,
            _ => true,
        };
        if (part == 2 && !lays)
            AboveLays = false;
        if (uncut && !bounds.IsEmpty)
            uncuts.Add(bounds);
        if (length + content.Length > data.Length)
            Array.Resize(ref data, Math.Max(data.Length * 2, length + content.Length));
        content.CopyTo(data.AsSpan(length));
        var hash = new HashCode();
        hash.Add(kind);
        hash.Add(state);
        hash.AddBytes(content);
        var parent = open.Count > 0 ? open[^1].Step : -1;
        steps.Add(
            new Step(kind, parent, bounds, state, length, content.Length, hash.ToHashCode(), lays, opaque, tinted)
        );
        length += content.Length;
    }

    private bool SameContent(int i, FrameRecord earlier, int j)
    {
        var (a, b) = (steps[i], earlier.steps[j]);
        return a.Hash == b.Hash
            && a.Kind == b.Kind
            && Equals(a.State, b.State)
            && data.AsSpan(a.Start, a.Length).SequenceEqual(earlier.data.AsSpan(b.Start, b.Length));
    }

    // Inside the same clip or layer, which itself is the same and inside the same, and so on out.
    private bool SameParent(int i, FrameRecord earlier, int j, bool[] same, int[] pairs)
    {
        var (mine, theirs) = (steps[i].Parent, earlier.steps[j].Parent);
        if (mine < 0 || theirs < 0)
            return mine == theirs;
        return same[mine] && pairs[mine] == theirs;
    }

    /// <param name="Lays">Whether it comes out the same laid over as a whole with those around it.</param>
    /// <param name="Opaque">The pixels that it paints opaque, whatever lies under them.</param>
    /// <param name="Tinted">For a quad, whether it is drawn in a tint.</param>
    private readonly record struct Step(
        Kind Kind,
        int Parent,
        SKRectI Bounds,
        object? State,
        int Start,
        int Length,
        int Hash,
        bool Lays,
        SKRectI Opaque,
        bool Tinted
    );
}
