using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.UI;

namespace VantricTools.Talvix.Showcase;

/// <summary>
/// A strip along the bottom of the console screen, above the console, that shows the sample components' values as
/// they stand, so every edit made in the console shows at once. The text is rebuilt only when a value changed.
/// </summary>
[ShowcaseSample]
public sealed class SampleReadout : Behaviour
{
    public SampleCritter? critter;
    public SampleWeather? weather;

    [NonSerializedData] private Text? m_text;
    [NonSerializedData] private Values m_shown;

    private readonly record struct Values(float Speed, int Lives, int Coins, float Jump, float Gravity, string Title,
        bool Invincible, SampleCritter.Mood Mood, Vector2 Home, Vector3 Spawn, float Fog, bool Rain);

    protected override void OnCreate()
    {
        var canvas = UiFactory.CreateCanvas("Sample Readout", TalvixFactory.SortingOrder + 1);
        var strip = UiFactory.CreateImage("Strip", canvas.Transform, null, new Color(0.05f, 0.12f, 0.1f, 0.92f));
        UiFactory.Place(strip.RectTransform, new Vector2(0.5f, 0f), new Vector2(0, 0), new Vector2(1080, 150));
        strip.RectTransform.Pivot = new Vector2(0.5f, 0f);
        strip.RaycastTarget = false;
        m_text = UiFactory.CreateText("Values", strip.Transform, "", 34, new Color(0.75f, 1f, 0.85f), TextAlignment.MiddleLeft);
        m_text.RectTransform.Stretch(new Vector2(30, 10), new Vector2(-30, -10));
        m_text.RaycastTarget = false;
    }

    protected override void OnFrame()
    {
        if (critter == null || weather == null || m_text == null) return;
        var now = new Values(critter.speed, critter.lives, critter.coins, critter.jump, critter.gravity, critter.title,
            critter.invincible, critter.mood, critter.home, critter.spawn, weather.fog, weather.rain);
        if (now == m_shown) return;
        m_shown = now;
        m_text.Content = FormattableString.Invariant(
            $"{now.Title}: speed {now.Speed:0.#}, lives {now.Lives}, coins {now.Coins}, jump {now.Jump:0.#}, gravity {now.Gravity:0.##}, {now.Mood}{(now.Invincible ? ", invincible" : "")}\nhome ({now.Home.X:0.#}, {now.Home.Y:0.#}), spawn ({now.Spawn.X:0.#}, {now.Spawn.Y:0.#}, {now.Spawn.Z:0.#}); weather: fog {now.Fog:0.##}, {(now.Rain ? "rain" : "dry")}");
    }
}
