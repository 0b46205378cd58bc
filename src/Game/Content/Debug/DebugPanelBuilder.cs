/*
 * Builds the testers' debug canvas in code and wires it to a DebugTool. Build adds the tool first,
 * because the button and page builders bind their controls to its methods and store input fields
 * and sliders on it. Each page follows one sequence: Page makes an empty hidden card, the row
 * helpers fill it, and Fit sets its height from the finished rows. The pages and the console
 * around them start inactive, so what responds at first is the clear button over the level label.
 * A BugReporter with its own notice card sits on the same canvas, outside the console.
 */
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.UI;
using Game.BugReports;
using Game.Content.Hud;

namespace Game.Content.Debug;

/// <summary>
/// The testers' panel: an invisible debug button over the HUD's level label at the top of the screen, and the
/// hidden panel it opens (main page, level jump, green screen, camera page), with every control bound to its handler.
/// </summary>
public static class DebugPanelBuilder
{
    /// <summary>
    /// Lower than the ad-video hand's 10000, so the hand draws over this panel.
    /// </summary>
    public const int SortingOrder = 200;
    /// <summary>Where the HUD shows the level number: top centre, 50 units down, 440 × 110 on the 1080 × 1920 reference.</summary>
    public static readonly Vector2 ButtonPosition = new(0, -50), ButtonSize = new(440, 110);

    /// <summary>
    /// Anchor at the top centre, shared by the debug button and the report notice.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Color PanelColor = new(0.08f, 0.07f, 0.14f, 0.95f);

    /// <summary>
    /// DebugScene calls this below a root it keeps inactive until building is done, then switches
    /// the root on with the references already filled in.
    /// </summary>
    public static DebugTool Build(Transform parent)
    {
        var canvas = HudStyle.Canvas("Debug Canvas", parent, SortingOrder);
        var tool = canvas.AddComponent<DebugTool>();
        // Drawn with no sprite and a clear colour: it shows nothing but still gives the Button an
        // area to press.
        var button = UiFactory.CreateImage("Debug Button", canvas.Transform, null, Color.Clear);
        UiFactory.Place(button.RectTransform, Top, ButtonPosition, ButtonSize);
        button.AddComponent<Button>().onClick.AddListener(tool.OnDebugBtn);

        // The panel is centred in the play area, clear of a notch and the banner; each page is a card as tall as its rows.
        var panel = UiFactory.CreateRect("Debug Console", canvas.Transform);
        panel.Stretch();
        panel.SceneObject.AddComponent<VantricTools.Menus.Utils.SafeArea>();
        tool.debugConsole = panel.SceneObject;
        tool.mainMenuScreen = MainPage(panel, tool);
        tool.levelSettingsScreen = LevelPage(panel, tool);
        tool.colorSettingsScreen = ColorPage(panel, tool);
        tool.cameraSettingsScreen = CameraPage(panel, tool);
        // Hides the console as a whole. The pages are hidden one by one as well, so showing the
        // console alone brings up no page.
        panel.SceneObject.SetActive(false);
        var reporter = canvas.AddComponent<BugReporter>();
        reporter.notice = Notice(canvas.Transform);
        // Notice returns the text, and its card is reached as the text's parent. Putting another
        // object between the two would make the reporter switch the wrong one.
        reporter.noticePanel = reporter.notice.Transform.Parent!.SceneObject;
        tool.bugReporter = reporter;
        return tool;
    }

    /// <summary>The line under the level label that says where a bug report went; hidden until one is made.</summary>
    private static Text Notice(Transform canvas)
    {
        var back = UiFactory.CreateImage("Report Notice", canvas, SpriteLibrary.Rounded, PanelColor);
        UiFactory.Place(back.RectTransform, Top, new Vector2(0, -200), new Vector2(1000, 150));
        var text = UiFactory.CreateText("Text", back.Transform, "", 34, Color.White);
        // Insets the text by 20 at the sides and 10 above and below, leaving 960 × 130 of the 1000
        // × 150 card.
        text.RectTransform.Stretch(new Vector2(20, 10), new Vector2(-20, -10));
        back.SceneObject.SetActive(false);
        return text;
    }

    private static SceneObject MainPage(Transform panel, DebugTool tool)
    {
        var page = Page("Main", panel, "DEBUG");
        Button(page, "LEVEL", tool.OnLevelSettingsBtn);
        Button(page, "COLOR", tool.OnColorSettingsBtn);
        Button(page, "CAMERA", tool.OnCameraSettingsBtn);
        Button(page, "REPORT", tool.OnBugReportBtn, HudStyle.Orange);
        Button(page, "CLOSE", tool.OnCloseDebugConsoleBtn, HudStyle.Red);
        return Fit(page);
    }

    private static SceneObject LevelPage(Transform panel, DebugTool tool)
    {
        var page = Page("Level", panel, "LEVEL");
        // GO passes no value to its handler, so the tool keeps this field to have the typed number
        // at hand.
        tool.levelInputField = Field(page, "level number", ContentType.IntegerNumber);
        Button(page, "GO", tool.OnSelectLevelBtn, HudStyle.Green);
        Button(page, "CLOSE", tool.OnCloseDebugConsoleBtn, HudStyle.Red);
        return Fit(page);
    }

    private static SceneObject ColorPage(Transform panel, DebugTool tool)
    {
        var page = Page("Color", panel, "COLOR");
        Button(page, "GREEN SCREEN", tool.OnBtnGreenScreen, HudStyle.Green);
        Button(page, "CLOSE", tool.OnCloseDebugConsoleBtn, HudStyle.Red);
        return Fit(page);
    }

    private static SceneObject CameraPage(Transform panel, DebugTool tool)
    {
        // Position and rotation rows differ in the flag given to Axis, which picks the handlers.
        // The limits reach the slider alone; the number field is given none.
        var page = Page("Camera", panel, "CAMERA");
        Label(page, "POSITION");
        (tool.xPosInputfield, tool.xPosSlider) = Axis(page, "X", -40, 40, tool, position: true);
        (tool.yPosInputfield, tool.yPosSlider) = Axis(page, "Y", -10, 60, tool, position: true);
        (tool.zPosInputfield, tool.zPosSlider) = Axis(page, "Z", -60, 260, tool, position: true);
        Label(page, "ROTATION");
        (tool.xRotInputfield, tool.xRotSlider) = Axis(page, "X", -180, 180, tool, position: false);
        (tool.yRotInputfield, tool.yRotSlider) = Axis(page, "Y", -180, 180, tool, position: false);
        (tool.zRotInputfield, tool.zRotSlider) = Axis(page, "Z", -180, 180, tool, position: false);
        Button(page, "CLOSE", tool.OnCloseDebugConsoleBtn, HudStyle.Red);
        return Fit(page);
    }

    /// <summary>One axis of the camera page: its number field (typing applies on the end of the edit) and its slider.</summary>
    private static (InputField, Slider) Axis(Transform page, string axis, float min, float max, DebugTool tool, bool position)
    {
        // The row is split by fractions of its width: the axis letter up to 0.08, the field up to
        // 0.4, the slider from 0.43 to the end.
        var row = UiFactory.CreateRect(axis + " Row", page);
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 90;
        var name = UiFactory.CreateText("Axis", row, axis, 40, Color.White, TextAlignment.MiddleLeft);
        Stretch(name.RectTransform, 0f, 0.08f);
        var field = UiFactory.CreateInputField("Field", row, "0", HudStyle.Card, 36);
        field.ContentType = ContentType.DecimalNumber;
        Stretch(field.RectTransform, 0.08f, 0.4f);
        // The event's text is dropped and the three axes of a group share one handler, so the tool
        // has to work from the fields CameraPage stored on it.
        field.onEndEdit.AddListener(_ => { if (position) tool.ChangeCameraPos(); else tool.ChangeCameraRotation(); });
        // Tells the tool when a number field gains or loses focus, whichever axis it belongs to.
        field.onFocusGained.AddListener(_ => tool.OnSelect());
        field.onFocusLost.AddListener(_ => tool.OnDeselect());
        var slider = UiFactory.CreateSlider("Slider", row, HudStyle.Orange, min, max);
        // The wider inset leaves the slider 90 - 2 × 28 = 34 high, and exceeds half the 44 wide
        // handle, so a handle centred on either end stays within this share of the row.
        Stretch(slider.RectTransform, 0.43f, 1f, inset: 28);
        slider.HandleRect!.SizeDelta = new Vector2(44, 14);
        // Added after the slider has been created with its range, so nothing raised during
        // creation reaches the tool.
        slider.onValueChanged.AddListener(_ => { if (position) tool.ChangeCameraPosWithSlider(); else tool.ChangeCameraRotationWithSlider(); });
        return (field, slider);
    }

    /// <summary>A card in the middle of the panel whose rows stack from the top; <see cref="Fit"/> sizes it to them.</summary>
    private static RectTransform Page(string name, Transform panel, string title)
    {
        var card = UiFactory.CreateImage(name + " Page", panel, SpriteLibrary.Rounded, PanelColor);
        var page = card.RectTransform;
        // Height 0 is provisional: the rows are not there yet, and Fit replaces it.
        UiFactory.Place(page, new Vector2(0.5f), Vector2.Zero, new Vector2(PageWidth, 0));
        var column = page.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Padding(PagePadding);
        column.Spacing = 24;
        // Rows take the card's inner width, 900 - 2 × 44 = 812; their heights come from the
        // LayoutElement each row helper adds.
        column.ChildControlWidth = true;
        column.ChildForceExpandWidth = true;
        var heading = UiFactory.CreateText("Title", page, title, 64, HudStyle.Yellow);
        heading.Bold = true;
        heading.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 110;
        page.SceneObject.SetActive(false);
        return page;
    }

    private const float PageWidth = 900, PagePadding = 44;

    /// <summary>
    /// Call it after the last row, since rows added later are not counted. It asks the layout group
    /// directly while the page is still inactive. The colour page, for example, needs 88 of
    /// padding, a 110 title, two 120 buttons and two gaps of 24: 486.
    /// </summary>
    private static SceneObject Fit(RectTransform page)
    {
        page.SizeDelta = new Vector2(PageWidth, page.SceneObject.GetComponent<VerticalLayoutGroup>()!.PreferredSize().Y);
        return page.SceneObject;
    }

    /// <summary>
    /// A default argument must be a compile-time constant, so null stands for the usual purple.
    /// </summary>
    private static void Button(Transform page, string label, Action onClick, Color? color = null)
    {
        var button = UiFactory.CreateButton(label, page, label, color ?? HudStyle.Purple, 48);
        button.AddComponent<LayoutElement>().PreferredHeight = 120;
        button.onClick.AddListener(onClick);
    }

    private static InputField Field(Transform page, string hint, ContentType type)
    {
        // The object's name is fixed, so a second field made here would share it.
        var field = UiFactory.CreateInputField("Level Field", page, hint, HudStyle.Card, 48);
        field.ContentType = type;
        field.AddComponent<LayoutElement>().PreferredHeight = 120;
        return field;
    }

    private static void Label(Transform page, string text)
    {
        var label = UiFactory.CreateText(text, page, text, 40, Color.White, TextAlignment.MiddleLeft);
        label.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 60;
    }

    /// <summary>
    /// Anchors the rect to a horizontal share of its parent at full height, then pulls each edge in
    /// by the inset. From 0.08 to 0.4 of an 812 wide row is about 260, less 8 on each side: 244.
    /// Neighbours that share a boundary end up 16 apart.
    /// </summary>
    private static void Stretch(RectTransform rect, float from, float to, float inset = 8)
    {
        rect.AnchorMin = new Vector2(from, 0);
        rect.AnchorMax = new Vector2(to, 1);
        rect.OffsetMin = new Vector2(inset, inset);
        // Negative because the offset is measured from the upper right anchor; a positive value
        // would push the edges outwards.
        rect.OffsetMax = new Vector2(-inset, -inset);
    }
}
