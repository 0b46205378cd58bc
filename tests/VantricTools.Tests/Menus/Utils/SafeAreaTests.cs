/*
 * Checks how a SafeArea component fits its rectangle to the screen's safe area, less the height of
 * an ad banner. A test makes the component with Build, changes the screen or calls the static
 * AdsHeightChanged, and then steps the host, because the refit comes with the frame and not with
 * the change. Fit reads the result in the units of the parent canvas. The constructor sets the
 * phone's screen and hooks a counter to the static OnSafeAreaChanged, which tells how often a
 * refit really happened.
 */
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.UI;
using VantricTools.Menus.Utils;

namespace VantricTools.Tests.Menus.Utils;

/// <summary>A 1080 × 2340 phone whose bottom 100 px (a home bar) are outside the safe area; y counts from the bottom.</summary>
public class SafeAreaTests : HostedTest
{
    /// <summary>
    /// Counts refits by whichever component makes them, since the event is static. Tests that read
    /// it set it to 0 after the first frame, so the first fit is not counted.
    /// </summary>
    private int _changes;

    public SafeAreaTests()
    {
        (World.Screen.Width, World.Screen.Height) = (1080, 2340);
        // The arguments are x, y, width and height, so the area runs from y 100 to y 2240 and
        // leaves 100 px out at the top as well.
        World.Screen.SafeArea = new Rect(0, 100, 1080, 2140);
        SafeArea.OnSafeAreaChanged += () => _changes++;
    }

    /// <summary>
    /// The component is added last, to a rectangle that already has its parent, stretch and pivot.
    /// No frame is stepped here, so the caller must step before it reads a fit.
    /// </summary>
    private SafeArea Build(float canvasScale = 1f, Vector2? pivot = null)
    {
        var canvasObject = new SceneObject("Canvas", null, rectTransform: true);
        canvasObject.AddComponent<Canvas>().ScaleFactor = canvasScale;
        var rect = UiFactory.CreateRect("Safe Area", canvasObject.Transform);
        rect.Stretch();
        if (pivot is { } p) rect.Pivot = p;
        return rect.SceneObject.AddComponent<SafeArea>();
    }

    private static (Vector2 Offset, Vector2 Size) Fit(SafeArea area) => (area.RectTransform.OffsetMin, area.RectTransform.Rect.Size);

    /// <summary>
    /// With scale 2 and a banner of 150, the bottom is (100 + 150) / 2 = 125 and the height is
    /// (2140 - 150) / 2 = 995.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, true, 0f, 100f, 1080f, 2140f)]
    [InlineData(1f, 150f, true, 0f, 250f, 1080f, 1990f)]   // the banner comes off the bottom
    [InlineData(2f, 0f, true, 0f, 50f, 540f, 1070f)]       // a parent of 540 × 1170 units: all halved
    [InlineData(2f, 150f, true, 0f, 125f, 540f, 995f)]
    [InlineData(1f, 150f, false, 0f, 100f, 1080f, 2140f)]  // a safe area that ignores the banner
    public void The_rectangle_fits_the_safe_area_less_the_banner_in_its_parents_units(float scale, float banner, bool usingAds, float x, float y, float width, float height)
    {
        // A pivot off the centre shows that the offsets do not depend on it.
        var area = Build(scale, pivot: new Vector2(0.5f, 0.3f));
        area.usingAdsHeight = usingAds;
        SafeArea.AdsHeightChanged(banner);
        Host.Step();
        Assert.Equal((new Vector2(x, y), new Vector2(width, height)), Fit(area));
        // The method takes the parent's size in units and must give the same rectangle as the
        // layout did.
        Assert.Equal(new Rect(x, y, width, height), area.GetScreenSafeAreaRelative(new Vector2(1080, 2340) / scale));
    }

    [Fact]
    public void Without_a_notch_or_a_banner_nothing_moves()
    {
        World.Screen.SafeArea = new Rect(0, 0, 1080, 2340);
        var area = Build();
        Host.Step();
        Assert.Equal((Vector2.Zero, new Vector2(1080, 2340)), Fit(area));
        // SizeDelta is measured against the stretched anchors, so zero means exactly as large as
        // the parent.
        Assert.Equal(Vector2.Zero, area.RectTransform.SizeDelta);
    }

    [Fact]
    public void Two_banner_changes_in_a_frame_make_one_refit_per_safe_area()
    {
        Build();
        Build();
        Host.Step();
        _changes = 0;
        // Two components and two calls would give four refits if a call refitted at once; the two
        // expected show that the calls are merged and the last height, 168, wins.
        SafeArea.AdsHeightChanged(150);
        SafeArea.AdsHeightChanged(168);
        Host.Step();
        Assert.Equal(2, _changes);
        Assert.Equal(168f, SafeArea.AdsHeight);
    }

    [Fact]
    public void A_disabled_safe_area_is_not_refitted_until_it_is_enabled_again()
    {
        var area = Build();
        Host.Step();
        area.Enabled = false;
        // Disabling takes the component out of the static list, so the banner change below passes
        // it by.
        Assert.DoesNotContain(area, SafeArea.safeAreas);
        _changes = 0;
        SafeArea.AdsHeightChanged(150);
        Host.Step();
        Assert.Equal(0, _changes);
        Assert.Equal(new Vector2(0, 100), area.RectTransform.OffsetMin);

        // Enabling catches up with the banner that was missed: 100 + 150 = 250.
        area.Enabled = true;
        Host.Step();
        Assert.Equal(1, _changes);
        Assert.Equal(new Vector2(0, 250), area.RectTransform.OffsetMin);
    }

    [Fact]
    public void A_new_screen_shape_or_safe_area_refits_at_the_end_of_that_frame()
    {
        var area = Build();
        Host.Step();
        _changes = 0;
        // Nothing tells SafeArea about this change; the component has to notice it during the
        // frame.
        World.Screen.SafeArea = new Rect(40, 0, 1000, 2340);
        Host.Step();
        Assert.Equal(1, _changes);
        Assert.Equal((new Vector2(40, 0), new Vector2(1000, 2340)), Fit(area));
        // A frame without a change must not refit, so the count stays at 1.
        Host.Step();
        Assert.Equal(1, _changes);
    }

    [Fact]
    public void A_screen_without_area_leaves_the_last_fit_and_the_screens_return_refits()
    {
        var area = Build();
        Host.Step();
        _changes = 0;
        (World.Screen.Width, World.Screen.Height) = (0, 0);  // a minimised window
        World.Screen.SafeArea = new Rect(0, 0, 0, 0);
        Host.Step(2);
        // The parent has no size now, so the kept fit is read from SizeDelta: 2140 - 2340 = -200.
        Assert.Equal((new Vector2(0, 100), new Vector2(0, -200)), (area.RectTransform.OffsetMin, area.RectTransform.SizeDelta));
        Assert.Equal(0, _changes);
        (World.Screen.Width, World.Screen.Height) = (1080, 2340);
        World.Screen.SafeArea = new Rect(0, 150, 1080, 2090);
        Host.Step();
        Assert.Equal((new Vector2(0, 150), new Vector2(1080, 2090)), Fit(area));
    }
}
