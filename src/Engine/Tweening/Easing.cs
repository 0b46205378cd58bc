namespace Vantric.Engine.Tweening;

/// <summary>
/// Evaluates eases without a call per tween through an object: each family defines only its in-curve;
/// the out-curve is its mirror and the in-out curve its two halves joined.
/// </summary>
public static class Easing
{
    /// <summary>The back eases' overshoot: about 10 % past the end.</summary>
    public const float DefaultOvershoot = 1.70158f;

    private enum Family { Sine, Quad, Cubic, Back }

    /// <summary>The eased progress for a linear progress <paramref name="t"/> in [0, 1].</summary>
    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        if (ease == Ease.Linear) return t;
        int index = (int)ease - 1;
        var family = (Family)(index / 3);
        return (index % 3) switch
        {
            0 => In(family, t, overshoot),
            1 => 1f - In(family, 1f - t, overshoot),
            _ => t < 0.5f
                ? In(family, 2f * t, overshoot) * 0.5f
                : 1f - In(family, 2f - 2f * t, overshoot) * 0.5f,
        };
    }

    private static float In(Family family, float t, float overshoot) => family switch
    {
        Family.Sine => 1f - MathF.Cos(t * MathF.PI * 0.5f),
        Family.Quad => t * t,
        Family.Cubic => t * t * t,
        _ => t * t * ((overshoot + 1f) * t - overshoot),
    };
}
