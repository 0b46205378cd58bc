/*
 * Checks a state machine whose states are components on the same scene object. Door is the machine
 * and holds a call log; the states derive from Logged, which writes the class name and the
 * callback into that log, so tests can compare whole sequences. Build sets up an object with two
 * states and leaves the machine without a current one. Each test then switches states, steps
 * frames or destroys components, and reads the log, State or Activate.
 */
using Vantric.Engine;
using VantricTools.Core.DesignPatterns;

namespace VantricTools.Tests.Core.DesignPatterns.StateMachines;

public class StateMachineComponentTests : HostedTest
{
    private sealed class Door : StateMachineComponent<Door>
    {
        /// <summary>
        /// Kept on the machine, so that calls to different states land in one list in the order
        /// they happen.
        /// </summary>
        public readonly List<string> Calls = new();
    }

    private abstract class Logged : State<Door>
    {
        /// <summary>
        /// Takes the run-time class, so WideOpen logs under its own name although it inherits from
        /// Open.
        /// </summary>
        private string Tag => GetType().Name;
        /// <summary>
        /// Writes through the machine passed in. The later callbacks go through context, so they
        /// rely on initialization having come first.
        /// </summary>
        public override void InitializeState(Door _stateMachine) { base.InitializeState(_stateMachine); _stateMachine.Calls.Add(Tag + " init"); }
        public override void StartState() { base.StartState(); context!.Calls.Add(Tag + " start"); }
        public override void UpdateState() => context!.Calls.Add(Tag + " frame");
        public override void FixedUpdateState() => context!.Calls.Add(Tag + " physics");
        public override void LateUpdateState() => context!.Calls.Add(Tag + " after");
        /// <summary>
        /// context is read after the base call, so ending a state must leave it set.
        /// </summary>
        public override void EndState() { base.EndState(); context!.Calls.Add(Tag + " end"); }
    }

    private sealed class Closed : Logged;
    private class Open : Logged;
    /// <summary>
    /// Derives from Open so that a lookup by exact class can be told apart from one that accepts
    /// subclasses.
    /// </summary>
    private sealed class WideOpen : Open;

    private (Door Door, Closed Closed, Open Open) Build()
    {
        var host = new SceneObject("door");
        // Inactive while the components are added, so the machine wakes with both states already
        // in place.
        host.SetActive(false);
        var closed = host.AddComponent<Closed>();
        var open = host.AddComponent<Open>();
        var door = host.AddComponent<Door>();
        host.SetActive(true);
        return (door, closed, open);
    }

    [Fact]
    public void The_machine_collects_its_states_on_creation_in_component_order_and_starts_none()
    {
        var (door, closed, open) = Build();

        Assert.Equal([closed, open], door.States);
        Assert.Null(door.State);
        Assert.Equal(["Closed init", "Open init"], door.Calls);
        Assert.Same(door, closed.Context);
        // Being initialized does not make a state active; that takes a switch.
        Assert.False(closed.Activate);
    }

    [Fact]
    public void A_switch_ends_the_current_state_before_it_starts_the_next_and_the_same_state_again_changes_nothing()
    {
        var (door, closed, open) = Build();
        // Drops the two init entries left by Build, so the log holds the switches alone.
        door.Calls.Clear();

        door.SwitchToState(closed);
        // Finds the Open component by its class. The next call passes that same component, which
        // is already current, so it logs neither an end nor a start.
        door.SwitchToState(typeof(Open));
        door.SwitchToState(open);

        Assert.Equal(["Closed start", "Closed end", "Open start"], door.Calls);
        Assert.Same(open, door.State);
        Assert.Equal((false, true), (closed.Activate, open.Activate));
    }

    [Fact]
    public void Only_the_current_state_hears_the_frame_the_physics_step_and_the_end_of_the_frame()
    {
        var (door, closed, _) = Build();
        // Goes through the state instead of the machine; the effect is the same as switching the
        // machine to it.
        closed.EnableState();
        door.Calls.Clear();

        // A delta of one fixed step gives one physics step in one frame, so each callback shows up
        // once, physics first.
        Host.Step(1, delta: Time.FixedStep);

        Assert.Equal(["Closed physics", "Closed frame", "Closed after"], door.Calls);
    }

    [Fact]
    public void Disabling_the_current_state_ends_it_and_the_frame_then_reaches_no_state()
    {
        var (door, closed, open) = Build();
        closed.EnableState();
        open.DisableState();   // not the current one: nothing changes
        Assert.Same(closed, door.State);
        door.Calls.Clear();

        closed.DisableState();
        // Three frames without a current state must add nothing after the end entry.
        Host.Step(3);

        Assert.Null(door.State);
        Assert.Equal(["Closed end"], door.Calls);
    }

    [Fact]
    public void Finding_by_class_needs_the_exact_class_and_an_unknown_class_switches_nothing()
    {
        var (door, closed, _) = Build();
        door.SwitchToState(closed);

        // Logged is a base class of both states and WideOpen a subclass of one; neither matches
        // exactly.
        Assert.Null(door.GetState(typeof(Logged)));
        Assert.Null(door.GetState(typeof(WideOpen)));
        // The failed lookup leaves the current state in place and does not clear it.
        door.SwitchToState(typeof(WideOpen));
        Assert.Same(closed, door.State);
    }

    [Fact]
    public void A_state_added_later_is_initialized_at_once_but_not_started_and_a_removed_current_state_stays_current()
    {
        var (door, closed, _) = Build();
        door.SwitchToState(closed);
        door.Calls.Clear();

        var wide = door.SceneObject.AddComponent<WideOpen>();
        // The machine collected its states when it was created, so a component added afterwards
        // has to be handed over explicitly.
        door.AddState(wide);
        // Takes the state off the list without ending it: no end entry is logged, and State still
        // returns it.
        door.RemoveState(closed);

        Assert.Equal(["WideOpen init"], door.Calls);
        Assert.False(wide.Activate);
        Assert.Same(closed, door.State);
        Assert.DoesNotContain(closed, door.States);
    }

    [Fact]
    public void A_destroyed_current_state_counts_as_none()
    {
        var (door, closed, open) = Build();
        door.SwitchToState(closed);
        Component.Destroy(closed);
        Host.Step();
        // Cleared after the step, so the log shows the switch alone: a start for the new state and
        // no end for the destroyed one.
        door.Calls.Clear();

        door.SwitchToState(open);

        Assert.Equal(["Open start"], door.Calls);
    }

    [Fact]
    public void A_destroyed_state_is_not_found_so_switching_to_its_class_keeps_the_current_state()
    {
        var (door, closed, open) = Build();
        door.SwitchToState(closed);
        Component.Destroy(open);
        Host.Step();
        door.Calls.Clear();

        // The destroyed component no longer counts as a match, so this behaves like a switch to an
        // unknown class.
        door.SwitchToState(typeof(Open));

        Assert.Null(door.GetState(typeof(Open)));
        Assert.Same(closed, door.State);
        Assert.Empty(door.Calls);
    }
}
