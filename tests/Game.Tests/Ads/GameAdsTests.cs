/*
 * Plays the game inside the test process, stepping its frames and clock by hand, to check when ads
 * appear and what they change. A test completes a level, steps until the screen has settled, taps
 * a button on it and then looks at the open ad overlays and the game's state. The helpers reach
 * the screens and ads through static instances, so a GameFixture must be set up before they are
 * called.
 */
using Vantric.Engine;
using Vantric.Engine.UI;
using Vantric.Internal;
using Vantric.Internal.Advertisement;
using Vantric.Internal.DebugAds;
using VantricTools.Menus.Utils;
using VantricTools.TarvoManager;

namespace Game.Tests.Ads;

public class GameAdsTests
{
    [Fact]
    public void Leaving_a_won_level_shows_a_paced_interstitial_and_the_next_title_comes_once_it_is_closed()
    {
        using var game = new GameFixture();
        game.Step(2);
        game.Game.LevelComplete();
        game.Step(2);
        // Moves the clock on without stepping frames. The next test leaves this out and gets no
        // ad, so this is what carries the game past the pacing interval.
        game.Clock.Advance(TimeSpan.FromSeconds(31));
        Press(game, Button(game, "Next Button"));

        var ad = Assert.Single(Overlays());
        // The game is still on the completed level while the ad is open; the title may come only
        // after the ad is closed.
        Assert.Equal(GameState.LevelComplete, game.Game.state);
        game.StepSeconds(3.1f);
        Press(game, ad.HideButton!.SceneObject.GetComponent<Button>()!);
        game.StepSeconds(2);
        Assert.Empty(Overlays());
        Assert.Equal(GameState.Title, game.Game.state);
        Assert.Contains("product-analytics design AdsEstimation:Interstitial:Placement:LevelComplete:Completed", game.JournaledEvents());
    }

    [Fact]
    public void Within_the_pacing_interval_next_goes_straight_to_the_title()
    {
        using var game = new GameFixture();
        game.Step(2);
        game.Game.LevelComplete();
        game.Step(2);
        Press(game, Button(game, "Next Button"));
        Assert.Empty(Overlays());
        game.StepSeconds(2);
        Assert.Equal(GameState.Title, game.Game.state);
    }

    [Fact]
    public void The_skip_offer_grants_one_more_level_only_when_the_video_was_watched()
    {
        using var game = new GameFixture();
        game.Step(2);
        game.Game.LevelComplete();
        game.Step(2);
        Press(game, Button(game, "Skip Level Button"));
        var ad = Assert.Single(Overlays());
        game.StepSeconds(7.1f);
        Press(game, ad.HideButton!.SceneObject.GetComponent<Button>()!);
        game.StepSeconds(2);
        // The finished level and the watched video each add one, and the player is already back at
        // the title.
        Assert.Equal((GameState.Title, 2, 3), (game.Game.state, game.Game.Level, game.Game.EventLevel));
        // The new level is also in the stored preferences, not just in the running game.
        Assert.Equal(2, game.World.Preferences.GetInt(GameManager.LEVEL));

        game.Game.LevelComplete();
        game.Step(2);
        Press(game, Button(game, "Skip Level Button"));
        Press(game, Assert.Single(Overlays()).FailButton!);
        game.StepSeconds(2);
        // LevelComplete alone takes the level from 2 to 3, so the failed video added nothing, and
        // the player stays on the completed level's screen.
        Assert.Equal((GameState.LevelComplete, 3), (game.Game.state, game.Game.Level));
    }

    [Fact]
    public void The_banner_comes_after_its_delay_and_lifts_the_hud_above_its_strip()
    {
        using var game = new GameFixture();
        game.StepSeconds(6);
        Assert.True(Advertisement.Instance!.IsBannerDisplayed);
        // The strip's expected height is worked out for a 540 by 960 screen, the size the
        // fixture's layout has to agree with.
        Assert.Equal(Vantric.TarvoSDK.BannerSize.OnScreen(VantricInternal.ConfigurationConstants.BannerHeight, 540, 960), SafeArea.AdsHeight);
        var joystick = UIManager.instance!.inputCanvas!.SceneObject.GetComponentInChildren<Joystick>()!;
        // Y is measured upwards from the bottom of the screen, so the joystick's lower edge must
        // be at or over the top of the strip.
        Assert.True(joystick.RectTransform.WorldRect.Y >= SafeArea.AdsHeight, $"the joystick sits above the banner: {joystick.RectTransform.WorldRect}");
    }

    [Fact]
    public void Without_ads_the_game_has_no_ad_pieces_and_next_resets_at_once()
    {
        using var game = new GameFixture(ads: false);
        game.Step(2);
        Assert.Null(Advertisement.Instance);
        game.Game.LevelComplete();
        game.Step(2);
        // Far longer than the 31 seconds that bring an ad in the first test, so pacing cannot be
        // the reason that none comes here.
        game.Clock.Advance(TimeSpan.FromSeconds(100));
        // The search covers inactive buttons too, so null means the button does not exist, not
        // that it is merely hidden.
        Assert.Null(FindButton(game, "Skip Level Button"));
        Press(game, Button(game, "Next Button"));
        game.StepSeconds(2);
        Assert.Equal(GameState.Title, game.Game.state);
    }

    /// <summary>
    /// The cast holds only while the debug ads are the implementation in use; they keep the list of
    /// overlays that are open.
    /// </summary>
    private static IReadOnlyList<DebugInterstitial> Overlays() =>
        ((DebugAdvertisementManager)VantricInternal.Advertisement.Implementation!).OpenOverlays;

    /// <summary>
    /// Throws with the button's name when it is missing, so a renamed button is reported here and
    /// not as a null further on.
    /// </summary>
    private static Button Button(GameFixture game, string name) =>
        FindButton(game, name) ?? throw new InvalidOperationException($"no button '{name}'");

    private static Button? FindButton(GameFixture game, string name)
    {
        foreach (var button in UIManager.instance!.levelCompleteScreen!.GetComponentsInChildren<Button>(includeInactive: true))
            if (button.Name == name) return button;
        return null;
    }

    /// <summary>
    /// Taps the middle of the button through the game's input instead of calling its handler, so
    /// the press takes the player's route. The two frames after it give the game time to act on the
    /// tap.
    /// </summary>
    private static void Press(GameFixture game, Button button)
    {
        game.Input.Tap(button.RectTransform.WorldRect.Center);
        game.Step(2);
    }
}
