namespace Vantric.Engine.Routines;

/// <summary>
/// Handle of a running routine. The state behind it is pooled; the generation makes a stale handle
/// inert, so stopping it never stops a later routine that reuses the same state.
/// </summary>
public readonly struct Routine
{
    private readonly RoutineState? _state;
    private readonly int _generation;

    internal Routine(RoutineState state)
    {
        _state = state;
        _generation = state.Generation;
    }

    public bool IsRunning => _state != null && _state.Generation == _generation && _state.Running;

    public void Stop()
    {
        if (IsRunning) _state!.Running = false;
    }

    internal RoutineState? State => _state;
    internal int Generation => _generation;
}
