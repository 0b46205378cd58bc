/*
 * Checks that one WaitThenCall body can be started over and over. Again() readies the same body
 * for StartRoutine, and each run must wait its full 0.3 s before its single call. The host's fixed
 * Delta of 0.1 s turns that wait into a countable number of steps.
 */
using Vantric.Engine.Routines;

namespace Vantric.Engine.Tests.Core;

public class WaitThenCallTests
{
    private sealed class Host : Behaviour { }

    [Fact]
    public void Started_again_after_a_stop_it_waits_the_whole_time_anew_calls_once_and_allocates_nothing()
    {
        var host = new HeadlessHost { Delta = 0.1f };
        var behaviour = new SceneObject("h").AddComponent<Host>();
        int calls = 0;
        var body = new WaitThenCall(new WaitSeconds(0.3f, realTime: false), () => calls++);

        var first = behaviour.StartRoutine(body.Again());
        host.Step(2);
        first.Stop();
        behaviour.StartRoutine(body.Again());
        host.Step(2);
        Assert.Equal(0, calls);   // the stopped run did not call, and the new one waits its own 0.3 s
        host.Step(2);
        Assert.Equal(1, calls);
        host.Step(5);
        Assert.Equal(1, calls);

        long bytes = Allocations.OfSteady(() =>
        {
            behaviour.StartRoutine(body.Again());
            // Four steps outlast the 0.3 s wait, so each measured run ends before the body is
            // started again.
            host.Step(4);
        });
        Assert.Equal(0, bytes);
    }
}
