/*
 * Checks how GameFlowSubscription ties a set of handlers to the registered game manager's events
 * and releases them again. The tests subscribe, invoke the manager's events directly and compare
 * the recorded calls, which shows both who was called and in what order. Publisher tells which
 * manager is joined, and is null when there is none.
 */
namespace Game.Tests.Flow;

public class GameFlowSubscriptionTests
{
    [Fact]
    public void Handlers_join_the_registered_manager_once_and_leave_that_same_manager()
    {
        using var game = new GameFixture();
        game.Step();
        var calls = new List<string>();
        var flow = new GameFlowSubscription(pPlay: () => calls.Add("play"), pReset: () => calls.Add("reset"));
        var manager = game.Game;

        flow.Subscribe();
        // The repeat must change nothing: a handler joined twice would record "play" twice.
        flow.Subscribe();
        manager.onPlay!.Invoke();
        Assert.Equal(["play"], calls);
        Assert.Same(manager, flow.Publisher);

        flow.Unsubscribe();
        manager.onPlay?.Invoke();
        manager.onReset?.Invoke();
        Assert.Equal(["play"], calls);
        Assert.Null(flow.Publisher);
    }

    [Fact]
    public void Without_a_registered_manager_nothing_is_subscribed()
    {
        var flow = new GameFlowSubscription(pPlay: () => { });
        // Holds only if earlier tests have cleared the manager on shutdown.
        Assert.Null(GameManager.instance);
        flow.Subscribe();
        Assert.Null(flow.Publisher);
        flow.Unsubscribe();
    }
    [Fact]
    public void Handlers_run_in_joining_order_one_leaving_mid_event_still_hears_it_and_leaving_allocates_nothing()
    {
        using var game = new GameFixture();
        game.Step();
        var calls = new List<string>();
        // Declared ahead because the first handler captures it; it is assigned before the event is
        // invoked.
        GameFlowSubscription? second = null;
        var first = new GameFlowSubscription(pGameover: () => { calls.Add("first"); second!.Unsubscribe(); });
        second = new GameFlowSubscription(pGameover: () => calls.Add("second"));
        first.Subscribe();
        second.Subscribe();
        game.Game.onGameover += () => calls.Add("plain");   // joins after the subscriptions' place in the event

        game.Game.onGameover!.Invoke();
        game.Game.onGameover!.Invoke();
        // In the first round the second handler still runs although the first has just removed it;
        // in the next round it is gone.
        Assert.Equal(["first", "second", "plain", "first", "plain"], calls);

        var leaver = new GameFlowSubscription(pPlay: () => { });
        // This first round takes any one-time allocations, so the measured one shows only the
        // lasting cost of joining and leaving.
        leaver.Subscribe();
        leaver.Unsubscribe();
        long before = GC.GetAllocatedBytesForCurrentThread();
        leaver.Subscribe();
        leaver.Unsubscribe();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
