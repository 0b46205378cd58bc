using Engine;
using Game.Content;
using VantricTools.Core.DesignPatterns;

namespace Game;

/// <summary>Starts the game in a world: the start-up scans, the scene registry, then the game scene.</summary>
public static class GameBoot
{
    public const string ProductName = "Vantric";

    /// <summary>Starts the game; <paramref name="autoplay"/> (the bot plays) keeps play going when the window loses the focus.</summary>
    public static void Start(World world, bool autoplay = false)
    {
        world.Application.ProductName = ProductName;
        SingletonBoot.Run(world);
        GameScene.Register(world, pauseOnFocusLoss: !autoplay);
        world.Scenes.LoadScene(GameScene.Name);
    }
}
