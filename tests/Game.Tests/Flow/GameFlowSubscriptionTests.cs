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
        Assert.Null(GameManager.instance);
        flow.Subscribe();
        Assert.Null(flow.Publisher);
        flow.Unsubscribe();
    }
}
