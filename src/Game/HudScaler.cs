using Vantric.Engine;
using Vantric.Engine.UI;
using Vantric.Internal.Configuration;
using VantricTools.Menus.Utils;

namespace Game;

/// <summary>
/// Scales a HUD canvas so that its 1080 × 1920 design fits the play area: the screen's safe area less the banner.
/// A short play area (a banner in a small window, a notch, a wide desktop window) shrinks the whole design evenly
/// instead of pushing its top and bottom rows into each other. The camera frames the same area
/// (<see cref="CameraFraming"/>), so the player keeps her place in the design. The safe areas below re-fit at once.
/// </summary>
[ExecutionOrder(-10)]
public sealed class HudScaler : Behaviour
{
    public const float REFERENCE_WIDTH = 1080f, REFERENCE_HEIGHT = 1920f;

    [NonSerializedData] private CanvasScaler? _scaler;
    [NonSerializedData] private readonly List<SafeArea> _areas = new();

    /// <summary>Screen pixels per design unit on <paramref name="pScreen"/> with a banner <paramref name="pBanner"/> pixels tall.</summary>
    public static float ScaleFor(Screen pScreen, float pBanner)
    {
        var area = PlayArea(pScreen, pBanner);
        return MathF.Max(0.01f, MathF.Min(area.Width / REFERENCE_WIDTH, area.Height / REFERENCE_HEIGHT));
    }

    /// <summary>The screen's safe area less the banner strip at its bottom, in pixels from the bottom left.</summary>
    public static Rect PlayArea(Screen pScreen, float pBanner)
    {
        var area = pScreen.SafeArea;
        // As the safe areas take it: however tall the banner is said to be, a play area remains above it.
        float banner = Math.Clamp(pBanner, 0f, MathF.Max(0f, area.Height * VantricCustomConstants.MaxBannerShare));
        return new Rect(area.X, area.Y + banner, area.Width, area.Height - banner);
    }

    protected override void OnCreate()
    {
        _scaler = SceneObject.GetComponent<CanvasScaler>() ?? SceneObject.AddComponent<CanvasScaler>();
        _scaler.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        _scaler.ConstantScale = ScaleFor(World.Screen, SafeArea.AdsHeight);
    }

    protected override void OnFirstFrame() => SceneObject.GetComponentsInChildren(_areas, includeInactive: true);

    protected override void OnAfterFrame()
    {
        var screen = World.Screen;
        if (screen.Width <= 0 || screen.Height <= 0) return;
        float scale = ScaleFor(screen, SafeArea.AdsHeight);
        if (scale == _scaler!.ConstantScale) return;
        _scaler.ConstantScale = scale;
        for (int i = 0; i < _areas.Count; i++) _areas[i].UpdateRect();
    }
}
