/*
 * Runs EventJournal against real files in a temporary folder, checking the line format, order,
 * repair of a torn line, two journals sharing a file, and what happens when writing fails or the
 * queue is full. An event is built with Begin, given values and queued by Commit, so a test reads
 * the file only after Flush or after disposing the journal. xUnit makes a new instance of the
 * class for each test, which gives each its own folder, log and list of warnings. The manual clock
 * is never advanced here, so the times in the expected lines are fixed text.
 */
using System.Text;
using Vantric.Engine;
using Vantric.Internal.Journal;
using Vantric.Internal.Services;

namespace Vantric.Tests.Internal.Journal;

public sealed class EventJournalTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("vantric-journal").FullName;
    private readonly ManualWallClock _clock = new(new DateTime(2026, 6, 1, 9, 30, 0, DateTimeKind.Utc));
    private readonly Log _log = new();
    private readonly List<string> _warnings = new();

    /// <summary>
    /// Only warnings are collected, so the tests that expect one report are not disturbed by lines
    /// of other levels.
    /// </summary>
    public EventJournalTests() => _log.MessageLogged += entry => { if (entry.Level == LogLevel.Warning) _warnings.Add(entry.Message); };

    private string PathOfJournal => EventJournal.PathIn(_folder);

    [Fact]
    public void Each_event_is_one_line_with_its_time_in_utc_service_event_and_values()
    {
        // The block ends before the file is read, because disposing the journal is what puts the
        // queued events on disk.
        using (var journal = new EventJournal(PathOfJournal, _clock, _log))
        {
            var client = new JournalProductAnalyticsClient(journal);
            client.AddProgressionEvent(ProgressionStatus.Complete, "Level_0002", 0);
            client.AddDesignEvent("Time:Level_0002", 12.5f);
            client.AddDesignEvent("Say \"hi\"\n");
        }

        var lines = File.ReadAllLines(PathOfJournal);
        // Quotes and line breaks inside a value are escaped, so the third event still takes one
        // line. A design event sent without a value has no "value" field at all, while a score of
        // 0 is written.
        Assert.Equal(
        [
            """{"time":"2026-06-01T09:30:00Z","service":"product-analytics","type":"progression","event":"complete","progression01":"Level_0002","score":0}""",
            """{"time":"2026-06-01T09:30:00Z","service":"product-analytics","type":"design","event":"Time:Level_0002","value":12.5}""",
            """{"time":"2026-06-01T09:30:00Z","service":"product-analytics","type":"design","event":"Say \u0022hi\u0022\n"}""",
        ], lines);
    }

    [Fact]
    public void A_torn_last_line_left_by_a_crash_or_a_full_disk_is_cut_off_so_the_file_holds_only_whole_lines()
    {
        // The second fragment has no line end. If it stayed, the next event would be appended to
        // it and both would become one unreadable line.
        File.WriteAllText(PathOfJournal, """{"service":"social","event":"one"}""" + "\n" + """{"service":"social","eve""");
        using (var journal = new EventJournal(PathOfJournal, _clock, _log))
            journal.Begin("social", "event", "two").Commit();

        var events = JournalReader.ReadAll(PathOfJournal).ConvertAll(e => e.GetProperty("event").GetString());
        Assert.Equal(["one", "two"], events);
        // Parses the raw lines as well as going through JournalReader, since Parse throws on any
        // fragment left in the file.
        Assert.All(File.ReadAllLines(PathOfJournal), line => System.Text.Json.JsonDocument.Parse(line).Dispose());
    }

    [Fact]
    public void Two_journals_appending_to_one_file_at_once_leave_every_line_whole()
    {
        const int PerJournal = 2000;
        var first = new EventJournal(PathOfJournal, _clock, _log);
        var second = new EventJournal(PathOfJournal, _clock, _log);
        for (int i = 0; i < PerJournal; i++)
        {
            // The padding runs from 0 to 299 characters, so the lines of the two journals keep
            // changing length while both files are open.
            first.Begin("social", "event", "first").Text("padding", new string('a', i % 300)).Commit();
            second.Begin("social", "event", "second").Text("padding", new string('b', i % 300)).Commit();
        }
        first.Dispose();
        second.Dispose();

        // Parse throws if two lines were mixed together, and the two counts of 2000 show that none
        // was lost.
        var events = File.ReadAllLines(PathOfJournal).Select(line =>
        {
            using var entry = System.Text.Json.JsonDocument.Parse(line);
            return entry.RootElement.GetProperty("event").GetString();
        }).ToList();
        Assert.Equal(PerJournal, events.Count(e => e == "first"));
        Assert.Equal(PerJournal, events.Count(e => e == "second"));
    }

    [Fact]
    public void A_journal_that_cannot_be_written_is_reported_once_and_the_caller_goes_on()
    {
        Directory.CreateDirectory(PathOfJournal);   // a folder where the file should be: opening it fails
        using var journal = new EventJournal(PathOfJournal, _clock, _log);
        for (int i = 0; i < 50; i++)
        {
            journal.Begin("social", "event", "tap").Number("n", i).Commit();
            // Flushing after the first event brings the failure out early, so the other 49 are
            // committed to a journal that has already failed and must add no further warning.
            if (i == 0) journal.Flush();
        }
        journal.Flush();

        Assert.NotNull(journal.Failure);
        Assert.Single(_warnings, w => w.Contains("cannot be written"));
    }

    public static TheoryData<string> UnopenablePaths => new()
    {
        "bad\0name.jsonl",      // a name the file system refuses outright
        "/dev/full",            // opens, but every write fails
    };

    [Theory]
    [MemberData(nameof(UnopenablePaths))]
    public void A_journal_whose_file_cannot_be_opened_or_written_reports_it_once_and_its_writer_keeps_running(string name)
    {
        string path = name.StartsWith('/') ? name : Path.Combine(_folder, name);
        // Where the system has no such device the test ends here and passes without checking
        // anything.
        if (name.StartsWith('/') && !File.Exists(path)) return;
        using var journal = new EventJournal(path, _clock, _log);
        journal.Begin("social", "event", "tap").Commit();
        journal.Flush();
        // A second event after the failure shows that the journal still takes events and that
        // Flush still returns instead of hanging.
        journal.Begin("social", "event", "tap").Commit();
        journal.Flush();

        Assert.NotNull(journal.Failure);
        Assert.Single(_warnings, w => w.Contains("cannot be written"));
    }

    [Fact]
    public void Two_journals_on_one_file_never_write_over_each_others_lines()
    {
        // Two launches on one data folder (or a world started beside another) append to the same file.
        using var first = new EventJournal(PathOfJournal, _clock, _log);
        using var second = new EventJournal(PathOfJournal, _clock, _log);
        for (int i = 0; i < 4; i++)
        {
            var journal = i % 2 == 0 ? first : second;
            journal.Begin("social", "event", "tap").Number("n", i).Commit();
            // Flushing each time forces the writes to alternate between the journals. One that
            // kept its own file position would put event 1 over event 0 instead of after it.
            journal.Flush();
        }

        var numbers = JournalReader.ReadAll(PathOfJournal).ConvertAll(e => e.GetProperty("n").GetInt32());
        Assert.Equal([0, 1, 2, 3], numbers);
    }

    [Fact]
    public void A_value_or_text_that_JSON_cannot_hold_never_stops_the_journal()
    {
        using (var journal = new EventJournal(PathOfJournal, _clock, _log))
        {
            var client = new JournalProductAnalyticsClient(journal);
            // JSON has no number for NaN, so it is expected back as the text "NaN". The next event
            // holds half of a surrogate pair, which is not valid Unicode text.
            client.AddDesignEvent("ratio", float.NaN);
            client.AddDesignEvent("broken \ud800 text");
            client.AddDesignEvent("after", 1);
        }

        var events = JournalReader.ReadAll(PathOfJournal);
        Assert.Equal("NaN", events[0].GetProperty("value").GetString());
        // Takes the last event from the end, so the check does not depend on how the broken text
        // was written.
        Assert.Equal("after", events[^1].GetProperty("event").GetString());
    }

    [Fact]
    public void A_full_queue_drops_events_and_says_so_once_instead_of_making_the_game_wait()
    {
        // With no room in the queue each event is refused however fast the writer is, which makes
        // the count of ten certain.
        using var journal = new EventJournal(PathOfJournal, _clock, _log, capacity: 0);
        for (int i = 0; i < 10; i++) journal.Begin("social", "event", "tap").Commit();
        Assert.Equal(10, journal.Dropped);
        Assert.Single(_warnings, w => w.Contains("cannot keep up"));
    }

    [Fact]
    public void Every_event_queued_before_disposal_is_on_disk_in_order_after_it()
    {
        // There is no Flush here, so disposal alone has to write out whatever is still queued.
        using (var journal = new EventJournal(PathOfJournal, _clock, _log))
            for (int i = 0; i < 5_000; i++) journal.Begin("social", "event", "tap").Number("n", i).Commit();

        var numbers = JournalReader.ReadAll(PathOfJournal).ConvertAll(e => e.GetProperty("n").GetInt32());
        Assert.Equal(Enumerable.Range(0, 5_000), numbers);
    }

    [Fact]
    public void A_steady_event_allocates_nothing_on_the_main_thread()
    {
        using var journal = new EventJournal(PathOfJournal, _clock, _log);
        var client = new JournalProductAnalyticsClient(journal);
        // Flush is part of the measured work, so each run starts with nothing queued. The event
        // name is a constant and the helper counts only the calling thread's bytes, after one
        // unmeasured warm-up run.
        void Send()
        {
            for (int i = 0; i < 100; i++) client.AddDesignEvent("Time:Level_0001", i);
            journal.Flush();
        }
        Assert.Equal(0, Allocations.OfSteady(Send));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
