using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.UI;

namespace Game.Content.Hud;

/// <summary>The HUD's palette and the small element helpers its screens are made of. Only buttons and covers take touches.</summary>
public static class HudStyle
{
    public static readonly Color Card = new(0.13f, 0.1f, 0.24f, 0.9f);
    public static readonly Color Track = new(1, 1, 1, 0.16f);
    public static readonly Color Orange = new(1f, 0.55f, 0.2f);
    public static readonly Color Green = new(0.3f, 0.8f, 0.4f);
    public static readonly Color Red = new(0.93f, 0.26f, 0.3f);
    public static readonly Color Yellow = new(1f, 0.84f, 0.25f);
    public static readonly Color Purple = new(0.45f, 0.3f, 0.78f);
    public static readonly Color Shadow = new(0.05f, 0.03f, 0.12f, 0.45f);
    public static readonly Color Dim = new(0.04f, 0.02f, 0.1f, 0.6f);
    /// <summary>Behind text that stands over the level: dark enough for yellow and white on sand or snow.</summary>
    public static readonly Color Backing = new(0.1f, 0.07f, 0.2f, 0.62f);

    /// <summary>A tick for check boxes: two strokes, drawn in white and tinted by the image.</summary>
    public static Sprite Tick
    {
        get
        {
            if (SpriteLibrary.TryGet("tick", out var tick)) return tick;
            tick = new Sprite("tick", [.. Stroke(new(0.14f, 0.52f), new(0.4f, 0.24f), 0.15f), .. Stroke(new(0.4f, 0.24f), new(0.88f, 0.8f), 0.15f)]);
            SpriteLibrary.Register(tick);
            return tick;
        }
    }

    /// <summary>A straight stroke of <paramref name="width"/> from <paramref name="a"/> to <paramref name="b"/>, with round ends.</summary>
    private static SpritePart[] Stroke(Vector2 a, Vector2 b, float width)
    {
        var d = Vector2.Normalize(b - a);
        var side = new Vector2(-d.Y, d.X) * (width / 2f);
        return
        [
            SpritePart.Triangle(a + side, a - side, b + side, Color.White),
            SpritePart.Triangle(b + side, a - side, b - side, Color.White),
            SpritePart.Circle(a.X, a.Y, width / 2f, Color.White),
            SpritePart.Circle(b.X, b.Y, width / 2f, Color.White),
        ];
    }

    /// <summary>
    /// A root canvas under <paramref name="parent"/>, scaled from the portrait reference of 1080 × 1920 so that the
    /// whole reference fits in the play area (the safe area less the banner): a taller phone follows the width, a
    /// wide desktop window or a short play area the height.
    /// </summary>
    public static Canvas Canvas(string name, Transform parent, int sortingOrder)
    {
        var sceneObject = new SceneObject(name, parent, rectTransform: true);
        var canvas = sceneObject.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        sceneObject.AddComponent<CanvasScaler>();
        sceneObject.AddComponent<HudScaler>();
        sceneObject.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>An empty element filling its parent: a screen.</summary>
    public static SceneObject Screen(string name, Transform parent)
    {
        var rect = UiFactory.CreateRect(name, parent);
        rect.Stretch();
        return rect.SceneObject;
    }

    public static Image Image(string name, Transform parent, Sprite? sprite, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = UiFactory.CreateImage(name, parent, sprite, color);
        image.RaycastTarget = false;
        UiFactory.Place(image.RectTransform, anchor, position, size);
        return image;
    }

    public static Text Label(string name, Transform parent, string content, float fontSize, Color color, Vector2 anchor, Vector2 position, Vector2 size, bool bold = true)
    {
        var text = UiFactory.CreateText(name, parent, content, fontSize, color);
        text.Bold = bold;
        text.RaycastTarget = false;
        UiFactory.Place(text.RectTransform, anchor, position, size);
        return text;
    }

    /// <summary>A bold label over a soft drop shadow; returns the label.</summary>
    public static Text ShadowedLabel(string name, Transform parent, string content, float fontSize, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        Label(name + " Shadow", parent, content, fontSize, Shadow, anchor, position + new Vector2(0, -fontSize * 0.07f), size);
        return Label(name, parent, content, fontSize, color, anchor, position, size);
    }

    /// <summary>A portrait in a white disc; returns the portrait image (a child of the disc).</summary>
    public static Image Portrait(string name, Transform parent, string sprite, Vector2 anchor, Vector2 position, float diameter)
    {
        var disc = Image(name + " Disc", parent, SpriteLibrary.Circle, Color.White, anchor, position, new Vector2(diameter));
        disc.RectTransform.Pivot = new Vector2(0.5f);
        var face = UiFactory.CreateImage(name, disc.Transform, SpriteLibrary.Get(sprite), Color.White);
        face.RaycastTarget = false;
        face.PreserveAspect = true;
        Inset(face.RectTransform, diameter * 0.08f);
        return face;
    }

    /// <summary>A horizontal filled bar on a track inside <paramref name="frame"/>; returns the fill.</summary>
    public static Image Bar(Transform frame, Color color, float inset)
    {
        var track = UiFactory.CreateImage("Track", frame, SpriteLibrary.Pill, Track);
        track.RaycastTarget = false;
        Inset(track.RectTransform, inset);
        var fill = UiFactory.CreateImage("Fill", track.Transform, SpriteLibrary.Pill, color);
        fill.RaycastTarget = false;
        fill.RectTransform.Stretch();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        return fill;
    }

    public static Button Button(string name, Transform parent, string label, Color color, float fontSize, Vector2 position, Vector2 size)
    {
        var shadow = Image(name + " Shadow", parent, SpriteLibrary.Rounded, Shadow, new Vector2(0.5f), position + new Vector2(0, -14), size);
        shadow.RectTransform.Pivot = new Vector2(0.5f);
        var button = UiFactory.CreateButton(name, parent, label, color, fontSize);
        UiFactory.Place(button.RectTransform, new Vector2(0.5f), position, size);
        return button;
    }

    public static void Inset(RectTransform rect, float inset) => rect.Stretch(new Vector2(inset), new Vector2(-inset));
}
