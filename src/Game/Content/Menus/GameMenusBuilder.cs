using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.UI;
using VantricTools.Menus;
using VantricTools.Menus.Transitions;
using static Game.Content.Hud.HudStyle;

namespace Game.Content.Menus;

/// <summary>
/// Builds the pause and settings cards on a menu canvas above the HUD (below its black and red covers), the
/// pause controller beside them, and the pause button at the top right of the in-game screen, clear of the
/// joystick, the screen's centre and the end buttons that the bot presses.
/// </summary>
public static class GameMenusBuilder
{
    public const int SORTING_ORDER = 5;
    public const string PAUSED = "PAUSED";
    public const string RESUME = "RESUME";
    public const string RESTART = "RESTART LEVEL";
    public const string SETTINGS = "SETTINGS";
    public const string BACK = "BACK";
    public const string QUIT = "QUIT GAME";
    public const string RESET_PROGRESS = "RESET PROGRESS";
    public const string CREDITS = "CREDITS";
    public const string RESET_QUESTION = "START OVER?";
    public const string RESET_YES = "YES, RESET";
    public const string RESET_NO = "NO";

    private static readonly Vector2 Top = new(0.5f, 1f), Centre = new(0.5f);

    /// <summary>Shared by both cards: a quick fade on real time, so it plays while the game is paused.</summary>
    private static readonly Fade FadeIn = new() { Name = "Menu Fade In", Duration = 0.18f };
    private static readonly Fade FadeOut = new() { Name = "Menu Fade Out", Duration = 0.15f, FromAlpha = 1f, ToAlpha = 0f };
    private static readonly MoveAndFade SlideIn = new()
    {
        Name = "Menu Slide In",
        Properties = { FromPosition = new Vector2(0, -0.08f), ToPosition = Vector2.Zero, MoveDuration = 0.22f, FadeDuration = 0.18f },
    };

    public static GamePause Build(Transform pParent, UIManager pHud, bool pPauseOnFocusLoss = true, bool pQuitButton = false)
    {
        var canvas = Canvas("Menu Canvas", pParent, SORTING_ORDER);
        var manager = canvas.SceneObject.AddComponent<MenuManager>();
        manager.TransitionIn = FadeIn;
        manager.TransitionOut = FadeOut;

        var pause = canvas.SceneObject.AddComponent<GamePause>();
        pause.pauseOnFocusLoss = pPauseOnFocusLoss;
        pause.pauseMenu = PauseCard(canvas.Transform, pQuitButton);
        pause.settingsMenu = SettingsCard(canvas.Transform);
        pause.resetMenu = ResetCard(canvas.Transform);
        pause.creditsMenu = CreditsCard(canvas.Transform);
        PauseButton(pHud.inGameScreen!.Transform);
        return pause;
    }

    /// <summary>The pause card; with <paramref name="pQuit"/> (a desktop window) it is taller, with QUIT GAME at the bottom.</summary>
    private static PauseMenu PauseCard(Transform pCanvas, bool pQuit)
    {
        var menu = MenuFactory.CreateMenu<PauseMenu>("Pause Menu", pCanvas);
        float lift = pQuit ? 80 : 0;
        var card = Card(menu.Body!, 760 + lift * 2);
        ShadowedLabel("Header", card, PAUSED, 120, Yellow, Top, new Vector2(0, -70), new Vector2(820, 150));
        menu.resumeButton = Button("Resume Button", card, RESUME, Green, 72, new Vector2(0, 40 + lift), new Vector2(600, 150));
        menu.restartButton = Button("Restart Button", card, RESTART, Orange, 60, new Vector2(0, -125 + lift), new Vector2(600, 130));
        menu.settingsButton = Button("Settings Button", card, SETTINGS, Purple, 60, new Vector2(0, -275 + lift), new Vector2(600, 130));
        if (pQuit) menu.quitButton = Button("Quit Button", card, QUIT, Hud.HudStyle.Red, 60, new Vector2(0, -425 + lift), new Vector2(600, 130));
        return menu;
    }

    private static SettingsMenu SettingsCard(Transform pCanvas)
    {
        var menu = MenuFactory.CreateMenu<SettingsMenu>("Settings Menu", pCanvas);
        menu.transitionIn = SlideIn;
        var card = Card(menu.Body!, 1280);
        ShadowedLabel("Header", card, SETTINGS, 110, Yellow, Top, new Vector2(0, -70), new Vector2(820, 140));
        menu.musicSlider = Volume("Music", card, -300);
        menu.soundSlider = Volume("Sounds", card, -480);
        menu.muteToggle = CheckBox("Mute Toggle", card, "MUTE", new Vector2(-220, -630));
        menu.vibrationToggle = CheckBox("Vibration Toggle", card, "VIBRATION", new Vector2(190, -630));
        menu.resetButton = Button("Reset Progress Button", card, RESET_PROGRESS, Hud.HudStyle.Red, 56, new Vector2(0, -150), new Vector2(600, 130));
        menu.creditsButton = Button("Credits Button", card, CREDITS, Purple, 56, new Vector2(0, -300), new Vector2(600, 130));
        menu.backButton = Button("Back Button", card, BACK, Green, 64, new Vector2(0, -470), new Vector2(520, 140));
        return menu;
    }

    /// <summary>The question before the progress is wiped; NO is the large, safe answer.</summary>
    private static ResetProgressMenu ResetCard(Transform pCanvas)
    {
        var menu = MenuFactory.CreateMenu<ResetProgressMenu>("Reset Progress Menu", pCanvas);
        menu.transitionIn = SlideIn;
        var card = Card(menu.Body!, 760);
        ShadowedLabel("Header", card, RESET_QUESTION, 104, Yellow, Top, new Vector2(0, -70), new Vector2(820, 140));
        Label("Warning", card, "Levels start again from level 1 and every record is cleared.", 48, Color.White, Top, new Vector2(0, -240), new Vector2(720, 140), bold: false);
        menu.noButton = Button("No Button", card, RESET_NO, Green, 72, new Vector2(0, -95), new Vector2(560, 150));
        menu.yesButton = Button("Yes Button", card, RESET_YES, Hud.HudStyle.Red, 56, new Vector2(0, -265), new Vector2(440, 120));
        return menu;
    }

    /// <summary>The libraries and the font with their licences, one pair of lines each.</summary>
    private static CreditsMenu CreditsCard(Transform pCanvas)
    {
        var menu = MenuFactory.CreateMenu<CreditsMenu>("Credits Menu", pCanvas);
        menu.transitionIn = SlideIn;
        var credits = CreditsMenu.Credits;
        float rows = credits.Length * 118;
        var card = Card(menu.Body!, 420 + rows);
        ShadowedLabel("Header", card, CREDITS, 110, Yellow, Top, new Vector2(0, -60), new Vector2(820, 140));
        for (int i = 0; i < credits.Length; i++)
        {
            float y = -230 - i * 118;
            Label("Work", card, credits[i].Work, 44, Color.White, Top, new Vector2(0, y), new Vector2(800, 60));
            Label("Licence", card, credits[i].Licence, 36, Yellow, Top, new Vector2(0, y - 54), new Vector2(800, 50), bold: false);
        }
        menu.backButton = Button("Back Button", card, BACK, Green, 64, new Vector2(0, -(420 + rows) / 2f + 110), new Vector2(520, 140));
        return menu;
    }

    /// <summary>A dim over the whole screen that swallows every touch, and a card in the middle of the safe area; returns the card.</summary>
    private static Transform Card(Body pBody, float pHeight)
    {
        var dim = UiFactory.CreateImage("Dim", pBody.Transform, null, Dim);
        dim.RectTransform.Stretch();
        // The dim is built first, so the safe area (made with the menu) is moved above it.
        pBody.Content.SetAsLastSibling();
        var card = Image("Card", pBody.Content, SpriteLibrary.Rounded, Hud.HudStyle.Card, Centre, new Vector2(0, 40), new Vector2(880, pHeight));
        card.RectTransform.Pivot = Centre;
        return card.Transform;
    }

    private static Slider Volume(string pName, Transform pCard, float pY)
    {
        Label(pName + " Label", pCard, pName.ToUpperInvariant(), 52, Color.White, Top, new Vector2(0, pY + 70), new Vector2(700, 70));
        var slider = UiFactory.CreateSlider(pName + " Slider", pCard, Orange, 0f, 1f, 1f);
        UiFactory.Place(slider.RectTransform, Top, new Vector2(0, pY - 30), new Vector2(640, 44));
        slider.RectTransform.Pivot = Centre;
        slider.HandleRect!.SizeDelta = new Vector2(72, 28);  // a round handle a little taller than the track
        return slider;
    }

    /// <summary>A white box that shows an orange tick when on, with its label to the right.</summary>
    private static Toggle CheckBox(string pName, Transform pCard, string pLabel, Vector2 pPosition)
    {
        var toggle = UiFactory.CreateToggle(pName, pCard, pLabel, Orange, fontSize: 56);
        UiFactory.Place(toggle.RectTransform, Top, pPosition, new Vector2(420, 90));
        toggle.RectTransform.Pivot = Centre;
        var tick = (Image)toggle.Graphic!;
        tick.Sprite = Tick;
        tick.RectTransform.Stretch(new Vector2(8, 8), new Vector2(-8, -8));
        return toggle;
    }

    /// <summary>A round button with two bars, at the top right of the in-game screen.</summary>
    private static void PauseButton(Transform pScreen)
    {
        var disc = UiFactory.CreateImage("Pause Button", pScreen, SpriteLibrary.Circle, Hud.HudStyle.Card);
        UiFactory.Place(disc.RectTransform, Vector2.One, new Vector2(-36, -36), new Vector2(120, 120));
        disc.AddComponent<Button>().onClick.AddListener(static () => GamePause.instance?.Pause());
        for (int side = -1; side <= 1; side += 2)
        {
            var bar = Image("Bar", disc.Transform, SpriteLibrary.Rounded, Color.White, Centre, new Vector2(side * 17, 0), new Vector2(22, 56));
            bar.RectTransform.Pivot = Centre;
        }
    }
}
