namespace Vantric.Tests;

/// <summary>Counts what a piece of steady-state work allocates on this thread (the engine tests' helper, for this project).</summary>
internal static class Allocations
{
    private const int MeasuredRuns = 3;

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
