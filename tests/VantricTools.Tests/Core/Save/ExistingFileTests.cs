/*
 * Pins what a save does when its path is already taken, mode by mode, and when its folder cannot
 * be written. The tests save through SaveValue, which hands a new Slot to SaveManager<Slot>.Save
 * and returns the success flag. They then compare that flag with the files on disk and, where a
 * save is refused, with the captured log. Where only the name of an existing file matters, it is
 * planted with File.WriteAllText instead of being saved first.
 */
using Vantric.Engine;
using VantricTools.Core.Save;
using static VantricTools.Core.Save.SerializationManager;

namespace VantricTools.Tests.Core.Save;

public class ExistingFileTests : DataFolderTest
{
    private sealed class Slot : SaveData<Slot>
    {
        public int value;
    }

    private bool SaveValue(string path, int value, ExistingFileResolveMode mode) =>
        SaveManager<Slot>.Save(new Slot { value = value }, path, mode);

    /// <summary>
    /// Directory.GetFiles promises no order, so the names are sorted before they are compared with
    /// a literal list. The listing has no filter, so a stray file left by a save would fail the
    /// comparison too.
    /// </summary>
    private string[] SaveFiles() => Directory.GetFiles(DataPath).Select(Path.GetFileName).Order().ToArray()!;

    [Fact]
    public void Replace_writes_over_an_existing_file()
    {
        var path = InData("slot.save");
        SaveValue(path, 1, ExistingFileResolveMode.Replace);

        Assert.True(SaveValue(path, 2, ExistingFileResolveMode.Replace));

        Assert.Equal("""{"value":2}""", File.ReadAllText(path));
        Assert.Equal(["slot.save"], SaveFiles());
    }

    [Fact]
    public void Increment_writes_beside_the_existing_files_under_the_next_free_number()
    {
        var path = InData("slot.save");

        // The first save finds the path free and takes the plain name; the second goes to
        // slot_0001 and the third to slot_0002.
        foreach (int value in new[] { 1, 2, 3 }) Assert.True(SaveValue(path, value, ExistingFileResolveMode.Increment));

        Assert.Equal(["slot.save", "slot_0001.save", "slot_0002.save"], SaveFiles());
        Assert.Equal("""{"value":3}""", File.ReadAllText(InData("slot_0002.save")));
        Assert.Equal("""{"value":1}""", File.ReadAllText(path));
    }

    [Fact]
    public void Increment_counts_on_from_a_numbered_name()
    {
        // The taken name already ends in a number, so counting goes on from 7 to 8 instead of
        // appending a second suffix.
        File.WriteAllText(InData("a_0007.save"), "");

        SaveValue(InData("a_0007.save"), 8, ExistingFileResolveMode.Increment);

        Assert.True(File.Exists(InData("a_0008.save")));
    }

    [Fact]
    public void Increment_reads_only_the_file_name_so_numbers_in_a_folder_name_never_move_the_file()
    {
        // The folder name ends like a numbered save, so a search for the number over the whole
        // path would hit 2024 and aim at run_2025.save.
        var folder = Path.Combine(DataPath, "run_2024");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "slot.save");
        File.WriteAllText(path, "");

        SaveValue(path, 1, ExistingFileResolveMode.Increment);

        Assert.True(File.Exists(Path.Combine(folder, "slot_0001.save")));
        Assert.False(File.Exists(Path.Combine(DataPath, "run_2025.save")));
    }

    [Fact]
    public void Increment_refuses_to_write_over_a_file_when_a_thousand_names_are_taken()
    {
        File.WriteAllText(InData("full.save"), "old");
        // With the plain name this takes 1001 files, full_0001 to full_1000 included, so no
        // candidate is left.
        for (int n = 1; n <= 1000; n++) File.WriteAllText(InData($"full_{n:0000}.save"), "old");

        Assert.False(SaveValue(InData("full.save"), 5, ExistingFileResolveMode.Increment));

        Assert.Equal("old", File.ReadAllText(InData("full_1000.save")));
        Assert.Contains("count OUT, more than 1000 file with same user name", Lines(LogLevel.Information));
        Assert.Equal(["[Save] Error, can not solve conflict with file path name " + InData("full.save")], Lines(LogLevel.Error));
    }

    [Fact]
    public void Increment_takes_the_last_candidate_when_it_is_free()
    {
        File.WriteAllText(InData("full.save"), "old");
        // One file fewer than in the refusal test: full_1000 stays free, which shows that the
        // upper bound is inclusive.
        for (int n = 1; n <= 999; n++) File.WriteAllText(InData($"full_{n:0000}.save"), "old");

        Assert.True(SaveValue(InData("full.save"), 5, ExistingFileResolveMode.Increment));

        Assert.Equal("""{"value":5}""", File.ReadAllText(InData("full_1000.save")));
        Assert.Equal("old", File.ReadAllText(InData("full_0999.save")));
    }

    [Theory]
    [InlineData(ExistingFileResolveMode.Ignore, false)]
    [InlineData(ExistingFileResolveMode.Ignore, true)]
    [InlineData((ExistingFileResolveMode)7, false)]   // none of the three
    [InlineData((ExistingFileResolveMode)7, true)]
    public void Ignore_and_a_mode_outside_the_three_refuse_every_save_and_write_nothing(ExistingFileResolveMode mode, bool fileThere)
    {
        var path = InData("slot.save");
        if (fileThere) File.WriteAllText(path, "old");

        Assert.False(SaveValue(path, 1, mode));

        // Covers both cases at once: no file appears where none was, and an existing one stays.
        // The refusal therefore depends on the mode alone, not on a real conflict.
        Assert.Equal(fileThere, File.Exists(path));
        if (fileThere) Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal(["[Save] Error, can not solve conflict with file path name " + path], Lines(LogLevel.Error));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_fails_the_save_and_says_so()
    {
        // A plain file in the place of the parent folder makes the write fail without changing any
        // permissions.
        var blocker = InData("not-a-folder");
        File.WriteAllText(blocker, "");

        Assert.False(SaveValue(Path.Combine(blocker, "slot.save"), 1, ExistingFileResolveMode.Replace));

        Assert.StartsWith("[Save] Error, fail to write file at ", Assert.Single(Lines(LogLevel.Error)));
    }
}
