using Insights.Charts;
using Insights.Reporting;
using Vantric.Engine;
using Vantric.Engine.UI;
using SkiaSharp;

namespace Game.Desktop.Charts;

/// <summary>
/// Keeps the analytics charts of a data folder current: a background thread looks at the journal once a second and,
/// when it has grown, runs the report, writes its charts and reads them into the textures of the set not on screen;
/// when the report counts a level completion more than the charts on screen show, the main thread applies that set
/// and shows it. Two sets in turn, so the thread never writes pixels that are being drawn. A frame with no new report
/// only reads one reference, so it allocates nothing.
/// </summary>
public sealed class ChartsRefresher : Behaviour
{
    private static readonly TimeSpan Period = TimeSpan.FromSeconds(1);

    private readonly CancellationTokenSource _stop = new();
    private readonly Texture[][] _sets = new Texture[2][];
    private Image[] _charts = [];
    private Text? _status;
    private string _journal = "";
    private string _reports = "";
    // Handed from the report thread to the main thread, which takes it once.
    private Finished? _finished;
    private int _shownSet = -1;
    private double _shownCompletions = -1;

    private sealed record Finished(ReportData Data, int Set);

    /// <summary>Starts watching <paramref name="dataFolder"/>; the images follow <see cref="ReportCharts.FileNames"/>.</summary>
    public void Watch(string dataFolder, Image[] charts, Text status)
    {
        _charts = charts;
        _status = status;
        for (int set = 0; set < _sets.Length; set++)
        {
            _sets[set] = new Texture[charts.Length];
            for (int i = 0; i < charts.Length; i++) _sets[set][i] = new Texture(ReportCharts.Width, ReportCharts.Height);
        }
        _journal = Path.Combine(dataFolder, JournalSources.JournalFileName);
        _reports = Path.Combine(Path.GetTempPath(), $"vantric-charts-{Environment.ProcessId}");
        var log = World.Log;
        log.Info($"[Analytics] Watching {_journal}");
        new Thread(() => Loop(log)) { IsBackground = true, Name = "Analytics charts" }.Start();
    }

    protected override void OnFrame()
    {
        if (Volatile.Read(ref _finished) == null) return;
        var (data, set) = Interlocked.Exchange(ref _finished, null)!;
        double completions = data.Figure("level completions");
        if (completions == _shownCompletions) return;
        _shownCompletions = completions;
        _shownSet = set;
        for (int i = 0; i < _charts.Length; i++)
        {
            _sets[set][i].Apply();
            _charts[i].Texture = _sets[set][i];
        }
        var line = $"{data.Figure("players")} players, {data.Figure("sessions")} sessions, {_shownCompletions} levels completed";
        _status!.Content = line;
        World.Log.Info("[Analytics] Charts: " + line);
    }

    protected override void OnDestroy()
    {
        _stop.Cancel();
        try
        {
            if (Directory.Exists(_reports)) Directory.Delete(_reports, recursive: true);
        }
        catch (IOException)
        {
            // The report thread may still be writing; the temporary folder is cleaned by the system.
        }
    }

    private void Loop(Log log)
    {
        long length = -1;
        bool toldEmpty = false;
        while (!_stop.Token.WaitHandle.WaitOne(length < 0 ? TimeSpan.Zero : Period))
        {
            // The last charts are not taken yet: their set must not be written again meanwhile.
            if (Volatile.Read(ref _finished) != null) continue;
            long now = File.Exists(_journal) ? new FileInfo(_journal).Length : 0;
            if (now == length) continue;
            length = now;
            try
            {
                var data = JournalReport.Run(JournalSources.Resolve([_journal]));
                if (data.Figure("events") == 0) throw new ReportFailure(ExitCode.Empty, "no events yet");
                ReportWriter.Write(data, _reports);
                // The set on screen stays as it is; the other one takes the new charts.
                int set = Volatile.Read(ref _shownSet) == 0 ? 1 : 0;
                for (int i = 0; i < ReportCharts.FileNames.Length; i++)
                    ReadPixels(Path.Combine(_reports, ReportCharts.FileNames[i]), _sets[set][i]);
                Volatile.Write(ref _finished, new Finished(data, set));
            }
            catch (ReportFailure failure)
            {
                if (!toldEmpty) log.Info($"[Analytics] No charts yet: {failure.Message}");
                toldEmpty = true;
            }
            catch (Exception error)
            {
                // An exception escaping this thread would end the whole game: the charts just stay as they are.
                log.Error($"[Analytics] The report failed: {error}");
            }
        }
    }

    /// <summary>A chart's PNG into a texture of its size; a texture's rows run from the bottom, a PNG's from the top.</summary>
    private static void ReadPixels(string png, Texture texture)
    {
        using var bitmap = SKBitmap.Decode(png) ?? throw new IOException($"{png} is not a picture");
        int width = Math.Min(bitmap.Width, texture.Width), height = Math.Min(bitmap.Height, texture.Height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var pixel = bitmap.GetPixel(x, y);
                texture.SetPixel(x, texture.Height - 1 - y, Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha));
            }
    }
}
