using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.UI;
using Vantric.Internal.Advertisement;
using Vantric.Internal.DebugAds;

namespace Vantric.Internal;

/// <summary>The SDK's object templates, registered as resources unless the game registered its own under the same names.</summary>
internal static class SdkTemplates
{
    public const string BannerBackground = "BannerBackground";

    public static void RegisterDefaults(World world)
    {
        var resources = world.Resources;
        if (!resources.Contains(DebugAdvertisementManager.OverlayResource))
            resources.Register(DebugAdvertisementManager.OverlayResource, DebugInterstitialTemplate.Build());
        if (!resources.Contains(BannerBackground))
            resources.Register(BannerBackground, BuildBannerBackground());
    }

    /// <summary>
    /// A strip along the bottom of the screen behind where the banner shows, scaled as the interface is, drawn as a
    /// test banner a tester knows at a glance: a framed strip with its label.
    /// </summary>
    private static SceneObject BuildBannerBackground()
    {
        var root = SceneObject.CreateTemplate("Banner Background", rectTransform: true);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = 9;
        var scaler = root.AddComponent<CanvasScaler>();
        (scaler.ReferenceWidth, scaler.ReferenceHeight, scaler.MatchMode) = (TarvoSDK.BannerSize.ReferenceWidth, TarvoSDK.BannerSize.ReferenceHeight, ScreenMatchMode.Expand);
        var strip = UiFactory.CreateImage("Strip", root.Transform, null, BannerStrip);
        // A stand-in has nothing to open: touches on it go on to the game.
        strip.RaycastTarget = false;
        var rect = strip.RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(0, 100);
        rect.AnchoredPosition = Vector2.Zero;
        Frame(strip.Transform);
        var label = UiFactory.CreateText("Label", strip.Transform, BannerLabel, 40, BannerInk);
        label.Bold = true;
        label.RaycastTarget = false;
        label.RectTransform.Stretch();
        return root;
    }

    public const string BannerLabel = "DEBUG BANNER";
    private static readonly Color BannerStrip = new(0.91f, 0.92f, 0.95f);
    private static readonly Color BannerInk = new(0.25f, 0.22f, 0.35f);

    /// <summary>A thin border just inside the strip: a line along each edge.</summary>
    private static void Frame(Transform strip)
    {
        const float Line = 6f, Inset = 8f;
        (Vector2 Min, Vector2 Max, Vector2 OffsetMin, Vector2 OffsetMax)[] edges =
        [
            (new(0, 0), new(1, 0), new(Inset, Inset), new(-Inset, Inset + Line)),
            (new(0, 1), new(1, 1), new(Inset, -Inset - Line), new(-Inset, -Inset)),
            (new(0, 0), new(0, 1), new(Inset, Inset), new(Inset + Line, -Inset)),
            (new(1, 0), new(1, 1), new(-Inset - Line, Inset), new(-Inset, -Inset)),
        ];
        foreach (var edge in edges)
        {
            var line = UiFactory.CreateImage("Frame", strip, null, BannerInk);
            line.RaycastTarget = false;
            var r = line.RectTransform;
            (r.AnchorMin, r.AnchorMax, r.OffsetMin, r.OffsetMax) = (edge.Min, edge.Max, edge.OffsetMin, edge.OffsetMax);
        }
    }
}
