using Engine;
using Game.Content;
using VantricTools.Core.DesignPatterns;

namespace Game;

/// <summary>Starts the game in a world: the start-up scans, the scene registry, then the game scene.</summary>
public static class GameBoot
{
    public const string ProductName = "Vantric";

    public static void Start(World world)
    {
        world.Application.ProductName = ProductName;
        SingletonBoot.Run(world);
        GameScene.Register(world);
        world.Scenes.LoadScene(GameScene.Name);
    }
}
