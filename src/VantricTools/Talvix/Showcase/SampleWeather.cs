using Vantric.Engine;

namespace VantricTools.Talvix.Showcase;

/// <summary>A second sample component of the console screen, whose fog follows its tagged density.</summary>
[ShowcaseSample]
public sealed class SampleWeather : Behaviour
{
    [Command(0f, 1f)] public float fog = 0.3f;
    [Command] public bool rain = true;

    [Command("Clear the sky.")]
    public void Clear()
    {
        fog = 0f;
        rain = false;
        World.Log.Info("Weather cleared");
    }
}
