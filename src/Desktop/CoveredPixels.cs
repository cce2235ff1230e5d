namespace Desktop;

/// <summary>How many pixels of a viewport a run of clip-space triangles paints, overlaps counted again.</summary>
internal static class CoveredPixels
{
    public static double Of(ReadOnlySpan<BatchVertex> triangles, int width, int height)
    {
        var doubleArea = 0.0;
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            var a = triangles[t].Position;
            var b = triangles[t + 1].Position;
            var c = triangles[t + 2].Position;
            doubleArea += Math.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y)));
        }

        // Clip space spans two units across the viewport each way.
        return doubleArea / 2.0 * (width / 2.0) * (height / 2.0);
    }
}
