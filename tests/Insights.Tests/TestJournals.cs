using Insights.Generation;
using Insights.Reporting;

namespace Insights.Tests;

/// <summary>
/// A folder of two players' data folders, written as the SDK writes them, with a torn line and two foreign lines
/// added. Player "quitter" starts levels 1 to 3, completes 1 and 2 and never comes back. Player "regular" plays two
/// sessions: levels 1 and 2 with an interstitial after each (the second starts 31 s after the first ended) and a
/// watched rewarded video, then level 3 in the second session.
/// </summary>
public sealed class TestJournals : IDisposable
{
    public static readonly DateTime Start = new(2027, 1, 2, 10, 0, 0, DateTimeKind.Utc);

    public string Folder { get; } = Directory.CreateTempSubdirectory("analytics-journals").FullName;
    public string Quitter => Path.Combine(Folder, "quitter");
    public string Regular => Path.Combine(Folder, "regular");

    /// <summary>Lines in both journals together.</summary>
    public int Lines { get; }

    public TestJournals()
    {
        Lines += Write(Quitter, journal =>
        {
            journal.Launch(1);
            journal.Wait(5);
            journal.BannerShown();
            Level(journal, 1, 20);
            Level(journal, 2, 40);
            journal.LevelStarted(3);
        });
        File.AppendAllText(JournalOf(Quitter),
            """{"time":"2027-01-02T10:09:00Z","service":"product-analytics","type":"desi""" + "\n" +
            """{"hello":"a line of another program"}""" + "\n" +
            """{"time":"2027-01-02T10:09:01Z","service":"crash-reporter","type":"event","event":"crash"}""" + "\n");
        Lines += 3;
        Lines += Write(Regular, journal =>
        {
            journal.Launch(1);
            Level(journal, 1, 30);
            journal.Interstitial("LevelComplete", 2);
            Level(journal, 2, 31 - 0.5);
            journal.Wait(0.5);
            journal.Interstitial("LevelComplete", 2);
            journal.RewardedVideo("SkipLevel", 7, watched: true);
            journal.Wait(3_600);
            journal.Launch(2);
            Level(journal, 3, 50);
        });
    }

    public static string JournalOf(string folder) => Path.Combine(folder, JournalSources.JournalFileName);

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    private static void Level(SdkJournalWriter journal, int level, double seconds)
    {
        journal.LevelStarted(level);
        journal.Wait(seconds);
        journal.RewardedOffered("SkipLevel");
        journal.LevelCompleted(level, (float)seconds);
    }

    private static int Write(string folder, Action<SdkJournalWriter> play)
    {
        Directory.CreateDirectory(folder);
        using var journal = new SdkJournalWriter(JournalOf(folder), Start);
        play(journal);
        return (int)journal.Lines;
    }
}
