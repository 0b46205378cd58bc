/*
 * Follows save data through its file: saving and loading by name or FileConfiguration, the hooks
 * around both, deletion, refused paths and unreadable files. Most tests create a Progress, plant
 * or write a file in the data folder, and compare the return value, the fields, the recorded hook
 * calls and the log. Two outcomes for an unreadable file are kept apart: bad content is moved to a
 * .corrupt name and the path can be saved to again, while a folder or an oversized file stays in
 * place and later saves are refused. The last tests cover the binary and JSON helpers and the
 * AssetSaveData sample.
 */
using Vantric.Engine;
using VantricTools.Core.Save;
using static VantricTools.Core.Save.SerializationManager;

namespace VantricTools.Tests.Core.Save;

public class SaveDataTests : DataFolderTest
{
    /// <summary>
    /// The marked private field sits between two public ones, so collecting public and private
    /// fields in separate passes would change the order in the file.
    /// </summary>
    private sealed class Ordered : SaveData<Ordered>
    {
        public int first = 1;
        [SerializeField] private int m_second = 2;
        public int third = 3;

        public int Second => m_second;
    }

    private sealed class Progress : SaveData<Progress>
    {
        public int coins;
        public string title = "";
        [SerializeField] private float m_best;
        /// <summary>
        /// Records the hooks in the order they run. The attribute keeps the list out of the file;
        /// without it the exact JSON comparison below would fail.
        /// </summary>
        [NonSerializedData] public readonly List<string> Calls = new();

        public float Best { get => m_best; set => m_best = value; }

        /// <summary>
        /// Sets coins to -1, which is neither the default 0 nor a number used by the tests, so a
        /// reset can be told from data that was left alone or newly made.
        /// </summary>
        protected override void ResetData() { Calls.Add("reset"); coins = -1; }
        protected override void OnBeforeSave() => Calls.Add("before save");
        protected override void OnAfterSave() => Calls.Add("after save");
        protected override void OnBeforeLoad() => Calls.Add("before load");
        protected override void OnAfterLoad() => Calls.Add("after load");
    }

    [Fact]
    public void A_named_save_is_a_save_file_in_the_data_folder_holding_only_its_fields()
    {
        var saved = Progress.Create("slot");
        saved.coins = 12;
        saved.title = "hero";
        saved.Best = 3.5f;
        // Name comes from outside the fields declared in Progress, and the exact text below shows
        // that it is not written.
        saved.Name = "asset name";

        Assert.True(saved.Save());

        var text = File.ReadAllText(InData("slot.save"));
        Assert.Equal("""{"coins":12,"title":"hero","m_best":3.5}""", text);
        // A finished save must leave no temporary file behind.
        Assert.Empty(Directory.GetFiles(DataPath, "*.tmp"));

        var loaded = Progress.Create("slot");
        Assert.True(loaded.Load());
        Assert.Equal((12, "hero", 3.5f), (loaded.coins, loaded.title, loaded.Best));
        // There is no "reset" between the two entries: a load that succeeds does not run
        // ResetData.
        Assert.Equal(["before load", "after load"], loaded.Calls);
        Assert.Equal(["before save", "after save"], saved.Calls);
    }

    [Fact]
    public void Saved_fields_are_written_in_declaration_order_marked_private_ones_among_the_public()
    {
        var data = Ordered.Create("ordered");
        Assert.True(data.Save());
        Assert.Equal("""{"first":1,"m_second":2,"third":3}""", File.ReadAllText(InData("ordered.save")));
    }

    [Fact]
    public void Loading_a_missing_file_warns_resets_the_data_and_runs_both_hooks()
    {
        var data = Progress.Create("nothing");
        data.coins = 7;

        Assert.False(data.Load());

        Assert.Equal(-1, data.coins);
        // The reset runs between the hooks, and the after-load hook runs although Load returns
        // false. Code in that hook cannot take its own call as proof that a file was read.
        Assert.Equal(["before load", "reset", "after load"], data.Calls);
        Assert.Equal([$"[Save] Error, can not load from path {InData("nothing.save")}, file does not exist"], Lines(LogLevel.Warning));
    }

    [Fact]
    public void Fields_absent_from_the_file_keep_their_values()
    {
        File.WriteAllText(InData("partial.save"), """{"coins":4}""");
        var data = Progress.Create("partial");
        // Load fills the existing object, so a title set beforehand survives a file that only
        // names coins. A reset or a fresh object would lose it.
        data.title = "kept";

        Assert.True(data.Load());

        Assert.Equal((4, "kept"), (data.coins, data.title));
    }

    /// <summary>
    /// The text of each row is only a label for the failure message; the bytes go to disk as they
    /// are. Well-formed JSON counts as corrupt too when its shape does not fit, such as an array, a
    /// bare null or a null title.
    /// </summary>
    public static TheoryData<string, byte[]> CorruptFiles => new()
    {
        { "empty", [] },
        { "torn in the middle of a member", "{\"coins\":12,\"ti"u8.ToArray() },
        { "binary bytes", [0x00, 0xFF, 0xFE, 0x80, 0x01, 0xC3] },
        { "an array instead of an object", "[1,2,3]"u8.ToArray() },
        { "a member of the wrong type", "{\"coins\":\"many\"}"u8.ToArray() },
        { "null", "null"u8.ToArray() },
        { "null where text is expected", "{\"title\":null}"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void A_corrupt_file_is_reported_once_set_aside_and_the_data_starts_empty(string what, byte[] content)
    {
        var path = InData("slot.save");
        File.WriteAllBytes(path, content);
        var data = Progress.Create("slot");
        data.coins = 99;

        Assert.False(data.Load());

        Assert.Equal(-1, data.coins);
        // Assert.Single returns the one element, so this also proves that a failed load writes a
        // single error line.
        var error = Assert.Single(Lines(LogLevel.Error));
        Assert.StartsWith($"[Save] Error, fail to load file at {path} (", error);
        Assert.EndsWith($"it was moved to {path}.corrupt and the data starts empty.", error);
        Assert.False(File.Exists(path), what);
        Assert.Equal(content, File.ReadAllBytes(path + ".corrupt"));

        // Moving the bad file away frees the path, so the next save succeeds, and it must not
        // touch the copy that was set aside.
        data.coins = 5;
        Assert.True(data.Save());
        Assert.Equal(content, File.ReadAllBytes(path + ".corrupt"));
        Assert.Single(Lines(LogLevel.Error));   // the save after it adds none
    }

    [Fact]
    public void A_second_corrupt_file_is_set_aside_beside_the_first_without_replacing_it()
    {
        var path = InData("slot.save");
        File.WriteAllText(path + ".corrupt", "first");
        File.WriteAllText(path, "second");

        Progress.Create("slot").Load();

        Assert.Equal("first", File.ReadAllText(path + ".corrupt"));
        // The .corrupt name is taken, so a number goes in before the extension: slot.save.corrupt
        // stays and slot.save.1.corrupt is added.
        Assert.Equal("second", File.ReadAllText(path + ".1.corrupt"));
    }

    [Fact]
    public void A_save_that_fails_at_every_level_is_reported_once_then_with_its_count()
    {
        // A file where the save's folder should be: every write fails, as on a full disk.
        File.WriteAllText(InData("blocked"), "");
        var data = Progress.Create(new FileConfiguration(DirectoryMode.RelativeToPersistentDataPath, "blocked", "slot", "save"));

        for (int level = 0; level < 120; level++) Assert.False(data.Save());

        var errors = Lines(LogLevel.Error);
        // The 120 failures give three lines, for the 1st, the 10th and the 100th; the 20th or the
        // 50th adds none. This keeps a save that fails at each level from flooding the log.
        Assert.Equal(3, errors.Count);
        Assert.StartsWith("[Save] Error, fail to write file at ", errors[0]);
        Assert.EndsWith("(repeated 10 times)", errors[1]);
        Assert.EndsWith("(repeated 100 times)", errors[2]);
    }

    [Fact]
    public void A_folder_where_the_file_should_be_is_reported_once_and_never_written_over()
    {
        var path = InData("slot.save");
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "inside.txt"), "keep me");
        var data = Progress.Create("slot");

        Assert.False(data.Load());
        // The second failed load adds no line, so the two errors counted below are one for loading
        // and one for the refused save.
        Assert.False(data.Load());
        Assert.False(data.Save());

        var errors = Lines(LogLevel.Error);
        Assert.Equal(2, errors.Count);
        Assert.StartsWith($"[Save] Error, fail to load file at {path} (it is a folder, not a file)", errors[0]);
        Assert.Contains("could not be read and is kept as it is: nothing was written", errors[1]);
        Assert.Equal("keep me", File.ReadAllText(Path.Combine(path, "inside.txt")));
        // A folder at the path must not pass for a missing file, which would log a warning and
        // leave the path open to saving.
        Assert.Empty(Lines(LogLevel.Warning));
    }

    [Fact]
    public void A_file_far_too_large_for_a_save_is_left_as_it_is_and_not_written_over()
    {
        var path = InData("huge.save");
        // SetLength gives the file its size without writing any content. At 65 MB it is just above
        // the 64 MB limit named in the error.
        using (var file = File.Create(path)) file.SetLength(65L * 1024 * 1024);
        var data = Progress.Create("huge");

        Assert.False(data.Load());
        Assert.False(data.Save());

        // The predicate picks out the load error, because the refused save may log a line of its
        // own.
        Assert.Contains("it is larger than 64 MB", Assert.Single(Lines(LogLevel.Error), line => line.Contains("fail to load")));
        Assert.Equal(65L * 1024 * 1024, new FileInfo(path).Length);
        // Unlike corrupt content, an oversized file is not renamed; it keeps its name and its
        // length.
        Assert.False(File.Exists(path + ".corrupt"));
    }

    [Theory]
    [InlineData("../outside")]       // climbs out
    [InlineData("..")]
    [InlineData("sub/slot")]         // a path where a plain name is expected
    [InlineData("sub\\slot")]
    [InlineData("/tmp/absolute")]
    [InlineData("")]
    public void A_save_name_that_is_not_a_plain_file_name_is_refused_and_nothing_is_written(string name)
    {
        // Create accepts any of these names; the check comes with Save, which throws instead of
        // returning false.
        var data = Progress.Create(name);

        var error = Assert.Throws<ArgumentException>(() => data.Save());

        Assert.Contains("plain file name", error.Message);
        Assert.Empty(Directory.GetFileSystemEntries(DataPath));
        // Looks beside the data folder as well, because "../outside" would land in its parent,
        // where the empty listing above could not show it.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(DataPath)!, "outside.save")));
    }

    [Theory]
    [InlineData("../up", "climbs out of the data folder")]
    [InlineData("a/../../up", "climbs out of the data folder")]
    [InlineData("/etc", "is absolute")]
    public void A_folder_outside_the_data_folder_is_refused_in_the_data_folder_mode(string directory, string reason)
    {
        // The constructor takes the bad folder without complaint; it is GetFilePath that throws.
        var config = new FileConfiguration(DirectoryMode.RelativeToPersistentDataPath, directory, "slot", "save");

        Assert.Contains(reason, Assert.Throws<ArgumentException>(() => config.GetFilePath()).Message);
    }

    [Fact]
    public void A_sub_folder_of_the_data_folder_is_created_on_save()
    {
        var data = Progress.Create(new FileConfiguration(DirectoryMode.RelativeToPersistentDataPath, "profiles/one", "slot", "save"));

        Assert.True(data.Save());

        Assert.True(File.Exists(Path.Combine(DataPath, "profiles", "one", "slot.save")));
    }

    [Fact]
    public void A_save_without_a_configuration_is_a_caller_error()
    {
        // Create without an argument leaves the object with no target. Saving it throws, whereas a
        // failed write only returns false.
        Assert.Contains("no file configuration", Assert.Throws<InvalidOperationException>(() => Progress.Create().Save()).Message);
    }

    [Fact]
    public void Deleting_removes_the_file_and_a_missing_file_is_no_error()
    {
        var data = Progress.Create("slot");
        data.Save();

        data.DeleteFile();
        // The second call finds nothing to delete and must neither throw nor log an error.
        data.DeleteFile();

        Assert.False(File.Exists(InData("slot.save")));
        Assert.Empty(Lines(LogLevel.Error));
    }

    [Fact]
    public void The_binary_form_reads_back_what_it_wrote_and_sets_aside_a_file_that_is_not_its_own()
    {
        var path = InData("slot.bin");
        // No configuration is needed here, since SaveToBinary is given the path directly.
        var data = Progress.Create();
        data.coins = 3;

        Assert.True(SaveToBinary(data, path, ExistingFileResolveMode.Replace));
        Assert.Equal(3, LoadFromBinary<Progress>(path)!.coins);

        // Readable JSON, but not in the binary form, so the binary loader treats it as corrupt and
        // moves it away.
        File.WriteAllText(path, """{"coins":3}""");
        Assert.Null(LoadFromBinary<Progress>(path));
        Assert.True(File.Exists(path + ".corrupt"));

        // Gone now (set aside): a missing binary save is an error, not a warning.
        Assert.Null(LoadFromBinary<Progress>(path));
        Assert.Contains($"[Save] Error, can not load from path {path}", Lines(LogLevel.Error));
        Assert.Empty(Lines(LogLevel.Warning));
    }

    [Fact]
    public void Load_from_json_gives_a_new_object_or_none()
    {
        File.WriteAllText(InData("a.save"), """{"coins":8}""");

        Assert.Equal(8, LoadFromJson<Progress>(InData("a.save"))!.coins);
        // For a missing file this loader returns null and warns; there is no object to reset,
        // unlike with Load on an instance.
        Assert.Null(LoadFromJson<Progress>(InData("b.save")));
        Assert.Equal([$"[Save] Error, can not load from path {InData("b.save")}"], Lines(LogLevel.Warning));
        Assert.Equal(8, SaveManager<Progress>.Load(InData("a.save"))!.coins);
    }

    [Fact]
    public void The_sample_save_writes_and_deletes_where_its_designer_configuration_says()
    {
        var sample = new AssetSaveData { saveConfig = new FileConfiguration(DirectoryMode.RelativeToPersistentDataPath, "", "sample", "save") };
        File.WriteAllText(InData("sample.save"), "{}");

        sample.DeleteFileInEditor();

        Assert.False(File.Exists(InData("sample.save")));
    }

    [Fact]
    public void A_loaded_file_cannot_move_the_sample_saves_next_write_elsewhere()
    {
        var elsewhere = Directory.CreateTempSubdirectory("vantric-elsewhere-").FullName;
        try
        {
            var config = new FileConfiguration(DirectoryMode.RelativeToPersistentDataPath, "", "sample", "save");
            var redirect = new FileConfiguration(DirectoryMode.FullPath, elsewhere, "stolen", "save");
            // The planted file carries its own saveConfig, aimed at the other folder, next to a
            // score of 4. If loading applied it, the next save would write stolen.save there.
            File.WriteAllText(InData("sample.save"), $$"""{"saveConfig":{{System.Text.Json.JsonSerializer.Serialize(redirect, Vantric.Engine.Json.Options)}},"score":4}""");
            var sample = new AssetSaveData { saveConfig = config };

            sample.LoadInEditor();
            sample.SaveInEditor();

            // The loaded score proves that the file was read, so the unchanged configuration below
            // is not just the result of a failed load.
            Assert.Equal(4f, sample.score);
            Assert.Same(config, sample.saveConfig);
            Assert.Empty(Directory.GetFiles(elsewhere));
        }
        finally
        {
            // This folder lies outside DataPath, so the clean-up in the base class does not reach
            // it.
            Directory.Delete(elsewhere, recursive: true);
        }
    }
}
