using Vantric.Engine.Tweening;

namespace Vantric.Engine.Cameras;

/// <summary>How to blend into a camera: a style, a length in seconds and, for <see cref="CameraBlendStyle.Custom"/>, a curve.</summary>
public readonly record struct CameraBlendDefinition(CameraBlendStyle Style, float Time, AnimationCurve? Curve = null)
{
    /// <summary>A cut, or a blend of no length, which is the same.</summary>
    public bool IsCut => Style == CameraBlendStyle.Cut || !(Time > 0f);

    /// <summary>How far the view has gone from the old camera to the new one (0..1, a custom curve may overshoot) at linear progress <paramref name="t"/>.</summary>
    public float Evaluate(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return Style switch
        {
            CameraBlendStyle.Cut => 1f,
            CameraBlendStyle.EaseInOut => t * t * (3f - 2f * t),
            CameraBlendStyle.EaseIn => t * t * (2f - t),
            CameraBlendStyle.EaseOut => 1f - (1f - t) * (1f - t) * (1f + t),
            CameraBlendStyle.HardIn => t * t * t,
            CameraBlendStyle.HardOut => 1f - (1f - t) * (1f - t) * (1f - t),
            CameraBlendStyle.Custom => Curve?.Evaluate(t) ?? t,
            _ => t,
        };
    }
}
