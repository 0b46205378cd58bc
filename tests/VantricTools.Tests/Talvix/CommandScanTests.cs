/*
 * Checks how Talvix.Scan turns components into records of their [Command] fields and methods, and
 * which components ScriptedComponents picks from a world. It also covers what the Command
 * constructors set and which widget CommandListing names for a member. The fixture classes tag
 * members of different visibility, so a rule has both something to keep and something to drop.
 * Scan leaves its result in the static minions list and replaces what was there, so a test scans
 * before it reads the list.
 */
using System.Text;
using Vantric.Engine;
using VantricTools.Talvix;

namespace VantricTools.Tests.Talvix;

// The console reads and sets the fixtures' fields by reflection.
#pragma warning disable CS0649
public class CommandScanTests : HostedTest
{
    /// <summary>
    /// Holds the tagged members that Tagged inherits: a public field, and methods that are private,
    /// protected and virtual. Only the private method is lost on the way to the derived class.
    /// </summary>
    private class Base : Behaviour
    {
        [Command] public int inherited;
        [Command("base's private")] private void Hidden() { }
        [Command("protected")] protected void Shared() { }
        [Command("virtual")] public virtual void Overridden() { }
    }

    /// <summary>
    /// Its private and static fields are tagged too, yet neither gets into a record or the listing,
    /// while its private method does get into the record.
    /// </summary>
    private sealed class Tagged : Base
    {
        [Command(0f, 20f)] public float speed = 3f;
        [Command(2)] public int coins;
        [Command] private float secret;
        [Command] public static float global;
        public float untagged;
        [Command("Jump high.")] public void Jump() { }
        [Command("private")] private void Private() { }
        /// <summary>
        /// The override has no tag of its own and is found through the one on the base declaration.
        /// </summary>
        public override void Overridden() { }
        public float Secret => secret;
    }

    /// <summary>
    /// A Color has no widget, which makes this the unsupported case of the listing.
    /// </summary>
    private sealed class Tinted : Behaviour
    {
        [Command] public Color tint;
    }

    private sealed class Plain : Behaviour
    {
        public float speed;
    }

    private static Tagged NewTagged() => new SceneObject("tagged").AddComponent<Tagged>();

    [Fact]
    public void A_component_gives_one_record_with_its_public_fields_and_its_methods_of_any_visibility()
    {
        var tagged = NewTagged();

        // Within this namespace the bare name Talvix means the namespace, so the class needs its
        // full name. Plain has no tagged member and so gives no record.
        VantricTools.Talvix.Talvix.Scan([tagged, new SceneObject("plain").AddComponent<Plain>()]);

        var record = Assert.Single(VantricTools.Talvix.Talvix.minions);
        Assert.Same(tagged, record.component);
        // The order counts here: the class's own fields come before the inherited one.
        Assert.Equal(["speed", "coins", "inherited"], Names(record.fields));
        // Reflection promises no order for methods, so the names are sorted before they are
        // compared.
        var methods = record.methods.ConvertAll(m => m.info.Name);
        methods.Sort(StringComparer.Ordinal);
        // A base class's private method is out; its protected one and an override of a tagged method are in.
        Assert.Equal(["Jump", "Overridden", "Private", "Shared"], methods);
    }

    [Fact]
    public void Scanning_a_component_twice_doubles_its_entries_in_one_record_and_a_new_scan_starts_afresh()
    {
        var tagged = NewTagged();

        VantricTools.Talvix.Talvix.Scan([tagged, tagged]);
        var record = Assert.Single(VantricTools.Talvix.Talvix.minions);
        // Three fields read twice make six entries, as the second pass adds to the record it
        // finds.
        Assert.Equal(6, record.fields.Count);

        VantricTools.Talvix.Talvix.Scan([]);
        Assert.Empty(VantricTools.Talvix.Talvix.minions);
    }

    [Fact]
    public void A_class_is_read_once_so_later_scans_reuse_its_references()
    {
        var first = NewTagged();
        var second = NewTagged();

        VantricTools.Talvix.Talvix.Scan([first, second]);

        var minions = VantricTools.Talvix.Talvix.minions;
        // Both records hold the very same reference objects, so a reference must not keep anything
        // that belongs to one component.
        Assert.Same(minions[0].fields[0], minions[1].fields[0]);
        Assert.Same(minions[0].methods[0], minions[1].methods[0]);
    }

    [Fact]
    public void The_console_scans_scripted_components_of_active_objects_only()
    {
        var tagged = NewTagged();
        var hidden = new SceneObject("hidden").AddComponent<Tagged>();
        hidden.SceneObject.SetActive(false);
        var persistent = new SceneObject("persistent").AddComponent<Tagged>();
        // An object kept across scene loads must still be found, besides those of the current
        // scene.
        World.Scenes.DontDestroyOnLoad(persistent.SceneObject);

        var found = VantricTools.Talvix.Talvix.ScriptedComponents(World, new List<Component>());

        Assert.Contains(tagged, found);
        Assert.Contains(persistent, found);
        Assert.DoesNotContain(hidden, found);
        // The engine's own components, such as the Transform that an object has, are not scripted
        // ones.
        Assert.DoesNotContain(found, c => c is Transform);
    }

    /// <summary>
    /// The second case shows that the comparison has a tolerance: a width of 0.00001 still counts
    /// as no range.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(0f, 0.00001f, false)]
    [InlineData(0f, 1f, true)]
    [InlineData(-180f, 180f, true)]
    public void A_float_range_counts_only_when_it_is_not_zero(float min, float max, bool hasRange)
    {
        var descriptor = new Command(min, max);
        Assert.Equal(hasRange, descriptor.HasFloatRange);
        Assert.Equal(0f, descriptor.stepFloat);
    }

    [Fact]
    public void Each_constructor_sets_only_its_own_fields()
    {
        // The type and the number of the arguments choose the constructor: one int is an int step,
        // one float a float step, two numbers a range and a string the description. What is not
        // given stays at zero.
        Assert.Equal((0, 0), new Command(3).rangeInt);
        Assert.Equal(3, new Command(3).stepInt);
        Assert.Equal(0, new Command(0, 10).stepInt);
        Assert.Equal(0.5f, new Command(0.5f).stepFloat);
        Assert.Equal("Go.", new Command("Go.").description);
        Assert.False(new Command(0.5f).HasFloatRange);
    }

    [Fact]
    public void The_listing_names_each_tagged_member_with_its_widget()
    {
        var text = new StringBuilder();
        CommandListing.Describe(typeof(Tagged), text);
        string listing = text.ToString();
        string name = typeof(Tagged).FullName!;

        // A line holds the class, the member and the widget, parted by tabs. A range makes speed a
        // slider, a step makes coins a counter, and a bare tag leaves inherited a plain input.
        Assert.Contains($"{name}\tspeed\tslider\n", listing);
        Assert.Contains($"{name}\tcoins\tcounter\n", listing);
        Assert.Contains($"{name}\tinherited\tinput\n", listing);
        Assert.Contains($"{name}\tJump\tmethod\n", listing);
        // Describe appends to the same builder, but listing was copied before, so the checks on it
        // see only Tagged.
        CommandListing.Describe(typeof(Tinted), text);
        Assert.EndsWith($"{typeof(Tinted).FullName}\ttint\tunsupported\n", text.ToString());
        Assert.DoesNotContain("secret", listing);
        Assert.DoesNotContain("global", listing);
    }

    private static List<string> Names(List<FieldReference> fields) => fields.ConvertAll(f => f.field);
}
