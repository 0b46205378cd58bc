namespace Tests;

/// <summary>Counts what a piece of steady-state work allocates on this thread. Every test project compiles this one file.</summary>
internal static class Allocations
{
    private const int MeasuredRuns = 3;

    /// <summary>
    /// Runs <paramref name="work"/> once to take every first-time path (type set-up, lazy tables), then measures
    /// it up to three more times and returns the least any run allocated. An allocation of the work itself shows
    /// in every run; a one-off of the runtime (a method compiled late on a loaded machine) shows in one at most.
    /// </summary>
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
