/*
 * Checks how the camera manager registers cameras, finds them by name or index, and blends from
 * the current one to another. AddCamera in the base class configures each camera while its object
 * is inactive, so the start-up flags are in place when it registers. Tests request a transition
 * from the manager or the camera, let time pass through Host, and read CurrentManagedCamera and
 * CurrentTransition. Calls counts completion callbacks, and LogLines holds the reports of failed
 * lookups and refused requests.
 */
using System.Numerics;
using Vantric.Engine.Cameras;
using VantricTools.CameraManager;

namespace VantricTools.Tests.CameraManager;

public class CameraManagerTests : CameraTest
{
    [Fact]
    public void Start_up_registers_every_camera_and_makes_the_awake_one_current_at_once()
    {
        var idle = AddCamera("Idle", new Vector3(0, 0, -10));
        var staying = AddCamera("Staying", new Vector3(5, 0, -10), stayActive: true);
        var first = AddCamera("First", new Vector3(-5, 0, -10), current: true);

        // The list keeps the order in which the cameras were activated, whichever of them is
        // current.
        Assert.Equal(new ManagedCamera[] { idle, staying, first }, Manager.ManagedCamera);
        Assert.Same(first, Manager.CurrentManagedCamera);
        // The first transition is already complete before any frame has run, so there is no blend
        // at start-up.
        Assert.Equal(1f, Manager.CurrentTransition!.Progression);
        // Only the current camera has priority 1. StayActivate keeps an object active, but leaves
        // its priority at -1 like that of an idle camera.
        Assert.Equal((-1, -1, 1), (idle.VirtualCamera!.priority, staying.VirtualCamera!.priority, first.VirtualCamera!.priority));
        Assert.Equal((false, true, true), (idle.SceneObject.ActiveSelf, staying.SceneObject.ActiveSelf, first.SceneObject.ActiveSelf));

        Host.Step();
        Assert.Equal(new Vector3(-5, 0, -10), Camera.Transform.Position);
    }

    [Fact]
    public void A_name_finds_the_camera_registered_last_and_an_unknown_name_is_reported()
    {
        AddCamera("Twin", Vector3.Zero);
        var later = AddCamera("Twin", Vector3.One);

        Assert.Same(later, Manager.GetManagedCamera("Twin"));
        Assert.Null(Manager.GetManagedCamera("Sphere"));
        Assert.Contains("Unable to find camera Sphere!", LogLines);
    }

    /// <summary>
    /// With two cameras the valid indexes are 0 and 1, so the cases lie just outside each end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]   // the count
    public void An_index_out_of_range_is_reported_with_the_index(int index)
    {
        AddCamera("A", Vector3.Zero);
        AddCamera("B", Vector3.One);

        Assert.Null(Manager.GetManagedCamera(index));
        Assert.Contains($"Unable to find camera at index {index}!", LogLines);
    }

    [Theory]
    [InlineData(float.PositiveInfinity, 4f)]   // 20 units at 5 units a second
    [InlineData(2f, 2f)]                       // capped
    public void A_speed_gives_an_ease_in_out_transition_as_long_as_the_travel(float maxDuration, float expected)
    {
        AddCamera("Start", Vector3.Zero, current: true);
        var far = AddCamera("Far", new Vector3(0, 0, 20));
        Host.Step();

        Manager.TransitionBySpeed(far, 5f, maxDuration);

        // The duration is distance over speed, 20 / 5 = 4 s, and the limit takes effect only when
        // it is the smaller of the two.
        Assert.Equal(expected, Manager.CurrentTransition!.Duration, 4);
        Assert.Equal(CameraBlendStyle.EaseInOut, Manager.CurrentTransition.Style);
    }

    [Fact]
    public void A_new_transition_kills_the_running_one_without_its_callback()
    {
        AddCamera("A", Vector3.Zero, current: true);
        var b = AddCamera("B", new Vector3(10, 0, 0));
        var c = AddCamera("C", new Vector3(-10, 0, 0));
        var first = new Calls();
        var second = new Calls();

        Manager.Transition(b, 1f, first.Callback);
        Host.StepSeconds(0.5f);
        Manager.Transition(c, 1f, second.Callback);
        // At 1.4 s in all, the first transition would have ended had it still been running, while
        // the second is 0.9 s into its one second. Neither callback may have run yet; the next 0.2
        // s completes only the second.
        Host.StepSeconds(0.9f);
        Assert.Equal((0, 0), (first.Count, second.Count));
        Host.StepSeconds(0.2f);

        Assert.Equal((0, 1), (first.Count, second.Count));
        Assert.Same(c, Manager.CurrentManagedCamera);
        Assert.Equal(Camera.Transform.Position, c.Transform.Position);
    }

    [Fact]
    public void A_transition_to_the_current_camera_is_ignored_callback_included()
    {
        var a = AddCamera("A", Vector3.Zero, current: true);
        var played = Manager.CurrentTransition;
        var calls = new Calls();

        // A duration of 0 leaves nothing to wait for, so a count of 0 means the request was
        // dropped and is not merely still running.
        a.Transition(0f, calls.Callback);
        Host.Step(5);

        Assert.Equal(0, calls.Count);
        Assert.Same(played, Manager.CurrentTransition);
    }

    [Fact]
    public void The_designer_transition_is_copied_never_played()
    {
        AddCamera("A", Vector3.Zero, current: true);
        var b = AddCamera("B", Vector3.One);
        var asset = Transition.Create(0.3f, CameraBlendStyle.Linear);
        b.DefaultTransition = asset;

        b.Transition();
        // Half a second is longer than the 0.3 s transition, so the copy that is played reaches 1
        // while the asset stays at 0.
        Host.StepSeconds(0.5f);

        Assert.NotSame(asset, Manager.CurrentTransition);
        Assert.Equal(1f, Manager.CurrentTransition!.Progression);
        Assert.Equal(0f, asset.Progression);
        // The asset must not be tied to a camera either, or later uses of it would start with a
        // camera already set.
        Assert.Null(asset.ManagedCameraIn);
    }

    [Fact]
    public void A_camera_without_a_transition_uses_the_managers_then_a_default_one()
    {
        AddCamera("A", Vector3.Zero, current: true);
        var b = AddCamera("B", Vector3.One);
        var c = AddCamera("C", -Vector3.One);

        b.Transition();
        // Neither the camera nor the manager has a transition yet, so the built-in fallback of 0.5
        // s with EaseInOut applies.
        Assert.Equal((0.5f, CameraBlendStyle.EaseInOut), (Manager.CurrentTransition!.Duration, Manager.CurrentTransition.Style));

        Manager.DefaultTransition = Transition.Create(1.25f, CameraBlendStyle.HardOut);
        c.Transition();
        Assert.Equal((1.25f, CameraBlendStyle.HardOut), (Manager.CurrentTransition!.Duration, Manager.CurrentTransition.Style));
    }

    /// <summary>
    /// Each row holds a label for the test's display name, the request to make, and a part of the
    /// expected log line. A limit does not rescue an infinite speed. A speed of 0 is itself finite,
    /// but the 5 units of travel divided by it give an endless duration, so that row expects the
    /// message about the duration.
    /// </summary>
    public static TheoryData<string, Action<VantricTools.CameraManager.CameraManager, ManagedCamera>, string> BadNumbers => new()
    {
        { "NaN duration", (m, c) => m.Transition(c, float.NaN), "its duration NaN is not a finite number of seconds" },
        { "infinite duration", (m, c) => m.Transition(c, float.PositiveInfinity, CameraBlendStyle.Linear), "is not a finite number of seconds" },
        { "NaN speed", (m, c) => m.TransitionBySpeed(c, float.NaN), "the speed NaN is not a finite number" },
        { "infinite speed", (m, c) => m.TransitionBySpeed(c, float.NegativeInfinity, 3f), "is not a finite number" },
        { "no speed, no limit", (m, c) => m.TransitionBySpeed(c, 0f), "is not a finite number of seconds" },
    };

    [Theory]
    [MemberData(nameof(BadNumbers))]
    public void A_duration_or_speed_that_is_not_finite_is_refused_with_no_transition(string _, Action<VantricTools.CameraManager.CameraManager, ManagedCamera> request, string message)
    {
        var a = AddCamera("A", Vector3.Zero, current: true);
        var b = AddCamera("B", new Vector3(0, 0, 5));
        var played = Manager.CurrentTransition;

        request(Manager, b);
        Host.Step(3);

        Assert.Contains(LogLines, line => line.Contains("refused") && line.Contains(message));
        Assert.Same(a, Manager.CurrentManagedCamera);
        Assert.Same(played, Manager.CurrentTransition);
        // The target's priority is still that of an idle camera, so the refusal came before
        // anything was switched.
        Assert.Equal(-1, b.VirtualCamera!.priority);
    }

    [Fact]
    public void A_variant_given_another_kind_of_virtual_camera_fails_with_a_type_error()
    {
        var sceneObject = new Vantric.Engine.SceneObject("Wrong");
        sceneObject.SetActive(false);
        sceneObject.AddComponent<FreeLookCamera>();
        var managed = sceneObject.AddComponent<ManagedVirtualCamera>();

        // The object carries a FreeLookCamera where this variant needs a VirtualCamera. The
        // message has to name both kinds, so that the wrong component can be found from the error
        // alone.
        var error = Assert.Throws<InvalidCastException>(managed.Reset);
        Assert.Contains("needs a VirtualCamera", error.Message);
        Assert.Contains("found FreeLookCamera", error.Message);
    }

    [Fact]
    public void A_destroyed_camera_leaves_the_list()
    {
        var a = AddCamera("A", Vector3.Zero);
        var b = AddCamera("B", Vector3.One);

        Vantric.Engine.Component.Destroy(a.SceneObject);
        // A frame is run so that the destruction has taken effect before the list is read.
        Host.Step();

        Assert.Equal(new ManagedCamera[] { b }, Manager.ManagedCamera);
    }

    [Fact]
    public void When_the_current_camera_is_destroyed_the_next_transition_has_nothing_to_blend_from()
    {
        var a = AddCamera("A", Vector3.Zero, current: true);
        var b = AddCamera("B", new Vector3(10, 0, 0));
        Vantric.Engine.Component.Destroy(a.SceneObject);
        Host.Step();
        var calls = new Calls();

        Manager.Transition(b, 1f, calls.Callback);

        // No frame has run since the request, yet the callback has been called: with no camera to
        // blend from, the transition completes at once despite its duration of 1 s.
        Assert.Equal(1, calls.Count);
        Assert.Same(b, Manager.CurrentManagedCamera);
        Assert.Null(Manager.CurrentTransition!.ManagedCameraOut);
        Assert.Empty(LogLines);
    }
}
