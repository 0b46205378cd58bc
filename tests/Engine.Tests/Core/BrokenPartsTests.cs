/*
 * Breaks one part of a running world at a time and checks that the frames go on and the log says
 * what failed. Small nested types throw from the input, audio and component hooks, while a healthy
 * counter shows that play continues. The log console is a StringWriter, so the tests read the
 * reports as text. Two more tests cover the log's own subscribers.
 */
using Vantric.Engine.Audio;

namespace Vantric.Engine.Tests.Core;

/// <summary>One broken part never stops the game: the fault is reported where it happens and the frames go on.</summary>
public class BrokenPartsTests
{
    private sealed class ThrowingSource : IInputSource
    {
        public void Fill(InputFrame frame, float deltaTime) => throw new InvalidOperationException("no input today");
    }

    /// <summary>
    /// Naming IAudioDevice again lets the explicit Update replace the inherited one for calls
    /// through the interface, whether or not the base method is virtual.
    /// </summary>
    private sealed class ThrowingDevice : SilentAudioDevice, IAudioDevice
    {
        void IAudioDevice.Update() => throw new InvalidOperationException("the sound card went away");
    }

    private sealed class Thrower : Behaviour
    {
        protected override void OnFrame() => throw new InvalidOperationException("boom");
    }

    private sealed class Counter : Behaviour
    {
        public int Frames;
        protected override void OnFrame() => Frames++;
    }

    /// <summary>
    /// Each row holds a label, the action that breaks the world and the report expected after the
    /// [error] prefix.
    /// </summary>
    public static TheoryData<string, Action<World>, string> Parts => new()
    {
        { "input source", world => world.Input.Source = new ThrowingSource(), "InvalidOperationException in the input source ThrowingSource: no input today" },
        { "audio device", world => world.Audio.Device = new ThrowingDevice(), "InvalidOperationException in the update of the audio device ThrowingDevice: the sound card went away" },
        { "component", _ => new SceneObject("broken").AddComponent<Thrower>(), "InvalidOperationException in OnFrame of Thrower on 'broken': boom" },
    };

    [Theory]
    [MemberData(nameof(Parts))]
    public void A_part_that_throws_every_frame_is_reported_once_with_its_stack_then_with_a_count_and_play_goes_on(string part, Action<World> breakIt, string line)
    {
        // The label only tells the rows apart in the test results.
        _ = part;
        var log = new StringWriter();
        var host = new HeadlessHost(new WorldOptions { LogConsole = log });
        // Added before the world is broken; its count must match the number of steps.
        var counter = new SceneObject("counter").AddComponent<Counter>();
        breakIt(host.World);

        // 150 faults go past the 10th and the 100th, which are the repeats that get a line, so
        // three lines are expected and not 150.
        host.Step(150);

        Assert.Equal(150, counter.Frames);
        // Stack trace lines do not start with the prefix, so this leaves only the reports
        // themselves.
        var errors = log.ToString().Split('\n').Where(l => l.StartsWith("[error]")).ToList();
        Assert.Equal([$"[error] {line}", $"[error] {line} (repeated 10 times)", $"[error] {line} (repeated 100 times)"], errors);
        Assert.Contains("   at ", log.ToString());   // the first report carries the stack trace
    }

    [Fact]
    public void A_log_subscriber_that_throws_is_reported_on_the_console_and_the_others_still_hear_every_line()
    {
        var log = new StringWriter();
        var host = new HeadlessHost(new WorldOptions { LogConsole = log });
        var heard = new List<string>();
        // The throwing subscriber is added first: a plain multicast call would stop there and the
        // second would hear nothing.
        host.World.Log.MessageLogged += _ => throw new InvalidOperationException("mirror broke");
        host.World.Log.MessageLogged += entry => heard.Add(entry.Message);
        new SceneObject("broken").AddComponent<Thrower>();

        host.Step(3);
        host.World.Log.Info("still here");

        Assert.Contains("still here", heard);
        Assert.Contains(heard, m => m.Contains("boom"));
        Assert.Contains("in the log subscriber", log.ToString());
        Assert.Contains("mirror broke", log.ToString());
    }

    [Fact]
    public void Removing_a_log_subscriber_removes_its_last_addition_only()
    {
        var log = new Log();
        int calls = 0;
        Action<LogEntry> count = _ => calls++;
        log.MessageLogged += count;
        log.MessageLogged += count;
        // The same delegate was added twice. One removal must leave one, so a single message gives
        // one call, not zero or two.
        log.MessageLogged -= count;
        log.Info("one");
        Assert.Equal(1, calls);
    }
}
