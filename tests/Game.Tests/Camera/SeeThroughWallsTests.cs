/*
 * Checks that walls hiding the player from the camera turn see-through and become solid again. The
 * first test places her behind a real wall of a loaded level, then farther on, and lets time pass
 * after each move so the camera and the fade can catch up. The second tests the geometry alone, as
 * a segment against a box.
 */
using System.Numerics;
using Vantric.Engine;

namespace Game.Tests.Camera;

public class SeeThroughWallsTests
{
    [Fact]
    public void A_wall_between_the_camera_and_the_player_fades_and_comes_back_once_she_walks_on()
    {
        using var game = new GameFixture(ads: false);
        game.Step(2);
        game.PlayThroughIntro();
        var fader = CustomCamera.instance!.SceneObject.GetComponent<SeeThroughWalls>()!;
        var body = Player.instance!.SceneObject.Transform;
        var door = game.Game.LoadedLevel!.SceneObject.GetComponentsInChildren<Door>()[0].Transform.Position;

        // Just past the first cross wall, off the doorway: the wall's top stands in the camera's line.
        body.Position = new Vector3(door.X + 6f, body.Position.Y, door.Z + 1.2f);
        game.StepSeconds(2f);
        Assert.True(fader.FadedCount > 0, "no wall faded with the player just behind it");
        // The count alone would not prove a visible change, so a wall's own colour must be more
        // than half transparent too.
        Assert.Contains(game.Game.LoadedLevel.SceneObject.GetComponentsInChildren<MeshRenderer>(), r => r.Name == "Wall" && r.color.A < 0.5f);

        body.Position = new Vector3(door.X + 6f, body.Position.Y, door.Z + 14f);
        game.StepSeconds(2f);
        Assert.Equal(0, fader.FadedCount);
    }

    /// <summary>
    /// The identity matrix gives a box from -0.5 to 0.5 on each axis: x = 0.4 lies inside, 0.6
    /// outside, and a segment ending at z = -0.6 stops 0.1 before the face.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -2f, 0f, 0f, 2f, true)]     // straight through the middle
    [InlineData(0.4f, 0.4f, -2f, 0.4f, 0.4f, 2f, true)] // near a corner
    [InlineData(0.6f, 0f, -2f, 0.6f, 0f, 2f, false)] // beside it
    [InlineData(0f, 0f, -2f, 0f, 0f, -0.6f, false)] // stops short of it
    public void The_segment_test_sees_a_unit_box(float ax, float ay, float az, float bx, float by, float bz, bool hits) =>
        Assert.Equal(hits, SeeThroughWalls.SegmentHitsBox(new Vector3(ax, ay, az), new Vector3(bx, by, bz), Matrix4x4.Identity));
}
