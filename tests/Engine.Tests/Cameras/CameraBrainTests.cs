/*
 * Tests how the camera brain picks the live virtual camera and moves the rendering camera to it.
 * Each test places shots through the fixture, changes a priority or an enabled flag, steps the
 * host and reads the resulting view. A change shows only after a step, because the brain does its
 * work during the frame.
 */
using System.Numerics;
using Vantric.Engine.Cameras;
using Vantric.Engine.Tests.Core;

namespace Vantric.Engine.Tests.Cameras;

public class CameraBrainTests : CameraFixture
{
    [Fact]
    public void The_highest_priority_camera_is_cut_to_first_then_blended_to()
    {
        var low = Shot("Low", new Vector3(0, 0, 0), priority: 1, fieldOfView: 40f);
        var high = Shot("High", new Vector3(10, 0, 0), priority: 2, fieldOfView: 80f);
        Host.Step();
        Assert.Same(high, Brain.LiveCamera);
        Near(high.Transform.Position, Camera.Transform.Position);
        Assert.Equal(80f, Camera.fieldOfView);

        // With a linear blend of one second, the weight equals the seconds elapsed, which makes
        // the expected values below easy to derive.
        Brain.defaultBlend = new CameraBlendDefinition(CameraBlendStyle.Linear, 1f);
        low.priority = 3;
        Host.StepSeconds(0.5f);

        Assert.Same(low, Brain.LiveCamera);
        Assert.Equal(0.5f, Brain.ActiveBlend!.Weight, 2);
        // Half way from x = 10 to x = 0, and from 80 to 40 degrees. The tolerances leave room for
        // a frame more or less.
        Near(new Vector3(5, 0, 0), Camera.Transform.Position, 0.2f);
        Assert.Equal(60f, Camera.fieldOfView, 0.5f);
        // Together with the first half second this makes 1.05 s, just past the end of the blend.
        Host.StepSeconds(0.55f);
        Assert.False(Brain.IsBlending);
        Near(low.Transform.Position, Camera.Transform.Position);
    }

    [Fact]
    public void Among_equal_priorities_the_camera_enabled_last_is_live()
    {
        var first = Shot("First", Vector3.Zero);
        var second = Shot("Second", Vector3.One);
        Host.Step();
        Assert.Same(second, Brain.LiveCamera);

        // Switching off and on again makes this camera the last one enabled, though it was created
        // first.
        first.Enabled = false;
        first.Enabled = true;
        Host.Step();
        Assert.Same(first, Brain.LiveCamera);
    }

    [Fact]
    public void A_blend_interrupted_half_way_goes_on_from_where_the_view_is()
    {
        var a = Shot("A", new Vector3(0, 0, 0), priority: 1);
        var b = Shot("B", new Vector3(10, 0, 0));
        var c = Shot("C", new Vector3(0, 10, 0));
        Brain.defaultBlend = new CameraBlendDefinition(CameraBlendStyle.Linear, 1f);
        Host.Step();
        b.priority = 2;
        Host.StepSeconds(0.5f);
        var before = Camera.Transform.Position;

        c.priority = 3;
        Host.Step();

        // No source camera: the second blend starts from the view as it stood, since that lay
        // between two cameras.
        Assert.Null(Brain.ActiveBlend!.From);
        // From about (5, 0, 0) to C is 11.2 units, so one frame of a one-second blend moves about
        // 0.19. A restart from A or B would jump some 5 units.
        Assert.True(Vector3.Distance(before, Camera.Transform.Position) < 0.25f, "the view jumped");
        Host.StepSeconds(1.05f);
        Near(c.Transform.Position, Camera.Transform.Position);
    }

    [Fact]
    public void A_cut_leaves_no_blend_and_no_camera_leaves_the_view_alone()
    {
        // The style decides here: Cut ignores the 3 seconds.
        Brain.defaultBlend = new CameraBlendDefinition(CameraBlendStyle.Cut, 3f);
        Camera.Transform.Position = new Vector3(7, 7, 7);
        Host.Step();
        Near(new Vector3(7, 7, 7), Camera.Transform.Position);

        var a = Shot("A", Vector3.Zero, priority: 1);
        Host.Step();
        Shot("B", Vector3.One, priority: 2);
        Host.Step();
        Assert.Null(Brain.ActiveBlend);
        Near(Vector3.One, Camera.Transform.Position);
    }

    [Fact]
    public void A_steady_frame_with_sixteen_cameras_and_a_running_blend_allocates_nothing()
    {
        var target = new SceneObject("Target").Transform;
        for (int i = 0; i < 16; i++)
        {
            var shot = Shot($"Shot {i}", new Vector3(i, 2, -5), priority: i == 0 ? 2 : 0);
            shot.follow = target;
            shot.lookAt = target;
            shot.positionDamping = 0.3f;
        }
        // A blend of 1000 seconds is still running in the measured frame, so the blending path is
        // measured as well.
        Brain.defaultBlend = new CameraBlendDefinition(CameraBlendStyle.EaseInOut, 1000f);
        Host.Step();
        // Raising another camera above the live one, which has priority 2, starts the blend.
        Host.World.VirtualCameras.All[5].priority = 5;
        Host.Step();

        // OfSteady runs one step unmeasured first, so first-time allocations do not count.
        Assert.Equal(0, Allocations.OfSteady(() => Host.Step()));
        Assert.True(Brain.IsBlending);
    }
}
