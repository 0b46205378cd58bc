namespace VantricTools.Tests;

/// <summary>Counts what a piece of steady-state work allocates on this thread (as the engine's tests do).</summary>
internal static class Allocations
{
    private const int MeasuredRuns = 3;

    /// <summary>Runs the work once for its first-time paths, then up to three more times; the least any run allocated.</summary>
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
