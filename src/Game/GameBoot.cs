using Engine;
using Game.Content;
using Game.Content.Debug;
using VantricTools.Core.DesignPatterns;

namespace Game;

/// <summary>Starts the game in a world: the start-up scans, the scene registry, then the game scene.</summary>
public static class GameBoot
{
    public const string ProductName = "Vantric";

    public static void Start(World world) => Start(world, new GameBootOptions());

    public static void Start(World world, GameBootOptions options)
    {
        world.Application.ProductName = ProductName;
        SingletonBoot.Run(world);
        GameScene.Register(world, pauseOnFocusLoss: !options.Autoplay);
        if (options.DebugTools) DebugScene.Register(world);
        world.Scenes.LoadScene(GameScene.Name);
    }
}
