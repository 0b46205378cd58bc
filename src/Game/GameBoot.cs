using Engine;
using Game.Content;
using Game.Content.Debug;
using VantricTools.Core.DesignPatterns;

namespace Game;

/// <summary>Starts the game in a world: the start-up scans, the scene registry, then the game scene.</summary>
public static class GameBoot
{
    public const string ProductName = "Vantric";

    /// <param name="debugTools">Registers the "Debug" scene (testers' panel, tuning console, ad-video hand), which the game then loads on top.</param>
    public static void Start(World world, bool debugTools = false)
    {
        world.Application.ProductName = ProductName;
        SingletonBoot.Run(world);
        GameScene.Register(world);
        if (debugTools) DebugScene.Register(world);
        world.Scenes.LoadScene(GameScene.Name);
    }
}
