using System.Collections;
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Routines;
using Vantric.Engine.UI;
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
    private static readonly Color NoColor = new(0.42f, 0.42f, 0.5f);
    private static readonly Vector2 ButtonSize = new(480, 130);

    public override string Name => "ads";
    public override string Summary => "ad pacing: paced and forced interstitials, rewarded videos, banner retries, the rewarded buttons";

    public override void Build(World world)
    {
        new SceneObject("Camera").AddComponent<Camera>();
        SDKSetup.SetupSDK(world);
        var canvas = UiFactory.CreateCanvas("Ads");
        UiFactory.CreateImage("Sky", canvas.Transform, null, Sky).RectTransform.Stretch();
        var ads = CreateAdvertisement(canvas.Transform);
        var log = world.Log;
        var status = Status(canvas.Transform);

        AddButton(canvas.Transform, "INTERSTITIAL", new(-260, 620), () => ShowPacedInterstitial(ads, status, log));
        AddButton(canvas.Transform, "FORCED", new(260, 620), () => ads.ShowInterstitial(true, "Forced", () => log.Info("ads: the player goes on")));
        AddButton(canvas.Transform, "REWARDED", new(-260, 440), () => ads.ShowRewardedVideo("Showcase", rewarded => log.Info($"ads: reward {(rewarded ? "granted" : "not granted")}")));
        AddButton(canvas.Transform, "BANNER", new(260, 440), () => { if (ads.IsBannerDisplayed) ads.HideBanner(); else ads.ShowBanner(false); });
        AddButton(canvas.Transform, "AUTO ADS", new(0, 260), () => ads.SetAutoAds(!ads.autoAds, "Idle"));
        RewardedButton(canvas.Transform, log);
        YesNoOffer(canvas.Transform, log);

        ads.SceneObject.AddComponent<AdvertisementTour>().status = status;
    }

    private static Advertisement CreateAdvertisement(Transform canvas)
    {
        var root = new SceneObject("Advertisement");
        root.SetActive(false);
        var ads = root.AddComponent<Advertisement>();
        (ads._showAdsEvery, ads.showBannerAtStartDelay, ads.showBannerRetryEvery, ads._autoAdsEvery) = (10, 1, 5, 8);
        var background = UiFactory.CreateCanvas("Loading Background", sortingOrder: 9);
        background.Transform.SetParent(root.Transform, false);
        var loading = background.AddComponent<LoadingAdsBackground>();
        UiFactory.CreateImage("Dim", background.Transform, null, new Color(0, 0, 0, 0.6f)).RectTransform.Stretch();
        UiFactory.CreateText("Loading", background.Transform, "LOADING AD...", 64, Color.White).RectTransform.Stretch();
        var close = UiFactory.CreateButton("Close", background.Transform, "X", new Color(0.9f, 0.3f, 0.3f), 56);
        UiFactory.Place(close.RectTransform, new Vector2(0.5f), new Vector2(430, 840), new Vector2(120, 120));
        close.onClick.AddListener(loading.ButtonClose);
        // The X is for an ad that does not come; once the ad's own overlay is up, its buttons are the ones to use.
        close.AddComponent<HiddenWhileAdShows>();
        background.SceneObject.SetActive(false);
        root.SetActive(true);
        ads.Initialize();
        return ads;
    }

    private static void RewardedButton(Transform canvas, Log log)
    {
        var button = AddButton(canvas, "REWARDED BUTTON", new(0, 40), null, new Vector2(560, 130));
        var icon = UiFactory.CreateImage("Icon", button.Transform, SpriteLibrary.Get("video_camera"), Color.White);
        UiFactory.Place(icon.RectTransform, new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(80, 66));
        // The label keeps clear of the icon on its left.
        button.SceneObject.GetComponentInChildren<Text>()!.RectTransform.Stretch(new Vector2(120, 0), new Vector2(-20, 0));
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
        var offer = card.AddComponent<ButtonYesNoRewarded>();
        // Two buttons with a gap between them, the no answer in a quieter colour.
        var yes = AddButton(card.Transform, "YES", new(-200, -40), offer.OnClickYesBeforeRewarded, new Vector2(360, 130));
        var no = AddButton(card.Transform, "NO", new(200, -40), offer.OnClickNo, new Vector2(360, 130), NoColor);
        offer.noButtonCanvasGroup = no.SceneObject.AddComponent<CanvasGroup>();
        yes.onClick.AddListener(() => Advertisement.Instance?.ShowRewardedVideo("Offer", offer.OnClickYesAfterRewarded));
        offer.OnNo.AddListener(() => log.Info("ads: offer declined"));
        offer.OnYesAfterRewarded.AddListener(rewarded => log.Info($"ads: offer accepted, reward {(rewarded ? "granted" : "not granted")}"));
        // The no answer starts hidden and appears after its delay: enable the pair once it is wired.
        offer.Enabled = false;
        offer.Enabled = true;
    }

    private static Button AddButton(Transform parent, string label, Vector2 position, Action? onClick, Vector2? size = null, Color? color = null)
    {
        var button = UiFactory.CreateButton(label, parent, label, color ?? ButtonColor, 44);
        UiFactory.Place(button.RectTransform, new Vector2(0.5f), position, size ?? ButtonSize);
        if (onClick != null) button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A line above the buttons that says what the last press did, so a held-back ad is seen, not only logged.</summary>
    private static Text Status(Transform canvas)
    {
        var status = UiFactory.CreateText("Status", canvas, "Press a button to try an ad.", 38, Color.White);
        UiFactory.Place(status.RectTransform, new Vector2(0.5f), new Vector2(0, 800), new Vector2(1000, 120));
        status.RaycastTarget = false;
        return status;
    }

    /// <summary>A paced interstitial; when pacing holds it back the caller goes on at once, and the screen says so.</summary>
    private static void ShowPacedInterstitial(Advertisement ads, Text status, Log log)
    {
        bool wentOn = false;
        ads.ShowInterstitial("Showcase", () => { wentOn = true; log.Info("ads: the player goes on"); });
        status.Content = wentOn && DebugAdvertisementManager.OldestOpenOverlay == null
            ? $"Interstitial held back: at most one every {Advertisement.showAdsEvery} s"
            : "Interstitial shown";
        if (wentOn) log.Info("ads: " + status.Content);
    }

    /// <summary>Hides its object while a debug ad's overlay is on screen.</summary>
    private sealed class HiddenWhileAdShows : Behaviour
    {
        [NonSerializedData] private Image? m_image;
        [NonSerializedData] private Button? m_button;
        [NonSerializedData] private bool m_shown = true;

        protected override void OnCreate() => (m_image, m_button) = (GetComponent<Image>(), GetComponent<Button>());

        protected override void OnFrame()
        {
            bool show = DebugAdvertisementManager.OldestOpenOverlay == null;
            if (show == m_shown) return;
            m_shown = show;
            if (m_image != null) m_image.Enabled = show;
            if (m_button != null) m_button.Enabled = show;
            for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.SetActive(show);
        }
    }

    /// <summary>Plays each case once on a clock and closes every overlay through its button once it can be used.</summary>
    private sealed class AdvertisementTour : Behaviour
    {
        [NonSerializedData] public Text? status;

        protected override void OnFirstFrame() => StartRoutine(Tour());

        private IEnumerator Tour()
        {
            var ads = Advertisement.Instance!;
            var log = World.Log;
            yield return Wait.Seconds(2);
            log.Info("ads: tour: an interstitial 2 s after start is held back by the 10 s pacing");
            ShowPacedInterstitial(ads, status!, log);
            yield return Wait.Seconds(10);
            log.Info("ads: tour: 12 s after start the interstitial shows");
            ShowPacedInterstitial(ads, status!, log);
            yield return CloseOverlay(log);
            log.Info("ads: tour: a rewarded video, watched to its end");
            ads.ShowRewardedVideo("Tour", rewarded => log.Info($"ads: reward {(rewarded ? "granted" : "not granted")}"));
            yield return CloseOverlay(log);
            log.Info("ads: tour: a rewarded video that fails");
            ads.ShowRewardedVideo("Tour", rewarded => log.Info($"ads: reward {(rewarded ? "granted" : "not granted")}"));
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
