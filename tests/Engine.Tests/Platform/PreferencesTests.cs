using Engine;

namespace Engine.Tests.Platform;

public sealed class PreferencesTests : IDisposable
{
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

        var second = new HeadlessHost(new WorldOptions { DataPath = _folder }).World.Preferences;
        Assert.Equal(3, second.GetInt("Level"));
        Assert.Equal(0.5f, second.GetFloat("Volume"));
        Assert.Equal("1.2", second.GetString("AppVersion"));
        Assert.False(second.HasKey("EventLevel"));
        Assert.Equal(1, second.GetInt("EventLevel", 1));
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    [Fact]
    public void A_corrupt_file_is_reported_once_set_aside_and_replaced_by_defaults()
    {
        var path = Path.Combine(_folder, Preferences.FileName);
        File.WriteAllText(path, "{ \"Level\": 4, ");
        var warnings = new List<string>();
        var log = new StringWriter();
        var host = new HeadlessHost(new WorldOptions { DataPath = _folder, LogConsole = log });

        Assert.False(host.World.Preferences.HasKey("Level"));
        Assert.Contains("[warning]", log.ToString());
        Assert.Contains(path, log.ToString());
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
        var dataPath = Path.Combine(blocker, "data");
        var log = new StringWriter();
        var host = new HeadlessHost(new WorldOptions { DataPath = dataPath, LogConsole = log });
        var preferences = host.World.Preferences;

        preferences.SetInt("Level", 2);
        host.Step();
        preferences.SetInt("EventLevel", 3);
        host.Step();
        Assert.Single(log.ToString().Split('\n'), line => line.Contains("[warning]") && line.Contains(preferences.FilePath!));
        Assert.Equal(2, preferences.GetInt("Level"));

        File.Delete(blocker);
        preferences.SetString("AppVersion", "1.0");
        host.Step();
        var reloaded = new HeadlessHost(new WorldOptions { DataPath = dataPath }).World.Preferences;
        Assert.Equal((2, 3, "1.0"), (reloaded.GetInt("Level"), reloaded.GetInt("EventLevel"), reloaded.GetString("AppVersion")));
    }
}
