using Vantric.Engine;
using Vantric.Engine.UI;

namespace VantricTools.Talvix;

// The logs page: every log line with its icon and local time stamp.
public sealed partial class TalvixGUI
{
    /// <summary>Lines kept on the logs page: past it the oldest line is reused for the newest.</summary>
    public const int MaxLogLines = 300;

    [NonSerializedData] public List<Text> logs = new();

    [NonSerializedData] private Action<LogEntry>? m_logged;
    [NonSerializedData] private Log? m_log;

    protected override void OnEnable()
    {
        m_log = World.Log;
        m_log.MessageLogged += m_logged ??= entry => Log(entry.Message, entry.StackTrace, entry.Level);
    }

    protected override void OnDisable()
    {
        if (m_log != null && m_logged != null) m_log.MessageLogged -= m_logged;
        m_log = null;
    }

    /// <summary>
    /// Adds one line: the level's icon, the local time as [h:m:s] and the message; the stack trace is not shown.
    /// Past <see cref="MaxLogLines"/> the oldest line becomes the newest, so a game that logs every frame
    /// neither grows the page nor its cost without end.
    /// </summary>
    public void Log(string log, string trace, LogLevel type)
    {
        if (logAgent == null || logsHolder == null) return;
        var line = NewestLine();
        line.FontSize = settings.HeaderSize;
        line.Content = Line(log, type, World.Time.Now);
        line.SceneObject.SetActive(true);
        logs.Add(line);
    }

    private Text NewestLine()
    {
        if (logs.Count >= MaxLogLines)
        {
            var oldest = logs[0];
            logs.RemoveAt(0);
            if (oldest.IsAlive())
            {
                oldest.Transform.SetAsLastSibling();
                return oldest;
            }
        }
        return Create(logAgent!, logsHolder!);
    }

    /// <summary>The text of a log line, e.g. "&lt;sprite name=warning&gt; [14:5:9] message".</summary>
    public static string Line(string message, LogLevel type, DateTime time) =>
        Icon(type) + " [" + time.Hour + ":" + time.Minute + ":" + time.Second + "] " + message;

    private static string Icon(LogLevel type) => type switch
    {
        LogLevel.Error => "<sprite name=error>",
        LogLevel.Warning => "<sprite name=warning>",
        LogLevel.Information => "<sprite name=log>",
        _ => "",
    };

    public void ClearLogs()
    {
        foreach (var line in logs) line.SceneObject.Destroy();
        logs.Clear();
    }
}
