using Vantric.Engine;
using Vantric.Engine.UI;

namespace Game.BugReports;

/// <summary>
/// The testers' bug report: F9, or the REPORT button of the debug panel, asks the program for one (it holds what
/// only the program has: the recording, the log, a screenshot) and the notice at the top of the screen says where
/// it went. The notice shows in the frame of the request whatever the program does, so a replay of a run in which
/// a report was made stays in step with it.
/// </summary>
public sealed class BugReporter : Behaviour
{
    public const float NoticeSeconds = 6f;

    /// <summary>
    /// Writes a report for the world and answers what the notice says (where the report went, or why there is
    /// none); set by the program. A replay sets one that writes nothing.
    /// </summary>
    public static Func<World, string>? Writer { get; set; }

    public SceneObject? noticePanel;
    public Text? notice;
    [NonSerializedData] private float _noticeLeft;

    protected override void OnFrame()
    {
        if (World.Input.GetKeyDown(Key.F9)) Report();
        if (_noticeLeft <= 0) return;
        _noticeLeft -= World.Time.UnscaledDeltaTime;
        if (_noticeLeft <= 0) noticePanel?.SetActive(false);
    }

    /// <summary>Asks for a report and shows the answer.</summary>
    public void Report()
    {
        string said;
        try
        {
            said = Writer?.Invoke(World) ?? "Bug reports are not available in this run";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            said = $"The bug report could not be written: {error.Message}";
        }
        World.Log.Info(said);
        if (notice != null) notice.Content = said;
        noticePanel?.SetActive(true);
        _noticeLeft = NoticeSeconds;
    }
}
