using Xunit.Abstractions;

namespace Game.Tests.Autoplay;

/// <summary>
/// Every level played by a person-like run that knows only what the screen shows (<see cref="PersonLikePlayer"/>):
/// it finishes, and in about the time a level is meant to take a person.
/// </summary>
public class PersonRunTests(ITestOutputHelper output)
{
    private const float LimitSeconds = 180f;

    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (int level = 0; level < 12; level++) data.Add(level);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_person_finishes_the_level_without_getting_stuck(int level)
    {
        using var game = new GameFixture(ads: false);
        game.Restart(w => w.Preferences.SetInt(GameManager.LEVEL, level));
        game.Step(2);
        game.PlayThroughIntro();

        double? seconds = new PersonLikePlayer(game).Play(LimitSeconds);

        var player = Player.instance!;
        var left = new List<string>();
        foreach (var enemy in game.Game.LoadedLevel!.Enemies)
            if (!enemy.died) left.Add(enemy.Transform.Position.ToString());
        Assert.True(seconds.HasValue, $"level {level}: not finished in {LimitSeconds} s, at {player.SceneObject.Transform.Position} in form {player.transformationStep}, enemies left at {string.Join(" ", left)}");
        output.WriteLine($"PERSON level {level}: {seconds:F1} s");
    }
}
