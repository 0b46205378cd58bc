using System.Text.Json;
using Vantric.Engine;
using Vantric.Internal;
using Vantric.Internal.Journal;
using VantricTools.Core.DesignPatterns.Internal;

namespace Game.Tests;

/// <summary>The whole game booted on a headless host with its own data folder; a restart reuses the folder.</summary>
public sealed class GameFixture : IDisposable
{
    private readonly bool _ownsFolder;
    private readonly GameBootOptions _boot;

    public string DataPath { get; }
    public bool Ads => _boot.Ads;
    public HeadlessHost Host { get; private set; } = null!;
    public World World => Host.World;
    public ScriptedInputSource Input => Host.Input;
    public ManualWallClock Clock { get; } = new(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc));

    /// <summary>
    /// <paramref name="autoplay"/> boots the game as it runs under the bot; <paramref name="debugTools"/> with the
    /// "Debug" scene (testers' panel, tuning console, ad-video hand); <paramref name="ads"/> false without ads;
    /// <paramref name="quitButton"/> as in a desktop window.
    /// </summary>
    public GameFixture(string? dataPath = null, bool autoplay = false, bool debugTools = false, bool ads = true, bool quitButton = false)
    {
        _boot = new GameBootOptions { Autoplay = autoplay, DebugTools = debugTools, Ads = ads, QuitButton = quitButton };
        _ownsFolder = dataPath == null;
        DataPath = dataPath ?? Directory.CreateTempSubdirectory("game").FullName;
        Boot();
    }

    public GameManager Game => GameManager.instance ?? throw new InvalidOperationException("No game manager is registered.");

    /// <summary>
    /// Boots a fresh world on the same data folder, as a new launch of the game would; <paramref name="beforeBoot"/>
    /// sees the world before the game starts in it.
    /// </summary>
    public void Restart(Action<World>? beforeBoot = null)
    {
        Shutdown(Host);
        Boot(beforeBoot);
    }

    /// <summary>
    /// Quits a world and destroys everything in it, as the end of the process would: the game's singletons
    /// are class-wide, so a world left standing would keep its instances registered for the next one.
    /// </summary>
    public static void Shutdown(HeadlessHost host)
    {
        host.Quit();
        var roots = new List<SceneObject>();
        foreach (var scene in host.World.Scenes.LoadedScenes) scene.GetRootObjects(roots);
        host.World.Scenes.Survivors.GetRootObjects(roots);
        foreach (var root in roots) root.DestroyImmediate();
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>
    /// Every event journaled so far in the data folder, once the queue is written out, as its values without the
    /// time: "product-analytics progression start Level_0000".
    /// </summary>
    public List<string> JournaledEvents()
    {
        VantricInternal.Journal?.Flush();
        return JournalReader.ReadAll(EventJournal.PathIn(DataPath)).ConvertAll(Describe);
    }

    private static string Describe(JsonElement line)
    {
        var words = new List<string>();
        foreach (var field in line.EnumerateObject())
            if (field.Name != "time") words.Add(field.Value.ToString());
        return string.Join(' ', words);
    }

    /// <summary>A tap on the joystick's stick, as a person starting a level gives it: pressed in one frame, released in the next.</summary>
    public void TapJoystick()
    {
        var stick = (InputManager.instance ?? throw new InvalidOperationException("No input manager is registered.")).joystick.Background!;
        Input.Tap(stick.WorldRect.Center);
        Step(2);
    }

    /// <summary>Play started from the joystick, and its intro over.</summary>
    public void PlayThroughIntro()
    {
        TapJoystick();
        StepSeconds(2.6f);
    }

    /// <summary>Eats enough to reach the given step, letting every growth finish.</summary>
    public void GrowTo(int step)
    {
        var player = Player.instance ?? throw new InvalidOperationException("No player is registered.");
        while (player.transformationStep < step)
        {
            player.EatEnemy();
            if (player.IsTransforming) StepSeconds(1.1f);
        }
    }
    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    private void Boot(Action<World>? beforeBoot = null)
    {
        SingletonStatics.ResetAll();
        SdkStatics.ResetAll();
        Host = new HeadlessHost(new WorldOptions { DataPath = DataPath, ProductName = GameBoot.ProductName });
        // Calendar time stands still unless a test moves it, so ad pacing never depends on how fast the machine is.
        Host.World.Time.WallClock = Clock;
        beforeBoot?.Invoke(Host.World);
        GameBoot.Start(Host.World, _boot);
    }

    public void Dispose()
    {
        Shutdown(Host);
        SdkStatics.ResetAll();
        if (_ownsFolder) Directory.Delete(DataPath, recursive: true);
    }
}
