namespace Engine.Tests.Core;

/// <summary>Counts what a piece of steady-state work allocates on this thread.</summary>
internal static class Allocations
{
    /// <summary>Runs <paramref name="work"/> once to take every first-time path (type set-up, lazy tables,
    /// tier-up of the JIT), then again under measurement, and returns the bytes the second run allocated.</summary>
    public static long OfSteady(Action work)
    {
        work();
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
