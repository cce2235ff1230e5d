/*
 * Offers stateless float arithmetic for clamping, blending, wrapping and rounding; Clamp and
 * Clamp01 keep several of the other results in range.
 */
namespace Engine;

/// <summary>Float helpers in the form game code expects them.</summary>
public static class Mathf
{
    public const float PI = MathF.PI;
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;
    public const float Epsilon = 1.401298E-45f;

    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    public static float Lerp(float from, float to, float t) => from + ((to - from) * Clamp01(t));

    public static float LerpUnclamped(float from, float to, float t) => from + ((to - from) * t);

    /// <summary>
    /// Equal ends give 0 instead of a division by zero. Reversed ends work: 15 between 20 and 10
    /// gives 0.5.
    /// </summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0f : Clamp01((value - from) / (to - from));

    /// <summary>
    /// The tolerance grows with the larger value: about 0.001 at 1000. Near zero it shrinks too, so
    /// 0 and 1E-10 differ.
    /// </summary>
    public static bool Approximately(float a, float b)
        => MathF.Abs(b - a) < MathF.Max(1E-06f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), Epsilon * 8f);

    /// <summary>
    /// Lands on the target rather than passing it: from 9 towards 10 by 3 gives 10.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta)
        => MathF.Abs(target - current) <= maxDelta ? target : current + (MathF.Sign(target - current) * maxDelta);

    /// <summary>
    /// Floor makes negatives wrap upwards: -1 with length 3 gives 2. The clamp catches rounding at
    /// the ends.
    /// </summary>
    public static float Repeat(float t, float length) => Clamp(t - (MathF.Floor(t / length) * length), 0f, length);

    public static float PingPong(float t, float length)
    {
        // For 5 and length 3, the wrap over 6 leaves 5, and 3 - |5 - 3| gives 1.
        t = Repeat(t, length * 2f);
        return length - MathF.Abs(t - length);
    }

    /// <summary>1 for zero and positive values, -1 for negative ones.</summary>
    public static float Sign(float value) => value >= 0f ? 1f : -1f;

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        // Eases in and out with 3t² - 2t³: 0.25 becomes 0.15625.
        t = (-2f * t * t * t) + (3f * t * t);
        return (to * t) + (from * (1f - t));
    }
}
