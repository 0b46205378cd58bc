/*
 * Runs rotation shakes on a stepped test scene and measures how far the object swings from a fixed
 * start rotation. Offset turns the current rotation into signed angles relative to that start, and
 * the tests bound those angles by the strength given. They also check the end of a shake, its
 * fading and its repeatability between worlds.
 */
using System.Numerics;
using Vantric.Engine.Tweening;

namespace Vantric.Engine.Tests.Tweening;

public class ShakeRotationTests
{
    private static readonly Quaternion Start = Euler.ToQuaternion(10, 20, 0);

    /// <summary>The per-axis Euler offsets from the start rotation, in degrees in (−180, 180].</summary>
    private static Vector3 Offset(Transform transform)
    {
        var e = Euler.FromQuaternion(Quaternion.Inverse(Start) * transform.LocalRotation);
        // Folds the upper half of the circle to negative angles: 350 becomes −10. Without this a
        // small swing backwards would count as a peak of nearly 360.
        static float Signed(float a) => a > 180f ? a - 360f : a;
        return new Vector3(Signed(e.X), Signed(e.Y), Signed(e.Z));
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 25, 90f, false, 1)]
    [InlineData(20f, 0f, 5f, 10, 0f, true, 1)]
    [InlineData(3f, 6f, 9f, 40, 180f, true, 3)]
    public void A_shake_stays_within_its_strength_moves_and_settles_exactly_on_its_start(float x, float y, float z, int vibrato, float randomness, bool fadeOut, int loops)
    {
        var scene = new TweenTestScene();
        scene.Host.Delta = 1f / 120f;
        scene.Transform.LocalRotation = Start;
        var strength = new Vector3(x, y, z);
        int completed = 0;
        scene.Transform.ShakeRotation(0.5f, strength, vibrato, randomness, fadeOut).SetLoops(loops).OnComplete(() => completed++);
        var peak = Vector3.Zero;
        // At 1/120 s a cycle of 0.5 s takes 60 frames. The loop stops one frame short of the end,
        // 179 of 180 for three loops, so the single step after it must be the one that completes.
        for (int frame = 0; frame < 60 * loops - 1; frame++)
        {
            scene.Step();
            var offset = Vector3.Abs(Offset(scene.Transform));
            peak = Vector3.Max(peak, offset);
        }
        Assert.True(peak.X <= x + 0.01f && peak.Y <= y + 0.01f && peak.Z <= z + 0.01f, $"peak {peak} beyond {strength}");
        // The upper bound alone would pass for an object that never moves, so a fifth of the
        // strength is asked for as well.
        Assert.True(peak.Length() > strength.Length() * 0.2f, $"peak {peak} hardly moves");
        Assert.Equal(0, completed);
        scene.Step();
        Assert.Equal(1, completed);
        Assert.True(Quaternion.Dot(Start, scene.Transform.LocalRotation) > 1f - 1e-7f);
    }

    [Fact]
    public void Fading_out_makes_the_last_swings_small()
    {
        var scene = new TweenTestScene();
        scene.Host.Delta = 1f / 100f;
        scene.Transform.LocalRotation = Start;
        scene.Transform.ShakeRotation(1f, new Vector3(10f), 20, 0f, fadeOut: true);
        float late = 0f;
        for (int frame = 1; frame < 100; frame++)
        {
            scene.Step();
            // From frame 90 on, at most a tenth of the second is left. A fade in step with time
            // then leaves at most a tenth of the 10 degrees, which is 1, plus 0.01 for rounding.
            if (frame >= 90) late = MathF.Max(late, Vector3.Abs(Offset(scene.Transform)).X);
        }
        Assert.InRange(late, 0f, 1.01f);
    }

    /// <summary>
    /// The runs are compared exactly and each builds its own scene, so a seed drawn from a
    /// process-wide random source would make them differ.
    /// </summary>
    [Fact]
    public void Two_worlds_running_the_same_shakes_move_identically()
    {
        Quaternion Run()
        {
            var scene = new TweenTestScene();
            scene.Transform.ShakeRotation(1f, new Vector3(5f), 30, 90f);
            scene.Transform.ShakeRotation(1f, new Vector3(5f), 30, 90f);
            scene.Step(3);
            return scene.Transform.LocalRotation;
        }
        Assert.Equal(Run(), Run());
    }
}
