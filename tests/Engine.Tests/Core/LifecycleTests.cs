/*
 * Pins down when a component's callbacks run, from creation and enabling through the frame phases
 * to destruction. Recorder writes its callbacks to a list, and the tests step a HeadlessHost and
 * compare that list with the exact expected order. Small helper behaviours add an execution order,
 * an exception or a position read at enabling time. Destruction is looked at from three sides:
 * deferred for objects in the scene, immediate for templates, and leaving no hold on the tree
 * through a stale reference.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Vantric.Engine;

namespace Vantric.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        public readonly List<string> Calls = new();
        public string Tag = "";
        /// <summary>
        /// Collects the calls of several components in one sequence, which the per-instance list
        /// can't show. Being static it outlives a test, so a test that sets it must put it back to
        /// null.
        /// </summary>
        public static List<string>? Shared;
        private void Note(string what) { Calls.Add(what); Shared?.Add(Tag + what); }
        protected override void OnCreate() => Note("create");
        protected override void OnEnable() => Note("enable");
        protected override void OnDisable() => Note("disable");
        protected override void OnFirstFrame() => Note("first");
        protected override void OnFrame() => Note("frame");
        protected override void OnAfterFrame() => Note("after");
        protected override void OnDestroy() => Note("destroy");
    }

    [ExecutionOrder(-10)]
    private sealed class Early : Behaviour
    {
        protected override void OnFrame() => Recorder.Shared?.Add("early");
    }

    /// <summary>
    /// Fails in the middle of the frame phase, so the test can see whether the components after it
    /// still run.
    /// </summary>
    private sealed class Thrower : Behaviour
    {
        protected override void OnFrame() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Components_on_an_active_object_are_created_at_once_and_run_each_frame_in_phase_order()
    {
        var host = new HeadlessHost();
        var recorder = new SceneObject("a").AddComponent<Recorder>();
        // Both calls happen inside AddComponent, before any frame is stepped.
        Assert.Equal(["create", "enable"], recorder.Calls);
        host.Step(2);
        Assert.Equal(["create", "enable", "first", "frame", "after", "frame", "after"], recorder.Calls);
    }

    [Fact]
    public void Creation_waits_for_the_first_activation_of_an_inactive_object()
    {
        var host = new HeadlessHost();
        var o = new SceneObject("a");
        o.SetActive(false);
        var recorder = o.AddComponent<Recorder>();
        host.Step();
        Assert.Empty(recorder.Calls);
        o.SetActive(true);
        Assert.Equal(["create", "enable"], recorder.Calls);
        // Off and on again before a frame runs: enable is repeated, create is not, and the
        // first-frame call still waits for the next step.
        o.SetActive(false);
        o.SetActive(true);
        host.Step();
        Assert.Equal(["create", "enable", "disable", "enable", "first", "frame", "after"], recorder.Calls);
    }

    [Fact]
    public void Destruction_is_deferred_to_the_end_of_the_frame_and_the_object_then_compares_as_gone()
    {
        var host = new HeadlessHost();
        var o = new SceneObject("a");
        var child = new SceneObject("b", o.Transform).AddComponent<Recorder>();
        host.Step();
        o.Destroy();
        // Destroy only marks the object. It stays alive through the next step, so the child gets
        // one more frame and after call before disable and destroy.
        Assert.True(o.IsAlive());
        host.Step();
        Assert.False(o.IsAlive());
        Assert.False(child.IsAlive());
        Assert.Equal(["create", "enable", "first", "frame", "after", "frame", "after", "disable", "destroy"], child.Calls);
        Assert.Empty(host.World.Scenes.ActiveScene.RootObjects);
    }

    private sealed class PlacementProbe : Behaviour
    {
        public Vector3 PositionWhenEnabled;
        /// <summary>
        /// Reads the position inside the callback, because a later read would miss a child that was
        /// enabled first and moved afterwards.
        /// </summary>
        protected override void OnEnable() => PositionWhenEnabled = Transform.Position;
    }

    [Fact]
    public void A_child_taken_out_of_an_inactive_parent_is_enabled_once_and_already_in_place()
    {
        var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.SetActive(false);
        var child = new SceneObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        var probe = child.AddComponent<PlacementProbe>();
        var recorder = child.AddComponent<Recorder>();

        // Leaving the inactive parent makes the child active. Its world position is kept, 10 from
        // the parent plus 1 of its own, and must already be 11 when OnEnable runs.
        child.Transform.SetParent(null);

        Assert.Equal(new Vector3(11, 0, 0), probe.PositionWhenEnabled);
        Assert.Equal(["create", "enable"], recorder.Calls);
        host.Step();
    }

    [Fact]
    public void A_component_of_a_template_is_destroyed_at_once_as_its_object_would_be()
    {
        var template = SceneObject.CreateTemplate("template");
        var recorder = template.AddComponent<Recorder>();
        // No host is made and no frame is stepped, so the component can only be gone below if it
        // was destroyed within this call.
        Component.Destroy(recorder);
        Assert.False(recorder.IsAlive());
        Assert.Null(template.GetComponent<Recorder>());
    }

    [Fact]
    public void A_stale_reference_to_a_destroyed_object_keeps_that_object_and_not_its_tree()
    {
        var host = new HeadlessHost();
        var (root, grandchild) = BuildTree();
        host.Step();
        root.SceneObject.Destroy();
        host.Step(2);   // destroyed at the end of the first, dropped from the callback lists in the second

        // The second collection picks up what finalizers still held during the first. Only the
        // root's recorder is kept by a strong reference here.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(grandchild.IsAlive, "the destroyed tree's grandchild is still reachable from its root");
        Assert.False(root.IsAlive());
        Assert.Empty(root.SceneObject.Components);
    }

    /// <summary>
    /// Kept out of line so that the locals for the child and grandchild end with this call;
    /// inlined, they could stay on the caller's stack and keep the tree reachable.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (Recorder Root, WeakReference Grandchild) BuildTree()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child", root.Transform);
        var grandchild = new SceneObject("grandchild", child.Transform).AddComponent<Recorder>();
        return (root.AddComponent<Recorder>(), new WeakReference(grandchild));
    }

    [Fact]
    public void Execution_order_runs_lower_orders_first_and_a_throwing_component_does_not_stop_the_frame()
    {
        var host = new HeadlessHost();
        var errors = new List<LogEntry>();
        host.World.Log.MessageLogged += e => errors.Add(e);
        var shared = new List<string>();
        Recorder.Shared = shared;
        try
        {
            new SceneObject("t").AddComponent<Thrower>();
            new SceneObject("r").AddComponent<Recorder>();
            // Added last, yet its order of -10 puts it ahead of the recorder's frame call. It
            // still comes after "first", since the first-frame call precedes the frame phase.
            new SceneObject("e").AddComponent<Early>();
            host.Step();
            Assert.Equal(["create", "enable", "first", "early", "frame", "after"], shared);
            // The exception ends up as a single log entry with its message and stack, and the
            // recorder's calls above show that the frame went on.
            var error = Assert.Single(errors);
            Assert.Equal(LogLevel.Error, error.Level);
            Assert.Contains("boom", error.Message);
            Assert.NotEmpty(error.StackTrace);
        }
        finally { Recorder.Shared = null; }
    }
}
