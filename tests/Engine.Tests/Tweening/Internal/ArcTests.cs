/*
 * Compares an arc prepared once by Arc.Between with Quaternion.Slerp over pairs of rotations. The
 * comparison is exact, with no tolerance, so the arc has to round just as Slerp does.
 */
using System.Numerics;
using Vantric.Engine.Tweening.Internal;

namespace Vantric.Engine.Tests.Tweening.Internal;

public class ArcTests
{
    public static TheoryData<Quaternion, Quaternion> Pairs => new()
    {
        { Quaternion.Identity, Euler.ToQuaternion(0, 90, 0) },
        { Euler.ToQuaternion(10, 20, 30), Euler.ToQuaternion(-80, 170, 5) },
        // The far hemisphere: the short way round flips the sign of the end.
        { Euler.ToQuaternion(0, 10, 0), -Euler.ToQuaternion(0, 40, 0) },
        // Nearly equal: a straight blend.
        { Euler.ToQuaternion(0, 45, 0), Euler.ToQuaternion(0, 45.0001f, 0) },
        { Euler.ToQuaternion(5, 5, 5), Euler.ToQuaternion(5, 5, 5) },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Gives_exactly_what_slerp_gives_inside_and_past_the_ends(Quaternion from, Quaternion to)
    {
        var arc = Arc.Between(from, to);
        // The bounds and the step of 1/16 are exact in binary, so t lands on 0, 1 and 1.25
        // themselves: 25 values for a pair.
        for (float t = -0.25f; t <= 1.25f; t += 0.0625f)
            Assert.Equal(Quaternion.Slerp(from, to, t), arc.At(from, to, t));
    }
}
