/*
 * Checks, in a hosted world, which of two singleton instances wins, when the loser goes, when
 * reading Instance creates one, and what explicit instantiation, uninstantiation and quitting
 * change. Small private singleton classes carry the configurations through the attribute, or carry
 * none to get the defaults. The tests add components to scene objects and then call Host.Step,
 * because destruction takes effect at the end of a frame. Assertions placed before the step
 * therefore check the state in between, where both instances are still alive.
 */
using Vantric.Engine;
using VantricTools.Core.DesignPatterns;

namespace VantricTools.Tests.Core.DesignPatterns.Singletons;

// Inside the namespace, so the manager class wins over the tests' own LevelManager namespace.
using VantricTools.LevelManager;

public class SingletonTests : HostedTest
{
    // The configurations the toolkit's own singletons use.
    [Singleton(DontDestroyOnLoadMode.Enable, MultipleInstanceMode.Replace, AutoCreateMode.Disable, DestroyMode.SceneObject)]
    private sealed class Replacing : Singleton<Replacing>;

    /// <summary>
    /// Carries no attribute, so it runs with the defaults: reading Instance creates it, and its
    /// object lands in the survivors scene.
    /// </summary>
    private sealed class Defaulted : Singleton<Defaulted>
    {
        /// <summary>
        /// Lets a test see that the callback ran once, and not before the end of the frame.
        /// </summary>
        public int Uninstantiated;
        protected override void OnUninstantiate() => Uninstantiated++;
    }

    /// <summary>
    /// The registered instance wins, and DestroyMode.Component limits the loss to the component, so
    /// the newcomer's object lives on.
    /// </summary>
    [Singleton(DontDestroyOnLoadMode.Disable, MultipleInstanceMode.Ignore, AutoCreateMode.Disable, DestroyMode.Component)]
    private sealed class IgnoringByComponent : Singleton<IgnoringByComponent>;

    private sealed class Ordinary : Behaviour
    {
        /// <summary>
        /// Ordinary and Ticking both write here, so one list shows their order. While it is null,
        /// the ?. drops their calls.
        /// </summary>
        public static List<string>? Calls;
        protected override void OnFrame() => Calls?.Add("ordinary");
    }

    private sealed class Ticking : Singleton<Ticking>
    {
        protected override void OnFrame() => Ordinary.Calls?.Add("singleton");
    }

    /// <summary>
    /// Judges by the scene the object sits in, so no scene has to be loaded to find out.
    /// </summary>
    private bool Survives(Component component) => component.SceneObject.Scene == World.Scenes.Survivors;

    [Fact]
    public void A_second_level_manager_is_destroyed_with_its_object_and_the_first_stays_in_its_scene()
    {
        var first = new SceneObject("first").AddComponent<LevelManager>();
        var secondObject = new SceneObject("second");
        var second = secondObject.AddComponent<LevelManager>();

        // Both managers are alive at this point, yet Instance already settles on the first.
        Assert.Same(first, LevelManager.Instance);
        Assert.True(second.IsAlive());
        Host.Step();

        Assert.False(secondObject.IsAlive());
        Assert.Same(first, LevelManager.Instance);
        Assert.False(Survives(first));
    }

    [Fact]
    public void Reading_an_absent_level_manager_yields_none_and_creates_nothing()
    {
        // Counted before the read, so roots that the scene already has do not disturb the
        // comparison.
        int roots = World.Scenes.ActiveScene.RootObjects.Count;
        Assert.Null(LevelManager.Instance);
        Assert.Equal(roots, World.Scenes.ActiveScene.RootObjects.Count);
        Assert.Empty(World.Scenes.Survivors.RootObjects);
    }

    [Fact]
    public void A_replacing_newcomer_destroys_the_registered_object_at_the_end_of_the_frame_and_takes_over()
    {
        var oldOne = new SceneObject("old").AddComponent<Replacing>();
        Assert.True(Survives(oldOne));
        var newcomer = new SceneObject("new").AddComponent<Replacing>();

        // The newcomer is already added, but the old object lives until the step ends the frame.
        Assert.True(oldOne.IsAlive());
        Host.Step();

        Assert.False(oldOne.SceneObject.IsAlive());
        Assert.Same(newcomer, Replacing.Instance);
        Assert.True(Survives(newcomer));
    }

    [Fact]
    public void Reading_an_absent_default_singleton_creates_it_on_an_object_named_by_its_full_type_name_that_survives_loads()
    {
        var created = Defaulted.Instance;

        Assert.NotNull(created);
        Assert.Equal(typeof(Defaulted).FullName, created.SceneObject.Name);
        Assert.True(Survives(created));
        Assert.Same(created, Defaulted.Instance);
        // One root after two reads shows that the second read created nothing.
        Assert.Single(World.Scenes.Survivors.RootObjects);
    }

    [Fact]
    public void An_ignored_newcomer_under_component_mode_loses_only_its_component()
    {
        var registered = new SceneObject("a").AddComponent<IgnoringByComponent>();
        var newcomerObject = new SceneObject("b");
        var newcomer = newcomerObject.AddComponent<IgnoringByComponent>();
        Host.Step();

        Assert.False(newcomer.IsAlive());
        Assert.True(newcomerObject.IsAlive());
        Assert.Same(registered, IgnoringByComponent.Instance);
    }

    [Fact]
    public void Handing_the_registered_instance_to_instantiate_keeps_it()
    {
        var registered = new SceneObject("a").AddComponent<IgnoringByComponent>();
        // The registered instance must not be taken for a duplicate of itself. Under the Ignore
        // mode a duplicate loses its component at the end of the frame, so the step below would
        // expose that.
        IgnoringByComponent.Instantiate(registered, null);
        Host.Step();
        Assert.True(registered.IsAlive());
        Assert.Same(registered, IgnoringByComponent.Instance);
    }

    [Fact]
    public void Forced_instantiation_puts_a_class_that_never_auto_creates_on_the_given_host()
    {
        var host = new SceneObject("host");
        // Auto-creation is disabled, so this read gives null and the instance found later must
        // come from the Instantiate call.
        Assert.Null(IgnoringByComponent.Instance);

        IgnoringByComponent.Instantiate(null, host);

        Assert.Same(host.GetComponent<IgnoringByComponent>(), IgnoringByComponent.Instance);
        // Needed as well, because the comparison above would also pass if both sides were null.
        Assert.NotNull(IgnoringByComponent.Instance);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Uninstantiate_keeps_the_instance_until_the_end_of_the_frame_then_clears_it(bool wholeObject)
    {
        var instance = Defaulted.Instance!;
        Defaulted.Uninstantiate(wholeObject);

        // Until the step, Instance still returns the old object and its callback has not run.
        Assert.Same(instance, Defaulted.Instance);
        Assert.Equal(0, instance.Uninstantiated);
        Host.Step();

        Assert.False(instance.IsAlive());
        Assert.Equal(1, instance.Uninstantiated);
        // With false the component alone goes and its object stays alive; with true the object
        // goes too.
        Assert.Equal(!wholeObject, instance.SceneObject.IsAlive());
        // The old instance is cleared by now, so this read creates a fresh one.
        var next = Defaulted.Instance;
        Assert.NotNull(next);
        Assert.NotSame(instance, next);
    }

    [Fact]
    public void Uninstantiate_without_an_instance_does_nothing()
    {
        // Uses a class that does not auto-create, so the read below can show null instead of
        // making an instance.
        IgnoringByComponent.Uninstantiate(true);
        Host.Step();
        Assert.Null(IgnoringByComponent.Instance);
    }

    [Fact]
    public void After_the_quit_notification_nothing_is_looked_up_or_created_even_when_forced()
    {
        var instance = Defaulted.Instance!;
        Host.Quit();
        // With the old instance out of the way, a non-null read below could only come from a
        // lookup or a creation.
        Defaulted.Uninstantiate(true);
        Host.Step();

        Assert.Null(Defaulted.Instance);
        Defaulted.Instantiate(null, new SceneObject("host"));
        Assert.Null(Defaulted.Instance);
        // Puts a real instance in the scene, so the null below shows that the scene is not
        // searched either.
        new SceneObject("late").AddComponent<Defaulted>();
        Assert.Null(Defaulted.Instance);
        Assert.False(instance.IsAlive());
    }

    [Fact]
    public void Singletons_run_their_frame_callbacks_before_ordinary_components()
    {
        Ordinary.Calls = new List<string>();
        try
        {
            // Added before the singleton on purpose: if callbacks ran in the order of adding, the
            // list would come out reversed.
            new SceneObject("ordinary").AddComponent<Ordinary>();
            new SceneObject("singleton").AddComponent<Ticking>();
            Host.Step();
            Assert.Equal(["singleton", "ordinary"], Ordinary.Calls);
        }
        finally
        {
            // The list is static and outlives the test, so it is reset even when the assertion
            // fails.
            Ordinary.Calls = null;
        }
    }
}
