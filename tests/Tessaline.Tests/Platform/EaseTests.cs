/*
 * Checks the easing curves in three ways: against known values at chosen points, at both ends, and
 * by the symmetry between related curves. Every test calls Ease.Evaluate with a curve type and a
 * time from 0 to 1, with no state shared between cases.
 */
using Tessaline.Platform;

namespace Tessaline.Tests.Platform;

public sealed class EaseTests
{
    /// <summary>
    /// The rows can be worked out by hand: InQuad at 0.25 is 0.25 squared, 0.0625, and OutQuad is 1
    /// - 0.75 squared, 0.4375. The OutBounce rows at 0.25, 0.5, 0.8 and 0.95 each fall in a
    /// different arc, and 1 / 2.75 is where the first arc touches 1.
    /// </summary>
    [Theory]
    [InlineData(EaseType.Linear, 0.25f, 0.25f)]
    [InlineData(EaseType.InQuad, 0.25f, 0.0625f)]
    [InlineData(EaseType.OutQuad, 0.25f, 0.4375f)]
    [InlineData(EaseType.InOutQuad, 0.25f, 0.125f)]
    [InlineData(EaseType.InOutQuad, 0.5f, 0.5f)]
    [InlineData(EaseType.InCubic, 0.5f, 0.125f)]
    [InlineData(EaseType.OutCubic, 0.5f, 0.875f)]
    [InlineData(EaseType.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(EaseType.InSine, 0.5f, 0.29289322f)]
    [InlineData(EaseType.OutSine, 0.5f, 0.70710678f)]
    [InlineData(EaseType.InOutSine, 0.25f, 0.14644661f)]
    [InlineData(EaseType.InExpo, 0.5f, 0.03125f)]
    [InlineData(EaseType.OutExpo, 0.25f, 0.82322330f)]
    [InlineData(EaseType.OutExpo, 0.5f, 0.96875f)]
    [InlineData(EaseType.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(EaseType.InOutExpo, 0.5f, 0.5f)]
    [InlineData(EaseType.InBack, 0.5f, -0.0876975f)]
    [InlineData(EaseType.OutBack, 0.5f, 1.0876975f)]
    [InlineData(EaseType.InOutBack, 0.25f, -0.0996818f)]
    [InlineData(EaseType.InOutBack, 0.5f, 0.5f)]
    [InlineData(EaseType.OutBounce, 0.25f, 0.47265625f)]
    [InlineData(EaseType.OutBounce, 1 / 2.75f, 1f)]
    [InlineData(EaseType.OutBounce, 0.5f, 0.765625f)]
    [InlineData(EaseType.OutBounce, 0.8f, 0.94f)]
    [InlineData(EaseType.OutBounce, 0.95f, 0.98453125f)]
    [InlineData(EaseType.InBounce, 0.5f, 0.234375f)]
    [InlineData(EaseType.InOutBounce, 0.25f, 0.1171875f)]
    [InlineData(EaseType.InElastic, 0.5f, -0.015625f)]
    [InlineData(EaseType.OutElastic, 0.25f, 0.91161165f)]
    [InlineData(EaseType.OutElastic, 0.5f, 1.015625f)]
    public void CurvesMatchPublishedValues(EaseType type, float t, float expected) =>
        Assert.Equal(expected, Ease.Evaluate(type, t), 5);

    /// <summary>
    /// Reads the enum itself, so a newly added curve is tested at its ends without a new row.
    /// </summary>
    public static TheoryData<EaseType> AllCurves() => new(Enum.GetValues<EaseType>());

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void EveryCurveStartsAtExactlyZeroAndEndsAtExactlyOne(EaseType type)
    {
        // Compared without a tolerance: a plain 2^(10t - 10) would give about 0.001 at 0 and fail.
        Assert.Equal(0f, Ease.Evaluate(type, 0));
        Assert.Equal(1f, Ease.Evaluate(type, 1));
    }

    // The In and Out formulas are written independently; each must be the other turned half a turn,
    // and every InOut curve must be symmetric about its midpoint. A wrong constant breaks one of these.
    [Theory]
    [InlineData(EaseType.InQuad, EaseType.OutQuad)]
    [InlineData(EaseType.InCubic, EaseType.OutCubic)]
    [InlineData(EaseType.InSine, EaseType.OutSine)]
    [InlineData(EaseType.InExpo, EaseType.OutExpo)]
    [InlineData(EaseType.InBack, EaseType.OutBack)]
    [InlineData(EaseType.InElastic, EaseType.OutElastic)]
    [InlineData(EaseType.InOutQuad, EaseType.InOutQuad)]
    [InlineData(EaseType.InOutCubic, EaseType.InOutCubic)]
    [InlineData(EaseType.InOutSine, EaseType.InOutSine)]
    [InlineData(EaseType.InOutExpo, EaseType.InOutExpo)]
    [InlineData(EaseType.InOutBack, EaseType.InOutBack)]
    public void CurveMirrorsItsCounterpart(EaseType curve, EaseType mirror)
    {
        // Runs from 0.05 to 0.95, as the ends have their own exact test.
        for (int i = 1; i < 20; i++)
        {
            float t = i / 20f;
            // For InQuad at 0.25 this is 1 - OutQuad(0.75) = 1 - 0.9375 = 0.0625. A curve paired
            // with itself is checked for symmetry about its midpoint.
            Assert.Equal(1 - Ease.Evaluate(mirror, 1 - t), Ease.Evaluate(curve, t), 4);
        }
    }
}
