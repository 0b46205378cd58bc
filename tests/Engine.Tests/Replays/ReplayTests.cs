/*
 * Records the fixture's run, replays it in a fresh world and checks whether the two agree. States
 * are compared at checkpoints, so a difference is reported at the checkpoint that finds it and not
 * at the frame that caused it. The tests cause differences through the callback of
 * ReplayFixture.Replay, which runs before each step. The last test measures the recorder alone,
 * with no replay.
 */
using System.Numerics;

namespace Vantric.Engine.Tests.Replays;

public class ReplayTests
{
    private const string Version = "1.2.3";

    [Fact]
    public void A_replay_of_a_recorded_run_matches_it_at_every_checkpoint()
    {
        var recording = Recording.Read(ReplayFixture.Record(), Version);
        var player = ReplayFixture.Replay(recording);
        Assert.Null(player.FirstDifference);
        Assert.Equal(ReplayFixture.Frames, player.Frame);
        Assert.Equal(ReplayFixture.Frames / recording.Header.CheckpointEvery, player.CheckpointsMatched);
        Assert.Null(recording.Damage);
        Assert.Equal("test", recording.Header.Setting("mode"));
        Assert.StartsWith("Replay matched the recording: 5 checkpoints of 300 frames", player.Summary());
    }

    [Fact]
    public void A_replay_that_goes_its_own_way_names_the_first_frame_and_object_that_differ()
    {
        var recording = Recording.Read(ReplayFixture.Record(), Version);
        var player = ReplayFixture.Replay(recording, (world, frame) =>
        {
            // Frame 130 lies after the checkpoints at 60 and 120, so two match and the one at 180
            // reports the box, even for a shift of a thousandth.
            if (frame == 130) FindRoot(world, "box 2").Transform.Position += new Vector3(0, 0, 1e-3f);
        });
        Assert.Equal((180L, "'box 2'"), player.FirstDifference);
        Assert.Equal(2, player.CheckpointsMatched);
        Assert.StartsWith("Replay differs from the recording at frame 180: 'box 2' is not in the recorded state", player.Summary());
    }

    [Fact]
    public void Another_seed_or_clock_shows_as_a_difference()
    {
        var recording = Recording.Read(ReplayFixture.Record(), Version);
        var player = ReplayFixture.Replay(recording, (world, frame) =>
        {
            // One extra draw moves the seed sequence on before the first checkpoint, so the world
            // itself is named at frame 60.
            if (frame == 10) world.Seeds.Next();
        });
        Assert.Equal((60L, "the world (seeds drawn, time scale)"), player.FirstDifference);
    }

    [Fact]
    public void Recording_a_steady_frame_allocates_nothing()
    {
        var host = ReplayFixture.NewHost();
        FrameRecorder.Attach(host.World, Version, [], []);
        ReplayFixture.Build(host.World);
        // Kept outside the lambda so that the pattern of one long frame in three carries on from
        // one measured round to the next.
        int frame = 0;
        // Two checkpoints' worth of frames each time, so closing blocks is measured too.
        long bytes = global::Tests.Allocations.OfSteady(() =>
        {
            for (int i = 0; i < 120; i++) host.Step(1, frame++ % 3 == 0 ? 1f / 30f : 1f / 60f);
        });
        Assert.Equal(0, bytes);
    }

    private static SceneObject FindRoot(World world, string name)
    {
        foreach (var root in world.Scenes.ActiveScene.RootObjects)
            if (root.Name == name) return root;
        // Fails with the name that was sought, so a renamed box in the fixture is not mistaken for
        // a replay fault.
        throw new InvalidOperationException(name);
    }
}
