using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Bench.Game;

/// <summary>
/// A column of a windowed benchmark: the mean over the rounds run for the case's window size of one figure of
/// each round, "no display" where nothing windowed could run.
/// </summary>
internal sealed class RoundColumn<TRound>(string name, string legend, Func<string, IReadOnlyList<TRound>?> roundsOfSize,
    Func<TRound, double> figure, string format = "F1") : IColumn
{
    public string Id => nameof(RoundColumn<TRound>) + name;
    public string ColumnName => name;
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => 0;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => legend;
    public bool IsAvailable(Summary summary) => true;
    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase)
    {
        if (!WindowedPrograms.HasDisplay) return "no display";
        var rounds = roundsOfSize((string)benchmarkCase.Parameters["Size"]);
        var values = rounds?.Select(figure).Where(double.IsFinite).ToList() ?? [];
        return values.Count > 0 ? values.Average().ToString(format, CultureInfo.InvariantCulture) : "no figures";
    }
}
