using System.Numerics;

namespace Vantric.Engine.Tweening.Internal;

/// <summary>
/// The short arc between two fixed rotations, measured once so each step of a rotation tween costs two sines
/// instead of an arc cosine and three sines. It gives exactly what <see cref="Quaternion.Slerp"/> gives:
/// the short way round, a straight blend when the two are nearly equal, and past 1 the same arc carried on.
/// </summary>
internal struct Arc
{
    private const float NearlyEqual = 1f - 1e-6f;

    private float _angle, _inverseSine, _sign;
    private bool _straight;

    public static Arc Between(Quaternion from, Quaternion to)
    {
        float cos = Quaternion.Dot(from, to);
        var arc = new Arc { _sign = 1f };
        if (cos < 0f) { arc._sign = -1f; cos = -cos; }
        if (cos > NearlyEqual) { arc._straight = true; return arc; }
        arc._angle = MathF.Acos(cos);
        arc._inverseSine = 1f / MathF.Sin(arc._angle);
        return arc;
    }

    public readonly Quaternion At(Quaternion from, Quaternion to, float t)
    {
        float a, b;
        if (_straight)
        {
            a = 1f - t;
            b = _sign * t;
        }
        else
        {
            a = MathF.Sin((1f - t) * _angle) * _inverseSine;
            b = _sign * (MathF.Sin(t * _angle) * _inverseSine);
        }
        return from * a + to * b;
    }
}
