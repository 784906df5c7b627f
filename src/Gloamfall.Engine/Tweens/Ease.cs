namespace Gloamfall.Engine;

/// <summary>The standard easing curves: after <c>Linear</c>, each family as in, out and in-out.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>Evaluates the easing curves.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>
    /// The "in" curve of each family, in the order of <see cref="Ease"/>; the others are its mirrors.
    /// </summary>
    private static readonly Func<float, float>[] Families =
    [
        t => 1 - MathF.Cos(t * MathF.PI / 2),
        t => t * t,
        t => t * t * t,
        t => t * t * t * t,
        t => MathF.Pow(2, 10 * (t - 1)),
        t => 1 - MathF.Sqrt(1 - t * t),
        t => t * t * ((Overshoot + 1) * t - Overshoot),
        t => 1 - Bounce(1 - t),
    ];

    /// <summary>The curve's value at <paramref name="t"/>; exactly 0 and 1 at the ends.</summary>
    public static float At(this Ease ease, float t)
    {
        if (ease == Ease.Linear || t is <= 0 or >= 1)
            return Math.Clamp(t, 0, 1);

        var (family, kind) = Math.DivRem((int)ease - 1, 3);
        var curve = Families[family];
        return kind switch
        {
            0 => curve(t),
            1 => 1 - curve(1 - t),
            _ => t < 0.5f ? curve(2 * t) / 2 : 1 - curve(2 - 2 * t) / 2,
        };
    }

    private static float Bounce(float t)
    {
        float x = t * 2.75f;
        var (top, height) = x switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return (x - top) * (x - top) + height;
    }
}
