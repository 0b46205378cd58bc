/*
 * Checks the object pooler, which hands out copies of a template and takes them back for reuse.
 * The constructor builds a Bullet template, whose copies count their own callbacks. Waiting copies
 * sit inactive under a container below the pooler; Instantiate activates one of them or makes a
 * new one, and Destroy returns it at once or after a delay in game time. Pools belong to
 * templates, so the counts are asked with the template's object. The last tests check that warm
 * pools work without allocating.
 */
using System.Numerics;
using Vantric.Engine;
using VantricTools.Core.Helpers;

namespace VantricTools.Tests.Core.Helpers;

public class ObjectPoolerTests : HostedTest
{
    private sealed class Bullet : Behaviour
    {
        /// <summary>
        /// The counts stay with a copy through reuse: one creation with two enables means it was
        /// handed out twice, not made twice.
        /// </summary>
        public int Created, Enables, Disables;
        protected override void OnCreate() => Created++;
        protected override void OnEnable() => Enables++;
        protected override void OnDisable() => Disables++;
    }

    private readonly Bullet m_template;

    public ObjectPoolerTests()
    {
        var template = SceneObject.CreateTemplate("Bullet");
        // Away from the origin, so a test can see that a copy starts at the template's position.
        template.Transform.Position = new Vector3(0, 5, 0);
        m_template = template.AddComponent<Bullet>();
    }

    private SceneObject Template => m_template.SceneObject;
    /// <summary>
    /// Takes the pooler's first child, so the Bullet pool must already exist and must be the first
    /// one made.
    /// </summary>
    private SceneObject Container => ObjectPooler.Instance.Transform.GetChild(0).SceneObject;

    [Fact]
    public void A_sized_pool_hands_out_its_copies_before_it_makes_a_new_one_and_its_container_counts_them()
    {
        ObjectPooler.SetPoolSize(m_template, 3);
        Assert.Equal("[3] Bullet", Container.Name);

        var three = Enumerable.Range(0, 3).Select(_ => ObjectPooler.Instantiate(m_template)).ToList();
        // The number in the name covers all copies of the pool, waiting or in use, so handing out
        // three of three does not change it.
        Assert.Equal("[3] Bullet", Container.Name);
        Assert.Equal(0, ObjectPooler.CountInPool(Template));

        // No copy is waiting any more, so a fourth is made and the total rises.
        ObjectPooler.Instantiate(m_template);
        Assert.StartsWith("[4]", Container.Name);
        Assert.Equal(4, ObjectPooler.CountInUse(Template));
        Assert.Equal(3, three.Distinct().Count());
    }

    [Fact]
    public void A_copy_handed_out_on_its_own_belongs_to_the_played_scene_and_is_unloaded_with_it()
    {
        var copy = ObjectPooler.Instantiate(m_template).SceneObject;
        Assert.Same(World.Scenes.ActiveScene, copy.Scene);
        ObjectPooler.Destroy(copy);
        // Returning puts the copy back under the pooler, out of reach of the next scene load.
        Assert.Same(World.Scenes.Survivors, copy.Scene);

        var played = ObjectPooler.Instantiate(m_template).SceneObject;
        World.Scenes.Register("Next", static _ => { });
        World.Scenes.LoadScene("Next");
        // The load asked for above takes effect in this step, and the copy in use goes with its
        // scene.
        Host.Step();
        Assert.True(played.IsDestroyed);
        // The pool must still work after the load and must not hand out the destroyed copy.
        Assert.False(ObjectPooler.Instantiate(m_template).SceneObject.IsDestroyed);
    }

    [Fact]
    public void Sizing_a_pool_that_exists_changes_nothing()
    {
        ObjectPooler.SetPoolSize(Template, 2);
        // The first size stands, so the count stays at 2 and is not raised to 10.
        ObjectPooler.SetPoolSize(Template, 10);
        Assert.Equal(2, ObjectPooler.CountInPool(Template));
    }

    [Fact]
    public void Waiting_copies_run_no_callbacks_until_they_are_handed_out()
    {
        ObjectPooler.SetPoolSize(Template, 1);
        var waiting = Container.Transform.GetChild(0).SceneObject.GetComponent<Bullet>()!;
        // The copy exists but has not been active yet, so even its creation callback is still to
        // come.
        Assert.Equal(0, waiting.Created);

        var bullet = ObjectPooler.Instantiate(m_template);

        // The waiting copy itself is handed out, so the callbacks counted below ran on activation.
        Assert.Same(waiting, bullet);
        Assert.Equal((1, 1), (bullet.Created, bullet.Enables));
        Assert.True(bullet.SceneObject.ActiveInHierarchy);
        // No position was passed, so the template's applies.
        Assert.Equal(new Vector3(0, 5, 0), bullet.Transform.Position);
    }

    [Fact]
    public void A_returned_copy_is_the_one_handed_out_next_again_active_with_the_new_placement()
    {
        var parent = new SceneObject("level").Transform;
        var bullet = ObjectPooler.Instantiate(m_template, parent);

        ObjectPooler.Destroy(bullet);
        Assert.False(bullet.SceneObject.ActiveSelf);
        // A returned copy leaves the caller's parent and goes back under the container.
        Assert.Same(Container.Transform, bullet.Transform.Parent);
        Assert.Equal(1, bullet.Disables);

        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        var again = ObjectPooler.Instantiate(m_template, parent, new Vector3(3, 0, 1), rotation);

        Assert.Same(bullet, again);
        Assert.True(again.SceneObject.ActiveInHierarchy);
        Assert.Same(parent, again.Transform.Parent);
        Assert.Equal(new Vector3(3, 0, 1), again.Transform.Position);
        // Compares by dot product, which is close to 1 for equal rotations, so rounding does not
        // fail the test.
        Assert.True(Quaternion.Dot(rotation, again.Transform.Rotation) > 0.9999f);
        Assert.Equal((1, 2), (again.Created, again.Enables));
    }

    [Fact]
    public void The_copy_that_waited_longest_is_handed_out_first()
    {
        var a = ObjectPooler.Instantiate(m_template);
        var b = ObjectPooler.Instantiate(m_template);
        // b goes back before a and has therefore waited longer. Copies come out in the order they
        // were returned, not the order they were first handed out.
        ObjectPooler.Destroy(b);
        ObjectPooler.Destroy(a);

        Assert.Same(b, ObjectPooler.Instantiate(m_template));
        Assert.Same(a, ObjectPooler.Instantiate(m_template));
    }

    [Fact]
    public void A_delayed_return_happens_after_its_seconds_of_game_time()
    {
        var bullet = ObjectPooler.Instantiate(m_template);

        ObjectPooler.Destroy(bullet, 0.5f);
        // 0.4 of the 0.5 seconds have passed and the copy is still out. The next 0.2 bring the
        // total to 0.6, clear of the limit on both sides.
        Host.StepSeconds(0.4f);
        Assert.True(bullet.SceneObject.ActiveSelf);
        Host.StepSeconds(0.2f);

        Assert.False(bullet.SceneObject.ActiveSelf);
        Assert.Equal(1, ObjectPooler.CountInPool(Template));
    }

    [Fact]
    public void Returning_a_copy_while_its_delayed_return_waits_cancels_the_delayed_one()
    {
        var bullet = ObjectPooler.Instantiate(m_template);
        ObjectPooler.Destroy(bullet, 0.5f);

        ObjectPooler.Destroy(bullet);
        var again = ObjectPooler.Instantiate(m_template);
        // Runs well past the 0.5 seconds. A delayed return that was still pending would now take
        // the copy away from its new user.
        Host.StepSeconds(1f);

        Assert.Same(bullet, again);
        Assert.True(again.SceneObject.ActiveSelf);
        // Cancelling is normal use, so nothing is reported.
        Assert.Empty(LogLines);
    }

    [Fact]
    public void A_second_delayed_return_is_refused_and_the_first_stays_in_force()
    {
        var bullet = ObjectPooler.Instantiate(m_template);

        ObjectPooler.Destroy(bullet, 0.2f);
        ObjectPooler.Destroy(bullet, 5f);
        // After 0.3 seconds the first request has run out but the second has not. An inactive copy
        // shows that the 5 seconds did not replace the 0.2.
        Host.StepSeconds(0.3f);

        Assert.False(bullet.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Releasing_returns_every_copy_from_the_last_handed_out_to_the_first()
    {
        // A second template gets its own pool, so the test can tell that the release covers more
        // than one.
        var other = SceneObject.CreateTemplate("Shell").AddComponent<Bullet>();
        var bullets = Enumerable.Range(0, 3).Select(_ => ObjectPooler.Instantiate(m_template)).ToList();
        var shell = ObjectPooler.Instantiate(other);

        ObjectPooler.ReleaseAllPoolsObjects();

        Assert.All(bullets.Append(shell), b => Assert.False(b.SceneObject.ActiveSelf));
        Assert.Equal((3, 0, 1, 0), (ObjectPooler.CountInPool(Template), ObjectPooler.CountInUse(Template), ObjectPooler.CountInPool(other.SceneObject), ObjectPooler.CountInUse(other.SceneObject)));
        // The release began with the last copy handed out, so that one has waited longest and
        // comes out first.
        Assert.Same(bullets[2], ObjectPooler.Instantiate(m_template));
        // A template without a pool must be accepted without an exception.
        ObjectPooler.ReleasePoolObjects(SceneObject.CreateTemplate("no pool"));
    }

    [Fact]
    public void Returning_none_or_a_foreign_object_is_reported_and_a_foreign_object_is_destroyed_for_good()
    {
        var stranger = new SceneObject("stranger");

        // The cast picks the scene object overload; a bare null would fit the component one as
        // well.
        ObjectPooler.Destroy((SceneObject?)null);
        ObjectPooler.Destroy(stranger);
        // The destruction of the stranger completes at the end of this frame.
        Host.Step();

        Assert.Equal("The object you want to destroy is null", LogLines[0]);
        Assert.StartsWith("stranger was not handed out by the object pooler: its template was not found", LogLines[1]);
        Assert.True(stranger.IsDestroyed);
    }

    [Fact]
    public void A_copy_returned_twice_is_reported_and_stays_in_its_pool_once()
    {
        var bullet = ObjectPooler.Instantiate(m_template);
        ObjectPooler.Destroy(bullet);

        // The second return logs one line and changes nothing else. A second entry in the pool
        // would let the same copy go to two users.
        ObjectPooler.Destroy(bullet);

        Assert.Contains("already back in its pool", Assert.Single(LogLines));
        Assert.False(bullet.IsDestroyed);
        Assert.Equal(1, ObjectPooler.CountInPool(Template));
    }

    [Fact]
    public void A_handed_out_copy_destroyed_with_its_scene_is_forgotten_and_never_handed_out_again()
    {
        var level = new SceneObject("level");
        var bullet = ObjectPooler.Instantiate(m_template, level.Transform);
        // Takes the copy down with its parent, without a return through the pooler, which still
        // has it on record as in use.
        level.Destroy();
        Host.Step();

        // Must pass over the dead copy and not put it back among the waiting ones.
        ObjectPooler.ReleaseAllPoolsObjects();
        var next = ObjectPooler.Instantiate(m_template);

        Assert.NotSame(bullet, next);
        Assert.False(next.IsDestroyed);
    }

    [Fact]
    public void The_pooler_is_one_object_that_survives_scene_loads()
    {
        var pooler = ObjectPooler.Instance;

        Assert.Same(pooler, ObjectPooler.Instance);
        Assert.Equal(ObjectPooler.ObjectName, pooler.SceneObject.Name);
        Assert.Same(World.Scenes.Survivors, pooler.SceneObject.Scene);
    }

    [Fact]
    public void Handing_out_and_returning_warm_copies_allocates_nothing()
    {
        // Makes the copies beforehand, so none has to be created while allocations are measured.
        ObjectPooler.SetPoolSize(Template, 100);
        // Allocated outside the measured action, so the array does not count.
        var handedOut = new Bullet[100];
        var bytes = Allocations.OfSteady(() =>
        {
            for (int i = 0; i < handedOut.Length; i++) handedOut[i] = ObjectPooler.Instantiate(m_template, null, Vector3.One, Quaternion.Identity);
            // Returns each copy taken above, so the action can run again from the same state.
            for (int i = 0; i < handedOut.Length; i++) ObjectPooler.Destroy(handedOut[i]);
        });

        Assert.Equal(0, bytes);
    }

    [Fact]
    public void Delayed_returns_of_warm_copies_allocate_nothing()
    {
        ObjectPooler.SetPoolSize(Template, 10);
        var bytes = Allocations.OfSteady(() =>
        {
            for (int i = 0; i < 10; i++) ObjectPooler.Destroy(ObjectPooler.Instantiate(m_template), 0.01f);
            // The delay of 0.01 seconds is shorter than a default frame of 1/60 second, so two
            // frames are enough to bring all ten back.
            Host.Step(2);
        });

        Assert.Equal(0, bytes);
        // Shows that the returns really happened, since doing nothing would also allocate nothing.
        Assert.Equal(10, ObjectPooler.CountInPool(Template));
    }
}
