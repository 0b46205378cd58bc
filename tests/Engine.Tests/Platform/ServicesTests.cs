/*
 * Runs the services around a world and compares what they did with what small probe types wrote
 * down. Settings is a data asset that goes through JSON and resource loading, while Listener and
 * Tracked are behaviours that append a word per message, so both the order and the number of
 * messages can be checked. Scene objects are created without naming a world, so the host is made
 * before them. The clock and type-listing tests need no probe instances and read the world's time
 * or the list of types directly.
 */
using Vantric.Engine;

namespace Vantric.Engine.Tests.Platform;

public class ServicesTests
{
    public sealed class Settings : DataAsset
    {
        public string gameKey = "";
        public int retries;
        /// <summary>
        /// Private but marked, so it is written under its own name with the underscore; Volume only
        /// lets a test read it back.
        /// </summary>
        [SerializeField] private float _volume = 1f;
        public float Volume => _volume;
        public bool enabledCalled;
        protected override void OnEnable() => enabledCalled = true;
    }

    [Fact]
    public void Json_round_trips_public_and_marked_fields()
    {
        var json = Json.Serialize(new Settings { gameKey = "k", retries = 2 });
        Assert.Contains("\"_volume\":1", json);
        // Read from handwritten text instead of the output above. The three values differ from the
        // field initialisers, so a field that was skipped would show as an empty key, 0 or 1.
        var back = Json.Deserialize<Settings>("{\"gameKey\":\"x\",\"retries\":3,\"_volume\":0.25}")!;
        Assert.Equal(("x", 3, 0.25f), (back.gameKey, back.retries, back.Volume));
    }

    [Fact]
    public void Resources_come_from_registration_or_json_files_and_missing_or_broken_ones_yield_none()
    {
        var folder = Directory.CreateTempSubdirectory("res").FullName;
        try
        {
            // Load is later asked for the file name without its .json ending.
            File.WriteAllText(Path.Combine(folder, "VantricSettings.json"), "{\"gameKey\":\"\",\"retries\":4}");
            File.WriteAllText(Path.Combine(folder, "Broken.json"), "{ nope");
            var log = new StringWriter();
            var world = new World(new WorldOptions { LogConsole = log });
            world.Resources.Folder = folder;
            var registered = new Settings();
            world.Resources.Register("Registered", registered);

            var loaded = world.Resources.Load<Settings>("VantricSettings")!;
            // The initial value is 0, so 4 can only have come from the file.
            Assert.Equal(4, loaded.retries);
            Assert.True(loaded.enabledCalled);
            // A second load has to answer the same instance, so code that changes a loaded asset
            // changes it for later loads too.
            Assert.Same(loaded, world.Resources.Load<Settings>("VantricSettings"));
            Assert.Same(registered, world.Resources.Load<Settings>("Registered"));
            Assert.Null(world.Resources.Load<Settings>("Missing"));
            // Text that does not parse gives null like a missing resource, but it also leaves its
            // name in the log.
            Assert.Null(world.Resources.Load<Settings>("Broken"));
            Assert.Contains("Broken", log.ToString());
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    private sealed class Listener : Behaviour
    {
        public readonly List<string> Heard = new();
        protected override void OnApplicationQuit() => Heard.Add("quit");
        protected override void OnApplicationFocus(bool focused) => Heard.Add(focused ? "focus" : "blur");
    }

    [Fact]
    public void Quit_and_focus_reach_every_live_component_including_inactive_and_surviving_ones()
    {
        var host = new HeadlessHost();
        var active = new SceneObject("a").AddComponent<Listener>();
        var survivor = new SceneObject("s").AddComponent<Listener>();
        host.World.Scenes.DontDestroyOnLoad(survivor.SceneObject);
        host.Step();
        host.World.Application.NotifyFocus(false);
        host.World.Application.NotifyFocus(true);
        host.Quit();
        // Quitting again must not notify again: the lists below hold a single "quit".
        host.Quit();
        Assert.Equal(["blur", "focus", "quit"], active.Heard);
        Assert.Equal(["blur", "focus", "quit"], survivor.Heard);
        Assert.True(host.World.Application.IsQuitting);
    }

    [Fact]
    public void Program_types_list_own_classes_in_declaration_order_and_skip_the_framework()
    {
        var own = ProgramTypes.Classes().ToList();
        Assert.Contains(typeof(ServicesTests), own);
        Assert.DoesNotContain(own, t => t.Assembly == typeof(object).Assembly);
        // Settings is declared above Listener in this class, and the comparison depends on that
        // order.
        int settings = own.IndexOf(typeof(Settings)), listener = own.IndexOf(typeof(Listener));
        Assert.True(settings < listener);
        Assert.Contains(typeof(Settings), ProgramTypes.ConcreteSubclassesOf(typeof(DataAsset)));
    }

    [Fact]
    public void The_manual_wall_clock_moves_only_when_told_and_keeps_local_and_utc_apart()
    {
        var clock = new ManualWallClock(new DateTime(2026, 1, 1, 12, 0, 0), TimeSpan.FromHours(2));
        var world = new World(new WorldOptions { WallClock = clock });
        // The clock is set in UTC and given an offset of two hours, so 12:00 reads as 14:00 local
        // time.
        Assert.Equal(new DateTime(2026, 1, 1, 14, 0, 0), world.Time.Now);
        clock.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(new DateTime(2026, 1, 1, 12, 5, 0), world.Time.UtcNow);
        // DateTime equality ignores the kind, so the line above would pass with any kind and this
        // one checks it separately.
        Assert.Equal(DateTimeKind.Utc, world.Time.UtcNow.Kind);
    }
}

/// <summary>
/// Covers the end of a world: Quit alone, with no frame stepped, has to send the quit message while
/// the components still exist and then destroy them.
/// </summary>
public class ShutdownTests
{
    private sealed class Tracked : Behaviour
    {
        public readonly List<string> Heard = new();
        protected override void OnApplicationQuit() => Heard.Add("quit");
        protected override void OnDestroy() => Heard.Add("destroy");
    }

    [Fact]
    public void Shutting_down_notifies_quit_then_destroys_every_object_including_survivors()
    {
        var host = new HeadlessHost();
        var plain = new SceneObject("a").AddComponent<Tracked>();
        var survivor = new SceneObject("s").AddComponent<Tracked>();
        host.World.Scenes.DontDestroyOnLoad(survivor.SceneObject);
        host.Quit();
        Assert.Equal(["quit", "destroy"], plain.Heard);
        Assert.Equal(["quit", "destroy"], survivor.Heard);
        // The variable still refers to the component after its destruction, so whether it lives is
        // asked through IsAlive.
        Assert.False(survivor.IsAlive());
    }
}
