using System.Numerics;

namespace Vantric.Engine.UI;

/// <summary>
/// Builds ready-made elements in code, for scene builders and tools: each call creates one object (with
/// children where the control needs them) under the given parent, anchored at the parent's centre,
/// 100 × 100 units unless placed with <see cref="Place"/>.
/// </summary>
public static class UiFactory
{
    /// <summary>A root overlay canvas scaled from a reference resolution (portrait 1080 × 1920 by default).</summary>
    public static Canvas CreateCanvas(string name, int sortingOrder = 0, float referenceWidth = 1080, float referenceHeight = 1920, float matchWidthOrHeight = 0.5f)
    {
        var sceneObject = new SceneObject(name, null, rectTransform: true);
        var canvas = sceneObject.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        var scaler = sceneObject.AddComponent<CanvasScaler>();
        scaler.ReferenceWidth = referenceWidth;
        scaler.ReferenceHeight = referenceHeight;
        scaler.MatchWidthOrHeight = matchWidthOrHeight;
        sceneObject.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    public static RectTransform CreateRect(string name, Transform parent) => (RectTransform)new SceneObject(name, parent, rectTransform: true).Transform;

    /// <summary>Sets anchors (both at <paramref name="anchor"/>), the pivot to the same point, the position and the size.</summary>
    public static RectTransform Place(RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    public static Image CreateImage(string name, Transform parent, Sprite? sprite, Color color)
    {
        var image = new SceneObject(name, parent, rectTransform: true).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    public static Text CreateText(string name, Transform parent, string content, float fontSize, Color color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var text = new SceneObject(name, parent, rectTransform: true).AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>A rounded button with a centred, bold label (the child "Label").</summary>
    public static Button CreateButton(string name, Transform parent, string label, Color color, float fontSize = 48f)
    {
        var background = CreateImage(name, parent, SpriteLibrary.Rounded, color);
        var button = background.AddComponent<Button>();
        var text = CreateText("Label", background.Transform, label, fontSize, Color.White);
        text.Bold = true;
        text.RaycastTarget = false;
        text.RectTransform.Stretch();
        return button;
    }

    /// <summary>A horizontal slider: track, fill ("Fill Area/Fill") and a round handle ("Handle Area/Handle").</summary>
    public static Slider CreateSlider(string name, Transform parent, Color fillColor, float min = 0f, float max = 1f, float value = 0f)
    {
        var root = CreateImage(name, parent, SpriteLibrary.Pill, new Color(0, 0, 0, 0.35f));
        var fillArea = CreateRect("Fill Area", root.Transform);
        fillArea.Stretch();
        var fill = CreateImage("Fill", fillArea, SpriteLibrary.Pill, fillColor);
        fill.RaycastTarget = false;
        fill.RectTransform.SizeDelta = Vector2.Zero;
        var handleArea = CreateRect("Handle Area", root.Transform);
        handleArea.Stretch();
        var handle = CreateImage("Handle", handleArea, SpriteLibrary.Circle, Color.White);
        var slider = root.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.TargetGraphic = handle;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        FitHandle(handle.RectTransform, root.RectTransform);
        return slider;
    }

    /// <summary>A round handle as tall as the track and a little more.</summary>
    private static void FitHandle(RectTransform handle, RectTransform track)
    {
        float side = track.Rect.Height * 1.5f;
        handle.SizeDelta = new Vector2(side, side - track.Rect.Height);
    }

    /// <summary>A box with a check mark ("Background/Checkmark") and a label to its right.</summary>
    public static Toggle CreateToggle(string name, Transform parent, string label, Color color, bool isOn = false, float fontSize = 40f)
    {
        var root = CreateRect(name, parent);
        var box = CreateImage("Background", root, SpriteLibrary.Rounded, Color.White);
        Place(box.RectTransform, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(72, 72));
        var check = CreateImage("Checkmark", box.Transform, SpriteLibrary.Rounded, color);
        check.RectTransform.Stretch(new Vector2(14, 14), new Vector2(-14, -14));
        check.RaycastTarget = false;
        var text = CreateText("Label", root, label, fontSize, Color.White, TextAlignment.MiddleLeft);
        text.RectTransform.Stretch(new Vector2(96, 0), Vector2.Zero);
        var toggle = root.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Graphic = check;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A rounded box showing the chosen option ("Label") with a down arrow ("Arrow").</summary>
    public static Dropdown CreateDropdown(string name, Transform parent, IEnumerable<string> options, Color color, float fontSize = 40f)
    {
        var background = CreateImage(name, parent, SpriteLibrary.Rounded, color);
        var caption = CreateText("Label", background.Transform, "", fontSize, Color.White, TextAlignment.MiddleLeft);
        caption.RectTransform.Stretch(new Vector2(28, 0), new Vector2(-80, 0));
        caption.RaycastTarget = false;
        var arrow = CreateImage("Arrow", background.Transform, SpriteLibrary.Get("arrow_down"), Color.White);
        Place(arrow.RectTransform, new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(36, 36));
        arrow.RaycastTarget = false;
        var dropdown = background.AddComponent<Dropdown>();
        dropdown.CaptionText = caption;
        dropdown.ItemFontSize = fontSize;
        dropdown.AddOptions(options);
        return dropdown;
    }

    /// <summary>A rounded field with the typed text ("Text") and a grey hint ("Placeholder").</summary>
    public static InputField CreateInputField(string name, Transform parent, string placeholder, Color color, float fontSize = 40f)
    {
        var background = CreateImage(name, parent, SpriteLibrary.Rounded, color);
        var hint = CreateText("Placeholder", background.Transform, placeholder, fontSize, new Color(1, 1, 1, 0.45f), TextAlignment.MiddleLeft);
        var text = CreateText("Text", background.Transform, "", fontSize, Color.White, TextAlignment.MiddleLeft);
        foreach (var t in new[] { hint, text })
        {
            t.RectTransform.Stretch(new Vector2(28, 0), new Vector2(-28, 0));
            t.RaycastTarget = false;
            t.WordWrap = false;
        }
        var field = background.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = hint;
        field.SetTextWithoutNotify("");
        return field;
    }

    /// <summary>
    /// A joystick whose touch area fills <paramref name="parent"/> (a transparent image), with a fixed ring
    /// ("Background") of <paramref name="diameter"/> units at <paramref name="stickPosition"/> from the bottom centre and a knob ("Handle").
    /// </summary>
    public static Joystick CreateJoystick(Transform parent, Vector2 stickPosition, float diameter = 300f)
    {
        var area = CreateImage("Joystick", parent, null, Color.Clear);
        area.RectTransform.Stretch();
        var background = CreateImage("Background", area.Transform, SpriteLibrary.Get("joystick_base"), new Color(1, 1, 1, 0.85f));
        Place(background.RectTransform, new Vector2(0.5f, 0), stickPosition, new Vector2(diameter, diameter));
        background.RectTransform.Pivot = new Vector2(0.5f);
        background.RaycastTarget = false;
        var handle = CreateImage("Handle", background.Transform, SpriteLibrary.Get("joystick_knob"), Color.White);
        handle.RectTransform.SizeDelta = new Vector2(diameter * 0.42f, diameter * 0.42f);
        handle.RaycastTarget = false;
        var joystick = area.AddComponent<Joystick>();
        joystick.Background = background.RectTransform;
        joystick.Handle = handle.RectTransform;
        return joystick;
    }
}
