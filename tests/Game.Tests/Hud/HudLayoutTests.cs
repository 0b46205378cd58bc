/*
 * Boots the game once for each of 18 combinations of window size, insets and banner, then measures
 * screen rectangles on the title, in play at form steps 0 to 2 and in the boss battle. Boot sets
 * the screen before the game starts in it, Rects and PlayerRect read what is showing, and
 * AssertClear compares the results. The stages share one running game and must stay in this order,
 * since each starts from the state the last one left. Rectangles are read only after a wait, so
 * that moving parts have settled.
 */
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.UI;
using VantricTools.Menus.Utils;

namespace Game.Tests.Hud;

/// <summary>
/// The interface laid out around the player: at every window size, safe area and banner state, no element of a
/// screen covers another or the player, and everything stays inside the play area (the safe area less the banner).
/// </summary>
public class HudLayoutTests
{
    public static TheoryData<int, int, string, bool> Screens()
    {
        var data = new TheoryData<int, int, string, bool>();
        foreach (var (w, h) in new[] { (540, 960), (1080, 1920), (1280, 720) })
            foreach (var insets in new[] { "none", "notch", "punch-hole" })
                foreach (var banner in new[] { false, true })
                    data.Add(w, h, insets, banner);
        return data;
    }

    /// <summary>
    /// Rects matches these strings exactly against graphic names, and a name with no showing
    /// graphic adds no rectangle, so a renamed element must be renamed here too.
    /// </summary>
    private static readonly string[] TitleElements =
        ["Title", "Subtitle", "Forms", "Tagline", "Tap To Play", "Records Panel", "Level", "Pause Button", "Background"];
    private static readonly string[] PlayElements =
        ["Level", "Pause Button", "Transformation Gauge", "Current Form Disc", "Next Form Disc", "Enemies Left", "Background"];
    /// <summary>
    /// The joystick's "Background" is not listed, because the boss gauge switches off the canvas
    /// that holds it.
    /// </summary>
    private static readonly string[] BossElements = ["Level", "Pause Button", "Frame", "Girl Disc", "Boss Disc", "Tap Rapidly Card", "Hand Hint"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void Title_and_play_keep_clear_of_each_other_and_of_the_player(int width, int height, string insets, bool banner)
    {
        using var game = Boot(width, height, insets, banner);
        var hud = UIManager.instance!;
        var area = HudScaler.PlayArea(game.World.Screen, SafeArea.AdsHeight);

        // The title has to be measured before PlayThroughIntro, whose tap on the joystick starts
        // play.
        AssertClear("title", Rects(hud, TitleElements), PlayerRect(game), area);
        game.PlayThroughIntro();
        for (int step = 0; step <= 2; step++)
        {
            game.GrowTo(step);
            game.StepSeconds(2f);   // the camera's move and the framing's lift settle
            AssertClear($"play, form {step}", Rects(hud, PlayElements), PlayerRect(game), area);
        }

        var player = Player.instance!;
        // Puts the player 3 units short of the boss on Z instead of walking the level; the battle
        // must then begin within 200 steps.
        player.SceneObject.Transform.Position = game.Game.LoadedLevel!.Boss!.Transform.Position - new Vector3(0, 0, 3);
        Assert.True(game.Host.StepUntil(() => player.IsInBossBattle, 200));
        game.StepSeconds(1.5f);
        AssertClear("boss battle", Rects(hud, BossElements), PlayerRect(game), area);
    }

    private static GameFixture Boot(int width, int height, string insets, bool banner)
    {
        var game = new GameFixture(ads: banner);
        // The constructor has already booted a world with its own screen, so the game is
        // restarted: the callback changes the new world's screen before GameBoot.Start runs in it.
        game.Restart(w =>
        {
            (w.Screen.Width, w.Screen.Height) = (width, height);
            w.Screen.SafeAreaInsets = insets switch
            {
                "notch" => new ScreenInsets(0, 52, 0, 40),
                "punch-hole" => new ScreenInsets(0, 36, 0, 20),
                _ => default,
            };
        });
        // The banner needs time to come up, hence 6 seconds with ads. The assertion after it makes
        // sure that a banner row really has a banner and the other rows have none.
        game.StepSeconds(banner ? 6f : 0.5f);
        Assert.Equal(banner, SafeArea.AdsHeight > 0);
        return game;
    }

    private static void AssertClear(string screen, List<(string Name, Rect Rect)> elements, Rect player, Rect area)
    {
        foreach (var (name, rect) in elements)
        {
            Assert.False(Overlap(rect, player), $"{screen}: {name} {rect} covers the player {player}");
            Assert.True(Inside(rect, area), $"{screen}: {name} {rect} leaves the play area {area}");
        }
        // Starting j at i + 1 compares each pair once and no element with itself: nine elements
        // give 36 pairs.
        for (int i = 0; i < elements.Count; i++)
            for (int j = i + 1; j < elements.Count; j++)
                if (!Nested(elements[i].Name, elements[j].Name))
                    Assert.False(Overlap(elements[i].Rect, elements[j].Rect), $"{screen}: {elements[i].Name} {elements[i].Rect} covers {elements[j].Name} {elements[j].Rect}");
    }

    /// <summary>The portraits belong to the gauge they sit on.</summary>
    private static bool Nested(string a, string b) =>
        (a is "Transformation Gauge" or "Frame" || b is "Transformation Gauge" or "Frame") && (a.EndsWith("Disc") || b.EndsWith("Disc"));

    /// <summary>The named elements showing now (the joystick by its stick's "Background"), in screen pixels.</summary>
    private static List<(string, Rect)> Rects(UIManager hud, string[] names)
    {
        var found = new List<(string, Rect)>();
        foreach (var graphic in hud.SceneObject.GetComponentsInChildren<Graphic>())
            if (Array.IndexOf(names, graphic.Name) >= 0 && graphic.SceneObject.ActiveInHierarchy)
                found.Add((graphic.Name, graphic.RectTransform.WorldRect));
        return found;
    }

    /// <summary>The screen rectangle around every mesh the player shows, projected through the game camera.</summary>
    private static Rect PlayerRect(GameFixture game)
    {
        var camera = CustomCamera.instance!.mainCam!;
        var screen = game.World.Screen;
        // The bounds start inverted, so the first projected corner replaces both.
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        Span<Vector3> corners = stackalloc Vector3[8];
        foreach (var mesh in Player.instance!.SceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            var matrix = mesh.Transform.LocalToWorldMatrix;
            for (int c = 0; c < 8; c++)
            {
                // The three low bits of c pick the corner of a unit cube centred on the origin: c
                // = 5 (binary 101) gives (0.5, -0.5, 0.5). The mesh's matrix then scales and
                // places it in the world.
                var local = new Vector3((c & 1) - 0.5f, ((c >> 1) & 1) - 0.5f, ((c >> 2) & 1) - 0.5f);
                Assert.True(CameraProjection.WorldToScreenPoint(camera, Vector3.Transform(local, matrix), screen.Width, screen.Height, out var point));
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Rectangles that only touch (within half a pixel) do not overlap.</summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.XMin < b.XMax - 0.5f && b.XMin < a.XMax - 0.5f && a.YMin < b.YMax - 0.5f && b.YMin < a.YMax - 0.5f;

    /// <summary>
    /// Allows half a pixel of rounding on each side: with the area starting at 52, an element at
    /// 51.6 passes and one at 51.4 fails.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMin >= outer.YMin - 0.5f && inner.YMax <= outer.YMax + 0.5f;
}
