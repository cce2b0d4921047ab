/*
 * Turns a tween's linear progress into eased progress, holding no state. Tween.Advance passes
 * elapsed time over duration to Evaluate and blends its start and end values by the result. Back
 * and elastic results leave the 0 to 1 range, so a setter can receive values beyond both
 * endpoints.
 */
namespace Tessaline.Platform;

/// <summary>
/// Tween.SetEase accepts any name defined here, so each one needs an arm in Evaluate, or the tween
/// throws on its first step between the ends.
/// </summary>
public enum EaseType
{
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InSine, OutSine, InOutSine,
    InExpo, OutExpo, InOutExpo,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
    InElastic, OutElastic,
}

/// <summary>The standard ease curves (Penner's formulas) as pure functions of progress.</summary>
public static class Ease
{
    /// <summary>
    /// Sets how far the back curves overshoot: InBack dips to about -0.1 near t = 0.42 before it
    /// rises.
    /// </summary>
    const float BackOvershoot = 1.70158f;
    const float BackOvershootInOut = BackOvershoot * 1.525f;
    /// <summary>
    /// Multiplied by 10 * t, this gives the elastic sine a period of 0.3 in t.
    /// </summary>
    const float ElasticStep = 2 * MathF.PI / 3;

    /// <summary>Maps progress <paramref name="t"/> to eased progress. <paramref name="t"/> is clamped to [0, 1],
    /// and the ends are exactly 0 and 1 for every curve: the expo, bounce and elastic formulas only approach them,
    /// and a tween must land on its end value.</summary>
    public static float Evaluate(EaseType type, float t)
    {
        // NaN fails both comparisons and reaches the formulas.
        if (t <= 0) return 0;
        if (t >= 1) return 1;
        return type switch
        {
            EaseType.Linear => t,
            EaseType.InQuad => t * t,
            EaseType.OutQuad => 1 - (1 - t) * (1 - t),
            EaseType.InOutQuad => t < 0.5f ? 2 * t * t : 1 - Square(-2 * t + 2) / 2,
            EaseType.InCubic => t * t * t,
            EaseType.OutCubic => 1 - Cube(1 - t),
            EaseType.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - Cube(-2 * t + 2) / 2,
            EaseType.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            EaseType.OutSine => MathF.Sin(t * MathF.PI / 2),
            EaseType.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            EaseType.InExpo => MathF.Pow(2, 10 * t - 10),
            EaseType.OutExpo => 1 - MathF.Pow(2, -10 * t),
            EaseType.InOutExpo => t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2 : (2 - MathF.Pow(2, -20 * t + 10)) / 2,
            EaseType.InBack => (BackOvershoot + 1) * t * t * t - BackOvershoot * t * t,
            EaseType.OutBack => 1 + (BackOvershoot + 1) * Cube(t - 1) + BackOvershoot * Square(t - 1),
            EaseType.InOutBack => t < 0.5f
                ? Square(2 * t) * ((BackOvershootInOut + 1) * 2 * t - BackOvershootInOut) / 2
                : (Square(2 * t - 2) * ((BackOvershootInOut + 1) * (2 * t - 2) + BackOvershootInOut) + 2) / 2,
            EaseType.InBounce => 1 - OutBounce(1 - t),
            EaseType.OutBounce => OutBounce(t),
            EaseType.InOutBounce => t < 0.5f ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2,
            EaseType.InElastic => -MathF.Pow(2, 10 * t - 10) * MathF.Sin((10 * t - 10.75f) * ElasticStep),
            EaseType.OutElastic => MathF.Pow(2, -10 * t) * MathF.Sin((10 * t - 0.75f) * ElasticStep) + 1,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "unknown ease"),
        };
    }

    static float Square(float x) => x * x;
    static float Cube(float x) => x * x * x;

    /// <summary>
    /// Four parabolas that meet at height 1, where the bounces touch. At t = 2 / d the second gives
    /// n * (0.5 / d)² + 0.75 = 0.25 + 0.75 = 1.
    /// </summary>
    static float OutBounce(float t)
    {
        // Equals d squared, which makes the first arc reach exactly 1 at t = 1 / d; change both
        // together.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) return n * Square(t - 1.5f / d) + 0.75f;
        if (t < 2.5f / d) return n * Square(t - 2.25f / d) + 0.9375f;
        return n * Square(t - 2.625f / d) + 0.984375f;
    }
}
