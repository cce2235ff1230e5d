/*
 * Checks each easing curve in the table at five points: both ends, which are the same for all
 * curves, and three inner times with their own expected values. The table feeds the single theory,
 * so a new curve needs only a new row.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class EasingTests
{
    /// <summary>
    /// The table is rounded to six decimals, an error of up to 5e-7; the rest is room for float
    /// arithmetic.
    /// </summary>
    private const float Tolerance = 2e-6f;

    // Values of the classic curves, worked out apart from the code, at t = 0.25, 0.5 and 0.8.
    public static TheoryData<Ease, float, float, float> Curves => new()
    {
        { Ease.Linear, 0.250000f, 0.500000f, 0.800000f },
        { Ease.InQuad, 0.062500f, 0.250000f, 0.640000f },
        { Ease.OutQuad, 0.437500f, 0.750000f, 0.960000f },
        { Ease.InOutQuad, 0.125000f, 0.500000f, 0.920000f },
        { Ease.InCubic, 0.015625f, 0.125000f, 0.512000f },
        { Ease.OutCubic, 0.578125f, 0.875000f, 0.992000f },
        { Ease.InOutCubic, 0.062500f, 0.500000f, 0.968000f },
        { Ease.InQuart, 0.003906f, 0.062500f, 0.409600f },
        { Ease.OutQuart, 0.683594f, 0.937500f, 0.998400f },
        { Ease.InOutQuart, 0.031250f, 0.500000f, 0.987200f },
        { Ease.InQuint, 0.000977f, 0.031250f, 0.327680f },
        { Ease.OutQuint, 0.762695f, 0.968750f, 0.999680f },
        { Ease.InOutQuint, 0.015625f, 0.500000f, 0.994880f },
        { Ease.InSine, 0.076120f, 0.292893f, 0.690983f },
        { Ease.OutSine, 0.382683f, 0.707107f, 0.951057f },
        { Ease.InOutSine, 0.146447f, 0.500000f, 0.904508f },
        { Ease.InExpo, 0.005524f, 0.031250f, 0.250000f },
        { Ease.OutExpo, 0.823223f, 0.968750f, 0.996094f },
        { Ease.InOutExpo, 0.015625f, 0.500000f, 0.992188f },
        { Ease.InCirc, 0.031754f, 0.133975f, 0.400000f },
        { Ease.OutCirc, 0.661438f, 0.866025f, 0.979796f },
        { Ease.InOutCirc, 0.066987f, 0.500000f, 0.958258f },
        { Ease.InBack, -0.064137f, -0.087698f, 0.294198f },
        { Ease.OutBack, 0.817410f, 1.087697f, 1.046451f },
        { Ease.InOutBack, -0.099682f, 0.500000f, 1.092556f },
        { Ease.InBounce, 0.027344f, 0.234375f, 0.697500f },
        { Ease.OutBounce, 0.472656f, 0.765625f, 0.940000f },
        { Ease.InOutBounce, 0.117188f, 0.500000f, 0.886250f },
        { Ease.InElastic, -0.005524f, -0.015625f, -0.125000f },
        { Ease.OutElastic, 0.911612f, 1.015625f, 1.001953f },
        { Ease.InOutElastic, 0.011969f, 0.500000f, 1.003906f },
    };

    [Theory]
    [MemberData(nameof(Curves))]
    public void EaseFollowsItsCurveFromZeroToOne(Ease ease, float atQuarter, float atHalf, float atFourFifths)
    {
        // The ends need their own check because some formulas miss them: 2^(10(t - 1)) for InExpo
        // gives about 0.00098 at zero, far outside the tolerance.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), Tolerance);
        Assert.Equal(atQuarter, Easing.Evaluate(ease, 0.25f), Tolerance);
        Assert.Equal(atHalf, Easing.Evaluate(ease, 0.5f), Tolerance);
        // This point lies in the second half of the in-out curves, which the quarter does not
        // reach: InOutQuad is 2 * 0.25^2 = 0.125 there, but 1 - 2 * 0.2^2 = 0.92 here.
        Assert.Equal(atFourFifths, Easing.Evaluate(ease, 0.8f), Tolerance);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), Tolerance);
    }
}
