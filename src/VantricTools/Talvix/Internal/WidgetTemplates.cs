using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Tweening;
using Vantric.Engine.UI;

namespace VantricTools.Talvix.Internal;

/// <summary>The console's widget, panel and log-line templates, built in code: objects outside any scene that the window copies.</summary>
internal static class WidgetTemplates
{
    public static readonly Color Card = new(0.11f, 0.11f, 0.15f, 0.96f);
    public static readonly Color WidgetColor = new(0.2f, 0.2f, 0.26f, 1f);
    public static readonly Color Field = new(0.08f, 0.08f, 0.11f, 1f);
    public static readonly Color Accent = new(0.29f, 0.56f, 0.98f);
    public const float LabelSize = 20f;

    public static Minion Panel()
    {
        var root = Root("Minion", Card, new Vector2(600, 300));
        root.Sprite = SpriteLibrary.Square;
        Column(root.SceneObject, padding: 8, spacing: 10);
        var title = UiFactory.CreateText("Title", root.Transform, "", 16, Color.White);
        title.SceneObject.AddComponent<ContentSizeFitter>();
        var holder = UiFactory.CreateRect("Fields", root.Transform);
        var grid = holder.SceneObject.AddComponent<GridLayoutGroup>();
        grid.Spacing = new Vector2(10, 10);
        grid.StretchCells = true;
        holder.SceneObject.AddComponent<ContentSizeFitter>();
        var panel = root.SceneObject.AddComponent<Minion>();
        (panel.title, panel.self, panel.fieldHolder, panel.fieldLayout) = (title, root.RectTransform, holder, grid);
        return panel;
    }

    public static Text LogLine()
    {
        var line = SceneObject.CreateTemplate("Log", rectTransform: true).AddComponent<Text>();
        line.FontSize = 16;
        line.Color = Color.White;
        line.SceneObject.AddComponent<ContentSizeFitter>();
        line.RaycastTarget = false;
        return line;
    }

    /// <summary>
    /// The slider is a strip across the middle of the area. The current value takes the upper right
    /// quarter, and the minimum and maximum take the two lower quarters.
    /// </summary>
    public static SliderAgent Slider()
    {
        var root = Widget<SliderAgent>("Slider Agent", out var area);
        var agent = root.GetComponent<SliderAgent>()!;
        agent.slider = UiFactory.CreateSlider("Slider", area, Accent);
        Anchor(agent.slider.RectTransform, new(0, 0.5f), new(1, 0.5f), new(10, -10), new(-10, 10));
        agent.slider.HandleRect!.SizeDelta = new Vector2(34, 14);
        agent.currentText = Label("Current", area, TextAlignment.UpperRight, new(0.5f, 0.5f), new(1, 1));
        agent.minText = Label("Min", area, TextAlignment.LowerLeft, new(0, 0), new(0.5f, 0.5f));
        agent.maxText = Label("Max", area, TextAlignment.LowerRight, new(0.5f, 0), new(1, 0.5f));
        return agent;
    }

    /// <summary>
    /// Splits the area's width by anchors: 30% for each button and the middle 40% for the current
    /// value. The "-" and "+" captions are only a start, as CounterAgent.Load replaces them, for
    /// example with "-5" and "+5" for a step of 5.
    /// </summary>
    public static CounterAgent Counter()
    {
        var root = Widget<CounterAgent>("Counter Agent", out var area);
        var agent = root.GetComponent<CounterAgent>()!;
        agent.backwardButton = UiFactory.CreateButton("Backward", area, "-", Accent, LabelSize);
        Anchor(agent.backwardButton.RectTransform, new(0, 0), new(0.3f, 1), Vector2.Zero, Vector2.Zero);
        agent.forwardButton = UiFactory.CreateButton("Forward", area, "+", Accent, LabelSize);
        Anchor(agent.forwardButton.RectTransform, new(0.7f, 0), new(1, 1), Vector2.Zero, Vector2.Zero);
        // Relies on CreateButton naming its caption child "Label"; under another name Find would
        // have no match and building the template would fail here.
        agent.backwardText = agent.backwardButton.Transform.Find("Label")!.SceneObject.GetComponent<Text>();
        agent.forwardText = agent.forwardButton.Transform.Find("Label")!.SceneObject.GetComponent<Text>();
        agent.currentText = Label("Current", area, TextAlignment.MiddleCenter, new(0.3f, 0), new(0.7f, 1));
        return agent;
    }

    /// <summary>
    /// The track image is both the background and the button. The knob and the state text lie on
    /// top of it with RaycastTarget off, which leaves the track as the target for the pointer.
    /// </summary>
    public static ToggleAgent Toggle()
    {
        var root = Widget<ToggleAgent>("Toggle Agent", out var area);
        var agent = root.GetComponent<ToggleAgent>()!;
        agent.back = root;
        var track = UiFactory.CreateImage("Track", area, SpriteLibrary.Pill, Field);
        Anchor(track.RectTransform, new(0, 0.5f), new(1, 0.5f), new(10, -26), new(-10, 26));
        var button = track.AddComponent<Button>();
        var knob = UiFactory.CreateImage("Knob", track.Transform, SpriteLibrary.Circle, Color.White);
        // The track is 52 high (from -26 to 26), so a knob of 44 leaves 4 above and below when
        // centred.
        knob.RectTransform.SizeDelta = new Vector2(44, 44);
        knob.RaycastTarget = false;
        var text = UiFactory.CreateText("State", track.Transform, "OFF", LabelSize, Color.White, TextAlignment.MiddleRight);
        text.RectTransform.Stretch(new Vector2(24, 0), new Vector2(-24, 0));
        text.RaycastTarget = false;
        var nice = root.SceneObject.AddComponent<NiceToggle>();
        (nice.centerImage, nice.centerRT, nice.backImage, nice.backRT, nice.text, nice.button) = (knob, knob.RectTransform, track, track.RectTransform, text, button);
        nice.offset = -6f;
        nice.trueSet = new StateSettings { text = "ON", backColor = new Color(0.3f, 0.75f, 0.4f), textColor = Color.White };
        nice.falseSet = new StateSettings { text = "OFF", backColor = Field, textColor = new Color(0.8f, 0.8f, 0.85f) };
        agent.niceToggle = nice;
        return agent;
    }

    /// <summary>
    /// The option list starts empty because DropAgent.Load fills it from the field's enumeration.
    /// The agent's content stays null, so Load skips sizing the list.
    /// </summary>
    public static DropAgent Drop()
    {
        var root = Widget<DropAgent>("Drop Agent", out var area);
        var agent = root.GetComponent<DropAgent>()!;
        agent.dropdown = UiFactory.CreateDropdown("Dropdown", area, [], Field, LabelSize);
        agent.dropdown.RectTransform.Stretch(new Vector2(0, 4), new Vector2(0, -4));
        return agent;
    }

    /// <summary>
    /// One template serves float, integer and text fields: InputFieldAgent.Load sets the content
    /// type from the bound value.
    /// </summary>
    public static InputFieldAgent Input()
    {
        var root = Widget<InputFieldAgent>("Field Agent", out var area);
        var agent = root.GetComponent<InputFieldAgent>()!;
        agent.input = UiFactory.CreateInputField("Input", area, "value", Field, LabelSize);
        agent.input.RectTransform.Stretch(new Vector2(0, 4), new Vector2(0, -4));
        return agent;
    }

    /// <summary>
    /// Each of the three cells carries its own InputFieldAgent, kept in agent.inputs in the order
    /// X, Y, Z. The cells get no label, pin button or pulse animation, so Agent.Load skips those
    /// parts for them and Pulse does nothing.
    /// </summary>
    public static VectorAgent Vector()
    {
        var root = Widget<VectorAgent>("Vector Agent", out var area);
        var agent = root.GetComponent<VectorAgent>()!;
        for (int i = 0; i < 3; i++)
        {
            var cell = UiFactory.CreateRect("XYZ"[i].ToString(), area);
            // Each cell takes a third of the width, less 4 on either side, so neighbours stand 8
            // apart. Cell 1 runs from 1/3 to 2/3. The division must be by 3f, since integer
            // division would give 0 for the left anchors.
            Anchor(cell, new(i / 3f, 0), new((i + 1) / 3f, 1), new(4, 0), new(-4, 0));
            var component = cell.SceneObject.AddComponent<InputFieldAgent>();
            component.input = UiFactory.CreateInputField("Input", cell, "XYZ"[i].ToString(), Field, LabelSize);
            component.input.RectTransform.Stretch(new Vector2(0, 4), new Vector2(0, -4));
            component.self = cell;
            agent.inputs[i] = component;
        }
        return agent;
    }

    /// <summary>
    /// Does not use Widget&lt;T&gt;, so watchButton stays null and Agent.Load wires no pinning. The
    /// label and the execute button are placed by the column instead of by anchors.
    /// </summary>
    public static MethodAgent Method()
    {
        var root = Root("Method Agent", WidgetColor, new Vector2(600, 120));
        Column(root.SceneObject, padding: 12, spacing: 8);
        var agent = root.SceneObject.AddComponent<MethodAgent>();
        agent.self = root.RectTransform;
        agent.noon = UiFactory.CreateText("Label", root.Transform, "", LabelSize, Color.White);
        agent.noon.SceneObject.AddComponent<ContentSizeFitter>();
        agent.noon.RaycastTarget = false;
        agent.executeButton = UiFactory.CreateButton("Execute", root.Transform, "EXECUTE", Accent, LabelSize);
        agent.executeButton.AddComponent<LayoutElement>().PreferredHeight = 56;
        agent.sizeAnim = Pulse(root.SceneObject);
        return agent;
    }

    /// <summary>A widget's frame: background, label at the top, pin button at the top right, and the area for its control.</summary>
    private static Image Widget<T>(string name, out RectTransform area) where T : Agent, new()
    {
        // The agent is added to the same object as the root image, which is why the builders can
        // fetch it from the returned image with GetComponent.
        var root = Root(name, WidgetColor, new Vector2(300, 150));
        var agent = root.SceneObject.AddComponent<T>();
        agent.self = root.RectTransform;
        agent.noon = UiFactory.CreateText("Label", root.Transform, "", LabelSize, Color.White, TextAlignment.MiddleLeft);
        // Hangs from the top edge, from 6 to 44 below it. The 56 kept free on the right holds the
        // pin button: 40 wide, 8 from the edge, with 8 left as a gap.
        Anchor(agent.noon.RectTransform, new(0, 1), new(1, 1), new(12, -44), new(-56, -6));
        agent.noon.RaycastTarget = false;
        agent.noon.WordWrap = false;
        var watch = UiFactory.CreateImage("Watch", root.Transform, SpriteLibrary.Rounded, new Color(0.3f, 0.3f, 0.36f));
        UiFactory.Place(watch.RectTransform, new(1, 1), new(-8, -8), new(40, 40));
        agent.watchButton = watch.AddComponent<Button>();
        agent.watchButtonBack = watch;
        agent.watchButtonIcon = UiFactory.CreateImage("Icon", watch.Transform, SpriteLibrary.Get("arrow_down"), Color.White);
        agent.watchButtonIcon.RectTransform.Stretch(new Vector2(8, 8), new Vector2(-8, -8));
        agent.watchButtonIcon.RaycastTarget = false;
        area = UiFactory.CreateRect("Area", root.Transform);
        // The top inset of 50 starts the control area 6 below the label, whose lower edge is at
        // 44.
        area.Stretch(new Vector2(12, 10), new Vector2(-12, -50));
        agent.sizeAnim = Pulse(root.SceneObject);
        return root;
    }

    private static Image Root(string name, Color color, Vector2 size)
    {
        var image = SceneObject.CreateTemplate(name, rectTransform: true).AddComponent<Image>();
        image.Sprite = SpriteLibrary.Rounded;
        image.Color = color;
        image.RectTransform.SizeDelta = size;
        return image;
    }

    /// <summary>A short swell of the widget when a value was refused or changed on the way.</summary>
    private static SizeAnimation Pulse(SceneObject sceneObject)
    {
        var pulse = sceneObject.AddComponent<SizeAnimation>();
        // Starts and ends at 0, so the widget returns to its normal size after the swell. The same
        // curve goes to x and y to keep the swell even, while z stays at 0.
        var swell = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.4f, 0.08f), new Keyframe(1f, 0f));
        pulse.curve = new SizeAnimation.Curve { x = swell, y = swell, z = AnimationCurve.Constant(0f, 1f, 0f) };
        pulse.duration = 0.3f;
        // A single run per call: Agent.Pulse starts it again for each refused or changed value.
        pulse.loop = false;
        return pulse;
    }

    private static void Column(SceneObject sceneObject, float padding, float spacing)
    {
        var column = sceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Padding(padding);
        column.Spacing = spacing;
        column.ChildControlWidth = true;
        column.ChildForceExpandWidth = true;
        sceneObject.AddComponent<ContentSizeFitter>();
    }

    private static Text Label(string name, Transform parent, TextAlignment alignment, Vector2 min, Vector2 max)
    {
        var text = UiFactory.CreateText(name, parent, "", LabelSize, new Color(0.85f, 0.85f, 0.9f), alignment);
        Anchor(text.RectTransform, min, max, Vector2.Zero, Vector2.Zero);
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// Offsets are measured from the anchored corners, so a negative offsetMax pulls the right and
    /// top edges inwards. Anchors (0, 0.5) and (1, 0.5) with offsets (10, -10) and (-10, 10) give a
    /// strip 20 high at mid-height, 10 short of each side.
    /// </summary>
    public static void Anchor(RectTransform rect, Vector2 min, Vector2 max, Vector2 offsetMin, Vector2 offsetMax)
    {
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
    }
}
