using System.Runtime.ExceptionServices;

namespace Vantric.Engine.Raylib.Hosting.Internal;

/// <summary>A world's start-up run on a thread of its own, joined before the host's first touch of the world.</summary>
internal sealed class WorldBoot
{
    // Level copies recurse through their objects; give the worker the main thread's room.
    private const int StackBytes = 8 * 1024 * 1024;

    private readonly Thread? _thread;
    private ExceptionDispatchInfo? _failure;

    private WorldBoot(World world, Action<World>? boot)
    {
        if (boot == null) return;
        _thread = new Thread(() => Run(world, boot), StackBytes) { Name = "World boot" };
        _thread.Start();
    }

    public static WorldBoot Start(World world, Action<World>? boot) => new(world, boot);

    /// <summary>Waits for the start-up to end; a start-up that threw throws here, on the host's thread.</summary>
    public void Wait()
    {
        Join();
        _failure?.Throw();
    }

    /// <summary>Waits for the start-up to end, whatever became of it.</summary>
    public void Join() => _thread?.Join();

    private void Run(World world, Action<World> boot)
    {
        World.Current = world;
        try
        {
            boot(world);
        }
        catch (Exception error)
        {
            _failure = ExceptionDispatchInfo.Capture(error);
        }
    }
}
