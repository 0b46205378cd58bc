/*
 * Plays one win and one loss, then relaunches on the same data folder, and reads the event journal
 * after each launch to check which events were written and in what order.
 */
namespace Game.Tests.Flow;

public class LevelAnalyticsTests
{
    [Fact]
    public void A_launch_journals_install_and_session_then_each_level_start_and_complete_and_a_relaunch_only_a_session()
    {
        using var game = new GameFixture();
        game.Step();
        game.Game.Play();
        game.Game.LevelComplete();
        game.Game.Reset();
        // Half a second takes the reset past its black point, so Play starts on the second level.
        game.StepSeconds(0.5f);
        game.Game.Play();
        game.Game.Gameover();

        var first = game.JournaledEvents();
        Assert.Equal(
        [
            "product-analytics design FirstAppLaunch",
            "attribution event af_app_install2 ",
            "product-analytics design AppLaunch 1",
            "attribution event af_app_session ",
            "product-analytics progression start Level_0000",
            "product-analytics progression complete Level_0000",
            "product-analytics progression start Level_0001",
            "product-analytics progression fail Level_0001",
        ], first.Where(line => line.Contains("Launch") || line.Contains("af_app") || line.Contains("progression")));
        // The shared prefix matches Level_0000 and Level_0001, one time event for each finished
        // attempt, won or lost.
        Assert.Equal(2, first.Count(line => line.StartsWith("product-analytics design Time:Level_000")));

        game.Restart();
        game.Step();
        // The journal outlives the restart, so the first launch's lines are skipped to leave only
        // the second's.
        var second = game.JournaledEvents().Skip(first.Count).ToList();
        Assert.Contains("product-analytics design AppLaunch 2", second);
        Assert.DoesNotContain(second, line => line.Contains("install") || line.Contains("FirstAppLaunch"));
    }
}
