/*
 * Fills the active scene with two root canvases of sample controls whose texts, values and
 * positions are fixed in code. Build makes the main canvas, adds the backdrop and ground, then
 * passes the root transform to one private method per section; these keep no state and share only
 * the colour fields. Elements come from UiFactory and are then sized here or by a layout group.
 * Icons and portraits are fetched with SpriteLibrary.Get, so an unregistered name ends the build
 * with a KeyNotFoundException.
 */
using System.Numerics;

namespace Vantric.Engine.UI;

/// <summary>
/// A test screen with every kind of element, dressed like a finished mobile game: a top bar with the level and
/// coins, a transformation gauge at 0.6 between form portraits, rich text with icons, a settings card
/// (slider, toggle, dropdown, input field in a vertical layout), a row of buttons, a grid of forms, a radial
/// timer, a tap hint and the joystick in its own input canvas. Used by screenshots and benchmarks.
/// </summary>
public static class UiShowcase
{
    public static readonly Color Purple = new(0.36f, 0.22f, 0.62f);
    public static readonly Color Orange = new(1f, 0.55f, 0.2f);
    public static readonly Color Green = new(0.3f, 0.8f, 0.4f);
    public static readonly Color Card = new(0.13f, 0.1f, 0.24f, 0.88f);

    /// <summary>Builds the screen in the current world's active scene; returns the main canvas.</summary>
    public static Canvas Build()
    {
        var canvas = UiFactory.CreateCanvas("Showcase");
        var root = canvas.Transform;
        var backdrop = UiFactory.CreateImage("Backdrop", root, null, new Color(0.45f, 0.75f, 0.95f));
        backdrop.RectTransform.Stretch();
        var ground = UiFactory.CreateImage("Ground", root, SpriteLibrary.Rounded, new Color(0.42f, 0.78f, 0.4f));
        // Reaches 80 units past the left, right and bottom edges, so only the top edge, at 42% of
        // the canvas height, is in view.
        Anchor(ground.RectTransform, new(0, 0), new(1, 0.42f), new(-80, -80), new(80, 0));

        // The sections are stacked by hand, measured down from the canvas top: bar 40 to 160,
        // gauge 210 to 300, hint 320 to 390, settings and side column 420 to 980, arrows 1010 to
        // 1130, forms 1160 to 1330. Making one taller means moving those below it. At the
        // reference height of 1920 the forms end 590 above the bottom, just over the Play button,
        // whose top is at 580.
        TopBar(root);
        Gauge(root);
        Settings(root);
        Buttons(root);
        Forms(root);

        // A second root object, not a child of the returned canvas, so a caller that removes the
        // showcase has to find this one separately.
        var input = UiFactory.CreateCanvas("Input", sortingOrder: 1);
        UiFactory.CreateJoystick(input.Transform, new Vector2(0, 300), 320);
        var hint = UiFactory.CreateImage("Tap Hint", input.Transform, SpriteLibrary.Get("hand"), Color.White);
        UiFactory.Place(hint.RectTransform, new(0.5f, 0), new(130, 150), new(150, 150));
        // The hint and the tip lie over the joystick's touch area; as they take no raycasts, a
        // drag that starts on them still reaches the joystick.
        hint.RaycastTarget = false;
        var tip = UiFactory.CreateText("Tip", input.Transform, "HOLD & DRAG TO MOVE", 40, Color.White);
        UiFactory.Place(tip.RectTransform, new(0.5f, 0), new(0, 60), new(800, 60));
        tip.Bold = true;
        tip.RaycastTarget = false;
        return canvas;
    }

    /// <summary>
    /// Spans a rectangle between two anchor points, where UiFactory.Place pins it to one point with
    /// a fixed size. The anchors are set first because the offsets are measured from them. With
    /// anchors 0 and 1 and offsets 16 and -16, a child of the 760 x 90 gauge frame becomes 728 x
    /// 58.
    /// </summary>
    private static void Anchor(RectTransform rect, Vector2 min, Vector2 max, Vector2 offsetMin, Vector2 offsetMax)
    {
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
    }

    private static void TopBar(Transform root)
    {
        var bar = UiFactory.CreateImage("Top Bar", root, SpriteLibrary.Pill, Card);
        UiFactory.Place(bar.RectTransform, new(0.5f, 1), new(0, -40), new(1000, 120));
        var level = UiFactory.CreateText("Level", bar.Transform, "LEVEL 12", 56, Color.White, TextAlignment.MiddleLeft);
        level.Bold = true;
        Anchor(level.RectTransform, Vector2.Zero, Vector2.One, new(50, 0), new(0, 0));
        // Level and coins both span the bar and are kept apart only by their left and right
        // alignment, so longer texts would run into each other.
        var coins = UiFactory.CreateText("Coins", bar.Transform, "<sprite name=coin> <b>1,250</b>  <sprite name=star> <color=#FFD23F>3</color>", 52, Color.White, TextAlignment.MiddleRight);
        Anchor(coins.RectTransform, Vector2.Zero, Vector2.One, new(0, 0), new(-50, 0));
    }

    private static void Gauge(Transform root)
    {
        var frame = UiFactory.CreateImage("Transformation Gauge", root, SpriteLibrary.Pill, Card);
        UiFactory.Place(frame.RectTransform, new(0.5f, 1), new(0, -210), new(760, 90));
        var track = UiFactory.CreateImage("Track", frame.Transform, SpriteLibrary.Pill, new Color(1, 1, 1, 0.18f));
        Anchor(track.RectTransform, Vector2.Zero, Vector2.One, new(16, 16), new(-16, -16));
        var fill = UiFactory.CreateImage("Fill", track.Transform, SpriteLibrary.Pill, Orange);
        fill.RectTransform.Stretch();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // Not linked to the "60%" text below; change both together.
        fill.FillAmount = 0.6f;
        var percent = UiFactory.CreateText("Percent", frame.Transform, "60%", 44, Color.White);
        percent.Bold = true;
        percent.RectTransform.Stretch();
        Portrait(frame.Transform, "girl", new(0, 0.5f), new(-70, 0));
        Portrait(frame.Transform, "monster_medium", new(1, 0.5f), new(70, 0));

        var hint = UiFactory.CreateText("Eat Hint", root, "Eat <color=#FFD23F><b>4</b></color> more to grow into <sprite name=monster_medium> <b>MEDIUM</b>!", 46, Color.White);
        UiFactory.Place(hint.RectTransform, new(0.5f, 1), new(0, -320), new(960, 70));
    }

    private static void Portrait(Transform parent, string sprite, Vector2 anchor, Vector2 position)
    {
        var ring = UiFactory.CreateImage("Portrait " + sprite, parent, SpriteLibrary.Circle, Color.White);
        UiFactory.Place(ring.RectTransform, anchor, position, new(150, 150));
        // Place left the pivot on the anchor, at the portrait's side. Centring it makes the
        // position that of the portrait's middle: at -70 with a width of 150, it reaches from 145
        // outside the gauge to 5 inside.
        ring.RectTransform.Pivot = new(0.5f);
        var face = UiFactory.CreateImage("Face", ring.Transform, SpriteLibrary.Get(sprite), Color.White);
        face.PreserveAspect = true;
        face.RectTransform.Stretch(new(12, 12), new(-12, -12));
    }

    private static void Settings(Transform root)
    {
        var card = UiFactory.CreateImage("Settings", root, SpriteLibrary.Rounded, Card);
        UiFactory.Place(card.RectTransform, new(0.5f, 1), new(-150, -420), new(640, 560));
        var column = card.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Padding(40, 40, 30, 30);
        column.Spacing = 22;
        // The group sets the widths, which is why the rows below give 0 for theirs. Their heights
        // add up to 380 and the five gaps to 110, so 490 of the card's 560 is used before padding;
        // another row needs a taller card.
        column.ChildControlWidth = column.ChildForceExpandWidth = true;

        var title = UiFactory.CreateText("Title", card.Transform, "<b>SETTINGS</b>", 48, new Color(1f, 0.82f, 0.3f), TextAlignment.MiddleLeft);
        title.RectTransform.SizeDelta = new(0, 60);
        var volume = UiFactory.CreateText("Volume Label", card.Transform, "Music volume", 36, new Color(1, 1, 1, 0.8f), TextAlignment.MiddleLeft);
        volume.RectTransform.SizeDelta = new(0, 44);
        var slider = UiFactory.CreateSlider("Volume", card.Transform, Green, 0, 1, 0.7f);
        slider.RectTransform.SizeDelta = new(0, 36);
        // CreateSlider fitted the handle to the root's height before that became 36, so it is
        // sized again. The height is added to the track's: 36 + 24 = 60, equal to the width, which
        // keeps the circle round.
        slider.HandleRect!.SizeDelta = new(60, 24);
        var toggle = UiFactory.CreateToggle("Vibration", card.Transform, "Vibration", Green, isOn: true);
        toggle.RectTransform.SizeDelta = new(0, 72);
        var dropdown = UiFactory.CreateDropdown("Quality", card.Transform, ["Quality: High", "Quality: Medium", "Quality: Low"], Purple);
        dropdown.RectTransform.SizeDelta = new(0, 84);
        var field = UiFactory.CreateInputField("Level Field", card.Transform, "Jump to level...", new Color(0, 0, 0, 0.35f));
        field.ContentType = ContentType.IntegerNumber;
        field.RectTransform.SizeDelta = new(0, 84);
    }

    private static void Buttons(Transform root)
    {
        var side = UiFactory.CreateRect("Side", root);
        UiFactory.Place(side, new(1, 1), new(-40, -420), new(300, 560));
        var timer = UiFactory.CreateImage("Timer Back", side, SpriteLibrary.Ring, new Color(1, 1, 1, 0.25f));
        UiFactory.Place(timer.RectTransform, new(0.5f, 1), new(0, 0), new(200, 200));
        var timerFill = UiFactory.CreateImage("Timer", timer.Transform, SpriteLibrary.Ring, Orange);
        timerFill.RectTransform.Stretch();
        timerFill.Type = ImageType.Filled;
        timerFill.FillMethod = FillMethod.Radial360;
        timerFill.FillOrigin = FillOrigin.Top;
        // Sweeps 0.6 of a turn, 216 degrees, from the top; the faint ring behind shows the rest.
        timerFill.FillAmount = 0.6f;
        var seconds = UiFactory.CreateText("Seconds", timer.Transform, "<b>18</b><size=30>s</size>", 64, Color.White);
        seconds.RectTransform.Stretch();

        var video = UiFactory.CreateButton("Rewarded", side, "", Green);
        UiFactory.Place(video.RectTransform, new(0.5f, 1), new(0, -230), new(300, 150));
        // Relies on CreateButton adding the label as the button's first and only child.
        var label = video.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<Text>()!;
        label.Content = "<sprite name=video_camera> <b>x2</b>";
        label.FontSize = 64;
        var skip = UiFactory.CreateButton("Skip", side, "NO THANKS", new Color(0.5f, 0.5f, 0.6f));
        UiFactory.Place(skip.RectTransform, new(0.5f, 1), new(0, -400), new(300, 110));
        skip.Interactable = false;

        var play = UiFactory.CreateButton("Play", root, "TAP TO PLAY", Orange, 56);
        UiFactory.Place(play.RectTransform, new(0.5f, 0), new(0, 470), new(520, 110));

        var row = UiFactory.CreateRect("Arrows", root);
        UiFactory.Place(row, new(0.5f, 1), new(0, -1010), new(960, 120));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 24;
        layout.ChildAlignment = TextAlignment.MiddleCenter;
        // Each entry names both the button and its sprite. Seven buttons of 110 with six gaps of
        // 24 take 914 of the row's 960 units; an eighth would need 1048.
        foreach (var name in new[] { "arrow_left", "arrow_up", "arrow_down", "arrow_right", "warning", "error", "log" })
        {
            var button = UiFactory.CreateButton(name, row, "", Purple);
            button.RectTransform.SizeDelta = new(110, 110);
            var icon = UiFactory.CreateImage("Icon", button.Transform, SpriteLibrary.Get(name), Color.White);
            icon.RectTransform.Stretch(new(22, 22), new(-22, -22));
            // Leaves the click to the button underneath.
            icon.RaycastTarget = false;
        }
    }

    private static void Forms(Transform root)
    {
        var grid = UiFactory.CreateImage("Forms", root, SpriteLibrary.Rounded, Card);
        UiFactory.Place(grid.RectTransform, new(0.5f, 1), new(0, -1160), new(960, 170));
        var layout = grid.AddComponent<GridLayoutGroup>();
        // Four cells and three gaps take 890 of the 960 width, while a fifth cell would need 1120.
        // The height is exact: 140 plus 15 of padding above and below is the card's 170.
        layout.CellSize = new(200, 140);
        layout.Spacing = new(30, 0);
        layout.Padding = new Padding(15);
        layout.ChildAlignment = TextAlignment.MiddleCenter;
        foreach (var name in new[] { "girl", "monster_little", "monster_medium", "monster_big" })
        {
            var cell = UiFactory.CreateImage(name, grid.Transform, SpriteLibrary.Get(name), Color.White);
            // The cells are wider than tall, so without this the portraits would be stretched
            // sideways.
            cell.PreserveAspect = true;
        }
    }
}
