using System.Numerics;
using Engine;
using Engine.UI;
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

    /// <summary>A strip along the bottom of the screen, in screen pixels, behind where the banner shows.</summary>
    private static SceneObject BuildBannerBackground()
    {
        var root = SceneObject.CreateTemplate("Banner Background", rectTransform: true);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = 9;
        root.AddComponent<CanvasScaler>().ScaleMode = CanvasScaleMode.ConstantPixelSize;
        var strip = UiFactory.CreateImage("Strip", root.Transform, null, new Color(0.93f, 0.93f, 0.95f));
        var rect = strip.RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(0, 100);
        rect.AnchoredPosition = Vector2.Zero;
        return root;
    }
}
