/*
 * Runs the report program as a separate process and checks what a calling script sees: the exit
 * code, standard output, standard error and the files written. Arrange turns a failure case into
 * arguments, creating the broken journal on disk where one is needed, and RunProgram starts the
 * program and collects its output. The successful runs use the shared TestJournals or a journal
 * written on the spot. What the tests write goes to a scratch folder of their own, deleted
 * afterwards.
 */
using System.Diagnostics;
using Insights.Reporting;

namespace Insights.Tests;

/// <summary>The report command as a script meets it: exit codes, one-line messages, the files it writes.</summary>
public sealed class ProgramTests : IClassFixture<TestJournals>, IDisposable
{
    private readonly TestJournals _journals;
    private readonly string _scratch = Directory.CreateTempSubdirectory("analytics-program").FullName;

    public ProgramTests(TestJournals journals) => _journals = journals;

    public void Dispose() => Directory.Delete(_scratch, recursive: true);

    /// <summary>
    /// Names the situations so that they can stand in InlineData, which takes constants only;
    /// Arrange builds the folders and arguments behind them.
    /// </summary>
    public enum Case { MissingFolder, GlobMatchingNothing, FolderWithoutJournal, EmptyJournal, OnlyTornLines, JournalIsAFolder, JournalIsAPipe, NoFolder, UnknownOption, BadMemoryLimit }

    [Theory]
    [InlineData(Case.MissingFolder, ExitCode.Missing, "no such folder or file: ")]
    [InlineData(Case.GlobMatchingNothing, ExitCode.Missing, "no journal matches: ")]
    [InlineData(Case.FolderWithoutJournal, ExitCode.Missing, "no events.jsonl in ")]
    [InlineData(Case.EmptyJournal, ExitCode.Empty, "no events in the journals (0 lines, 0 torn, 0 foreign)")]
    [InlineData(Case.OnlyTornLines, ExitCode.Empty, "no events in the journals (2 lines, 1 torn, 1 foreign)")]
    [InlineData(Case.JournalIsAFolder, ExitCode.Unreadable, "cannot read ")]
    [InlineData(Case.JournalIsAPipe, ExitCode.Unreadable, "it is not a regular file")]   // would block a plain reader
    [InlineData(Case.NoFolder, ExitCode.Usage, "report needs at least one folder or journal")]
    [InlineData(Case.UnknownOption, ExitCode.Usage, "unknown option '--colour' for report")]
    [InlineData(Case.BadMemoryLimit, ExitCode.Usage, "--memory needs a size such as 1GB or 500MB, not 'lots'")]
    public void A_report_that_cannot_be_made_exits_with_its_code_and_one_line(Case failure, ExitCode code, string message)
    {
        string[] args = Arrange(failure);
        var (exit, output, error) = RunProgram(args);
        Assert.Equal((int)code, exit);
        // A failure leaves standard output empty, so a script that pipes it on never takes an
        // error message for a result.
        Assert.Equal("", output);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("error: ", line);
        Assert.Contains(message, line);
    }

    [Fact]
    public void A_report_writes_the_charts_the_summaries_and_the_queries_that_ran()
    {
        var output = Path.Combine(_scratch, "report");
        var (exit, text, error) = RunProgram(["report", _journals.Folder, "--out", output]);

        Assert.Equal((0, ""), (exit, error));
        // Three lines of the shared journals are not events, one torn and two foreign, hence Lines
        // - 3.
        Assert.Equal($"report written to {output}: 2 players, 3 sessions, {_journals.Lines - 3} events\n", text);
        // Comparing the first four bytes with the PNG signature shows that a real image was
        // written and not just an empty file.
        foreach (var chart in Charts.ReportCharts.FileNames)
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(Path.Combine(output, chart))[..4]);
        Assert.Contains("players,2\n", File.ReadAllText(Path.Combine(output, ReportWriter.SummaryCsv)));
        Assert.Contains("| Level_0003 | 2 | 1 | 2 | 1 | 0 |", File.ReadAllText(Path.Combine(output, ReportWriter.SummaryMarkdown)));
        var queries = File.ReadAllText(Path.Combine(output, ReportWriter.QueriesFile));
        Assert.Contains("-- funnel.sql", queries);
        // The saved queries name the actual journal paths, so they can be run again as they stand.
        Assert.Contains(Path.Combine(_journals.Quitter, "events.jsonl"), queries);
    }

    [Fact]
    public void A_journal_of_launches_only_still_gets_every_chart()
    {
        var folder = Path.Combine(_scratch, "launches");
        Directory.CreateDirectory(folder);
        // The using block closes the writer before the program starts, so the journal is complete
        // on disk when it is read.
        using (var journal = new Insights.Generation.SdkJournalWriter(TestJournals.JournalOf(folder), TestJournals.Start))
            journal.Launch(1);

        // Without --out the report goes into a "report" folder beside the journal, which is where
        // the charts are looked for.
        var (exit, _, error) = RunProgram(["report", folder]);

        Assert.Equal((0, ""), (exit, error));
        foreach (var chart in Charts.ReportCharts.FileNames) Assert.True(File.Exists(Path.Combine(folder, "report", chart)), chart);
    }

    private string[] Arrange(Case failure)
    {
        var folder = Path.Combine(_scratch, failure.ToString());
        var journal = TestJournals.JournalOf(folder);
        // These cases return before anything is created, because the path must not exist or the
        // arguments alone are wrong.
        switch (failure)
        {
            case Case.MissingFolder: return ["report", folder];
            case Case.GlobMatchingNothing: return ["report", Path.Combine(folder, "*", "events.jsonl")];
            case Case.BadMemoryLimit: return ["report", _journals.Folder, "--memory", "lots", "--out", folder];
            case Case.NoFolder: return ["report", "--out", folder];
            case Case.UnknownOption: return ["report", _journals.Folder, "--colour"];
        }
        Directory.CreateDirectory(folder);
        // FolderWithoutJournal has no branch here: the folder just created, left empty, is the
        // whole case.
        switch (failure)
        {
            case Case.EmptyJournal: File.WriteAllText(journal, ""); break;
            // The first line breaks off inside a string and counts as torn; the second is valid
            // JSON but no event and counts as foreign. That gives the expected 2 lines, 1 torn, 1
            // foreign.
            case Case.OnlyTornLines: File.WriteAllText(journal, "{\"time\":\"2027-01-02T1\n{\"a\":1}\n"); break;
            case Case.JournalIsAFolder: Directory.CreateDirectory(journal); break;
            // Needs the Unix command mkfifo. Nobody writes to the pipe, so a program that simply
            // opened it for reading would wait forever.
            case Case.JournalIsAPipe: Process.Start("mkfifo", journal).WaitForExit(); break;
        }
        return ["report", folder, "--out", Path.Combine(folder, "report")];
    }

    private static (int Exit, string Output, string Error) RunProgram(string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        // The built assembly is passed to dotnet as its first argument, and the program's own
        // arguments follow. ArgumentList takes care of quoting, so paths with spaces stay whole.
        start.ArgumentList.Add(typeof(Program).Assembly.Location);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Standard output is read in the background while standard error is read to its end.
        // Reading them one after the other could hang once the child fills the pipe that is not
        // being read.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEnd();
        // ExitCode may be read only after the process has ended.
        process.WaitForExit();
        return (process.ExitCode, output.Result, error);
    }
}
