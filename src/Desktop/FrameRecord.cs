using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Desktop;

/// <summary>
/// What the last frame drew, kept to find how far the next frame draws exactly the same: the same
/// passes with the same clears, the same runs with the same textures at the same versions, and
/// the same vertices bit for bit. Drawing that far paints the same pixels again.
/// </summary>
internal sealed class FrameRecord
{
    private BatchVertex[] vertices = [];
    private RecordedRun[] runs = [];
    private BatchPassRange[] ranges = [];
    private PreparedPass[] passes = [];
    private int passCount;
    private int runCount;
    private FrameShape shape;
    private bool recorded;

    /// <summary>How far the frame gathered in <paramref name="batch"/> repeats the recorded one; <see cref="FramePoint.None"/> when it does not even start alike.</summary>
    public FramePoint MatchedUntil(VertexBatch batch, IReadOnlyList<PreparedPass> framePasses, FrameShape frameShape)
    {
        if (!recorded || frameShape != shape)
        {
            return FramePoint.None;
        }

        var matched = FramePoint.None;
        var frameRanges = batch.Passes;
        for (var p = 0; p < frameRanges.Length && p < passCount; p++)
        {
            if (framePasses[p] != passes[p] || frameRanges[p].FirstVertex != ranges[p].FirstVertex)
            {
                return matched;
            }

            matched = new FramePoint(p, frameRanges[p].FirstVertex);
            if (!MatchPass(batch, p, ref matched))
            {
                return matched;
            }
        }

        return matched;
    }

    /// <summary>Keeps the frame gathered in <paramref name="batch"/> for the next comparison.</summary>
    public void Record(VertexBatch batch, IReadOnlyList<PreparedPass> framePasses, FrameShape frameShape)
    {
        shape = frameShape;
        recorded = true;
        Copy(batch.Vertices, ref vertices);
        passCount = Copy(batch.Passes, ref ranges);
        Grow(ref passes, passCount);
        for (var i = 0; i < passCount; i++)
        {
            passes[i] = framePasses[i];
        }

        var frameRuns = batch.Runs;
        Grow(ref runs, frameRuns.Length);
        foreach (var range in batch.Passes)
        {
            for (var r = range.FirstRun; r < range.RunEnd; r++)
            {
                runs[r] = new RecordedRun(frameRuns[r], batch.RunEnd(r, range));
            }
        }

        // Runs of a busier earlier frame would otherwise keep their textures from being collected.
        Array.Clear(runs, frameRuns.Length, Math.Max(0, runCount - frameRuns.Length));
        runCount = frameRuns.Length;
    }

    private static int Copy<T>(ReadOnlySpan<T> source, ref T[] target)
    {
        Grow(ref target, source.Length);
        source.CopyTo(target);
        return source.Length;
    }

    private static void Grow<T>(ref T[] array, int length)
    {
        if (array.Length < length)
        {
            array = new T[Math.Max(length, array.Length * 2)];
        }
    }

    /// <summary>
    /// Moves <paramref name="matched"/> along pass <paramref name="p"/> as far as its runs repeat;
    /// true when the whole pass does. A run that uses depth ends the match: what a depth mask
    /// wrote is not kept with the pixels.
    /// </summary>
    private bool MatchPass(VertexBatch batch, int p, ref FramePoint matched)
    {
        var range = batch.Passes[p];
        var recordedRange = ranges[p];
        var frameRuns = batch.Runs;
        for (int r = range.FirstRun, k = recordedRange.FirstRun; r < range.RunEnd; r++, k++)
        {
            var run = frameRuns[r];
            if (k >= recordedRange.RunEnd || !runs[k].Repeats(run) || run.Depth != DepthUse.Off)
            {
                return false;
            }

            var end = batch.RunEnd(r, range);
            var length = Math.Min(end, runs[k].End) - run.First;
            var same = SameVertices(batch.Vertices.Slice(run.First, length), vertices.AsSpan(run.First, length));
            matched = matched with { Vertex = run.First + same };
            if (same < length || end != runs[k].End)
            {
                return false;
            }
        }

        return range.RunEnd - range.FirstRun == recordedRange.RunEnd - recordedRange.FirstRun;
    }

    /// <summary>How many whole triangles from the start of both spans are the same bit for bit.</summary>
    private static int SameVertices(ReadOnlySpan<BatchVertex> frame, ReadOnlySpan<BatchVertex> kept)
    {
        var bytes = MemoryMarshal.AsBytes(frame).CommonPrefixLength(MemoryMarshal.AsBytes(kept));
        var whole = bytes / Unsafe.SizeOf<BatchVertex>();
        return whole - (whole % 3);
    }

    /// <summary>A run as it was drawn: its texture's version and filter then, and where it ended.</summary>
    private readonly record struct RecordedRun(Texture2D Texture, int Version, FilterMode Filter, DepthUse Depth, bool Blended, int First, int End)
    {
        public RecordedRun(BatchRun run, int end)
            : this(run.Texture, run.Texture.Version, run.Texture.FilterMode, run.Depth, run.Blended, run.First, end)
        {
        }

        public bool Repeats(in BatchRun run)
            => run.Texture == Texture && run.Texture.Version == Version && run.Texture.FilterMode == Filter
               && run.Depth == Depth && run.Blended == Blended && run.First == First;
    }
}
