using Vantric.Engine;
using VantricTools.Core.DesignPatterns;
using VantricTools.Core.DesignPatterns.Internal;

namespace VantricTools.Core.BuildHelpers;

/// <summary>
/// Watches the screen's aspect ratio every frame (<see cref="OnRatioChanged"/> on the first frame of a new one) and
/// offers density and size figures. Created before the first scene loads; the figures read the running world's screen.
/// </summary>
[ExecutionOrder(-1100)]
public sealed class Device : SingletonAutoInitialize<Device>
{
    public const float minTabletDiagonal = 6.5f;
    public const float inchToCm = 2.54f;
    public const float fallbackDpi = 160f;
    // The engine draws at the screen's own density: no fixed-dpi scaling of the resolution.
    private const float FixedDpiScaling = 1f;

    private static float m_ratio, m_bRatio;

    static Device() => SingletonStatics.Track(static () => { m_ratio = m_bRatio = 0; OnRatioChanged = null; });

    /// <summary>Raised on the first frame whose screen ratio differs from the last one seen (a rotation, a resized window).</summary>
    public static event Action? OnRatioChanged;

    /// <summary>Screen width / height in pixels, as last seen.</summary>
    public static float Ratio => m_ratio;

    /// <summary>Screen width / the display's native width.</summary>
    public static float ResolutionDownScale => Screen.Width / (float)Screen.NativeWidth;

    /// <summary>The screen's dots per inch (160 when it reports none) times <see cref="ResolutionDownScale"/>.</summary>
    public static float ResolutionDpi => (Screen.Dpi > 0 ? Screen.Dpi : fallbackDpi) * ResolutionDownScale;

    public static float PxPerCm => ResolutionDpi / inchToCm;
    public static float FixedTargetDpi => ResolutionDpi / FixedDpiScaling;

    /// <summary>The screen diagonal in pixels.</summary>
    public static float DeviceDiagonal => MathF.Sqrt((float)Screen.Width * Screen.Width + (float)Screen.Height * Screen.Height);

    /// <summary>A phone's diagonal is under <see cref="minTabletDiagonal"/> inches (pixels over dots per inch).</summary>
    public static bool IsPhone => DeviceDiagonal / ResolutionDpi < minTabletDiagonal;
    public static bool IsTablet => !IsPhone;

    private static Vantric.Engine.Screen Screen => (Instance?.SceneObject.World ?? World.Current)?.Screen
        ?? throw new InvalidOperationException("Device reads the running world's screen, and no world is running.");

    protected override void OnCreate()
    {
        base.OnCreate();
        m_ratio = m_bRatio = Measure();
    }

    protected override void OnFrame()
    {
        // A screen without area (a minimised window) has no ratio: 0 / 0 would differ from itself every frame.
        if (World.Screen.Width <= 0 || World.Screen.Height <= 0) return;
        m_bRatio = Measure();
        if (m_bRatio == m_ratio) return;
        m_ratio = m_bRatio;
        OnRatioChanged?.Invoke();
    }

    private float Measure() => World.Screen.Width / (float)World.Screen.Height;
}
