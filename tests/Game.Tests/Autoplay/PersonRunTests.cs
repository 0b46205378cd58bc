using Xunit.Abstractions;

namespace Game.Tests.Autoplay;

/// <summary>
/// Every level played by a person-like run that knows only what the screen shows (<see cref="PersonLikePlayer"/>):
/// a quick player finishes without getting stuck, and a relaxed one in the 30 to 90 seconds a level is made for.
/// </summary>
public class PersonRunTests(ITestOutputHelper output)
{
    private const float LimitSeconds = 180f;

    public static TheoryData<int, string> Runs()
    {
        var data = new TheoryData<int, string>();
        for (int level = 0; level < 12; level++)
            foreach (var player in new[] { "quick", "relaxed" })
                data.Add(level, player);
        return data;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_person_finishes_the_level_in_the_time_it_is_made_for(int level, string kind)
    {
        using var game = new GameFixture(ads: false);
        game.Restart(w => w.Preferences.SetInt(GameManager.LEVEL, level));
        game.Step(2);
        game.PlayThroughIntro();

        // Quick: reacts in 0.3 s with the stick pushed to full speed; relaxed: in 0.6 s, pushing it seven tenths of the way.
        var person = kind == "quick" ? new PersonLikePlayer(game, 0.3f, 1.2f) : new PersonLikePlayer(game, 0.6f, 0.7f);
        double? seconds = person.Play(LimitSeconds);

        var player = Player.instance!;
        var left = new List<string>();
        foreach (var enemy in game.Game.LoadedLevel!.Enemies)
            if (!enemy.died) left.Add(enemy.Transform.Position.ToString());
        Assert.True(seconds.HasValue, $"level {level}: not finished in {LimitSeconds} s, at {player.SceneObject.Transform.Position} in form {player.transformationStep}, enemies left at {string.Join(" ", left)}");
        output.WriteLine($"level {level}, {kind} player: {seconds:F1} s");
        if (kind == "relaxed") Assert.InRange(seconds!.Value, 30.0, 90.0);
        else Assert.True(seconds <= 90.0, $"level {level}: {seconds:F1} s for a quick player");
    }
}
