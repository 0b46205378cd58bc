/*
 * Checks that WorldBoot runs a boot delegate on another thread and that Wait hands its outcome
 * back, be it a finished world, an exception or nothing to do. The last test covers Log being
 * written to by two threads at once.
 */
using Vantric.Engine.Raylib.Hosting.Internal;

namespace Vantric.Engine.Raylib.Tests.Hosting;

public class WorldBootTests
{
    [Fact]
    public void The_boot_runs_on_its_own_thread_with_the_world_current_and_is_over_after_the_wait()
    {
        var world = new World();
        int bootThread = 0;
        World? current = null;
        var boot = WorldBoot.Start(world, w =>
        {
            bootThread = Environment.CurrentManagedThreadId;
            current = World.Current;
            for (int i = 0; i < 100; i++) new SceneObject("booted" + i).AddComponent<Marker>();
        });
        boot.Wait();

        Assert.NotEqual(Environment.CurrentManagedThreadId, bootThread);
        Assert.Same(world, current);
        Assert.Equal(100, world.Scenes.FindAll<Marker>().Count);
    }

    /// <summary>
    /// A component type of this test alone, so FindAll counts just the objects the boot made.
    /// </summary>
    private sealed class Marker : Component;

    [Fact]
    public void A_boot_that_throws_throws_on_the_waiting_thread_as_itself()
    {
        var boot = WorldBoot.Start(new World(), _ => throw new InvalidDataException("bad level data"));
        // Assert.Throws wants the exact type, so an AggregateException around the error would
        // fail.
        var error = Assert.Throws<InvalidDataException>(boot.Wait);
        Assert.Equal("bad level data", error.Message);
        // Wait is passed as a method group, so the only frame of this class in the trace is the
        // throwing lambda's: the trace from the boot thread must survive the rethrow.
        Assert.Contains("WorldBootTests", error.StackTrace);
    }

    [Fact]
    public void Without_a_boot_the_wait_returns_at_once()
    {
        WorldBoot.Start(new World(), null).Wait();
    }

    [Fact]
    public void Lines_logged_from_two_threads_at_once_all_reach_a_subscriber()
    {
        var log = new Log();
        // A plain List is not thread-safe, so a count of 4000 relies on the log calling its
        // subscribers one at a time.
        var heard = new List<string>();
        log.MessageLogged += entry => heard.Add(entry.Message);
        var other = new Thread(() => { for (int i = 0; i < 2000; i++) log.Info("worker"); });
        other.Start();
        for (int i = 0; i < 2000; i++) log.Warning("host");
        other.Join();

        Assert.Equal(4000, heard.Count);
    }
}
