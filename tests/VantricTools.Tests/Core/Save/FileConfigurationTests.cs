/*
 * Checks how a FileConfiguration becomes a path and how numbered file names are chosen. The
 * iteration case puts real files into the data folder that the base class creates, because the
 * choice depends on what is on disk, and InData builds the expected paths from that same folder.
 */
using VantricTools.Core.Save;

namespace VantricTools.Tests.Core.Save;

public class FileConfigurationTests : DataFolderTest
{
    /// <summary>
    /// Iterations 0 and 1 both give the bare name, so numbering begins at 2. Four digits are a
    /// minimum width: 12 is padded to 0012, while 12345 is written whole.
    /// </summary>
    [Theory]
    [InlineData(0, "mySave")]
    [InlineData(1, "mySave")]
    [InlineData(2, "mySave_0002")]
    [InlineData(12, "mySave_0012")]
    [InlineData(12345, "mySave_12345")]
    public void Iteration_names_number_from_2_with_four_digits(int iteration, string expected)
    {
        Assert.Equal(expected, FileConfiguration.GetFileIterationName("mySave", iteration));
    }

    [Fact]
    public void A_configuration_from_a_full_path_gives_the_same_path_back()
    {
        var config = new FileConfiguration("/x/y/game.save");

        Assert.Equal((DirectoryMode.FullPath, "/x/y", "game", "save"), (config.directoryMode, config.directory, config.fileName, config.fileExtension));
        Assert.Equal("/x/y/game.save", config.GetFilePath());
    }

    [Fact]
    public void The_default_configuration_is_my_save_in_the_data_folder()
    {
        Assert.Equal(InData("mySave.save"), new FileConfiguration().GetFilePath());
    }

    [Fact]
    public void The_first_free_iteration_skips_the_files_that_exist()
    {
        var config = new FileConfiguration(DirectoryMode.RelativeToPersistentDataPath, "", "slot", "save");
        // -1 asks for the first free iteration, which in an empty folder is the bare name.
        Assert.Equal(InData("slot.save"), FileConfiguration.CreateIterationFrom(config, -1).GetFilePath());

        // These two files take the bare name and number 2, so the search ends at 3.
        File.WriteAllText(InData("slot.save"), "");
        File.WriteAllText(InData("slot_0002.save"), "");

        var next = FileConfiguration.CreateIterationFrom(config, -1);
        Assert.Equal(DirectoryMode.FullPath, next.directoryMode);
        Assert.Equal(InData("slot_0003.save"), next.GetFilePath());
        // An iteration given outright is used as it is, although 3 is still free.
        Assert.Equal(InData("slot_0009.save"), FileConfiguration.CreateIterationFrom(config, 9).GetFilePath());
    }

    [Fact]
    public void A_full_path_mode_needs_a_full_folder_and_a_plain_name()
    {
        // Each line breaks one rule: a relative folder, a name that climbs out of its folder, and
        // an extension holding a separator.
        Assert.Throws<ArgumentException>(() => new FileConfiguration(DirectoryMode.FullPath, "relative/folder", "slot", "save").GetFilePath());
        Assert.Throws<ArgumentException>(() => new FileConfiguration(DirectoryMode.FullPath, DataPath, "../slot", "save").GetFilePath());
        Assert.Throws<ArgumentException>(() => new FileConfiguration(DirectoryMode.FullPath, DataPath, "slot", "sa/ve").GetFilePath());
    }
}
