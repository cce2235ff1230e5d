/*
 * Computes easing curves through one switch: short formulas stand in it, longer ones in helpers
 * below. The float overload widens to double and narrows the result. The argument is not clamped,
 * so callers keep it within 0 to 1; outside it the circular curves can take the root of a negative
 * number.
 */
namespace Engine.Tweening;

/// <summary>
/// The easing curves: each maps the share of a pass that has gone (0 to 1) to the share of the change
/// that is shown. The classic Penner formulas; back and elastic overshoot, bounce stays inside.
/// </summary>
public static class Easing
{
    /// <summary>
    /// Makes InBack dip to about -0.1 near t = 0.42 before it rises.
    /// </summary>
    private const double BackOvershoot = 1.70158;
    /// <summary>
    /// The in-out curve halves its height, so the larger factor keeps the dip near a tenth.
    /// </summary>
    private const double BackInOutOvershoot = BackOvershoot * 1.525;
    /// <summary>
    /// Multiplies 10t, so one wave spans 0.3 of the pass; the in-out factor multiplies 20t, for a
    /// wave of 0.225.
    /// </summary>
    private const double ElasticPeriod = 2 * Math.PI / 3;
    private const double ElasticInOutPeriod = 2 * Math.PI / 4.5;
    /// <summary>
    /// Equals BounceSpan squared, so the first arc reaches exactly 1 at t = 1 / 2.75.
    /// </summary>
    private const double BounceStrength = 7.5625;
    private const double BounceSpan = 2.75;

    public static float Evaluate(Ease ease, float t) => (float)Evaluate(ease, (double)t);

    internal static double Evaluate(Ease ease, double t) => ease switch
    {
        Ease.Linear => t,
        Ease.InQuad => t * t,
        Ease.OutQuad => 1 - ((1 - t) * (1 - t)),
        Ease.InOutQuad => InOutPower(t, 2),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - Math.Pow(1 - t, 3),
        Ease.InOutCubic => InOutPower(t, 3),
        Ease.InQuart => Math.Pow(t, 4),
        Ease.OutQuart => 1 - Math.Pow(1 - t, 4),
        Ease.InOutQuart => InOutPower(t, 4),
        Ease.InQuint => Math.Pow(t, 5),
        Ease.OutQuint => 1 - Math.Pow(1 - t, 5),
        Ease.InOutQuint => InOutPower(t, 5),
        Ease.InSine => 1 - Math.Cos(t * Math.PI / 2),
        Ease.OutSine => Math.Sin(t * Math.PI / 2),
        Ease.InOutSine => -(Math.Cos(Math.PI * t) - 1) / 2,
        Ease.InExpo => t <= 0 ? 0 : Math.Pow(2, (10 * t) - 10),
        Ease.OutExpo => t >= 1 ? 1 : 1 - Math.Pow(2, -10 * t),
        Ease.InOutExpo => InOutExpo(t),
        Ease.InCirc => 1 - Math.Sqrt(1 - (t * t)),
        Ease.OutCirc => Math.Sqrt(1 - ((t - 1) * (t - 1))),
        Ease.InOutCirc => t < 0.5 ? (1 - Math.Sqrt(1 - (4 * t * t))) / 2 : (Math.Sqrt(1 - Math.Pow((-2 * t) + 2, 2)) + 1) / 2,
        Ease.InBack => ((BackOvershoot + 1) * t * t * t) - (BackOvershoot * t * t),
        Ease.OutBack => 1 + ((BackOvershoot + 1) * Math.Pow(t - 1, 3)) + (BackOvershoot * Math.Pow(t - 1, 2)),
        Ease.InOutBack => InOutBack(t),
        Ease.InBounce => 1 - OutBounce(1 - t),
        Ease.OutBounce => OutBounce(t),
        Ease.InOutBounce => t < 0.5 ? (1 - OutBounce(1 - (2 * t))) / 2 : (1 + OutBounce((2 * t) - 1)) / 2,
        Ease.InElastic => InElastic(t),
        Ease.OutElastic => OutElastic(t),
        Ease.InOutElastic => InOutElastic(t),
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown easing."),
    };

    /// <summary>
    /// The second half mirrors the first and both meet at 0.5: for power 3, t = 0.25 gives 0.0625
    /// and t = 0.75 gives 0.9375.
    /// </summary>
    private static double InOutPower(double t, int power)
        => t < 0.5 ? Math.Pow(2, power - 1) * Math.Pow(t, power) : 1 - (Math.Pow((-2 * t) + 2, power) / 2);

    private static double InOutExpo(double t)
    {
        // The formula would give about 0.0005 at t = 0, so the ends are returned exactly.
        if (t <= 0 || t >= 1)
        {
            return t <= 0 ? 0 : 1;
        }

        return t < 0.5 ? Math.Pow(2, (20 * t) - 10) / 2 : (2 - Math.Pow(2, (-20 * t) + 10)) / 2;
    }

    private static double InOutBack(double t)
    {
        var u = 2 * t;
        // The second half works on u - 2, which runs from -1 to 0; both branches give 0.5 at u =
        // 1.
        return t < 0.5
            ? u * u * (((BackInOutOvershoot + 1) * u) - BackInOutOvershoot) / 2
            : (((u - 2) * (u - 2) * (((BackInOutOvershoot + 1) * (u - 2)) + BackInOutOvershoot)) + 2) / 2;
    }

    private static double OutBounce(double t)
    {
        if (t < 1 / BounceSpan)
        {
            return BounceStrength * t * t;
        }

        if (t < 2 / BounceSpan)
        {
            // Each later arc is centred on its lowest point and its offset lifts its edges to 1:
            // here 0.5 / 2.75 from the centre adds 0.25 to 0.75.
            t -= 1.5 / BounceSpan;
            return (BounceStrength * t * t) + 0.75;
        }

        if (t < 2.5 / BounceSpan)
        {
            t -= 2.25 / BounceSpan;
            return (BounceStrength * t * t) + 0.9375;
        }

        t -= 2.625 / BounceSpan;
        return (BounceStrength * t * t) + 0.984375;
    }

    private static double InElastic(double t)
    {
        if (t <= 0 || t >= 1)
        {
            return t <= 0 ? 0 : 1;
        }

        // The 10.75 shift puts the sine at -1 when t reaches 1, so the growing swing ends at 1.
        return -Math.Pow(2, (10 * t) - 10) * Math.Sin(((10 * t) - 10.75) * ElasticPeriod);
    }

    private static double OutElastic(double t)
    {
        if (t <= 0 || t >= 1)
        {
            return t <= 0 ? 0 : 1;
        }

        // Mirrors InElastic: the swing starts at full size and dies away around 1.
        return (Math.Pow(2, -10 * t) * Math.Sin(((10 * t) - 0.75) * ElasticPeriod)) + 1;
    }

    private static double InOutElastic(double t)
    {
        if (t <= 0 || t >= 1)
        {
            return t <= 0 ? 0 : 1;
        }

        // At t = 0.5 the wave is -1, so both branches give 0.5 and join without a jump.
        var wave = Math.Sin(((20 * t) - 11.125) * ElasticInOutPeriod);
        return t < 0.5 ? -(Math.Pow(2, (20 * t) - 10) * wave) / 2 : (Math.Pow(2, (-20 * t) + 10) * wave / 2) + 1;
    }
}
