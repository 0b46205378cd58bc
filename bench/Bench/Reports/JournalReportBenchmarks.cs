using Insights.Generation;
using Insights.Reporting;
using BenchmarkDotNet.Attributes;

namespace Bench.Reports;

/// <summary>
/// The analytics report over generated journals of two sizes, so the ratio shows how its time grows with the lines
/// (the queries alone, without the charts). The journals are written once, through the SDK's journal, before the runs.
/// </summary>
public class JournalReportBenchmarks
{
    private string _folder = "";
    private IReadOnlyList<string> _files = [];

    [Params(100_000, 1_000_000)]
    public int Lines { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("vantric-report-bench").FullName;
        JournalGenerator.Write(new GenerateArguments(_folder, Players: 1, Sessions: 50, Lines: Lines, Seed: 1));
        _files = JournalSources.Resolve([_folder]);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public double Report() => JournalReport.Run(_files).Figure("events");
}
