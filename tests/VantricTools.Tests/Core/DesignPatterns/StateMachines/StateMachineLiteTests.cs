/*
 * Checks a state machine that drives a target object through methods named after an enum value,
 * such as Calm_Start and Calm_Update. Monster records these calls in order, and Guard counts them
 * on a component that can be destroyed. Creating the machine enters the first state; Host.Step
 * then supplies the frames, physics steps and time. Two tests subscribe to the frame event of
 * StateMachineUpdater directly, to check how it copes with a handler that throws or is removed.
 */
using Vantric.Engine;
using VantricTools.Core.DesignPatterns;

namespace VantricTools.Tests.Core.DesignPatterns.StateMachines;

public class StateMachineLiteTests : HostedTest
{
    private enum Mood { Calm, Angry, Asleep }

    private sealed class Monster
    {
        public readonly List<string> Calls = new();
        private void Calm_Start() => Calls.Add("calm start");
        private void Calm_Update() => Calls.Add("calm frame");
        /// <summary>
        /// Public where the other handlers are private, so both kinds must be found. No code here
        /// calls them; renaming one would cut it off from its state.
        /// </summary>
        public void Calm_FixedUpdate() => Calls.Add("calm physics");
        private void Calm_LateUpdate() => Calls.Add("calm after");
        private void Calm_End() => Calls.Add("calm end");
        private void Angry_Start() => Calls.Add("angry start");
        private void Angry_Update() => Calls.Add("angry frame");
        // Not handlers: a parameter, a result.
        private void Asleep_Start(int _minutes) => Calls.Add("wrong");
        private int Asleep_Update() { Calls.Add("wrong"); return 0; }
    }

    private sealed class Guard : Behaviour
    {
        public int Frames;
        private void Calm_Update() => Frames++;
    }

    /// <summary>
    /// xUnit builds the class anew for each test case, so this boot runs before each test body.
    /// </summary>
    public StateMachineLiteTests() => SingletonBoot.Run(World);

    [Fact]
    public void The_machine_enters_its_first_state_at_once_and_drives_its_handlers_every_frame_step_and_after_frame()
    {
        var monster = new Monster();
        var machine = new StateMachineLite<Mood>(monster, Mood.Calm);
        // No frame has run yet: the start handler is called while the machine is constructed.
        Assert.Equal(["calm start"], monster.Calls);
        monster.Calls.Clear();

        Host.Step(1, delta: Time.FixedStep);

        Assert.Equal(["calm physics", "calm frame", "calm after"], monster.Calls);
        Assert.Equal(Mood.Calm, machine.State);
    }

    [Fact]
    public void A_change_ends_the_old_state_then_starts_the_new_one_and_restarts_the_clock()
    {
        var monster = new Monster();
        var machine = new StateMachineLite<Mood>(monster, Mood.Calm);
        // 30 frames make 0.5 seconds, so a default frame lasts 1/60 of a second.
        Host.Step(30);
        Assert.Equal(0.5f, machine.ElapsedTimeInState, 3);
        monster.Calls.Clear();

        machine.State = Mood.Angry;
        // Assigning the current state again does nothing. Otherwise a second start would be logged
        // and PreviousState would read Angry.
        machine.State = Mood.Angry;
        Host.Step(6);

        // Angry has no end-of-frame handler, so six frames leave six entries after the start.
        Assert.Equal(["calm end", "angry start", .. Enumerable.Repeat("angry frame", 6)], monster.Calls);
        Assert.Equal(Mood.Calm, machine.PreviousState);
        // Six frames of 1/60 second since the change; without the restart the clock would read
        // 0.6.
        Assert.Equal(0.1f, machine.ElapsedTimeInState, 3);
    }

    [Fact]
    public void A_state_without_handlers_and_methods_of_the_wrong_shape_are_skipped()
    {
        var monster = new Monster();
        // Both Asleep methods have the wrong shape and would log "wrong" if called. Two frames and
        // the switch away must pass without an entry.
        var machine = new StateMachineLite<Mood>(monster, Mood.Asleep);
        Host.Step(2);
        machine.State = Mood.Calm;

        Assert.Equal(["calm start"], monster.Calls);
    }

    [Fact]
    public void A_destroyed_machine_hears_nothing_more()
    {
        var monster = new Monster();
        var machine = new StateMachineLite<Mood>(monster, Mood.Calm);

        machine.Destroy();
        // A second call must be harmless.
        machine.Destroy();
        Host.Step(3);

        Assert.Equal(["calm start"], monster.Calls);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_other_machines_still_run()
    {
        var updater = StateMachineUpdater.Instance!;
        int after = 0;
        // Subscribed before the counting handler, so the count shows that the raise goes on past
        // the exception.
        updater.OnUpdate += () => throw new InvalidOperationException("boom");
        updater.OnUpdate += () => after++;

        Host.Step();

        Assert.Equal(1, after);
        Assert.Contains(LogLines, line => line.Contains("boom"));
    }

    [Fact]
    public void A_handler_removed_while_the_event_is_raised_is_not_called_again()
    {
        var updater = StateMachineUpdater.Instance!;
        var calls = new List<string>();
        // Declared ahead of First, which captures it, and assigned before a frame raises the
        // event.
        Action? second = null;
        void First() { calls.Add("first"); updater.OnUpdate -= second!; }
        second = () => calls.Add("second");
        updater.OnUpdate += First;
        updater.OnUpdate += second;

        Host.Step(2);

        // First removes the other handler during the first frame, before its turn, so it is
        // skipped even in that frame.
        Assert.Equal(["first", "first"], calls);
    }

    [Fact]
    public void A_machine_whose_target_component_is_destroyed_detaches_itself()
    {
        var guard = new SceneObject("guard").AddComponent<Guard>();
        // No reference is kept, so the test cannot destroy the machine; it has to notice the dead
        // target itself.
        _ = new StateMachineLite<Mood>(guard, Mood.Calm);
        Component.Destroy(guard.SceneObject);
        Host.Step();   // gone at the end of this frame
        // Read after the step, since the guard may still count the frame in which it is destroyed.
        // Its fields stay readable afterwards.
        int before = guard.Frames;

        Host.Step(3);

        Assert.Equal(before, guard.Frames);
    }
}
