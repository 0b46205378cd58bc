/*
 * Checks how ads and the autoplay bot get along: the bot has to close a rewarded video by itself
 * and go on to win the level, and a game without ads has to refuse a request at once. The bot acts
 * as the input source, so its taps reach the ad's button as a player's would.
 */
using Game.Autoplay;
using Vantric.Internal;
using Vantric.Internal.Advertisement;
using Vantric.TarvoSDK;

namespace Game.Tests.Autoplay;

public class AutoplayAdTests
{
    [Fact]
    public void The_bot_closes_an_ad_over_the_game_through_its_button_once_usable_and_plays_on_to_the_win()
    {
        using var game = new GameFixture();
        var bot = new AutoplayBot(game.World);
        game.World.Input.Source = bot;
        Assert.True(game.Host.StepUntil(() => game.Game.state == GameState.InGame, 600));
        game.StepSeconds(3f);

        bool? watched = null;
        double shownAt = game.World.Time.TimeSinceStart, closedAt = 0;
        VantricSDK.Advertisement.ShowRewardedVideo(result => (watched, closedAt) = (result, game.World.Time.TimeSinceStart));
        // The same list is checked again after the ad closes, so it has to be the manager's live
        // list.
        var overlays = ((DebugAdvertisementManager)VantricInternal.Advertisement.Implementation!).OpenOverlays;
        Assert.Single(overlays);
        Assert.True(game.Host.StepUntil(() => watched != null, 20 * 60), $"the ad is still open; the bot was {bot.Activity}");

        Assert.True(watched);
        // The lower bound shows that the bot could not close the ad early, the upper that it did
        // so within a second. Both times are game time.
        Assert.InRange(closedAt - shownAt, DebugAdvertisementManager.RewardedVideoTimer, DebugAdvertisementManager.RewardedVideoTimer + 1);
        Assert.Empty(overlays);
        Assert.True(game.Host.StepUntil(() => game.Game.state == GameState.LevelComplete, 300 * 60), $"the bot was {bot.Activity}");
    }

    [Fact]
    public void Without_ads_a_request_fails_at_once_and_no_overlay_covers_the_game()
    {
        using var game = new GameFixture(ads: false);
        game.Step();
        bool? shown = null;
        VantricSDK.Advertisement.ShowInterstitial(result => shown = result);
        // No frame is stepped after the request, so the callback must run inside the call; a value
        // still null would fail here too.
        Assert.False(shown);
        Assert.Null(VantricInternal.Advertisement.Implementation);
    }
}
