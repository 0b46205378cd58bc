/*
 * Builds a small test screen for the debug ads on a canvas with a plain background and three
 * buttons. Build sets up the SDK first, then takes its advertisement object, which the button
 * callbacks share. Interstitial and rewarded results come back through callbacks to Report, which
 * turns the boolean into a log line.
 */
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.UI;
using Vantric.TarvoSDK;

namespace Vantric.Internal.DebugAds;

/// <summary>
/// The <c>--showcase debugads</c> screen: the SDK started with the debug ads, buttons that ask for an
/// interstitial, a rewarded video and the banner, and an interstitial shown at once. Each result is logged.
/// </summary>
public sealed class DebugAdsShowcase : Showcase
{
    private static readonly Color Sky = new(0.45f, 0.7f, 0.92f);
    private static readonly Color ButtonColor = new(0.45f, 0.35f, 0.8f);

    public override string Name => "debugads";
    public override string Summary => "the debug ads: interstitial (3 s), rewarded video (7 s), banner background; results in the log";

    public override void Build(World world)
    {
        new SceneObject("Camera").AddComponent<Camera>();
        // Has to come before VantricSDK.Advertisement is read below, since the screen relies on
        // the SDK being set up.
        SDKSetup.SetupSDK(world);
        var canvas = UiFactory.CreateCanvas("Debug Ads");
        UiFactory.CreateImage("Sky", canvas.Transform, null, Sky).RectTransform.Stretch();
        var ads = VantricSDK.Advertisement;
        // The buttons sit at heights 300, 100 and -100: steps of 200 with a button height of 140
        // leave gaps of 60.
        AddButton(canvas.Transform, "INTERSTITIAL", 300, () => ads.ShowInterstitial(result => Report(world, "interstitial", result)));
        AddButton(canvas.Transform, "REWARDED VIDEO", 100, () => ads.ShowRewardedVideo(result => Report(world, "rewarded video", result)));
        AddButton(canvas.Transform, "BANNER", -100, () =>
        {
            // The banner state is read at click time, so one button both shows and hides the
            // banner.
            if (ads.BannerDisplayed) ads.HideBanner();
            else ads.ShowBanner(() => world.Log.Info("Debug ads: banner shown"));
        });
        ads.ShowInterstitial(result => Report(world, "interstitial", result));
        world.Log.Info("Debug ads: interstitial shown; its close button works after 3 s");
    }

    private static void AddButton(Transform parent, string label, float y, Action onClick)
    {
        // The label serves as both the object's name and the visible caption.
        var button = UiFactory.CreateButton(label, parent, label, ButtonColor, 52);
        UiFactory.Place(button.RectTransform, new Vector2(0.5f), new Vector2(0, y), new Vector2(640, 140));
        button.onClick.AddListener(onClick);
    }

    /// <summary>
    /// False covers a failed ad as well as a refused request, so the log cannot tell those two
    /// apart.
    /// </summary>
    private static void Report(World world, string kind, bool result) =>
        world.Log.Info($"Debug ads: {kind} {(result ? "watched" : "failed or refused")}");
}
