using System.Numerics;
using Vantric.Engine;
using VantricTools.Core.DesignPatterns.Internal;

namespace VantricTools.Menus.Utils;

/// <summary>
/// Fits its rectangle to the part of the screen that is safe to draw on: the screen's safe area (outside notches,
/// rounded corners and system bars), less the advertising banner at the bottom while one is shown. Put a menu's
/// content under one. Its rectangle must be anchored to its parent's four corners, and the parent must cover the
/// screen (a root canvas, or a child that fills one).
/// Every safe area shares one banner height, which the ad layer sets through <see cref="AdsHeightChanged"/>.
/// Re-fitting waits for the end of the frame, so several triggers in a frame make one re-fit per component.
/// </summary>
public sealed class SafeArea : Behaviour
{
    private static readonly List<SafeArea> m_safeAreas = new();
    private static float m_adsHeight;

    /// <summary>Designer data: take the banner's height off the bottom. On by default.</summary>
    public bool usingAdsHeight = true;

    [NonSerializedData] private bool m_destroyed;
    [NonSerializedData] private bool m_updateRectThisFrame;
    [NonSerializedData] private RectTransform? m_rectTransform;
    [NonSerializedData] private RectTransform? m_rectTransformParent;
    // The screen this rectangle was last fitted to; a change (a resized window, a new safe area) re-fits it.
    [NonSerializedData] private (int Width, int Height, Rect SafeArea) m_fittedScreen;

    static SafeArea() => SingletonStatics.Track(static () => { m_safeAreas.Clear(); m_adsHeight = 0; OnSafeAreaChanged = null; });

    /// <summary>Raised after a safe area has re-fitted itself, once per re-fitted component.</summary>
    public static event Action? OnSafeAreaChanged;

    /// <summary>Every enabled safe area, in the order they were enabled.</summary>
    public static IReadOnlyList<SafeArea> safeAreas => m_safeAreas;

    /// <summary>The banner height taken off the bottom, in screen pixels; 0 while no banner is shown.</summary>
    public static float AdsHeight => m_adsHeight;

    /// <summary>Stores the banner's height in screen pixels (0 when it hides) and re-fits every enabled safe area at the end of the frame.</summary>
    public static void AdsHeightChanged(float _adsHeight)
    {
        m_adsHeight = _adsHeight;
        foreach (var area in m_safeAreas) area.m_updateRectThisFrame = true;
    }

    protected override void OnEnable()
    {
        m_safeAreas.Add(this);
        m_updateRectThisFrame = true;
    }

    protected override void OnDisable() => m_safeAreas.Remove(this);

    protected override void OnDestroy() => m_destroyed = true;

    protected override void OnAfterFrame()
    {
        var screen = World.Screen;
        // A screen without area (a minimised window) has nothing to fit to: a pending re-fit waits for its return.
        if (!HasArea(screen)) return;
        if (m_fittedScreen != (screen.Width, screen.Height, screen.SafeArea)) m_updateRectThisFrame = true;
        if (!m_updateRectThisFrame) return;
        m_updateRectThisFrame = false;
        UpdateRect();
        OnSafeAreaChanged?.Invoke();
    }

    /// <summary>Re-fits the rectangle now: its lower-left corner and its size become those of the safe area in the parent's units.</summary>
    public void UpdateRect()
    {
        if (m_destroyed) return;
        if (m_rectTransform == null || m_rectTransformParent == null)
        {
            m_rectTransform = RectTransform;
            m_rectTransformParent = Transform.Parent as RectTransform;
        }
        var screen = World.Screen;
        if (m_rectTransformParent == null || !HasArea(screen)) return;
        m_fittedScreen = (screen.Width, screen.Height, screen.SafeArea);
        // A canvas made this frame is fitted to the screen only by a layout pass.
        World.Ui.UpdateLayout();
        var parentSize = m_rectTransformParent.Rect.Size;
        var r = GetScreenSafeAreaRelative(parentSize);
        // Both corners are set, so the fit holds whatever the pivot: size delta = r's size − the parent's size.
        m_rectTransform.OffsetMin = new Vector2(r.X, r.Y);
        m_rectTransform.OffsetMax = new Vector2(r.X + r.Width - parentSize.X, r.Y + r.Height - parentSize.Y);
    }

    private static bool HasArea(Vantric.Engine.Screen _screen) => _screen.Width > 0 && _screen.Height > 0;

    /// <summary>The safe area less the banner (when <see cref="usingAdsHeight"/>), in the units of a parent of <paramref name="_size"/> covering the screen.</summary>
    public Rect GetScreenSafeAreaRelative(Vector2 _size)
    {
        var screen = World.Screen;
        var a = screen.SafeArea;
        if (usingAdsHeight)
        {
            // However tall the banner is said to be, a play area remains above it.
            float banner = Math.Min(m_adsHeight, a.Height * Vantric.Internal.Configuration.VantricCustomConstants.MaxBannerShare);
            a.Height -= banner;
            a.Y += banner;
        }
        float sx = _size.X / screen.Width, sy = _size.Y / screen.Height;
        return new Rect(a.X * sx, a.Y * sy, a.Width * sx, a.Height * sy);
    }
}
