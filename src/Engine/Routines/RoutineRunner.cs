using System.Collections;

namespace Vantric.Engine.Routines;

/// <summary>
/// Steps the routines of one world once per frame, after the frame callbacks. A new routine runs at once up to
/// its first yield; a routine with a host ends when the host is destroyed or its object deactivated.
/// </summary>
public sealed class RoutineRunner
{
    private readonly World _world;
    private readonly List<RoutineState> _running = new();
    private readonly Stack<RoutineState> _pool = new();

    internal RoutineRunner(World world) => _world = world;

    public int Count => _running.Count;

    /// <summary>
    /// Room for <paramref name="count"/> routines running at once, their states made up front, so that a game whose
    /// play never goes past that many makes nothing new while it plays. Never shrinks what is there.
    /// </summary>
    public void Reserve(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        _running.EnsureCapacity(count);
        _pool.EnsureCapacity(count);
        for (int made = _pool.Count + _running.Count; made < count; made++) _pool.Push(new RoutineState());
    }

    public Routine Start(IEnumerator body, Behaviour? host = null)
    {
        var state = _pool.Count > 0 ? _pool.Pop() : new RoutineState();
        // A handle kept from the state's previous use no longer matches from here on.
        state.Generation++;
        state.Running = true;
        state.Body = body;
        state.Host = host;
        state.Waiting = null;
        var handle = new Routine(state);
        _running.Add(state);
        MoveNext(state);
        return handle;
    }

    public void StopAll(Behaviour host)
    {
        foreach (var state in _running)
            if (state.Host == host) state.Running = false;
    }

    internal void Step()
    {
        // Routines started during this pass are appended past this count; having already run to
        // their first yield, they are not resumed until the next Step.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var state = _running[i];
            if (!state.Running || HostGone(state)) { state.Running = false; continue; }
            if (Ready(state)) MoveNext(state);
        }
        Compact();
    }

    private bool Ready(RoutineState state) => state.Waiting switch
    {
        null => true,
        Wait wait => wait.IsOver(_world.Time),
        RoutineState child => !(child.Running && child.Generation == state.ChildGeneration),
        _ => true,
    };

    private void MoveNext(RoutineState state)
    {
        object? yielded;
        try
        {
            if (!state.Body.MoveNext()) { state.Running = false; return; }
            yielded = state.Body.Current;
        }
        catch (Exception exception)
        {
            state.Running = false;
            _world.Log.Exception(exception, state.Host?.ToString() ?? "routine");
            return;
        }

        switch (yielded)
        {
            case Wait wait:
                wait.Begin(_world.Time);
                state.Waiting = wait;
                break;
            case Routine routine:
                WaitFor(state, routine);
                break;
            case IEnumerator nested:
                // The nested body runs to its first yield inside this call and shares the host, so
                // StopAll ends both.
                WaitFor(state, Start(nested, state.Host));
                break;
            default:
                state.Waiting = null;
                break;
        }
    }

    private static void WaitFor(RoutineState state, Routine routine)
    {
        // A child that has already finished leaves null, so the parent resumes on the next Step.
        state.Waiting = routine.IsRunning ? routine.State : null;
        state.ChildGeneration = routine.Generation;
    }

    private static bool HostGone(RoutineState state) =>
        state.Host != null && (state.Host.IsDestroyed || !state.Host.SceneObject.ActiveInHierarchy);

    private void Compact()
    {
        // Walking backwards keeps RemoveAt from shifting entries not yet visited.
        for (int i = _running.Count - 1; i >= 0; i--)
        {
            var state = _running[i];
            if (state.Running) continue;
            _running.RemoveAt(i);
            state.Body = null!;
            state.Host = null;
            state.Waiting = null;
            _pool.Push(state);
        }
    }
}
