namespace VantricTools.Tests;

/// <summary>Counts what a piece of steady-state work allocates on this thread (see the engine tests' helper of the same name).</summary>
internal static class Allocations
{
    private const int MeasuredRuns = 3;

    /// <summary>Runs the work once to take every first-time path, then returns the least that up to three more runs allocated.</summary>
    public static long OfSteady(Action work)
    {
        work();
        long least = long.MaxValue;
        for (int run = 0; run < MeasuredRuns && least > 0; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
