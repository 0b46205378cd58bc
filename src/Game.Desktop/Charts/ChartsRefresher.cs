using Insights.Charts;
using Insights.Reporting;
using Engine;
using Engine.UI;

namespace Game.Desktop.Charts;

/// <summary>
/// Keeps the analytics charts of a data folder current: a background thread looks at the journal once a second and,
/// when it has grown, runs the report into one of two folders in turn; when the report counts a level completion
/// more than the charts on screen show, the main thread points the pictures at the new files. A frame with no new
/// report only reads one reference, so it allocates nothing.
/// </summary>
public sealed class ChartsRefresher : Behaviour
{
    private static readonly TimeSpan Period = TimeSpan.FromSeconds(1);

    private readonly CancellationTokenSource _stop = new();
    private Picture[] _pictures = [];
    private Text? _status;
    private string _journal = "";
    private string _reports = "";
    // Handed from the report thread to the main thread, which takes it once.
    private Finished? _finished;
    private double _shownCompletions = -1;

    private sealed record Finished(ReportData Data, string Folder);

    /// <summary>Starts watching <paramref name="dataFolder"/>; the pictures follow <see cref="ReportCharts.FileNames"/>.</summary>
    public void Watch(string dataFolder, Picture[] pictures, Text status)
    {
        _pictures = pictures;
        _status = status;
        _journal = Path.Combine(dataFolder, JournalSources.JournalFileName);
        _reports = Path.Combine(Path.GetTempPath(), $"vantric-charts-{Environment.ProcessId}");
        var log = World.Log;
        log.Info($"[Analytics] Watching {_journal}");
        new Thread(() => Loop(log)) { IsBackground = true, Name = "Analytics charts" }.Start();
    }

    protected override void OnFrame()
    {
        if (Volatile.Read(ref _finished) == null) return;
        var (data, folder) = Interlocked.Exchange(ref _finished, null)!;
        if (data.Figure("level completions") == _shownCompletions) return;
        _shownCompletions = data.Figure("level completions");
        for (int i = 0; i < _pictures.Length; i++) _pictures[i].Show(Path.Combine(folder, ReportCharts.FileNames[i]));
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
        int turn = 0;
        bool toldEmpty = false;
        while (!_stop.Token.WaitHandle.WaitOne(length < 0 ? TimeSpan.Zero : Period))
        {
            long now = File.Exists(_journal) ? new FileInfo(_journal).Length : 0;
            if (now == length) continue;
            length = now;
            try
            {
                var data = JournalReport.Run(JournalSources.Resolve([_journal]));
                if (data.Figure("events") == 0) throw new ReportFailure(ExitCode.Empty, "no events yet");
                // Two folders in turn: the one on screen is never overwritten while the window may still read it.
                var folder = Path.Combine(_reports, (turn++ % 2).ToString(System.Globalization.CultureInfo.InvariantCulture));
                ReportWriter.Write(data, folder);
                Volatile.Write(ref _finished, new Finished(data, folder));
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
}
