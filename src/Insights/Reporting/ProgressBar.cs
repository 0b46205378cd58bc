namespace Insights.Reporting;

/// <summary>
/// A bar on standard error that follows a long statement while it reads the journals, redrawn in place a few
/// times a second. Only drawn on a terminal: redirected output stays free of carriage returns.
/// </summary>
public sealed class ProgressBar : IDisposable
{
    private const int Width = 30;
    private static readonly TimeSpan Period = TimeSpan.FromMilliseconds(200);

    private readonly Func<double> _percentage;
    private readonly string _label;
    private readonly Timer? _timer;
    private readonly Lock _gate = new();
    private bool _drawn;

    public ProgressBar(string label, Func<double> percentage, bool show)
    {
        _label = label;
        _percentage = percentage;
        if (show) _timer = new Timer(_ => Draw(), null, Period, Period);
    }

    /// <summary>Whether standard error is a terminal that a bar can be redrawn on.</summary>
    public static bool ErrorIsTerminal => !Console.IsErrorRedirected;

    public static string Line(string label, double percentage)
    {
        int filled = (int)Math.Round(Math.Clamp(percentage, 0, 100) / 100 * Width);
        return $"{label} [{new string('#', filled)}{new string('-', Width - filled)}] {percentage,3:0}%";
    }

    public void Dispose()
    {
        _timer?.Dispose();
        lock (_gate)
            if (_drawn) Console.Error.WriteLine();
    }

    private void Draw()
    {
        double percentage = _percentage();
        if (percentage < 0) return;
        lock (_gate)
        {
            Console.Error.Write("\r" + Line(_label, percentage));
            _drawn = true;
        }
    }
}
