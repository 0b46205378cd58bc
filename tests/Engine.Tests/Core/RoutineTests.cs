/*
 * Checks how routines wait, nest, stop and start in bulk when a behaviour on a HeadlessHost runs
 * them. The iterators log or count as they pass their yields, and the tests step frames and read
 * the log to see how far they got. StartRoutine runs a routine up to its first yield at once;
 * later parts run during host steps. The last test measures that, with enough reserved, a crowd of
 * routines starts without allocating.
 */
using System.Collections;
using Vantric.Engine;
using Vantric.Engine.Routines;

namespace Vantric.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Host : Behaviour { }

    private static IEnumerator Steps(List<string> log, Wait wait, string name)
    {
        log.Add(name + " start");
        yield return wait;
        log.Add(name + " end");
    }

    [Fact]
    public void Waits_on_scaled_and_real_time_and_time_scale_zero_stops_only_the_scaled_one()
    {
        var host = new HeadlessHost { Delta = 0.1f };
        var behaviour = new SceneObject("h").AddComponent<Host>();
        var log = new List<string>();
        behaviour.StartRoutine(Steps(log, Wait.Seconds(0.3f), "scaled"));
        behaviour.StartRoutine(Steps(log, Wait.RealSeconds(0.3f), "real"));
        Assert.Equal(["scaled start", "real start"], log);

        host.World.Time.TimeScale = 0;
        // Five frames of 0.1 make 0.5 real seconds, past the 0.3 waited for, while scaled time
        // stands still.
        host.Step(5);
        Assert.Equal(["scaled start", "real start", "real end"], log);
        host.World.Time.TimeScale = 1;
        // Scaled time reaches only 0.2 here; the third frame below brings it to 0.3 and ends the
        // wait.
        host.Step(2);
        Assert.DoesNotContain("scaled end", log);
        host.Step(1);
        Assert.Contains("scaled end", log);
    }

    private static IEnumerator Inner(List<string> log)
    {
        yield return null;
        yield return null;
        log.Add("inner done");
    }

    private static IEnumerator Outer(List<string> log, Func<bool> gate)
    {
        // Yielding an enumerator holds this routine until the inner one has run to its end.
        yield return Inner(log);
        log.Add("outer after inner");
        yield return Wait.Until(gate);
        log.Add("outer after gate");
    }

    [Fact]
    public void A_routine_waits_for_a_nested_routine_and_a_condition()
    {
        var host = new HeadlessHost();
        var behaviour = new SceneObject("h").AddComponent<Host>();
        var log = new List<string>();
        bool open = false;
        var handle = behaviour.StartRoutine(Outer(log, () => open));
        // Enough frames for the two empty yields of Inner and the return to Outer, which then
        // stays at the closed gate.
        host.Step(4);
        Assert.Equal(["inner done", "outer after inner"], log);
        open = true;
        host.Step();
        Assert.Equal("outer after gate", log[^1]);
        Assert.False(handle.IsRunning);
    }

    private static IEnumerator Forever(List<int> ticks)
    {
        while (true) { ticks.Add(1); yield return null; }
    }

    [Fact]
    public void Routines_stop_by_handle_and_with_their_host_and_stale_handles_are_inert()
    {
        var host = new HeadlessHost();
        var behaviour = new SceneObject("h").AddComponent<Host>();
        var ticks = new List<int>();
        var first = behaviour.StartRoutine(Forever(ticks));
        first.Stop();
        host.Step();
        var second = behaviour.StartRoutine(Forever(ticks));   // reuses the pooled state
        // The handle is from the earlier run, so stopping it again must leave the second routine
        // alone even though the state behind it is reused.
        first.Stop();
        host.Step(2);
        Assert.True(second.IsRunning);
        // One tick from starting the first routine, one from starting the second and two from the
        // last two frames; the frame after the first stop adds none.
        Assert.Equal(4, ticks.Count);

        behaviour.SceneObject.SetActive(false);
        host.Step();
        Assert.False(second.IsRunning);
    }

    [Fact]
    public void A_reserved_runner_starts_that_many_routines_at_once_from_within_a_routine_without_allocating()
    {
        const int Many = 40;
        // Builds the host, the routine bodies and the closures ahead of time, so that only
        // starting and stepping fall within the measured stretch. Called twice: once to warm up,
        // once to measure.
        static (HeadlessHost Host, Behaviour Behaviour, WaitThenCall StartAll) Crowd()
        {
            var host = new HeadlessHost();
            var behaviour = new SceneObject("h").AddComponent<Host>();
            var bodies = new WaitThenCall[Many];
            for (int i = 0; i < Many; i++) bodies[i] = new WaitThenCall(new WaitSeconds(1f, realTime: false), static () => { });
            var startAll = new WaitThenCall(new WaitSeconds(0f, realTime: false), () => { foreach (var body in bodies) behaviour.StartRoutine(body.Again()); });
            host.Step();
            return (host, behaviour, startAll);
        }
        var warm = Crowd();
        warm.Behaviour.StartRoutine(warm.StartAll.Again());   // first-time paths of the runtime, outside the measure
        warm.Host.Step(2);
        var (host, behaviour, startAll) = Crowd();
        // One place for each of the 40 bodies and one for the routine that starts them, which is
        // still running while it does so.
        host.World.Routines.Reserve(Many + 1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        behaviour.StartRoutine(startAll.Again());
        host.Step(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The starter has finished by now, and the 40 bodies are still in their one-second wait.
        Assert.Equal(Many, host.World.Routines.Count);
        Assert.Throws<ArgumentOutOfRangeException>(() => host.World.Routines.Reserve(-1));
    }
}
