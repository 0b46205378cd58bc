/*
 * Builds a playable test scene for the ad component and then drives it by script. Build sets up
 * the SDK, creates the ad component through CreateAdvertisement, and wires the buttons, the
 * rewarded button and the yes/no offer to it. Components that read their settings when they start
 * or are enabled are configured first and switched on last. AdvertisementTour, added at the end to
 * the ad component's own object, then runs as a routine that requests ads and works the debug
 * overlays, while the buttons stay wired to the same component.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using Engine.UI;
using Vantric.Internal;
using Vantric.Internal.Advertisement;
using Vantric.TarvoSDK;
using VantricTools.TarvoManager.Advertisements;

namespace VantricTools.TarvoManager;

/// <summary>
/// The <c>--showcase ads</c> screen: the ad component over the debug ads with a 10 s pacing interval, buttons
/// for a paced and a forced interstitial, a rewarded video, the banner and automatic ads, a rewarded button
/// with its waiting icon and a yes/no offer. A short tour plays each case once and closes the overlays the way
/// a player would; every step is logged, so the headless run reads as a script.
/// </summary>
public sealed class AdvertisementShowcase : Showcase
{
    private static readonly Color Sky = new(0.42f, 0.66f, 0.9f);
    private static readonly Color ButtonColor = new(0.45f, 0.35f, 0.8f);

    public override string Name => "ads";
    public override string Summary => "ad pacing: paced and forced interstitials, rewarded videos, banner retries, the rewarded buttons";

    public override void Build(World world)
    {
        new SceneObject("Camera").AddComponent<Camera>();
        // Must come before the ad component starts polling: its facade is null until the SDK is
        // set up, so no ad would count as available.
        SDKSetup.SetupSDK(world);
        var canvas = UiFactory.CreateCanvas("Ads");
        UiFactory.CreateImage("Sky", canvas.Transform, null, Sky).RectTransform.Stretch();
        var ads = CreateAdvertisement(canvas.Transform);
        var log = world.Log;

        AddButton(canvas.Transform, "INTERSTITIAL", new(-260, 620), () => ads.ShowInterstitial("Showcase", () => log.Info("ads: the player goes on")));
        AddButton(canvas.Transform, "FORCED", new(260, 620), () => ads.ShowInterstitial(true, "Forced", () => log.Info("ads: the player goes on")));
        AddButton(canvas.Transform, "REWARDED", new(-260, 440), () => ads.ShowRewardedVideo("Showcase", rewarded => log.Info($"ads: reward {(rewarded ? "granted" : "not granted")}")));
        AddButton(canvas.Transform, "BANNER", new(260, 440), () => { if (ads.IsBannerDisplayed) ads.HideBanner(); else ads.ShowBanner(false); });
        AddButton(canvas.Transform, "AUTO ADS", new(0, 260), () => ads.SetAutoAds(!ads.autoAds, "Idle"));
        RewardedButton(canvas.Transform, log);
        YesNoOffer(canvas.Transform, log);

        ads.SceneObject.AddComponent<AdvertisementTour>();
    }

    /// <summary>
    /// Returns the ad component already initialized. The order matters: OnCreate copies the
    /// underscore fields into the class-wide pacing values, so the root stays inactive until they
    /// are set. Otherwise the 30 s defaults would be copied instead of 10 and 8.
    /// </summary>
    private static Advertisement CreateAdvertisement(Transform canvas)
    {
        var root = new SceneObject("Advertisement");
        root.SetActive(false);
        var ads = root.AddComponent<Advertisement>();
        (ads._showAdsEvery, ads.showBannerAtStartDelay, ads.showBannerRetryEvery, ads._autoAdsEvery) = (10, 1, 5, 8);
        var background = UiFactory.CreateCanvas("Loading Background", sortingOrder: 9);
        // Initialize looks for the loading background among the children of the ad component's
        // object, so it has to hang under this root to be found.
        background.Transform.SetParent(root.Transform, false);
        var loading = background.AddComponent<LoadingAdsBackground>();
        UiFactory.CreateImage("Dim", background.Transform, null, new Color(0, 0, 0, 0.6f)).RectTransform.Stretch();
        UiFactory.CreateText("Loading", background.Transform, "LOADING AD...", 64, Color.White).RectTransform.Stretch();
        var close = UiFactory.CreateButton("Close", background.Transform, "X", new Color(0.9f, 0.3f, 0.3f), 56);
        UiFactory.Place(close.RectTransform, new Vector2(0.5f), new Vector2(430, 840), new Vector2(120, 120));
        close.onClick.AddListener(loading.ButtonClose);
        // Hidden until an ad calls Activate; the search in Initialize includes inactive objects,
        // so it is still found.
        background.SceneObject.SetActive(false);
        root.SetActive(true);
        // Runs after activation because it checks the pacing values that OnCreate has copied. It
        // also sets lastAdsAt to the current time, so the 10 s pacing counts from here.
        ads.Initialize();
        return ads;
    }

    private static void RewardedButton(Transform canvas, Log log)
    {
        // Created without a click handler, because the handler belongs to the component added
        // further down.
        var button = AddButton(canvas, "REWARDED BUTTON", new(0, 40), null);
        var icon = UiFactory.CreateImage("Icon", button.Transform, SpriteLibrary.Get("video_camera"), Color.White);
        UiFactory.Place(icon.RectTransform, new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(80, 66));
        // Enabling the component at once picks a sprite and reports the offer under its placement.
        // Keeping the object inactive until the wiring is done avoids a report under "Undefined"
        // and lets icon.Sprite be read while it still holds the camera picture.
        button.SceneObject.SetActive(false);
        var offer = button.SceneObject.AddComponent<RewardedButtonSwitchSprite>();
        (offer.button, offer.image, offer.spriteVideoAvailable, offer.spriteVideoNotAvailable) = (button, icon, icon.Sprite, SpriteLibrary.Ring);
        offer.rewardedPlacement = "ShowcaseButton";
        offer.rotateVideoNotAvailable = true;
        button.onClick.AddListener(offer.OnClick);
        offer.OnClickAfterRewarded.AddListener(rewarded => log.Info($"ads: rewarded button answered {rewarded}"));
        button.SceneObject.SetActive(true);
    }

    private static void YesNoOffer(Transform canvas, Log log)
    {
        var card = UiFactory.CreateImage("Offer", canvas, SpriteLibrary.Rounded, new Color(0.13f, 0.1f, 0.24f, 0.9f));
        UiFactory.Place(card.RectTransform, new Vector2(0.5f), new Vector2(0, -300), new Vector2(900, 360));
        var question = UiFactory.CreateText("Question", card.Transform, "WATCH A VIDEO FOR A BONUS?", 48, Color.White);
        UiFactory.Place(question.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(860, 80));
        // An OnEnable that runs before the canvas group is assigned returns at once, so the enable
        // at the end of this method is the one that starts the delay.
        var offer = card.AddComponent<ButtonYesNoRewarded>();
        var yes = AddButton(card.Transform, "YES", new(-200, -40), offer.OnClickYesBeforeRewarded);
        var no = AddButton(card.Transform, "NO", new(200, -40), offer.OnClickNo);
        offer.noButtonCanvasGroup = no.SceneObject.AddComponent<CanvasGroup>();
        // Looks the ad component up at click time and does nothing when there is none; the video's
        // result comes back through OnClickYesAfterRewarded.
        yes.onClick.AddListener(() => Advertisement.Instance?.ShowRewardedVideo("Offer", offer.OnClickYesAfterRewarded));
        offer.OnNo.AddListener(() => log.Info("ads: offer declined"));
        offer.OnYesAfterRewarded.AddListener(rewarded => log.Info($"ads: offer accepted, reward {(rewarded ? "granted" : "not granted")}"));
        // The no answer starts hidden and appears after its delay: enable the pair once it is wired.
        offer.Enabled = false;
        offer.Enabled = true;
    }

    /// <summary>
    /// Places a 480 by 130 button relative to the middle of its parent. A null onClick leaves it
    /// unwired for the caller to finish.
    /// </summary>
    private static Button AddButton(Transform parent, string label, Vector2 position, Action? onClick)
    {
        var button = UiFactory.CreateButton(label, parent, label, ButtonColor, 44);
        UiFactory.Place(button.RectTransform, new Vector2(0.5f), position, new Vector2(480, 130));
        if (onClick != null) button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>Plays each case once on a clock and closes every overlay through its button once it can be used.</summary>
    private sealed class AdvertisementTour : Behaviour
    {
        protected override void OnFirstFrame() => StartRoutine(Tour());

        private IEnumerator Tour()
        {
            var ads = Advertisement.Instance!;
            var log = World.Log;
            // The waits count game time while the pacing uses the wall clock, so the seconds in
            // the log hold when the game runs at normal speed. At 2 s the request falls inside the
            // 10 s interval; 10 s later, at 12 s, the interval has passed.
            yield return Wait.Seconds(2);
            log.Info("ads: tour: an interstitial 2 s after start is held back by the 10 s pacing");
            ads.ShowInterstitial("Tour", () => log.Info("ads: the player goes on"));
            yield return Wait.Seconds(10);
            log.Info("ads: tour: 12 s after start the interstitial shows");
            ads.ShowInterstitial("Tour", () => log.Info("ads: the player goes on"));
            // Yielding the inner routine holds the tour until the overlay has been dealt with, so
            // the next ad is not requested over it.
            yield return CloseOverlay(log);
            log.Info("ads: tour: a rewarded video, watched to its end");
            ads.ShowRewardedVideo("Tour", rewarded => log.Info($"ads: reward {(rewarded ? "granted" : "not granted")}"));
            yield return CloseOverlay(log);
            log.Info("ads: tour: a rewarded video that fails");
            ads.ShowRewardedVideo("Tour", rewarded => log.Info($"ads: reward {(rewarded ? "granted" : "not granted")}"));
            // Gives the overlay time to open before it is marked as failed; with none open, the
            // call is skipped.
            yield return Wait.Seconds(1);
            Overlay()?.MarkInterstitialAsFail();
            log.Info("ads: tour: done; the buttons are yours");
        }

        /// <summary>
        /// Waits frame by frame while an overlay is open and its hide button is not yet usable. The
        /// overlay is read again each time, as it may close or change in between; one without a
        /// hide button ends the wait too.
        /// </summary>
        private IEnumerator CloseOverlay(Log log)
        {
            while (Overlay() is { HideButton: { IsUsable: false } }) yield return null;
            // No overlay opened, or it went away during the wait: there is nothing to close and
            // the tour moves on.
            if (Overlay() is not { } overlay) yield break;
            log.Info("ads: tour: closing the overlay with its hide button");
            overlay.CloseInterstitial();
        }

        private static Vantric.Internal.DebugAds.DebugInterstitial? Overlay() => DebugAdvertisementManager.OldestOpenOverlay;
    }
}
