/*
 * Maps linear progress to eased progress, through formulas that can be called directly or looked
 * up by enum value or name. The curves hold no state, so one delegate can serve many tweens at
 * once. The Back and Elastic curves leave the range 0..1 on the way, so whatever interpolates with
 * them must accept that.
 */
namespace Dominoes.Engine.Tweening;

/// <summary>Easing curves as pure functions of progress t in 0..1; every curve gives 0 at 0 and 1 at 1.</summary>
public static class Easing
{
    /// <summary>
    /// Sets how far the Back curves overshoot: InBack dips to about -0.1 near t = 0.42, and OutBack
    /// mirrors it with a peak of about 1.1.
    /// </summary>
    private const float BackOvershoot = 1.70158f;

    public static float Linear(float t) => t;
    public static float InQuad(float t) => t * t;
    public static float OutQuad(float t) => t * (2f - t);
    public static float InOutQuad(float t) => t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f;
    public static float InCubic(float t) => t * t * t;
    public static float OutCubic(float t) => 1f - MathF.Pow(1f - t, 3f);
    public static float InOutCubic(float t) => t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f;
    public static float InSine(float t) => 1f - MathF.Cos(t * MathF.PI / 2f);
    public static float OutSine(float t) => MathF.Sin(t * MathF.PI / 2f);
    public static float InOutSine(float t) => -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
    public static float InBack(float t) => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;

    public static float OutBack(float t)
    {
        float u = t - 1f;
        return 1f + (BackOvershoot + 1f) * u * u * u + BackOvershoot * u * u;
    }

    public static float InOutBack(float t)
    {
        const float c = BackOvershoot * 1.525f;
        return t < 0.5f
            ? MathF.Pow(2f * t, 2f) * ((c + 1f) * 2f * t - c) / 2f
            : (MathF.Pow(2f * t - 2f, 2f) * ((c + 1f) * (t * 2f - 2f) + c) + 2f) / 2f;
    }

    public static float OutElastic(float t)
    {
        // The ends are returned directly because the formula misses 1 at t = 1, giving about
        // 1.0005.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        const float c = 2f * MathF.PI / 3f;
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * c) + 1f;
    }

    public static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        // Four parabolas meet at height 1, with low points of 0.75, 0.9375 and 0.984375 between
        // bounces. For t = 0.5 the second applies: t becomes about -0.045 and the result is about
        // 0.766.
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    /// <summary>
    /// Indexed by the numeric value of Ease, so the order here must match the enum's; a new curve
    /// goes at the same place in both.
    /// </summary>
    private static readonly Func<float, float>[] Functions =
    {
        Linear, InQuad, OutQuad, InOutQuad, InCubic, OutCubic, InOutCubic, InSine, OutSine, InOutSine,
        InBack, OutBack, InOutBack, OutElastic, OutBounce,
    };

    /// <summary>
    /// An undefined enum value throws for its index, which is why ByName checks IsDefined first.
    /// </summary>
    public static Func<float, float> Get(Ease ease) => Functions[(int)ease];

    /// <summary>The curve named like its <see cref="Ease"/> value ("OutBack", "outback"); Linear for an unknown name.</summary>
    public static Func<float, float> ByName(string name) =>
        Enum.TryParse<Ease>(name, ignoreCase: true, out var ease) && Enum.IsDefined(ease) ? Get(ease) : Linear;
}
