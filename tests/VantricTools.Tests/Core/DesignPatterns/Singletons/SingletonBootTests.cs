/*
 * Checks the boot that creates self-starting singletons and fills asset singletons from resources.
 * SingletonBoot.Run must come before the first scene loads, so that components can already use the
 * instances in OnCreate. The private classes below are the cases it meets: one created on its own,
 * assets with and without a resource, and one without a resource name.
 */
using Vantric.Engine;
using VantricTools.Core.DesignPatterns;

namespace VantricTools.Tests.Core.DesignPatterns.Singletons;

public class SingletonBootTests : HostedTest
{
    private sealed class Counter : SingletonAutoInitialize<Counter>;

    private sealed class Probe : Behaviour
    {
        public bool SawCounter;
        /// <summary>
        /// Records what a component sees at the moment of its creation, which a check after loading
        /// could not tell.
        /// </summary>
        protected override void OnCreate() => SawCounter = Counter.Instance != null;
    }

    [SingletonAsset("BootTestSettings")]
    private sealed class Settings : SingletonAsset<Settings>
    {
        public int level;
    }

    [SingletonAsset("BootTestMissing")]
    private sealed class Missing : SingletonAsset<Missing>;

    /// <summary>
    /// Without the attribute there is no name to load by, so the boot leaves Instance at null.
    /// </summary>
    private sealed class Unnamed : SingletonAsset<Unnamed>;

    [Fact]
    public void Auto_initialised_singletons_exist_before_the_first_scene_creates_its_components_and_survive_loads()
    {
        World.Scenes.Register("first", _ => new SceneObject("probe").AddComponent<Probe>());
        Assert.Null(Counter.Instance);

        SingletonBoot.Run(World);
        var probe = World.Scenes.LoadScene("first").RootObjects[0].GetComponent<Probe>()!;
        // Loading again replaces the first scene, so the counter is alive afterwards only because
        // it sits in the survivors' scene.
        World.Scenes.LoadScene("first");

        Assert.True(probe.SawCounter);
        var counter = Counter.Instance!;
        Assert.True(counter.IsAlive());
        Assert.Equal(typeof(Counter).FullName, counter.SceneObject.Name);
        Assert.Same(World.Scenes.Survivors, counter.SceneObject.Scene);
    }

    [Fact]
    public void Asset_singletons_are_registered_from_resources_and_missing_or_unnamed_ones_stay_none()
    {
        var settings = new Settings { level = 4 };
        World.Resources.Register("BootTestSettings", settings);

        SingletonBoot.Run(World);

        Assert.Same(settings, Settings.Instance);
        Assert.Null(Missing.Instance);
        Assert.Null(Unnamed.Instance);
    }

    [Fact]
    public void An_asset_singleton_is_read_from_its_file_as_its_own_class()
    {
        var folder = Directory.CreateTempSubdirectory("vantric-boot-");
        try
        {
            // Nothing is registered under this name here, so the value 7 must come from the JSON
            // file.
            File.WriteAllText(Path.Combine(folder.FullName, "BootTestSettings.json"), "{\"level\":7}");
            World.Resources.Folder = folder.FullName;

            SingletonBoot.Run(World);

            Assert.Equal(7, Settings.Instance?.level);
        }
        finally
        {
            // Runs even when the assertion fails, so no folder is left behind.
            folder.Delete(recursive: true);
        }
    }
}
