using Vantric.Engine;
using Game.Content;
using Game.Content.Debug;
using Vantric.TarvoSDK;
using VantricTools.Core.DesignPatterns;
using VantricTools.TarvoManager.Checker;

namespace Game;

/// <summary>Starts the game in a world: the start-up scans, the publishing SDK, the scene registry, then the game scene.</summary>
public static class GameBoot
{
    public const string ProductName = "Vantric";

    private const int PeakTweens = 256;
    private const int PeakRoutines = 64;
    private const int PeakBodies = 1024, PeakIslands = 256;

    public static void Start(World world) => Start(world, new GameBootOptions());

    public static void Start(World world, GameBootOptions options)
    {
        Prepare(world, options);
        GameScene.Register(world, new GameSceneOptions
        {
            PauseOnFocusLoss = !options.Autoplay, LevelFile = options.LevelFile, ReloadLevels = options.ReloadLevels, QuitButton = options.QuitButton,
        });
        if (options.DebugTools) DebugScene.Register(world);
        world.Scenes.LoadScene(GameScene.Name);
    }

    /// <summary>What every start needs before a scene: the start-up scans, the publishing SDK and its checker.</summary>
    public static void Prepare(World world, GameBootOptions options)
    {
        world.Application.ProductName = ProductName;
        // Play peaks well under this many tweens at once (enemies turning, doors glowing, forms growing), so a
        // new high of them never grows the runner's storage in the middle of a level.
        world.Tweens.Reserve(PeakTweens);
        // Every enemy's patrol, the player's chomps and intro, the boss and the menus' waits at once, with room to spare.
        world.Routines.Reserve(PeakRoutines);
        // The busiest levels switch on twenty enemies, the player, props and the pieces of several structures.
        world.Physics.Reserve(PeakBodies, PeakIslands);
        SingletonBoot.Run(world);
        SDKSetup.SetupSDK(world, new SDKSetupOptions { Ads = options.Ads });
        IntegrationChecker.Create(world);
    }
}
