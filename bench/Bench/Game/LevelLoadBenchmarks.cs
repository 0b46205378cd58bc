using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Vantric.Engine;
using VantricTools.LevelManager;

namespace Bench.Game;

/// <summary>
/// The frame that swaps the active level for a new copy of the heaviest level's template, as every title does,
/// one swap per measurement; the level manager makes it as it does in play, of the objects of copies destroyed two
/// frames or more before. The copy path is warmed up long enough for the JIT to settle, garbage collections are
/// left to come when they come (a gen0 pause is part of the frame it lands in) and nothing is dropped as an
/// outlier, so P99 and Max show the swaps a pause falls in. The "P99 95% CI" column bounds the P99 by the ranks
/// that hold it at 95 % confidence; the allocated bytes are per swap, and the collections per 1,000 swaps are
/// printed at the end of the run.
/// </summary>
[MemoryDiagnoser(displayGenColumns: false)]
[GcForce(false)]
[Outliers(Perfolizer.Mathematics.OutlierDetection.OutlierMode.DontRemove)]
[WarmupCount(2000)]
[IterationCount(10000)]
[InvocationCount(1)]
[Config(typeof(TailConfig))]
public class LevelLoadBenchmarks
{
    private HeadlessHost _host = null!;
    private int _level;
    private int _swaps, _collectionsBefore;

    [GlobalSetup]
    public void Setup()
    {
        _host = GameBench.Boot();
        _level = GameBench.HeaviestLevel(_host);
    }

    [Benchmark]
    public void LoadLevelTemplate()
    {
        if (_swaps++ == 0) _collectionsBefore = GC.CollectionCount(0);
        LevelManager.Instance!.LoadLevel(_level, null, null, null, true);
        _host.World.Frame(HeadlessHost.DefaultDelta);
    }

    [GlobalCleanup]
    public void Report()
    {
        int collections = GC.CollectionCount(0) - _collectionsBefore;
        Console.WriteLine($"// Level swaps: {_swaps}, gen0 collections {collections}, {collections * 1000.0 / Math.Max(_swaps, 1):F1} per 1,000 swaps");
    }

    private sealed class TailConfig : ManualConfig
    {
        public TailConfig()
        {
            AddColumn(StatisticColumn.P50, StatisticColumn.P95, new TailColumn(), StatisticColumn.Max);
            HideColumns(Column.StdDev, Column.Median);
        }
    }

    /// <summary>The 99th percentile and the values at the ranks that bound it at 95 % confidence (order statistics, binomial).</summary>
    private sealed class TailColumn : IColumn
    {
        public string Id => "P99 95% CI";
        public string ColumnName => "P99 [95% CI]";
        public bool AlwaysShow => true;
        public ColumnCategory Category => ColumnCategory.Statistics;
        public int PriorityInCategory => StatisticColumn.P95.PriorityInCategory;
        public bool IsNumeric => true;
        public UnitType UnitType => UnitType.Time;
        public string Legend => "99th percentile of the swaps, with the range that holds it at 95 % confidence";
        public bool IsAvailable(Summary summary) => true;
        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, summary.Style);

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
        {
            var values = summary[benchmarkCase]?.ResultStatistics?.OriginalValues;
            if (values == null || values.Count == 0) return "-";
            var sorted = values.Order().ToArray();
            int n = sorted.Length;
            double rank = 0.99 * (n - 1), spread = 1.96 * Math.Sqrt(n * 0.99 * 0.01);
            double At(double r) => sorted[Math.Clamp((int)Math.Round(r), 0, n - 1)];
            return $"{Ms(At(rank))} [{Ms(At(rank - spread))}, {Ms(At(rank + spread))}]";
        }

        private static string Ms(double nanoseconds) => $"{nanoseconds / 1e6:F3} ms";
    }
}
