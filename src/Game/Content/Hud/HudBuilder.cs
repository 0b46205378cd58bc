using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.UI;
using VantricTools.Menus.Utils;
using static Game.Content.Hud.HudStyle;

namespace Game.Content.Hud;

/// <summary>
/// Builds the HUD: the input canvas with the joystick (and the input manager reading it), the screens of
/// the four game states on the main canvas, and the black and red covers on top. It is built showing the
/// title, as the title event may come before the HUD listens.
/// </summary>
public static class HudBuilder
{
    public const string GameTitle = "MONSTER";
    public const string GameSubtitle = "RUSH";
    public const string TapToPlay = "TAP TO PLAY";
    public const string TapRapidly = "TAP RAPIDLY!";
    public const string Next = "NEXT";
    public const string Retry = "RETRY";

    /// <summary>
    /// Anchor points as fractions of the parent. Offsets from Top go down with a negative y,
    /// offsets from Bottom go up with a positive one.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f), Bottom = new(0.5f, 0f), Centre = new(0.5f);

    /// <summary>
    /// The design is 1080 × 1920 units of play area (<see cref="HudScaler"/>), and the camera keeps the player's feet
    /// between 34 % and 36 % of its height from the bottom (<see cref="CameraFraming"/>): the titles sit above her,
    /// the call to play and the joystick below her.
    /// </summary>
    public static readonly Vector2 JoystickCentre = new(0, 240);
    public const float JoystickDiameter = 300f;

    public static UIManager Build(Transform parent)
    {
        var root = new SceneObject("HUD", parent);
        var hud = root.AddComponent<UIManager>();
        hud.transformationSprites =
        [
            new(Transformations.Little, SpriteLibrary.Get("monster_little")),
            new(Transformations.Medium, SpriteLibrary.Get("monster_medium")),
            new(Transformations.Big, SpriteLibrary.Get("monster_big")),
        ];

        var input = Canvas("Input Canvas", root.Transform, 0);
        var joystick = UiFactory.CreateJoystick(InSafeArea(input.Transform), JoystickCentre, JoystickDiameter);
        hud.inputCanvas = input;
        var inputManager = new SceneObject("Input Manager", parent).AddComponent<InputManager>();
        inputManager.joystick = joystick;

        var main = InSafeArea(Canvas("HUD Canvas", root.Transform, 1).Transform);
        hud.inGameScreen = InGameScreen(main, hud);
        hud.titleScreen = TitleScreen(main);
        hud.levelCompleteScreen = LevelCompleteScreen(main, hud);
        hud.gameoverScreen = GameoverScreen(main);

        var covers = Canvas("Cover Canvas", root.Transform, 10).Transform;
        hud.redScreen = Cover("Red Screen", covers, HudStyle.Red, takesTouches: false);
        hud.blackScreen = Cover("Black Screen", covers, Color.Black, takesTouches: true);
        return hud;
    }

    /// <summary>
    /// The screens and the joystick sit inside the phone's safe area, clear of a notch, a home bar and a banner. In a
    /// plain window the safe area is the whole window, so nothing moves. The covers keep the whole screen.
    /// </summary>
    private static Transform InSafeArea(Transform canvas)
    {
        var area = UiFactory.CreateRect("Safe Area", canvas);
        area.Stretch();
        // Screens must be added to the returned rect, not to the canvas, or the safe area does not
        // move them.
        area.SceneObject.AddComponent<SafeArea>();
        return area;
    }

    private static SceneObject TitleScreen(Transform canvas)
    {
        var screen = Screen("Title Screen", canvas);
        var t = screen.Transform;
        // A dark card behind the titles keeps them readable over a pale level (sand, snow).
        Image("Title Card", t, SpriteLibrary.Rounded, Backing, Top, new Vector2(0, -310), new Vector2(900, 370));
        ShadowedLabel("Title", t, GameTitle, 170, Yellow, Top, new Vector2(0, -330), new Vector2(1000, 170));
        ShadowedLabel("Subtitle", t, GameSubtitle, 150, Color.White, Top, new Vector2(0, -500), new Vector2(1000, 160));

        var forms = Image("Forms", t, SpriteLibrary.Pill, Card, Top, new Vector2(0, -740), new Vector2(900, 190));
        string[] portraits = ["girl", "monster_little", "monster_medium", "monster_big"];
        for (int i = 0; i < portraits.Length; i++)
        {
            float x = -330 + i * 220;
            var face = Image(portraits[i], forms.Transform, SpriteLibrary.Get(portraits[i]), Color.White, Centre, new Vector2(x, 0), new Vector2(150));
            face.RectTransform.Pivot = Centre;
            face.PreserveAspect = true;
            if (i == 0) continue;
            var arrow = Image("Arrow", forms.Transform, SpriteLibrary.Get("arrow_right"), Yellow, Centre, new Vector2(x - 110, 0), new Vector2(40));
            arrow.RectTransform.Pivot = Centre;
        }
        var tagline = Image("Tagline", t, SpriteLibrary.Pill, Backing, Top, new Vector2(0, -955), new Vector2(760, 84));
        var taglineText = Label("Tagline Text", tagline.Transform, "Eat, grow and smash the boss!", 46, Color.White, Centre, Vector2.Zero, Vector2.Zero);
        taglineText.RectTransform.Stretch();

        var play = Image("Tap To Play", t, SpriteLibrary.Pill, Orange, Bottom, new Vector2(0, 530), new Vector2(520, 120));
        play.RectTransform.Pivot = Centre;
        play.AddComponent<HudPulse>();
        var playLabel = Label("Label", play.Transform, TapToPlay, 58, Color.White, Centre, Vector2.Zero, new Vector2(520, 120));
        playLabel.RectTransform.Stretch();
        var hand = Image("Hand Hint", t, SpriteLibrary.Get("hand"), Color.White, Bottom, new Vector2(100, 140), new Vector2(150));
        hand.AddComponent<HudPulse>().bob = 26f;
        RecordsPanelBuilder.Build(t);
        return screen;
    }

    private static SceneObject InGameScreen(Transform canvas, UIManager hud)
    {
        var screen = Screen("In Game Screen", canvas);
        var t = screen.Transform;
        var level = Image("Level", t, SpriteLibrary.Pill, Card, Top, new Vector2(0, -50), new Vector2(440, 110));
        hud.currentLevelText = Label("Level Text", level.Transform, "LEVEL 1", 58, Color.White, Centre, Vector2.Zero, Vector2.Zero);
        hud.currentLevelText.RectTransform.Stretch();

        var gauge = Image("Transformation Gauge", t, SpriteLibrary.Pill, Card, Top, new Vector2(0, -200), new Vector2(760, 96));
        hud.transformationGauge = gauge.SceneObject;
        hud.transformationGaugeFill = Bar(gauge.Transform, Orange, 16);
        hud.currentTransformationImg = Portrait("Current Form", gauge.Transform, "monster_little", new Vector2(0, 0.5f), Vector2.Zero, 170);
        var nextSlot = Portrait("Next Form", gauge.Transform, "monster_medium", new Vector2(1, 0.5f), Vector2.Zero, 170);
        // Behind the next form's face: a star that shows once the last form is reached and the face is hidden.
        var star = Image("Max", nextSlot.Transform.Parent!, SpriteLibrary.Get("star"), Yellow, Centre, Vector2.Zero, new Vector2(100));
        star.RectTransform.Pivot = Centre;
        star.Transform.SetSiblingIndex(0);
        hud.nextTransformationImg = nextSlot;
        EnemiesLeft(gauge.Transform);
        gauge.SceneObject.SetActive(false);

        BossGauge(t, hud);
        return screen;
    }

    /// <summary>A small pill under the gauge, between the form portraits: how many more enemies until the next form.</summary>
    private static void EnemiesLeft(Transform gauge)
    {
        var pill = Image("Enemies Left", gauge, SpriteLibrary.Pill, Backing, Bottom, new Vector2(0, -16), new Vector2(460, 64));
        pill.RectTransform.Pivot = Top;
        var text = Label("Enemies Left Text", pill.Transform, EnemiesLeftHint.ForCount(0), 38, Color.White, Centre, Vector2.Zero, Vector2.Zero);
        text.RectTransform.Stretch();
        pill.AddComponent<EnemiesLeftHint>().text = text;
    }

    private static void BossGauge(Transform screen, UIManager hud)
    {
        var boss = UiFactory.CreateRect("Boss Battle Gauge", screen);
        boss.Stretch();
        hud.bossBattleGauge = boss.SceneObject;
        var frame = Image("Frame", boss, SpriteLibrary.Pill, Card, Top, new Vector2(0, -200), new Vector2(760, 96));
        hud.bossBattleGaugeFill = Bar(frame.Transform, HudStyle.Red, 16);
        hud.bossBattleGaugeFill.FillAmount = 0.5f;
        Label("Power", frame.Transform, "POWER", 44, Color.White, Centre, Vector2.Zero, new Vector2(400, 96));
        Portrait("Girl", frame.Transform, "monster_big", new Vector2(0, 0.5f), Vector2.Zero, 170);
        var bossIcon = Image("Boss Disc", frame.Transform, SpriteLibrary.Circle, HudStyle.Red, new Vector2(1, 0.5f), Vector2.Zero, new Vector2(170));
        bossIcon.RectTransform.Pivot = Centre;
        var skull = Image("Boss", bossIcon.Transform, SpriteLibrary.Get("warning"), Color.White, Centre, Vector2.Zero, new Vector2(100));
        skull.RectTransform.Pivot = Centre;

        // Low on the right: the boss view shows the player large at the lower left and the boss above.
        var call = Image("Tap Rapidly Card", boss, SpriteLibrary.Pill, Card, Bottom, new Vector2(250, 300), new Vector2(540, 130));
        hud.tapRapidlyText = Label("Tap Rapidly", call.Transform, TapRapidly, 72, Yellow, Centre, Vector2.Zero, Vector2.Zero);
        hud.tapRapidlyText.RectTransform.Stretch();
        var hand = Image("Hand Hint", boss, SpriteLibrary.Get("hand"), Color.White, Bottom, new Vector2(250, 130), new Vector2(160));
        hand.RectTransform.Pivot = Centre;
        var pulse = hand.AddComponent<HudPulse>();
        pulse.amplitude = 0.15f;
        pulse.period = 0.35f;
    }

    private static SceneObject LevelCompleteScreen(Transform canvas, UIManager hud)
    {
        var (screen, card) = EndCard("Level Complete Screen", canvas);
        ShadowedLabel("Header", card, "AWESOME!", 110, Yellow, Top, new Vector2(0, -70), new Vector2(820, 140));
        for (int i = -1; i <= 1; i++)
        {
            var star = Image("Star", card, SpriteLibrary.Get("star"), Yellow, Top, new Vector2(i * 180, i == 0 ? -320 : -345), new Vector2(i == 0 ? 180 : 140));
            star.RectTransform.Pivot = Centre;
        }
        Portrait("Winner", card, "monster_big", Top, new Vector2(0, -530), 220);
        hud.levelCompleteText = Label("Level Complete Text", card, "LEVEL 1 COMPLETED!", 64, Color.White, Top, new Vector2(0, -665), new Vector2(820, 90));
        // NEXT and the skip offer under it keep a margin from the card's bottom edge.
        var next = HudStyle.Button("Next Button", card, Next, Green, 84, new Vector2(0, -290), new Vector2(560, 160));
        next.onClick.AddListener(GameAds.ContinueToNextLevel);
        Ads.AdsBuilder.AddSkipOffer(card);
        return screen;
    }

    /// <summary>
    /// Takes no UI manager, unlike the level-complete screen, because nothing on this card is
    /// handed over for later changes.
    /// </summary>
    private static SceneObject GameoverScreen(Transform canvas)
    {
        var (screen, card) = EndCard("Gameover Screen", canvas);
        ShadowedLabel("Header", card, "GAME OVER", 110, HudStyle.Red, Top, new Vector2(0, -70), new Vector2(820, 140));
        Portrait("Girl", card, "girl", Top, new Vector2(0, -380), 240);
        Label("Hint", card, "So close! Give it another go.", 52, Color.White, Top, new Vector2(0, -580), new Vector2(820, 80), bold: false);
        var retry = HudStyle.Button("Retry Button", card, Retry, Orange, 84, new Vector2(0, -330), new Vector2(560, 170));
        retry.onClick.AddListener(ResetGame);
        return screen;
    }

    /// <summary>A dimmed screen that swallows touches, with a rounded card in the middle; both start hidden.</summary>
    private static (SceneObject Screen, Transform Card) EndCard(string name, Transform canvas)
    {
        var screen = Screen(name, canvas);
        // Made before the card, so it lies behind it.
        var dim = UiFactory.CreateImage("Dim", screen.Transform, null, Dim);
        dim.RectTransform.Stretch();
        var card = Image("Card", screen.Transform, SpriteLibrary.Rounded, Card, Centre, new Vector2(0, 60), new Vector2(900, 1100));
        card.RectTransform.Pivot = Centre;
        // Switched off before the caller fills the card. The contents need no hiding of their own
        // and appear with the screen.
        screen.SetActive(false);
        return (screen, card.Transform);
    }

    private static Image Cover(string name, Transform canvas, Color color, bool takesTouches)
    {
        var cover = UiFactory.CreateImage(name, canvas, null, color);
        cover.RectTransform.Stretch();
        // Decides whether the full-size cover blocks what lies under it while it is active.
        cover.RaycastTarget = takesTouches;
        cover.SceneObject.SetActive(false);
        return cover;
    }

    /// <summary>
    /// Looks up the game manager at the click, not while the HUD is built, so build order does not
    /// matter. Without a manager the click does nothing.
    /// </summary>
    private static void ResetGame() => GameManager.instance?.Reset();
}
