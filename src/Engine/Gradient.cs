/*
 * Keeps separate time-sorted keys for colour and alpha, so the two may differ in number and
 * position. SetKeys replaces both sets, and Evaluate runs each through the shared Sample method
 * and joins the results.
 */
namespace Engine;

/// <summary>Colour and alpha keys over 0..1, blended linearly between keys.</summary>
public sealed class Gradient
{
    private GradientColorKey[] colorKeys = [new(Color.White, 0f), new(Color.White, 1f)];
    private GradientAlphaKey[] alphaKeys = [new(1f, 0f), new(1f, 1f)];

    public IReadOnlyList<GradientColorKey> ColorKeys => colorKeys;

    public IReadOnlyList<GradientAlphaKey> AlphaKeys => alphaKeys;

    public void SetKeys(IEnumerable<GradientColorKey> colors, IEnumerable<GradientAlphaKey> alphas)
    {
        // OrderBy is stable, so keys with equal times keep the order they were given in.
        colorKeys = colors.OrderBy(key => key.Time).ToArray();
        alphaKeys = alphas.OrderBy(key => key.Time).ToArray();
        if (colorKeys.Length == 0 || alphaKeys.Length == 0)
        {
            throw new ArgumentException("A gradient needs at least one colour key and one alpha key.");
        }
    }

    public Color Evaluate(float time)
    {
        var rgb = Sample(colorKeys, time, key => key.Time, key => key.Color, Color.Lerp);
        var alpha = Sample(alphaKeys, time, key => key.Time, key => key.Alpha, Mathf.Lerp);
        // Alpha comes only from the alpha keys; whatever the colour keys carry is overwritten.
        return rgb with { A = alpha };
    }

    /// <summary>
    /// Needs sorted, non-empty keys. Times outside the keys take the nearest end value; between
    /// keys at 0.2 and 0.6, time 0.3 blends by 0.1 / 0.4 = 0.25.
    /// </summary>
    private static TValue Sample<TKey, TValue>(TKey[] keys, float time, Func<TKey, float> timeOf, Func<TKey, TValue> valueOf, Func<TValue, TValue, float, TValue> lerp)
    {
        if (time <= timeOf(keys[0]))
        {
            return valueOf(keys[0]);
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (time <= timeOf(keys[i]))
            {
                var start = timeOf(keys[i - 1]);
                var span = timeOf(keys[i]) - start;
                return lerp(valueOf(keys[i - 1]), valueOf(keys[i]), span <= 0f ? 1f : (time - start) / span);
            }
        }

        return valueOf(keys[^1]);
    }
}
