/*
 * Builds the integration checker's object tree in code and returns it closed. Build makes the root
 * and the checker, BuildPanel adds the canvas, card, row column and close button, and the two
 * template methods supply the hidden rows that Panel clones each time it opens.
 * IntegrationChecker.Create sets World.Current around the call, so the objects land in the
 * intended world.
 */
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.UI;

namespace VantricTools.TarvoManager.Checker.Internal;

/// <summary>The checker's interface: a card over a dimmed screen with a column of rows built from two hidden templates, and a close button.</summary>
internal static class IntegrationCheckerBuilder
{
    public const int SortingOrder = 30;
    private static readonly Color Dim = new(0.02f, 0.02f, 0.06f, 0.7f);
    private static readonly Color Card = new(0.1f, 0.09f, 0.18f, 0.97f);
    private static readonly Color Accent = new(1f, 0.78f, 0.3f);
    private static readonly Color Label = new(0.75f, 0.75f, 0.85f);

    public static IntegrationChecker Build()
    {
        var root = new SceneObject("Integration Checker");
        // The root stays inactive until checkerPanel is assigned, so the checker does not become
        // active half built.
        root.SetActive(false);
        var checker = root.AddComponent<IntegrationChecker>();
        checker.checkerPanel = BuildPanel(root.Transform);
        root.SetActive(true);
        root.World?.Scenes.DontDestroyOnLoad(root);
        return checker;
    }

    private static Panel BuildPanel(Transform parent)
    {
        var canvasObject = new SceneObject("Checker Canvas", parent, rectTransform: true);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        canvasObject.AddComponent<CanvasScaler>().MatchMode = ScreenMatchMode.Expand;
        canvasObject.AddComponent<GraphicRaycaster>();
        // Created before the card, so the card draws on top of it.
        var dim = UiFactory.CreateImage("Dim", canvasObject.Transform, null, Dim);
        dim.RectTransform.Stretch();

        var card = UiFactory.CreateImage("Card", canvasObject.Transform, SpriteLibrary.Rounded, Card);
        UiFactory.Place(card.RectTransform, new Vector2(0.5f), Vector2.Zero, new Vector2(1000, 1500));
        var header = UiFactory.CreateText("Header", card.Transform, "INTEGRATION CHECKER", 60, Accent);
        header.Bold = true;
        UiFactory.Place(header.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(900, 90));

        var rows = UiFactory.CreateRect("Rows", card.Transform);
        rows.AnchorMin = Vector2.Zero;
        rows.AnchorMax = Vector2.One;
        // Inside the 1000 by 1500 card these insets leave 900 by 1150 for the rows. At template
        // heights, Panel's four titles and twelve lines take 4 × 72 + 12 × 58 + 15 × 8 = 1104, so
        // another 58-high line would overflow.
        rows.OffsetMin = new Vector2(50, 200);
        rows.OffsetMax = new Vector2(-50, -150);
        var column = rows.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 8;
        column.ChildControlWidth = true;
        column.ChildForceExpandWidth = true;

        var panel = canvasObject.AddComponent<Panel>();
        // Both templates sit directly under the column, because the showcase finds the rows to log
        // through the title template's parent.
        panel.defaultTitle = TitleTemplate(rows);
        panel.defaultInfo = InfoTemplate(rows);

        var close = UiFactory.CreateButton("Close Button", card.Transform, "CLOSE", new Color(0.45f, 0.35f, 0.8f), 48);
        UiFactory.Place(close.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(420, 110));
        // Closing goes through Panel, which returns the rows and keeps IsActivated right for the
        // next F2 press.
        close.onClick.AddListener(() => panel.SetActive(false));
        // Hidden directly, since a new Panel already counts as closed and its SetActive(false)
        // would return without doing anything.
        canvasObject.SetActive(false);
        return panel;
    }

    // The templates start hidden, so they never take a place in the column or show for a frame.
    private static Title TitleTemplate(Transform rows)
    {
        var text = UiFactory.CreateText("Title", rows, "", 44, Accent);
        text.Bold = true;
        text.RectTransform.SizeDelta = new Vector2(900, 72);
        var title = text.SceneObject.AddComponent<Title>();
        title.titleText = text;
        text.SceneObject.SetActive(false);
        return title;
    }

    private static Info InfoTemplate(Transform rows)
    {
        var line = UiFactory.CreateRect("Info", rows);
        line.SizeDelta = new Vector2(900, 58);
        var label = UiFactory.CreateText("Label", line, "", 38, Label, TextAlignment.MiddleLeft);
        label.RectTransform.AnchorMin = Vector2.Zero;
        // The label gets the left 45% of the line and the value the rest, 405 and 495 of 900; a
        // zero SizeDelta makes each text fill its anchors exactly.
        label.RectTransform.AnchorMax = new Vector2(0.45f, 1);
        label.RectTransform.SizeDelta = Vector2.Zero;
        label.RectTransform.AnchoredPosition = Vector2.Zero;
        var value = UiFactory.CreateText("Value", line, "", 38, Color.White, TextAlignment.MiddleLeft);
        value.RectTransform.AnchorMin = new Vector2(0.45f, 0);
        value.RectTransform.AnchorMax = Vector2.One;
        value.RectTransform.SizeDelta = Vector2.Zero;
        value.RectTransform.AnchoredPosition = Vector2.Zero;
        var info = line.SceneObject.AddComponent<Info>();
        info.titleText = label;
        info.valueText = value;
        line.SceneObject.SetActive(false);
        return info;
    }
}
