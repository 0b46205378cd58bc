using System.Collections;

namespace Vantric.Engine.Routines;

internal sealed class RoutineState
{
    public int Generation;
    public bool Running;
    public IEnumerator Body = null!;
    public Behaviour? Host;
    public object? Waiting;     // Wait, Routine state to wait for, or null for one frame
    public int ChildGeneration;
}
