/*
 * Runs one theory over a table of named cases. For each case Apply puts the damage in place, the
 * game runs as a child process, and AssertKept compares what is on disk afterwards with what Apply
 * left there. The bytes Apply returns link the two steps: they are empty when the damage is not
 * one of content. Damage to a shipped resource is done in a private copy of the program, so the
 * build under test stays whole for the other tests.
 */
using System.Diagnostics;
using Game.Desktop.Tests.Support;

namespace Game.Desktop.Tests;

/// <summary>
/// Every file the game reads, damaged in the ways a disk, a tester or another program damages files: each run
/// must end as usual, say so in one line, leave the file as it was (or set aside, for a file that opened but held
/// something unreadable) and play on.
/// </summary>
public class DamagedFilesRunTests
{
    /// <summary>
    /// Decides which program runs: a DataFolder case uses the built game with a damaged data
    /// folder, a Resources case uses a copy of the program with a damaged Resources folder.
    /// </summary>
    private enum Place { DataFolder, Resources }

    /// <summary>
    /// What AssertKept expects on disk after the run. Rewritten marks a file the game itself saves
    /// again during play, so its bytes are not compared; such a case rests on the exit code, the
    /// reported line and the sign of play.
    /// </summary>
    private enum Kept { AsItWas, SetAside, Rewritten }

    /// <summary>
    /// Line is a fragment, not a full line, and must occur in exactly one line of output. Showcase
    /// picks both the arguments of the run and the default of Played; a case whose store cannot
    /// save has to set Played itself.
    /// </summary>
    private sealed record Case(Place Where, string File, string Damage, Kept Kept, string Line, bool Showcase = false)
    {
        /// <summary>The line that shows play went on: a completed level, or the core showcase's store at work.</summary>
        public string Played { get; init; } = Showcase ? "[core] store: saved core-showcase.save, read back 1 visit(s)" : "completed level 1 in ";
    }

    /// <summary>
    /// These have to agree with the limits the game applies, which its messages give as 64 MB and
    /// 16 MB. A "huge" save is 67,108,865 bytes and a "huge" settings file 16,777,217, each the
    /// smallest size that is over.
    /// </summary>
    private const long SaveLimit = 64L * 1024 * 1024, SettingsLimit = 16L * 1024 * 1024;

    // Damage: "fifo", "folder", "device" (a link to /dev/zero), "huge" (one byte over the file's limit), "missing",
    // or "text:" followed by what the file holds.
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["records.save is a FIFO"] = new(Place.DataFolder, "records.save", "fifo", Kept.AsItWas, "(it is not a regular file); it is left as it is and will not be written over."),
        ["records.save is a folder"] = new(Place.DataFolder, "records.save", "folder", Kept.AsItWas, "(it is a folder, not a file); it is left as it is and will not be written over."),
        ["records.save is a device"] = new(Place.DataFolder, "records.save", "device", Kept.AsItWas, "(it is not a regular file); it is left as it is and will not be written over."),
        ["records.save is too large"] = new(Place.DataFolder, "records.save", "huge", Kept.AsItWas, "(it is larger than 64 MB); it is left as it is and will not be written over."),
        ["a record total out of range"] = new(Place.DataFolder, "records.save", Records("""{"levelsCompleted":1e10,"enemiesEaten":5000,"bossesBeaten":40}"""), Kept.SetAside, "[warning] [Store] The record of RecordTotals 'Totals' (totals) is unreadable"),
        ["a record total of the wrong type"] = new(Place.DataFolder, "records.save", Records("""{"levelsCompleted":"many","enemiesEaten":5000,"bossesBeaten":40}"""), Kept.SetAside, "[warning] [Store] The record of RecordTotals 'Totals' (totals) is unreadable"),
        ["a record that is not JSON"] = new(Place.DataFolder, "records.save", Records("{levelsCompleted"), Kept.SetAside, "[warning] [Store] The record of RecordTotals 'Totals' (totals) is unreadable"),
        ["a record without guid"] = new(Place.DataFolder, "records.save", """text:{"datas":[{"guid":null,"value":"{}"}]}""", Kept.SetAside, "[warning] [Store] 1 record(s) in records.save have no guid"),
        ["a toolkit save with an unreadable record"] = new(Place.DataFolder, "core-showcase.save", """text:{"datas":[{"guid":"visits","value":"{\"visits\":\"lots\"}"}]}""", Kept.SetAside, "[warning] [Store] The record of VisitCounter 'Visits' (visits) is unreadable", Showcase: true),
        ["a toolkit save with a record without guid"] = new(Place.DataFolder, "core-showcase.save", """text:{"datas":[{"guid":null,"value":"{}"}]}""", Kept.SetAside, "[warning] [Store] 1 record(s) in core-showcase.save have no guid", Showcase: true),
        ["a toolkit save that is a FIFO"] = new(Place.DataFolder, "core-showcase.save", "fifo", Kept.AsItWas, "(it is not a regular file); it is left as it is and will not be written over.", Showcase: true)
        {
            Played = "[core] store: could not save core-showcase.save, read back 0 visit(s)",
        },
        ["the settings override is a FIFO"] = new(Place.DataFolder, "VantricSettings.json", "fifo", Kept.AsItWas, "is unreadable (it is not a regular file); the shipped \"VantricSettings\" is used."),
        ["the settings override is a folder"] = new(Place.DataFolder, "VantricSettings.json", "folder", Kept.AsItWas, "is unreadable (it is a folder, not a file); the shipped \"VantricSettings\" is used."),
        ["the settings override is a device"] = new(Place.DataFolder, "VantricSettings.json", "device", Kept.AsItWas, "is unreadable (it is not a regular file); the shipped \"VantricSettings\" is used."),
        ["the settings override is too large"] = new(Place.DataFolder, "VantricSettings.json", "huge", Kept.AsItWas, "is unreadable (it is larger than 16 MB); the shipped \"VantricSettings\" is used."),
        ["a negative level number"] = new(Place.DataFolder, "preferences.json", """text:{"Level":0,"EventLevel":-3}""", Kept.Rewritten, "[warning] The stored \"EventLevel\" is -3, which is no level number; the level is numbered 1."),
        ["the shipped settings are a FIFO"] = new(Place.Resources, "VantricSettings.json", "fifo", Kept.AsItWas, "is unreadable (it is not a regular file); its defaults are used."),
        ["the shipped settings are a device"] = new(Place.Resources, "VantricSettings.json", "device", Kept.AsItWas, "is unreadable (it is not a regular file); its defaults are used."),
        ["the shipped constants are a FIFO"] = new(Place.Resources, "VantricConstants.json", "fifo", Kept.AsItWas, "is unreadable (it is not a regular file); its defaults are used."),
        ["a banner taller than the screen"] = new(Place.Resources, "VantricConstants.json", """text:{"InterstitialDelay":30,"BannerHeight":2147483647}""", Kept.AsItWas, "[warning] The SDK constant BannerHeight cannot be 2147483647 on a screen 960 px high: a play area must remain; 320 is used."),
        ["the build settings are a FIFO"] = new(Place.Resources, "BuildHelpersSetting.json", "fifo", Kept.AsItWas, "could not be read: it is not a regular file"),
        ["the build settings are a folder"] = new(Place.Resources, "BuildHelpersSetting.json", "folder", Kept.AsItWas, "could not be read: it is a folder, not a file"),
        ["the build settings are null"] = new(Place.Resources, "BuildHelpersSetting.json", "text:null", Kept.AsItWas, "could not be read: it holds null"),
        ["the build settings are missing"] = new(Place.Resources, "BuildHelpersSetting.json", "missing", Kept.AsItWas, "[warning] The resource 'BuildHelpersSetting' is missing"),
        ["the symbol asset is a FIFO"] = new(Place.Resources, "ScriptingSymbolManaged.json", "fifo", Kept.AsItWas, "could not be read: it is not a regular file"),
    };

    /// <summary>
    /// Hands out only the names, because Case is private and cannot stand in the signature of a
    /// public test method. The test looks its case up again by name, so a new entry in Cases
    /// becomes a test without further changes.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    /// <summary>
    /// Wraps the totals in a well-formed save. The totals are serialized as a string, so even
    /// broken ones leave the outer JSON valid: "{levelsCompleted" gives
    /// {"datas":[{"guid":"totals","value":"{levelsCompleted"}]}. The file therefore opens, and only
    /// the record inside it is unreadable.
    /// </summary>
    private static string Records(string totals) =>
        "text:" + System.Text.Json.JsonSerializer.Serialize(new { datas = new[] { new { guid = "totals", value = totals } } });

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_damaged_file_is_reported_in_one_line_left_as_it_was_and_play_goes_on(string name)
    {
        var damage = Cases[name];
        var dataDir = Directory.CreateTempSubdirectory("vantric-damage-").FullName;
        // Null means that the built program is run in place; the same null check later chooses the
        // path, the way to start the game and the clean-up.
        var program = damage.Where == Place.Resources ? GameProcess.CopyProgram() : null;
        try
        {
            var path = Path.Combine(program == null ? dataDir : Path.Combine(program, "Resources"), damage.File);
            // The damage must be in place before the game starts. The limit follows the file's
            // extension, by the same rule that AssertKept uses to work out the expected size.
            var bytes = Apply(damage.Damage, path, damage.File.EndsWith(".save") ? SaveLimit : SettingsLimit);
            string[] play = damage.Showcase
                ? ["--headless", "--showcase", "core", "--frames", "30", "--data-dir", dataDir]
                : ["--headless", "--autoplay", "--levels", "1", "--data-dir", dataDir];

            var result = program == null ? GameProcess.RunWithoutDisplay(play) : GameProcess.RunCopyWithoutDisplay(program, play);

            Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
            // Fails on no match and also on a second one, so a warning repeated on every frame or
            // every read is caught.
            Assert.Single(result.Output.Split('\n'), line => line.Contains(damage.Line));
            Assert.Contains(damage.Played, result.Output);
            // Checked once the process has ended, so anything the game writes while closing counts
            // too.
            AssertKept(damage, path, bytes);
        }
        finally
        {
            // Runs after a failed assertion as well, so copies of the program do not pile up.
            if (program != null) Directory.Delete(program, recursive: true);
        }
    }

    /// <summary>Damages the file at <paramref name="path"/>; the bytes it now holds, for a damage of its content.</summary>
    private static byte[] Apply(string damage, string path, long limit)
    {
        // The file may be a shipped one: it is replaced, never written into.
        if (File.Exists(path)) File.Delete(path);
        // Besides the named damages, only strings starting with "text:" belong here: the default
        // branch cuts off the first five characters without looking at them.
        switch (damage)
        {
            // Opening a FIFO for reading normally blocks until something writes to it, so a game
            // that did not check the file type first would hang.
            case "fifo": Run("mkfifo", path); break;
            case "folder": Directory.CreateDirectory(path); break;
            // Reading /dev/zero never reaches an end, so a reader that waits for the end of the
            // file would not finish.
            case "device": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "huge":
                // Setting the length gives the size without writing the content. The file is
                // closed at once, before the game opens it.
                using (var file = File.Create(path)) file.SetLength(limit + 1);
                break;
            // The deletion above has already done the work.
            case "missing": break;
            default:
                var bytes = System.Text.Encoding.UTF8.GetBytes(damage["text:".Length..]);
                File.WriteAllBytes(path, bytes);
                return bytes;
        }
        // Empty tells AssertKept that there is no content to compare.
        return [];
    }

    private static void AssertKept(Case damage, string path, byte[] bytes)
    {
        // Only SetAside and AsItWas have checks here; a Rewritten case passes through.
        switch (damage.Kept)
        {
            case Kept.SetAside:
                // The set-aside file must hold exactly the bytes that were written, so the
                // player's data can still be recovered from it.
                Assert.Equal(bytes, File.ReadAllBytes(path + ".corrupt"));
                break;
            case Kept.AsItWas:
                // The right-hand names are the words stat prints for a file type, except
                // "missing", which is this method's own.
                string kind = damage.Damage switch
                {
                    "fifo" => "fifo",
                    "folder" => "directory",
                    "device" => "symbolic link",
                    "missing" => "missing",
                    _ => "regular file",
                };
                // Without -L, stat describes the link itself, so a device case must still be a
                // symbolic link. An empty file is reported as "regular empty file" and counts as
                // regular here. For "missing", a file created by the game would yield "regular
                // file" and fail.
                Assert.Equal(kind, File.Exists(path) || Directory.Exists(path) || damage.Damage == "device" ? Run("stat", "-c", "%F", path).Trim().Replace("regular empty file", "regular file") : "missing");
                // Compares only the length, as Apply returns no bytes for this damage.
                if (damage.Damage == "huge") Assert.Equal((damage.File.EndsWith(".save") ? SaveLimit : SettingsLimit) + 1, new FileInfo(path).Length);
                // Applies to the "text:" cases, the ones that come with bytes.
                if (bytes.Length > 0) Assert.Equal(bytes, File.ReadAllBytes(path));
                // A file left as it was must not have been copied aside either.
                Assert.False(File.Exists(path + ".corrupt"));
                break;
        }
    }

    /// <summary>
    /// Runs a system tool and returns its standard output, line break included, which is why the
    /// caller trims it. Any exit code but 0 fails the test. Paths go through ArgumentList, so
    /// spaces in them need no quoting.
    /// </summary>
    private static string Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Read to the end before waiting: a child blocked on a full pipe would never exit.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return output;
    }
}
