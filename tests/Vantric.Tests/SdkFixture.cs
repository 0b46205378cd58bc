using System.Text.Json;
using Vantric.Engine;
using Vantric.Internal;
using Vantric.Internal.Journal;
using Vantric.TarvoSDK;

namespace Vantric.Tests;

/// <summary>
/// A headless world with its own data folder and the SDK's statics forgotten; <see cref="Setup"/> starts the
/// SDK as the game does. The wall clock only moves when told, so ad pacing can be stepped.
/// </summary>
public sealed class SdkFixture : IDisposable
{
    public string DataPath { get; }
    public HeadlessHost Host { get; private set; } = null!;
    public ManualWallClock Clock { get; } = new(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc));
    public List<LogEntry> Log { get; } = new();

    public SdkFixture(string? resourcesFolder = null)
    {
        SdkStatics.ResetAll();
        DataPath = Directory.CreateTempSubdirectory("vantric-sdk").FullName;
        ResourcesFolder = resourcesFolder ?? Path.Combine(DataPath, "resources");
        Directory.CreateDirectory(ResourcesFolder);
        NewWorld();
    }

    /// <summary>The folder the world loads its resources from: empty unless a test writes files there.</summary>
    public string ResourcesFolder { get; }

    public World World => Host.World;
    public string JournalPath => EventJournal.PathIn(DataPath);
    public IEnumerable<string> Messages => Log.Select(entry => entry.Message);

    public void Setup(bool ads = true) => SDKSetup.SetupSDK(World, new SDKSetupOptions { Ads = ads });

    /// <summary>Quits this world and starts the SDK in a new one on the same data folder, as a new launch does.</summary>
    public void Relaunch(bool ads = true)
    {
        Quit();
        SdkStatics.ResetAll();
        NewWorld();
        Setup(ads);
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Moves the wall clock and steps one frame.</summary>
    public void Wait(TimeSpan span)
    {
        Clock.Advance(span);
        Host.Step();
    }

    /// <summary>The journal's events as their values without the time: "attribution event af_app_session".</summary>
    public List<string> Journaled()
    {
        VantricInternal.Journal?.Flush();
        return JournalReader.ReadAll(JournalPath).ConvertAll(Describe);
    }

    public static string Describe(JsonElement line)
    {
        var words = new List<string>();
        foreach (var field in line.EnumerateObject())
            if (field.Name != "time") words.Add(field.Value.ToString());
        return string.Join(' ', words);
    }

    public void Dispose()
    {
        Quit();
        SdkStatics.ResetAll();
        Directory.Delete(DataPath, recursive: true);
    }

    private void NewWorld()
    {
        Host = new HeadlessHost(new WorldOptions { DataPath = DataPath, WallClock = Clock });
        Host.World.Resources.Folder = ResourcesFolder;
        Host.World.Log.MessageLogged += Log.Add;
    }

    private void Quit()
    {
        Host.Quit();
        VantricInternal.Journal?.Flush();
    }
}
