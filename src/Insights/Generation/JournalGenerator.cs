namespace Insights.Generation;

/// <summary>
/// Makes journals of simulated players, one data folder each (player00001/events.jsonl ...), written in parallel.
/// A player plays up to the given sessions, a few levels a session, fails and retries some, is offered a rewarded
/// video after every win and sometimes watches it, meets a paced interstitial between levels and the banner at each
/// launch, and (unless loyal) may give up for good at any level. The same seed gives the same journals, but for the time stamps'
/// start, which is fixed too.
/// </summary>
public static class JournalGenerator
{
    private const int PlayersPerBatch = 64;
    private static readonly DateTime Start = new(2027, 1, 1, 8, 0, 0, DateTimeKind.Utc);

    /// <summary>Writes the journals; returns how many lines they hold.</summary>
    public static long Write(GenerateArguments arguments)
    {
        Directory.CreateDirectory(arguments.Out);
        long lines = 0;
        int first = 1;
        while (true)
        {
            int count = arguments.Lines > 0 ? PlayersPerBatch : arguments.Players - first + 1;
            if (count <= 0) break;
            long batch = 0;
            Parallel.For(first, first + count, player =>
                Interlocked.Add(ref batch, WritePlayer(arguments, player)));
            lines += batch;
            first += count;
            if (arguments.Lines > 0 && lines >= arguments.Lines) break;
        }
        return lines;
    }

    public static string FolderOf(string output, int player) => Path.Combine(output, $"player{player:00000}");

    private static long WritePlayer(GenerateArguments arguments, int player)
    {
        var folder = FolderOf(arguments.Out, player);
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, Reporting.JournalSources.JournalFileName);
        File.Delete(path);
        using var writer = new SdkJournalWriter(path, Start.AddMinutes(player * 7));
        new SimulatedPlayer(writer, new Random(arguments.Seed * 100_003 + player), arguments.Loyal).Play(arguments.Sessions);
        return writer.Lines;
    }
}
