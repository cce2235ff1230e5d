namespace Engine.Skeletons;

/// <summary>
/// Keys of a few numbers each, eased from key to key. Values before the first key are the first
/// key's and after the last key the last key's.
/// </summary>
public abstract class CurveTimeline : Timeline
{
    private const int BezierSamples = 10;

    private readonly float[] times;
    private readonly float[] values;
    private readonly CurveType[] curves;
    private readonly float[] bezierCurves;

    protected CurveTimeline(int frameCount, int valuesPerFrame)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frameCount, 1);
        ValuesPerFrame = valuesPerFrame;
        times = new float[frameCount];
        values = new float[frameCount * valuesPerFrame];
        curves = new CurveType[frameCount];
        bezierCurves = new float[frameCount * BezierSamples * 2];
    }

    public int FrameCount => times.Length;

    public int ValuesPerFrame { get; }

    public override float Duration => times[^1];

    /// <summary>Sets key <paramref name="frame"/>; keys must be set in order of time.</summary>
    public void SetFrame(int frame, float time, params ReadOnlySpan<float> frameValues)
    {
        times[frame] = time;
        frameValues.CopyTo(values.AsSpan(frame * ValuesPerFrame, ValuesPerFrame));
    }

    public void SetStepped(int frame) => curves[frame] = CurveType.Stepped;

    /// <summary>Eases from key <paramref name="frame"/> to the next along a cubic curve with control points (cx1, cy1) and (cx2, cy2).</summary>
    public void SetBezier(int frame, float cx1, float cy1, float cx2, float cy2)
    {
        curves[frame] = CurveType.Bezier;
        var samples = bezierCurves.AsSpan(frame * BezierSamples * 2, BezierSamples * 2);
        for (var i = 0; i < BezierSamples; i++)
        {
            var t = (i + 1f) / (BezierSamples + 1f);
            samples[i * 2] = Cubic(cx1, cx2, t);
            samples[(i * 2) + 1] = Cubic(cy1, cy2, t);
        }
    }

    /// <summary>Writes the eased values at <paramref name="time"/> into <paramref name="result"/>.</summary>
    protected void Sample(float time, Span<float> result)
    {
        if (time <= times[0])
        {
            values.AsSpan(0, ValuesPerFrame).CopyTo(result);
            return;
        }

        var last = times.Length - 1;
        if (time >= times[last])
        {
            values.AsSpan(last * ValuesPerFrame, ValuesPerFrame).CopyTo(result);
            return;
        }

        var frame = Array.BinarySearch(times, time);
        frame = frame >= 0 ? frame : ~frame - 1;
        var span = times[frame + 1] - times[frame];
        var percent = Ease(frame, span <= 0f ? 1f : (time - times[frame]) / span);
        var from = frame * ValuesPerFrame;
        var to = from + ValuesPerFrame;
        for (var i = 0; i < ValuesPerFrame; i++)
        {
            result[i] = values[from + i] + ((values[to + i] - values[from + i]) * percent);
        }
    }

    private static float Cubic(float c1, float c2, float t)
    {
        var u = 1f - t;
        return (3f * u * u * t * c1) + (3f * u * t * t * c2) + (t * t * t);
    }

    private float Ease(int frame, float percent)
    {
        switch (curves[frame])
        {
            case CurveType.Stepped:
                return 0f;
            case CurveType.Linear:
                return percent;
        }

        // The curve's sampled points, from (0, 0) to (1, 1): find the pair around x and join them straight.
        var samples = bezierCurves.AsSpan(frame * BezierSamples * 2, BezierSamples * 2);
        float previousX = 0f, previousY = 0f;
        for (var i = 0; i <= BezierSamples; i++)
        {
            var x = i < BezierSamples ? samples[i * 2] : 1f;
            var y = i < BezierSamples ? samples[(i * 2) + 1] : 1f;
            if (percent <= x)
            {
                return x <= previousX ? y : previousY + ((y - previousY) * (percent - previousX) / (x - previousX));
            }

            previousX = x;
            previousY = y;
        }

        return 1f;
    }
}
