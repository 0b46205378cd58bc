/*
 * Runs the game headless for three frames, then checks that the preferences.json it wrote holds
 * the assembly's version, the same text that Program.Version gives.
 */
using System.Text.Json;
using Game.Desktop.Tests.Support;

namespace Game.Desktop.Tests;

public class AppVersionRunTests
{
    [Fact]
    public void A_start_stores_the_executables_version_for_the_next_start_to_compare()
    {
        var dataDir = Directory.CreateTempSubdirectory("vantric-version-").FullName;
        var result = GameProcess.RunWithoutDisplay("--headless", "--frames", "3", "--data-dir", dataDir);
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");

        using var preferences = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "preferences.json")));
        string expected = typeof(Program).Assembly.GetName().Version!.ToString(3);
        Assert.Equal(expected, preferences.RootElement.GetProperty("AppVersion").GetString());
        Assert.Equal(expected, Program.Version);
    }
}
