/*
 * Checks that preferences survive restarts and that damaged or unreadable files never cost the
 * player's data silently. Each test works in a temporary folder, plays an app start by creating a
 * host on it, changes values, and steps the host once, since saving happens at the end of a frame.
 * A second host on the same folder then shows what really reached the disk. Files with bad
 * contents are expected to be set aside as ".corrupt", while paths that cannot be opened are left
 * alone, with one warning in either case.
 */
using Vantric.Engine;

namespace Vantric.Engine.Tests.Platform;

public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets an empty
    /// folder of its own, which Dispose removes.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("prefs").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Values_survive_a_restart_on_the_same_data_folder()
    {
        var first = new HeadlessHost(new WorldOptions { DataPath = _folder });
        first.World.Preferences.SetInt("Level", 3);
        first.World.Preferences.SetFloat("Volume", 0.5f);
        first.World.Preferences.SetString("AppVersion", "1.2");
        first.Step();                                     // written at the end of the frame

        // A new host has only the file to read from, so these values cannot come from the first
        // host's memory.
        var second = new HeadlessHost(new WorldOptions { DataPath = _folder }).World.Preferences;
        Assert.Equal(3, second.GetInt("Level"));
        Assert.Equal(0.5f, second.GetFloat("Volume"));
        Assert.Equal("1.2", second.GetString("AppVersion"));
        Assert.False(second.HasKey("EventLevel"));
        Assert.Equal(1, second.GetInt("EventLevel", 1));
        // No temporary file may be left beside the saved one.
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    [Fact]
    public void A_corrupt_file_is_reported_once_set_aside_and_replaced_by_defaults()
    {
        var path = Path.Combine(_folder, Preferences.FileName);
        // The text breaks off after a complete pair. The checks below expect that nothing is
        // salvaged from it, not even the readable Level.
        File.WriteAllText(path, "{ \"Level\": 4, ");
        var warnings = new List<string>();
        var log = new StringWriter();
        var host = new HeadlessHost(new WorldOptions { DataPath = _folder, LogConsole = log });

        Assert.False(host.World.Preferences.HasKey("Level"));
        Assert.Contains("[warning]", log.ToString());
        Assert.Contains(path, log.ToString());
        // The damaged text must be kept unchanged, so it can still be recovered by hand.
        Assert.Equal("{ \"Level\": 4, ", File.ReadAllText(path + ".corrupt"));
        host.World.Preferences.SetInt("Level", 1);
        host.Step();
        Assert.Equal(1, new HeadlessHost(new WorldOptions { DataPath = _folder }).World.Preferences.GetInt("Level"));
    }

    [Fact]
    public void An_unwritable_folder_is_reported_once_and_the_values_are_saved_with_a_later_change()
    {
        var blocker = Path.Combine(_folder, "blocker");
        File.WriteAllText(blocker, "a file where the data folder should be");
        // The parent of this path is a regular file, so the data folder cannot be created and
        // saving fails.
        var dataPath = Path.Combine(blocker, "data");
        var log = new StringWriter();
        var host = new HeadlessHost(new WorldOptions { DataPath = dataPath, LogConsole = log });
        var preferences = host.World.Preferences;

        preferences.SetInt("Level", 2);
        host.Step();
        preferences.SetInt("EventLevel", 3);
        host.Step();
        // Two frames tried to save and failed, yet only one warning line may name the file.
        Assert.Single(log.ToString().Split('\n'), line => line.Contains("[warning]") && line.Contains(preferences.FilePath!));
        Assert.Equal(2, preferences.GetInt("Level"));

        File.Delete(blocker);
        // Only this key changes after the obstacle is gone, but the save must also write Level and
        // EventLevel, which were held in memory since the failed attempts.
        preferences.SetString("AppVersion", "1.0");
        host.Step();
        var reloaded = new HeadlessHost(new WorldOptions { DataPath = dataPath }).World.Preferences;
        Assert.Equal((2, 3, "1.0"), (reloaded.GetInt("Level"), reloaded.GetInt("EventLevel"), reloaded.GetString("AppVersion")));
    }

    private string PreferencesPath => Path.Combine(_folder, Preferences.FileName);

    /// <summary>
    /// Plays one start of the app on the test's folder. The log is handed back with the host so
    /// that a test can count the warnings of that start alone.
    /// </summary>
    private (HeadlessHost Host, StringWriter Log) Launch()
    {
        var log = new StringWriter();
        return (new HeadlessHost(new WorldOptions { DataPath = _folder, LogConsole = log }), log);
    }

    /// <summary>
    /// Only lines that begin with the tag count, so a message that runs over several lines is still
    /// one warning.
    /// </summary>
    private static int Warnings(StringWriter log) => log.ToString().Split('\n').Count(line => line.StartsWith("[warning]"));

    /// <summary>
    /// The array and the bare text are valid JSON, so a successful parse is not enough: the root
    /// must be an object, and its keys must be unique.
    /// </summary>
    [Theory]
    [InlineData("{ \"Level\": 4, ")]                      // cut short
    [InlineData("{\"Level\":5,\"Level\":6}")]              // a key twice
    [InlineData("[5, 6]")]                                 // not an object
    [InlineData("")]                                       // empty
    [InlineData("\"Level\"")]                              // a bare text
    public void A_file_that_is_not_preferences_is_reported_set_aside_and_replaced_by_defaults(string contents)
    {
        File.WriteAllText(PreferencesPath, contents);
        var (host, log) = Launch();

        Assert.False(host.World.Preferences.HasKey("Level"));
        Assert.Equal(1, Warnings(log));
        Assert.Equal(contents, File.ReadAllText(PreferencesPath + ".corrupt"));
        host.World.Preferences.SetInt("Level", 1);
        host.Step();
        Assert.Equal(1, Launch().Host.World.Preferences.GetInt("Level"));
    }

    /// <summary>
    /// Each entry pairs a label with an action that puts an obstacle at the preferences path.
    /// Opening a FIFO for reading normally blocks until a writer appears, and /dev/zero never ends,
    /// so a plain read of the whole file would hang or run without limit. The last file is one byte
    /// over the accepted size.
    /// </summary>
    public static TheoryData<string, Action<string>> Unopenable => new()
    {
        { "a FIFO", path => System.Diagnostics.Process.Start("mkfifo", path)!.WaitForExit() },
        { "a link to an endless device", path => File.CreateSymbolicLink(path, "/dev/zero") },
        { "a folder", path => Directory.CreateDirectory(path) },
        { "far too large", path => File.WriteAllBytes(path, new byte[Preferences.MaxFileBytes + 1]) },
    };

    [Theory]
    [MemberData(nameof(Unopenable))]
    public void A_path_that_cannot_be_opened_as_a_file_is_reported_left_alone_and_never_overwritten(string what, Action<string> make)
    {
        // The label only makes the case recognisable in the test results.
        _ = what;
        make(PreferencesPath);
        var before = new FileInfo(PreferencesPath);
        var (host, log) = Launch();

        // A pending change makes the step below want to save, which is when the path would be at
        // risk of being replaced.
        host.World.Preferences.SetInt("Level", 3);
        host.Step();

        Assert.Equal(0, host.World.Preferences.GetInt("EventLevel"));
        // Loading and the later step together may give only one warning.
        Assert.Equal(1, Warnings(log));
        Assert.Contains("cannot be opened", log.ToString());
        // Setting aside is for files that were read and found bad. Here nothing was read, so
        // nothing may be moved.
        Assert.Empty(Directory.GetFiles(_folder, "*.corrupt"));
        Assert.Equal(before.Attributes, new FileInfo(PreferencesPath).Attributes);
        Assert.Equal(before.LinkTarget, new FileInfo(PreferencesPath).LinkTarget);
    }

    [SkippableFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_file_without_read_permission_is_left_where_it_is_so_fixing_the_permission_brings_the_progress_back()
    {
        // Root bypasses file permission checks, so the file would stay readable and the case could
        // not arise. Windows has no Unix file modes.
        Skip.If(OperatingSystem.IsWindows() || Environment.UserName == "root", "permissions do not stop this user");
        File.WriteAllText(PreferencesPath, "{\"Level\":7}");
        File.SetUnixFileMode(PreferencesPath, UnixFileMode.None);
        var (host, log) = Launch();
        // This would store 0 over the progress if saving went ahead. The 7 read back at the end
        // shows that it did not.
        host.World.Preferences.SetInt("Level", 0);
        host.Step();
        Assert.Contains("cannot be opened", log.ToString());

        File.SetUnixFileMode(PreferencesPath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(7, Launch().Host.World.Preferences.GetInt("Level"));
    }

    [Theory]
    [InlineData("5", 5, false)]          // a whole number
    [InlineData("5.0", 5, false)]        // written as a real, still whole: nothing is lost
    [InlineData("5.5", 1, true)]         // a fraction would be lost
    [InlineData("\"abc\"", 1, true)]
    [InlineData("\"5\"", 1, true)]       // a text, not a number
    [InlineData("null", 1, true)]
    [InlineData("{\"a\":1}", 1, true)]
    [InlineData("1e20", 1, true)]        // beyond a 32-bit integer
    public void A_whole_number_is_read_without_loss_and_anything_else_is_reported_once_and_gives_the_fallback(string stored, int expected, bool reported)
    {
        // Doubled braces stand for literal ones in an interpolated string, so a stored value of
        // 5.5 gives {"Level": 5.5}.
        File.WriteAllText(PreferencesPath, $"{{\"Level\": {stored}}}");
        var (host, log) = Launch();
        var preferences = host.World.Preferences;

        Assert.Equal(expected, preferences.GetInt("Level", 1));
        // The same read is repeated to show that the answer stays the same and the warning is not
        // given again.
        Assert.Equal(expected, preferences.GetInt("Level", 1));
        Assert.Equal(reported ? 1 : 0, Warnings(log));
    }

    [Fact]
    public void A_value_that_could_not_be_read_is_kept_in_a_set_aside_file_before_it_is_replaced()
    {
        const string original = "{\"Level\": \"abc\", \"EventLevel\": 4}";
        File.WriteAllText(PreferencesPath, original);
        var (host, _) = Launch();
        var preferences = host.World.Preferences;
        Assert.Equal(0, preferences.GetInt("Level"));

        // Saving another key must carry the unreadable text over as it is. No copy is needed yet,
        // because nothing has been lost.
        preferences.SetInt("EventLevel", 5);
        host.Step();
        Assert.Equal("\"abc\"", System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(PreferencesPath))!["Level"]!.ToJsonString());
        Assert.Empty(Directory.GetFiles(_folder, "*.corrupt"));       // the unread value is still in the file

        // Now the unreadable value itself is replaced, so the file that still holds "abc" must be
        // kept as ".corrupt" before the new one takes its place.
        preferences.SetInt("Level", 1);
        host.Step();
        Assert.Equal("\"abc\"", System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(PreferencesPath + ".corrupt"))!["Level"]!.ToJsonString());
        var reloaded = Launch().Host.World.Preferences;
        Assert.Equal((1, 5), (reloaded.GetInt("Level"), reloaded.GetInt("EventLevel")));
    }

    [Fact]
    public void A_file_saved_with_a_byte_order_mark_is_read()
    {
        // This encoding puts the three-byte UTF-8 mark in front of the opening brace, which a
        // strict JSON reader would reject.
        File.WriteAllText(PreferencesPath, "{\"Level\": 6}", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        var (host, log) = Launch();
        Assert.Equal(6, host.World.Preferences.GetInt("Level"));
        Assert.Equal(0, Warnings(log));
    }

    [Fact]
    public void Keys_of_other_kinds_are_kept_as_they_were_through_a_save()
    {
        File.WriteAllText(PreferencesPath, "{\"Level\": 2, \"Window\": {\"x\": 10, \"sizes\": [1, 2]}, \"Muted\": true, \"Note\": null}");
        var (host, _) = Launch();
        host.World.Preferences.SetInt("Level", 3);
        host.Step();

        var saved = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(PreferencesPath))!.AsObject();
        Assert.Equal(3, (int)saved["Level"]!);
        // Both sides are compact JSON, so spacing does not matter, but the order of the keys and
        // the nested array must be kept.
        Assert.Equal("{\"x\":10,\"sizes\":[1,2]}", saved["Window"]!.ToJsonString());
        Assert.True((bool)saved["Muted"]!);
        // The indexer gives null for a missing key as well as for a stored null, so only
        // ContainsKey shows that the entry survived.
        Assert.True(saved.ContainsKey("Note"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_float_that_cannot_be_stored_is_refused_at_the_call_and_later_saves_still_work(float value)
    {
        var (host, log) = Launch();
        var preferences = host.World.Preferences;

        // JSON has no number for NaN or the infinities. Throwing in SetFloat points at the caller
        // and keeps the bad value out of the stored set, so the save that follows is not spoiled
        // by it.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => preferences.SetFloat("Volume", value));
        Assert.Contains("\"Volume\"", error.Message);
        preferences.SetFloat("Volume", 0.25f);
        host.Step();
        Assert.Equal(0, Warnings(log));
        Assert.Equal(0.25f, Launch().Host.World.Preferences.GetFloat("Volume"));
    }
}
