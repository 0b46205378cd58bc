/*
 * Exercises camera shakes from start to finish: a test plays one through Manager or an asset,
 * steps the simulated Host, then reads the outcome. Results come either from the Shake itself
 * (progress, smoothing, matrix) or from the camera's viewMatrixOverride and the static list of
 * running shakes. Game time advances as a test steps the Host, so the expected numbers follow from
 * the steps taken before them. Shakes leave the running list, and the view override goes back to
 * null after the last one, while the Host composes a frame; a test must therefore step after a
 * stop before checking either.
 */
using System.Numerics;
using Vantric.Engine;
using VantricTools.CameraManager;

namespace VantricTools.Tests.CameraManager;

public class ShakeTests : CameraTest
{
    private static readonly Vector3 Move = new(1f, 0.5f, 0.25f);
    private static readonly Vector3 Turn = new(4f, 2f, 6f);

    /// <summary>
    /// The full name is needed because, inside this namespace, plain CameraManager would bind to
    /// the namespace of that name and not to the class.
    /// </summary>
    private static IReadOnlyList<Shake> Running => VantricTools.CameraManager.CameraManager.Shakes;

    [Fact]
    public void A_timed_ease_out_shake_is_at_29_percent_half_way_and_done_at_its_end()
    {
        var shake = Manager.ShakePlay(SmoothTypes.EaseOut, NoiseTypes.Perlin, Move, Turn, 10f, 3f);
        Host.StepSeconds(1.5f);

        // At 1.5 s of 3 s half the time is spent, and progress is the sine of that share of a
        // quarter turn: sin(0.5 · π/2) = 0.707.
        Assert.Equal(MathF.Sin(0.25f * MathF.PI), shake.Progress(), 3);
        // An ease-out scales by one minus the progress, so 1 - 0.707 leaves 0.293 of the full
        // extent.
        Assert.Equal(0.293f, shake.ApplySmooth(Vector3.One, shake.Smooth).X, 2);
        Assert.False(shake.IsDone());
        Host.StepSeconds(1.5f);
        Assert.True(shake.IsDone());
    }

    [Fact]
    public void A_looping_ease_in_out_shake_fades_in_then_holds_until_stopped()
    {
        var shake = Manager.ShakePlay(SmoothTypes.EaseInOut, NoiseTypes.Sin, Move, Turn, 3f);
        // Without a duration argument the shake loops. An ease-in-out then starts as a plain
        // ease-in lasting TRANSITION_DURATION, and the fade-out waits for Stop.
        Assert.Equal((SmoothTypes.EaseIn, Shake.TRANSITION_DURATION), (shake.Smooth, shake.Duration));

        Host.StepSeconds(5f);
        Assert.Equal(Vector3.One, shake.ApplySmooth(Vector3.One, shake.Smooth));
        Assert.False(shake.IsDone());

        shake.Stop();
        // The fade-out takes one second from Stop: at 0.5 s the shake is still listed, at 1.05 s
        // it is gone. The extra 0.05 s keeps the check clear of the exact end.
        Host.StepSeconds(0.5f);
        Assert.Contains(shake, Running);
        Host.StepSeconds(0.55f);
        Assert.DoesNotContain(shake, Running);
    }

    [Fact]
    public void An_immediate_stop_ends_the_shake_at_the_next_composition()
    {
        var shake = Manager.ShakePlay(SmoothTypes.Constant, NoiseTypes.Perlin, Move, Turn, 3f);
        Host.Step(10);

        // Passing true skips the fade, so a single further step is enough to drop the shake and
        // release the view.
        shake.Stop(true);
        Host.Step();

        Assert.Empty(Running);
        Assert.Null(Camera.viewMatrixOverride);
    }

    [Theory]
    [InlineData(0.8f, false)]   // ends by itself
    [InlineData(5f, true)]      // fades out over a second from the call
    public void Stop_shortens_only_shakes_longer_than_a_second(float duration, bool shortened)
    {
        var shake = Manager.ShakePlay(SmoothTypes.Constant, NoiseTypes.Perlin, Move, Turn, 3f, duration);
        Host.StepSeconds(0.2f);

        shake.Stop();

        // At 0.2 s the 0.8 s shake has less than a second left and keeps its type and length,
        // while the 5 s one is turned into a one-second ease-out.
        Assert.Equal(shortened ? SmoothTypes.EaseOut : SmoothTypes.Constant, shake.Smooth);
        Assert.Equal(shortened ? 1f : duration, shake.Duration);
    }

    [Theory]
    [InlineData(SmoothTypes.Constant)]
    [InlineData(SmoothTypes.EaseIn)]
    [InlineData(SmoothTypes.EaseOut)]
    [InlineData(SmoothTypes.EaseInOut)]
    public void A_zero_extent_never_moves_or_turns_that_part(SmoothTypes smooth)
    {
        // Each shake has one extent at zero, so a leak from turning into moving, or the reverse,
        // would show. The comparisons are exact, without a tolerance, for each easing.
        var turnsOnly = Manager.ShakePlay(smooth, NoiseTypes.Perlin, Vector3.Zero, Turn, 7f, 4f);
        var movesOnly = Manager.ShakePlay(smooth, NoiseTypes.Perlin, Move, Vector3.Zero, 7f, 4f);
        for (int frame = 0; frame < 120; frame++)
        {
            Host.Step();
            Assert.Equal(Vector3.Zero, turnsOnly.ComputeMatrix().Translation);
            // The matrix mixes turn and move, so the rotation has to be decomposed out before it
            // can be compared.
            Matrix4x4.Decompose(movesOnly.ComputeMatrix(), out _, out var rotation, out _);
            Assert.Equal(Quaternion.Identity, rotation);
        }
    }

    [Fact]
    public void Sine_noise_at_speed_zero_does_not_shake()
    {
        // Both extents are non-zero, the easing is constant and 0.7 s have passed, so the speed of
        // zero alone accounts for the identity matrix.
        var shake = Manager.ShakePlay(SmoothTypes.Constant, NoiseTypes.Sin, Move, Turn, 0f, 2f);
        Host.StepSeconds(0.7f);

        Assert.Equal(Matrix4x4.Identity, shake.ComputeMatrix());
    }

    [Fact]
    public void Noise_stays_within_the_extents()
    {
        var shake = Manager.ShakePlay(SmoothTypes.Constant, NoiseTypes.Perlin, Move, Vector3.Zero, 5f, 10f);
        for (int frame = 0; frame < 300; frame++)
        {
            Host.Step();
            // With no turn extent the translation is purely the noise offset. Each axis has its
            // own limit, here 1, 0.5 and 0.25, plus a small allowance for float rounding.
            var offset = Vector3.Abs(shake.ComputeMatrix().Translation);
            Assert.True(offset.X <= Move.X + 1e-4f && offset.Y <= Move.Y + 1e-4f && offset.Z <= Move.Z + 1e-4f, $"{offset}");
        }
    }

    [Fact]
    public void A_paused_game_holds_the_shake_still()
    {
        var shake = Manager.ShakePlay(SmoothTypes.EaseOut, NoiseTypes.Perlin, Move, Turn, 4f, 3f);
        Host.StepSeconds(0.5f);
        // Time stops in the middle of an ease-out, where both matrix and progress would change on
        // the next frame if the shake still aged.
        World.Time.TimeScale = 0f;
        var held = shake.ComputeMatrix();
        float progress = shake.Progress();

        Host.StepSeconds(2f);

        Assert.Equal(held, shake.ComputeMatrix());
        Assert.Equal(progress, shake.Progress());
    }

    [Fact]
    public void The_shake_asset_is_copied_and_seeded_when_played()
    {
        var asset = Shake.Create(SmoothTypes.EaseOut, NoiseTypes.Perlin, Move, Turn, 2f, 1f);
        var running = asset.Play()!;

        Assert.NotSame(asset, running);
        // The asset's seed staying at zero shows that playing writes to the running copy only, so
        // one asset can be played repeatedly.
        Assert.Equal(Vector3.Zero, asset.Seed);
        Assert.InRange(running.Seed.X, 0f, Shake.SEED_RANGE);
        Assert.Equal(new[] { running }, Running);
    }

    [Fact]
    public void Two_shakes_ending_in_turn_leave_the_view_to_the_camera_after_the_second()
    {
        var older = Manager.ShakePlay(SmoothTypes.Constant, NoiseTypes.Perlin, Move, Turn, 5f, 0.5f);
        var newer = Manager.ShakePlay(SmoothTypes.Constant, NoiseTypes.Perlin, Move, Turn, 5f, 1.5f);
        Host.StepSeconds(0.25f);
        Assert.NotNull(Camera.viewMatrixOverride);

        // At 0.75 s in all, the 0.5 s shake has ended and the 1.5 s one goes on. The end of the
        // older must not clear the override the newer still needs.
        Host.StepSeconds(0.5f);
        Assert.Equal(new[] { newer }, Running);
        Assert.NotNull(Camera.viewMatrixOverride);
        Assert.NotEqual(Camera.Transform.WorldToLocalMatrix, Camera.viewMatrixOverride!.Value);

        Host.StepSeconds(1f);
        Assert.Empty(Running);
        Assert.Null(Camera.viewMatrixOverride);
    }

    [Fact]
    public void With_no_shake_running_the_view_is_never_touched()
    {
        // A recognisable matrix is used because null could not tell an untouched override from one
        // that was cleared.
        var sentinel = Matrix4x4.CreateTranslation(1, 2, 3);
        Camera.viewMatrixOverride = sentinel;

        Host.Step(30);

        Assert.Equal(sentinel, Camera.viewMatrixOverride);
    }

    [Fact]
    public void A_shake_moves_the_view_from_where_the_camera_stands()
    {
        Camera.Transform.Position = new Vector3(3, 1, -4);
        Manager.ShakePlay(SmoothTypes.Constant, NoiseTypes.Perlin, new Vector3(0.3f), Vector3.Zero, 5f, 5f);
        Host.StepSeconds(0.4f);

        // The override maps world to camera, so its inverse is needed to read where the shaken
        // camera stands.
        Matrix4x4.Invert(Camera.viewMatrixOverride!.Value, out var cameraToWorld);
        float distance = Vector3.Distance(cameraToWorld.Translation, Camera.Transform.Position);
        // Three axes of at most 0.3 give a distance of at most 0.3 · √3 ≈ 0.52. The lower bound
        // proves that the view moved at all.
        Assert.InRange(distance, 1e-4f, 0.3f * MathF.Sqrt(3f) + 1e-3f);
    }

    [Fact]
    public void Stop_all_fades_every_shake_out()
    {
        Manager.ShakePlay(SmoothTypes.Constant, NoiseTypes.Perlin, Move, Turn, 3f);
        // Ten seconds is well beyond the 1.05 s stepped below, so this shake can only be gone
        // because it was shortened, as the looping one was.
        Manager.ShakePlay(SmoothTypes.EaseIn, NoiseTypes.Sin, Move, Turn, 3f, 10f);

        Manager.ShakeStopAll();
        Host.StepSeconds(1.05f);

        Assert.Empty(Running);
    }

    [Fact]
    public void A_steady_frame_with_shakes_and_a_running_transition_allocates_nothing()
    {
        AddCamera("A", Vector3.Zero, current: true);
        var b = AddCamera("B", new Vector3(0, 0, 10));
        Host.Step();
        // A blend of 1000 s cannot finish during the measurement, and the four shakes below loop,
        // so the work per frame stays the same.
        b.Transition(1000f);
        for (int i = 0; i < 4; i++) Manager.ShakePlay(SmoothTypes.EaseIn, (NoiseTypes)(i % 2), Move, Turn, 3f + i);
        // These frames let first-use work happen before allocations are counted.
        Host.Step(3);

        Assert.Equal(0, Allocations.OfSteady(() => Host.Step()));
        Assert.NotNull(Camera.viewMatrixOverride);
    }
}
