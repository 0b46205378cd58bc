using Vantric.Engine;

namespace VantricTools.Talvix.Showcase;

/// <summary>
/// The <c>--showcase console</c> screen: two sample components whose tagged members cover every widget kind,
/// the console opened over them, and a strip showing the samples' values, so each edit shows. Headless, it presses a few widgets and logs what the members became.
/// </summary>
public sealed class TalvixShowcase : Vantric.Engine.Showcase
{
    public override string Name => "console";
    public override string Summary => "the tuning console over two sample components: every widget kind, pinning, the log page";

    public override void Build(World world)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.backgroundColor = new Color(0.2f, 0.35f, 0.3f);
        var critter = new SceneObject("Critter").AddComponent<SampleCritter>();
        var weather = new SceneObject("Weather").AddComponent<SampleWeather>();
        var readout = new SceneObject("Readout").AddComponent<SampleReadout>();
        (readout.critter, readout.weather) = (critter, weather);
        var console = TalvixFactory.CreateConsole();
        console.AddComponent<ShowcaseTour>().console = console;
    }
}
