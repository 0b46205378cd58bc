/*
 * Turns finished report data into charts and saves each as a PNG of the same size. WriteAll builds
 * the plots in memory, then saves them one after another; a chart method only reads the data and
 * returns a new Plot, so it can also be used alone. New supplies the title, axis names and
 * whole-number ticks, which LevelTicks then replaces where x is an index into a list of levels.
 * Nothing is kept between calls: a plot is tied to its file name only by its place in the array.
 */
using Insights.Reporting;
using ScottPlot;

namespace Insights.Charts;

/// <summary>The report's charts, drawn by ScottPlot into PNG files without a display.</summary>
public static class ReportCharts
{
    public const int Width = 900, Height = 520;

    /// <summary>
    /// The order must match the plots array in WriteAll, which pairs the two by index. A new chart
    /// needs an entry at the same place in both.
    /// </summary>
    public static readonly string[] FileNames =
        ["funnel.png", "level_times.png", "sessions_per_player.png", "ads_per_session.png", "interstitial_gaps.png"];

    private static readonly Color Started = Color.FromHex("#4C72B0"), Completed = Color.FromHex("#55A868");
    /// <summary>
    /// AdsChart indexes these by its own list of kinds, so the two arrays must stay equally long
    /// and in step. GapsChart borrows the first colour for gaps shorter than the pacing interval.
    /// </summary>
    private static readonly Color[] KindColors = [Color.FromHex("#C44E52"), Color.FromHex("#8172B2"), Color.FromHex("#55A868"), Color.FromHex("#CCB974")];

    /// <summary>Writes every chart into <paramref name="folder"/>; returns their paths in <see cref="FileNames"/> order.</summary>
    public static IReadOnlyList<string> WriteAll(ReportData data, string folder)
    {
        // All plots are built before the first save, so a chart method that throws leaves no new
        // file behind.
        Plot[] plots = [FunnelChart(data), LevelTimesChart(data), SessionsChart(data), AdsChart(data), GapsChart(data)];
        var paths = new List<string>();
        for (int i = 0; i < plots.Length; i++)
        {
            var path = Path.Combine(folder, FileNames[i]);
            plots[i].SavePng(path, Width, Height);
            paths.Add(path);
        }
        return paths;
    }

    public static Plot FunnelChart(ReportData data)
    {
        var plot = New("Level funnel: players who started and completed each level", "level", "players");
        var bars = new List<Bar>();
        for (int i = 0; i < data.Funnel.Count; i++)
        {
            // Each level gets two bars that touch at its index: for index 3 they are centred on
            // 2.8 and 3.2 and cover 2.6 to 3.4, which leaves a gap of 0.2 before the next level's
            // pair.
            bars.Add(new Bar { Position = i - 0.2, Value = data.Funnel[i].PlayersStarted, FillColor = Started, Size = 0.4 });
            bars.Add(new Bar { Position = i + 0.2, Value = data.Funnel[i].PlayersCompleted, FillColor = Completed, Size = 0.4 });
        }
        foreach (var bar in bars) bar.LineWidth = 0;
        plot.Add.Bars(bars);
        // The ticks get the levels in the same order as the loop above, because a bar's position
        // is its index in the funnel.
        LevelTicks(plot, data.Funnel.Select(step => step.Level).ToArray());
        Legend(plot, ("started", Started), ("completed", Completed));
        // Without a bottom margin the bars stand directly on the axis.
        plot.Axes.Margins(bottom: 0);
        return plot;
    }

    public static Plot LevelTimesChart(ReportData data)
    {
        var plot = New("Time per level: quartiles and extremes of the seconds played", "level", "seconds");
        var boxes = new List<Box>();
        for (int i = 0; i < data.LevelTimes.Count; i++)
        {
            var times = data.LevelTimes[i];
            boxes.Add(new Box
            {
                Position = i,
                WhiskerMin = times.Fastest,
                BoxMin = times.LowerQuartile,
                BoxMiddle = times.Median,
                BoxMax = times.UpperQuartile,
                WhiskerMax = times.Slowest,
                FillColor = Started.WithAlpha(0.6),
            });
        }
        // A box plot of no boxes has nothing to put in the legend and fails: an empty chart keeps its axes.
        if (boxes.Count > 0) plot.Add.Boxes(boxes);
        // Positions are indexes into LevelTimes, not into the funnel, so the labels must come from
        // this list too.
        LevelTicks(plot, data.LevelTimes.Select(times => times.Level).ToArray());
        return plot;
    }

    public static Plot SessionsChart(ReportData data)
    {
        var plot = New("Sessions per player", "sessions", "players");
        // The position is the session count itself, not the row's index, so a count that no player
        // had shows as an empty place.
        var bars = data.SessionsPerPlayer.Select(row => new Bar { Position = row.Count, Value = row.Number, FillColor = Started }).ToList();
        plot.Add.Bars(bars);
        plot.Axes.Margins(bottom: 0);
        // Reads the last row as the largest count, so the rows must ascend by Count. A last count
        // of 12 gives an axis to 13; a last count of 3, or no rows, gives 5.
        plot.Axes.SetLimitsX(0, Math.Max(5, data.SessionsPerPlayer.Count == 0 ? 0 : data.SessionsPerPlayer[^1].Count + 1));
        return plot;
    }

    public static Plot AdsChart(ReportData data)
    {
        var plot = New("Ads per session: how many sessions showed how many", "per session", "sessions");
        // These texts must equal the Kind of the rows exactly. The index found here chooses both
        // the bar's colour and its place in the group.
        string[] kinds = ["interstitials", "rewarded offers", "rewarded watches", "banner shows"];
        var bars = new List<Bar>();
        const double Size = 0.2;
        foreach (var row in data.AdsPerSession)
        {
            int kind = Array.IndexOf(kinds, row.Kind);
            // A row of a kind not listed above is left out of the chart instead of failing the
            // report.
            if (kind < 0) continue;
            // The offsets are -0.3, -0.1, 0.1 and 0.3, which centre the four bars on the count:
            // for count 2 they stand at 1.7, 1.9, 2.1 and 2.3.
            bars.Add(new Bar { Position = row.Count + (kind - 1.5) * Size, Value = row.Number, FillColor = KindColors[kind], Size = Size });
        }
        plot.Add.Bars(bars);
        Legend(plot, kinds.Select((kind, i) => (kind, KindColors[i])).ToArray());
        plot.Axes.Margins(bottom: 0);
        return plot;
    }

    public static Plot GapsChart(ReportData data)
    {
        var plot = New("Interstitials: seconds since the previous full-screen ad ended", "seconds", "interstitials");
        // A bar stands halfway between its second and the next, so the pacing line falls between
        // bars. With a pacing of 30 the row for 29 gets the warning colour and the row for 30 does
        // not.
        var bars = data.InterstitialGaps.Select(row => new Bar
        {
            Position = row.Count + 0.5,
            Value = row.Number,
            FillColor = row.Count < data.PacingSeconds ? KindColors[0] : Started,
            LineWidth = 0,
        }).ToList();
        plot.Add.Bars(bars);
        var pacing = plot.Add.VerticalLine(data.PacingSeconds, 2, Colors.Black, LinePattern.Dashed);
        pacing.LegendText = $"pacing interval {data.PacingSeconds:0} s";
        plot.Legend.IsVisible = true;
        plot.Legend.Alignment = Alignment.UpperRight;
        plot.Axes.Margins(bottom: 0);
        // The last row must hold the longest gap. With 44 there and a pacing of 30, widest is 46
        // but the axis runs to 60, so the pacing line never stands right of the middle.
        double widest = data.InterstitialGaps.Count == 0 ? 0 : data.InterstitialGaps[^1].Count + 2;
        plot.Axes.SetLimitsX(0, Math.Max(widest, data.PacingSeconds * 2));
        return plot;
    }

    private static Plot New(string title, string x, string y)
    {
        var plot = new Plot();
        // Counts of players, sessions and ads are whole numbers.
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        plot.Title(title);
        plot.XLabel(x);
        plot.YLabel(y);
        return plot;
    }

    private static void LevelTicks(Plot plot, string[] levels)
    {
        // About twenty labels at most, so a long funnel stays readable.
        int every = Math.Max(1, (levels.Length + 19) / 20);
        // The step above is rounded up: 20 levels give step 1, 21 give step 2 and 11 labels, 45
        // give step 3 and 15 labels.
        var positions = new List<double>();
        var labels = new List<string>();
        for (int i = 0; i < levels.Length; i += every)
        {
            // The position stays the level's index in the full list, so a label remains under its
            // own bar when others are skipped.
            positions.Add(i);
            labels.Add(ShortLevel(levels[i]));
        }
        plot.Axes.Bottom.SetTicks([.. positions], [.. labels]);
        plot.Axes.Bottom.MajorTickStyle.Length = 0;
    }

    /// <summary>Level_0003 is shown as 3, so twenty levels fit the axis; a named level keeps its name.</summary>
    private static string ShortLevel(string level)
    {
        // "Level_0012" becomes 12 and "Level_Boss" becomes Boss. Digits too large for an int fail
        // to parse and are shown as they are, leading zeros included.
        var name = level.StartsWith("Level_", StringComparison.Ordinal) ? level[6..] : level;
        return int.TryParse(name, out int number) ? number.ToString(System.Globalization.CultureInfo.InvariantCulture) : name;
    }

    /// <summary>
    /// The bars carry no legend text, so the entries are made by hand; the caller must pass the
    /// colours it drew with.
    /// </summary>
    private static void Legend(Plot plot, params (string Label, Color Color)[] items)
    {
        foreach (var (label, color) in items)
            plot.Legend.ManualItems.Add(new LegendItem { LabelText = label, FillColor = color });
        plot.Legend.IsVisible = true;
        plot.Legend.Alignment = Alignment.UpperRight;
    }
}
