using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.UI;
using VantricTools.TarvoManager;
using VantricTools.TarvoManager.Advertisements;
using static Game.Content.Hud.HudStyle;

namespace Game.Content.Ads;

/// <summary>
/// The ads of the game scene, built only when the SDK has an ad implementation: the ad component with its
/// loading background, the game's wiring, and the skip-a-level offer on the level-complete card.
/// </summary>
public static class AdsBuilder
{
    public const string SkipLevel = "SKIP A LEVEL";
    public const string LoadingAd = "LOADING AD...";

    private static readonly Vector2 Centre = new(0.5f);

    public static void Build(Transform parent)
    {
        if (!GameAds.AdsInUse) return;
        var root = new SceneObject("Advertisement", parent);
        root.AddComponent<Advertisement>();
        root.AddComponent<GameAds>();
        LoadingBackground(root.Transform);
    }

    /// <summary>A rewarded button under the card's NEXT: a video picture when a video can play, a spinner while none can.</summary>
    public static void AddSkipOffer(Transform card)
    {
        if (!GameAds.AdsInUse) return;
        var button = Button("Skip Level Button", card, "", Purple, 56, new Vector2(0, -440), new Vector2(560, 110));
        var label = button.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!;
        label.Content = SkipLevel;
        label.RectTransform.Stretch(new Vector2(120, 0), Vector2.Zero);
        var icon = Image("Video Icon", button.Transform, SpriteLibrary.Get("video_camera"), Color.White, new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(80, 66));
        icon.RectTransform.Pivot = Centre;
        icon.RaycastTarget = false;

        var offer = button.AddComponent<RewardedButtonSwitchSprite>();
        offer.rewardedPlacement = GameAds.SKIP_LEVEL_PLACEMENT;
        offer.button = button;
        offer.image = icon;
        offer.spriteVideoAvailable = icon.Sprite;
        offer.spriteVideoNotAvailable = Spinner();
        offer.rotateVideoNotAvailable = true;
        button.onClick.AddListener(offer.OnClick);
        offer.OnClickAfterRewarded.AddListener(GameAds.OnSkipLevelRewarded);
    }

    /// <summary>Covers the game while a full-screen ad starts; its cross lets the player go on.</summary>
    private static void LoadingBackground(Transform parent)
    {
        var canvas = Canvas("Loading Ads Background", parent, 9);
        var background = canvas.AddComponent<LoadingAdsBackground>();
        var dim = UiFactory.CreateImage("Dim", canvas.Transform, null, Dim);
        dim.RectTransform.Stretch();
        Label("Loading", canvas.Transform, LoadingAd, 72, Color.White, Centre, Vector2.Zero, new Vector2(900, 120));
        var close = Button("Close Button", canvas.Transform, "X", Red, 64, new Vector2(420, 820), new Vector2(120, 120));
        close.onClick.AddListener(background.ButtonClose);
        canvas.SceneObject.SetActive(false);
    }

    private static Sprite Spinner()
    {
        if (SpriteLibrary.TryGet("spinner", out var sprite)) return sprite;
        var dots = new List<SpritePart>();
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.Tau / 8;
            dots.Add(SpritePart.Circle(0.5f + 0.38f * MathF.Sin(angle), 0.5f + 0.38f * MathF.Cos(angle), 0.09f, new Color(1, 1, 1, 1 - i * 0.1f)));
        }
        sprite = new Sprite("spinner", dots);
        SpriteLibrary.Register(sprite);
        return sprite;
    }
}
