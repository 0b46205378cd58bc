using System.Numerics;
using Vantric.Engine;

namespace Game.Tests.Level;

/// <summary>
/// Each level played through by a scripted run as a person would in the big form: straight at each door, a little
/// off its middle as a thumb aims, through it without getting stuck on its frame, then into the boss and the battle.
/// </summary>
public class BigFormDoorRunTests
{
    private const float SecondsPerDoorAtMost = 4f;

    public static TheoryData<int, float> Runs()
    {
        var data = new TheoryData<int, float>();
        for (int level = 0; level < 12; level++)
            foreach (float aim in new[] { 0f, -0.6f, 0.77f })
                data.Add(level, aim);
        return data;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    /// <param name="aim">Where the form is aimed, in halves of the door's width off its middle: 0.77 of a 6 m door is 2.3 m, its capsule half on the pillar.</param>
    public void The_big_form_drives_straight_through_every_door_and_wins_the_level(int level, float aim)
    {
        using var game = new GameFixture(ads: false);
        game.Restart(w => w.Preferences.SetInt(GameManager.LEVEL, level));
        game.Step(2);
        game.PlayThroughIntro();
        game.GrowTo(2);
        var player = Player.instance!;
        var body = player.SceneObject.Transform;
        var content = game.Game.LoadedLevel!;
        var doors = content.SceneObject.GetComponentsInChildren<Door>();
        doors.Sort((a, b) => a.Transform.Position.Z.CompareTo(b.Transform.Position.Z));
        Assert.NotEmpty(doors);

        foreach (var door in doors)
        {
            var at = door.Transform.Position;
            float halfWidth = door.SceneObject.GetComponent<Vantric.Engine.Physics.BoxCollider>()!.Size.X / 2f;
            body.Position = new Vector3(at.X + aim * halfWidth, body.Position.Y, at.Z - 5f);
            game.Step();
            game.Input.HoldKey(Key.Up);
            bool through = game.Host.StepUntil(() => body.Position.Z > at.Z + 2.5f, (int)(SecondsPerDoorAtMost * 60));
            game.Input.ReleaseKey(Key.Up);
            Assert.True(through, $"level {level}: the big form aimed {aim} off the door at {at} stuck at {body.Position}");
            Assert.False(door.SceneObject.IsAlive(), "the door it drove into is still standing");
        }

        var boss = content.Boss!.Transform.Position;
        body.Position = new Vector3(boss.X + aim * 2f, body.Position.Y, boss.Z - 12f);
        game.Input.HoldKey(Key.Up);
        Assert.True(game.Host.StepUntil(() => player.IsInBossBattle, 600), $"level {level}: the big form never reached the boss");
        game.Input.ReleaseKey(Key.Up);
        var centre = new Vector2(game.World.Screen.Width / 2f, game.World.Screen.Height / 2f);
        Assert.True(game.Host.StepUntil(() =>
        {
            game.Input.Tap(centre);
            return game.Game.state == GameState.LevelComplete;
        }, 3000), $"level {level}: the boss battle was never won");
    }
}
