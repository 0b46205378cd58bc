using BenchmarkDotNet.Attributes;

namespace Bench.Game;

/// <summary>What the windowed benchmarks share: both window sizes, and the game and the bare window built once.</summary>
public abstract class WindowedBenchmark
{
    protected WindowedPrograms? Programs { get; private set; }

    [Params("540x960", "1080x1920")]
    public string Size { get; set; } = "540x960";

    [GlobalSetup]
    public void Build() => Programs = WindowedPrograms.BuildIfDisplayed();
}
