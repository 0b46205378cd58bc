/*
 * Builds the console's object tree in code and hands its parts to a TalvixGUI, which later does
 * the showing, scrolling and cloning. CreateConsole runs first to last: canvas and component,
 * settings, window, body with two pages, header bar, widget templates, then the hidden state and
 * the opener. Page and Header are its steps for the two larger pieces, and both place things with
 * anchors so the layout follows the window's size. The order matters because Header reads the
 * console's settings and fills in its header, which CreateConsole then switches off.
 */
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.UI;
using VantricTools.Talvix.Internal;

namespace VantricTools.Talvix;

/// <summary>Builds the console window with its widget templates and its opener, ready to drop into a scene.</summary>
public static class TalvixFactory
{
    public const int SortingOrder = 20000;
    private const float HeaderHeight = 96f;
    /// <summary>Wide enough for two widget cells side by side at the default scale.</summary>
    private const float ReferenceWidth = 680f;

    /// <summary>
    /// The window on its own overlay canvas (above the game, below open dropdown lists), hidden until opened by
    /// its <see cref="TalvixOpener"/> or by <see cref="TalvixGUI.Show"/>.
    /// </summary>
    public static TalvixGUI CreateConsole(Settings? settings = null)
    {
        var canvas = UiFactory.CreateCanvas("Talvix", SortingOrder, ReferenceWidth, ReferenceWidth * 16f / 9f);
        var console = canvas.AddComponent<TalvixGUI>();
        // Set before Header runs, since the buttons take their colours from these settings.
        console.settings = settings ?? DefaultSettings();
        var window = UiFactory.CreateRect("Window", canvas.Transform);
        window.Stretch();
        console.self = window;

        var body = UiFactory.CreateImage("Background", window, null, new Color(0.04f, 0.04f, 0.06f, 0.88f));
        // Fills the window except for the top 96 units, which the header bar covers.
        WidgetTemplates.Anchor(body.RectTransform, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0, -HeaderHeight));
        console.background = body;
        body.AddComponent<TalvixScroll>().console = console;
        console.agentsPanel = Page("Agents", body.Transform, out var content);
        console.content = content;
        console.logsPanel = Page("Logs", body.Transform, out var logs);
        console.logsHolder = logs;
        // The log mirror shows lines of the host (a window logs more than a headless replay), not of the game.
        console.logsPanel.SceneObject.AddComponent<ReplayIgnored>();
        Header(console, window);

        // TalvixGUI copies these templates for each panel, widget and log line. A field whose
        // template is missing gets no widget, only a warning in the log.
        console.toggleAgent = WidgetTemplates.Toggle();
        console.fieldAgent = WidgetTemplates.Input();
        console.dropAgent = WidgetTemplates.Drop();
        console.sliderAgent = WidgetTemplates.Slider();
        console.counterAgent = WidgetTemplates.Counter();
        console.minionAgent = WidgetTemplates.Panel();
        console.vectorAgent = WidgetTemplates.Vector();
        console.methodAgent = WidgetTemplates.Method();
        console.logAgent = WidgetTemplates.LogLine();

        // Only the header and the body are switched off, matching the initial false of shown. The
        // canvas must stay active so that the opener still gets its frames and can toggle the
        // console, and the window so that a pinned widget remains visible while the rest is
        // hidden.
        console.header!.SceneObject.SetActive(false);
        body.SceneObject.SetActive(false);
        canvas.AddComponent<TalvixOpener>().console = console;
        return console;
    }

    /// <summary>
    /// Creates new settings on each call, so a resize, which writes the size into them, stays with
    /// one console.
    /// </summary>
    public static Settings DefaultSettings() => new()
    {
        Name = "TalvixSettings",
        focus = SpriteLibrary.Get("arrow_down"),
        close = SpriteLibrary.Get("arrow_up"),
    };

    /// <summary>A page filling the window's body, with a column anchored at its top that grows with what it holds.</summary>
    private static RectTransform Page(string name, Transform parent, out RectTransform column)
    {
        var page = UiFactory.CreateRect(name, parent);
        page.Stretch();
        column = UiFactory.CreateRect("Content", page);
        // Anchors and pivot sit at the top edge, so a vertical position of 0 shows the start of
        // the page and larger values move the column up. TalvixGUI.Scroll clamps to a range
        // starting at 0 and relies on this.
        column.AnchorMin = new Vector2(0, 1);
        column.AnchorMax = Vector2.One;
        column.Pivot = new Vector2(0.5f, 1);
        column.SizeDelta = Vector2.Zero;
        column.AnchoredPosition = Vector2.Zero;
        var layout = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new Padding(8);
        layout.Spacing = 12;
        layout.ChildControlWidth = true;
        layout.ChildForceExpandWidth = true;
        column.SceneObject.AddComponent<ContentSizeFitter>();
        return page;
    }

    private static void Header(TalvixGUI console, RectTransform window)
    {
        var bar = UiFactory.CreateImage("Header", window, null, new Color(0.08f, 0.08f, 0.1f, 0.97f));
        // Both vertical anchors are at the top, so the offsets alone give the bar its fixed height
        // of 96.
        WidgetTemplates.Anchor(bar.RectTransform, new Vector2(0, 1), Vector2.One, new Vector2(0, -HeaderHeight), Vector2.Zero);
        console.header = bar.RectTransform;
        // The fractions of the bar's width run on from button to button, from 0 to 1; a changed
        // end needs the next start changed too.
        var agents = Button(bar.Transform, "AGENTS", 0f, 0.25f, console.settings.button);
        agents.onClick.AddListener(console.OpenAgents);
        console.agentsButtonImage = agents.GetComponent<Image>();
        var logs = Button(bar.Transform, "LOGS", 0.25f, 0.45f, console.settings.dark);
        logs.onClick.AddListener(console.OpenLogs);
        console.logsButtonImage = logs.GetComponent<Image>();
        Button(bar.Transform, "CLEAR", 0.45f, 0.63f, console.settings.dark).onClick.AddListener(console.ClearLogs);
        // The size is read at the click, so repeated clicks add up: 1 becomes 0.75, then 0.5, and
        // stops at 0.25.
        Button(bar.Transform, "A-", 0.63f, 0.745f, console.settings.dark).onClick.AddListener(() => console.Resize(MathF.Max(0.25f, console.settings.size - 0.25f)));
        Button(bar.Transform, "A+", 0.745f, 0.86f, console.settings.dark).onClick.AddListener(() => console.Resize(MathF.Min(3f, console.settings.size + 0.25f)));
        Button(bar.Transform, "X", 0.86f, 1f, new Color(0.75f, 0.25f, 0.25f)).onClick.AddListener(console.Hide);
    }

    private static Button Button(Transform bar, string label, float from, float to, Color color)
    {
        var button = UiFactory.CreateButton(label, bar, label, color, 26f);
        // The insets leave 12 units between neighbours and a button height of 96 - 28 = 68.
        WidgetTemplates.Anchor(button.RectTransform, new Vector2(from, 0), new Vector2(to, 1), new Vector2(6, 14), new Vector2(-6, -14));
        return button;
    }
}
