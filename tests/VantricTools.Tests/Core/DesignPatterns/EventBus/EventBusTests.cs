/*
 * Pins down how the event bus hands out one event object per class and how that object keeps and
 * calls its listeners. A test gets an event by its class, adds handlers that write to a local list
 * or counter, invokes the event and compares what was recorded. The events are shared static
 * state, so tests rely on the reset between them and mostly on event classes of their own.
 */
using VantricTools.Core.DesignPatterns;
using VantricTools.Core.DesignPatterns.Internal;

namespace VantricTools.Tests.Core.DesignPatterns.EventBusTests;

public class EventBusTests : HostedTest
{
    // Events live until the singleton statics are reset (each test starts so); each test still uses its own classes.
    private sealed class Finished : EventBus.EventBusAction;
    private class Scored : EventBus.EventBusAction<int>;
    private sealed class BigScore : Scored;
    private sealed class Ordered : EventBus.EventBusAction;
    private sealed class Failing : EventBus.EventBusAction;
    private sealed class Registered : EventBus.EventBusAction;
    private sealed class Silent : EventBus.EventBusAction;

    [Fact]
    public void Get_gives_one_instance_per_class_and_a_derived_class_is_its_own_event()
    {
        Assert.Same(EventBus.Get<Finished>(), EventBus.Get<Finished>());
        Assert.NotSame(EventBus.Get<Scored>(), EventBus.Get<BigScore>());

        var heard = new List<int>();
        // Listens on the base event only: invoking the derived event with 9 must not arrive here,
        // while 3 on the base event must.
        EventBus.Get<Scored>().AddListener(heard.Add);
        EventBus.Get<BigScore>().Invoke(9);
        EventBus.Get<Scored>().Invoke(3);
        Assert.Equal([3], heard);
    }

    [Fact]
    public void Handlers_run_in_order_once_per_addition_and_removal_takes_the_last_addition()
    {
        var calls = new List<string>();
        // The handlers are kept in variables because removal needs a delegate equal to the added
        // one; writing the same lambda again would give a different delegate.
        Action a = () => calls.Add("a"), b = () => calls.Add("b"), never = () => calls.Add("never");
        var action = EventBus.Get<Ordered>();
        action.AddListener(a);
        action.AddListener(b);
        action.AddListener(a);

        action.Invoke();
        Assert.Equal(["a", "b", "a"], calls);

        calls.Clear();
        // The list is a, b, a. Taking the last a leaves a, b, whereas taking the first would leave
        // b, a, so the order of the next calls tells the two apart.
        action.RemoveListener(a);
        // Removing a handler that was not added must leave the list as it is and not throw.
        action.RemoveListener(never);
        action.Invoke();
        Assert.Equal(["a", "b"], calls);

        calls.Clear();
        action.RemoveAllListener();
        action.Invoke();
        Assert.Empty(calls);
    }

    [Fact]
    public void Invoking_an_event_nobody_listens_to_does_nothing()
    {
        var calls = new List<string>();
        EventBus.Get<Finished>().AddListener(() => calls.Add("another event"));
        Action removed = () => calls.Add("removed");
        // Adding and then removing leaves an event that once had a listener, so the invocation
        // meets an emptied list and not just an unused event.
        EventBus.Get<Silent>().AddListener(removed);
        EventBus.Get<Silent>().RemoveListener(removed);

        EventBus.Get<Silent>().Invoke();

        Assert.Empty(calls);
    }

    private sealed class Combined : EventBus.EventBusAction;

    /// <summary>A combined handler (a + b) is one entry of the list, not its parts.</summary>
    public static TheoryData<string, string[], string[], string[]> Combinations => new()
    {
        // added,         removed,       still called
        { "a + b, then a", ["a+b"], ["a"], ["a", "b"] },
        { "a and b, then a + b", ["a", "b"], ["a+b"], ["a", "b"] },
        { "a + b, then a + b", ["a+b"], ["a+b"], [] },
        { "a, a + b, then a", ["a", "a+b"], ["a"], ["a", "b"] },
    };

    /// <summary>
    /// Plain delegate subtraction would give other results: (a + b) - a leaves b, but here the
    /// combined entry stays and both are called. In the last case the list is a, a + b; removing a
    /// takes the single entry and the combined one still calls a and b.
    /// </summary>
    [Theory]
    [MemberData(nameof(Combinations))]
    public void Listeners_are_an_ordered_list_whose_entries_are_removed_whole(string name, string[] added, string[] removed, string[] called)
    {
        _ = name;
        var calls = new List<string>();
        Action a = () => calls.Add("a"), b = () => calls.Add("b");
        // The combined handler is built anew on each call, yet the removal finds it, because
        // delegates with the same targets in the same order compare equal.
        Action Handler(string key) => key switch { "a" => a, "b" => b, _ => a + b };
        var action = EventBus.Get<Combined>();
        action.RemoveAllListener();
        foreach (var key in added) action.AddListener(Handler(key));
        foreach (var key in removed) action.RemoveListener(Handler(key));

        action.Invoke();

        Assert.Equal(called, calls);
    }

    [Fact]
    public void A_reset_of_the_singleton_statics_gives_fresh_events_without_listeners()
    {
        int calls = 0;
        var before = EventBus.Get<Finished>();
        before.AddListener(() => calls++);

        // The variable still holds the old event with its listener, but the next Get builds a new
        // object, so the counter stays at 0.
        SingletonStatics.ResetAll();
        EventBus.Get<Finished>().Invoke();

        Assert.NotSame(before, EventBus.Get<Finished>());
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_failing_handler_stops_the_call_and_reaches_the_caller()
    {
        var calls = new List<string>();
        var action = EventBus.Get<Failing>();
        action.AddListener(() => calls.Add("first"));
        action.AddListener(() => throw new InvalidOperationException("broken"));
        action.AddListener(() => calls.Add("last"));

        // The exception leaves Invoke unwrapped, and the third handler is not reached because the
        // loop over the listeners ends at the second.
        Assert.Throws<InvalidOperationException>(action.Invoke);
        Assert.Equal(["first"], calls);
    }

    [Fact]
    public void Registering_a_known_class_again_logs_an_error_and_keeps_its_instance()
    {
        var known = EventBus.Get<Registered>();

        // Goes to the hub directly, since Get would just return the known instance and not reach
        // the duplicate case.
        var again = EventBus.Hub.Register<Registered>();

        Assert.Same(known, again);
        Assert.Equal([$"EventBusAction already registered for type {typeof(Registered).FullName}"], LogLines);
    }
}
