using Engine;
using Game.Content;
using Vantric.TarvoSDK;
using VantricTools.Core.DesignPatterns;
using VantricTools.TarvoManager.Checker;

namespace Game;

/// <summary>Starts the game in a world: the start-up scans, the publishing SDK, the scene registry, then the game scene.</summary>
public static class GameBoot
{
    public const string ProductName = "Vantric";

    /// <param name="ads">False starts the SDK without an ad implementation, so no ad ever shows.</param>
    public static void Start(World world, bool ads = true)
    {
        world.Application.ProductName = ProductName;
        SingletonBoot.Run(world);
        SDKSetup.SetupSDK(world, new SDKSetupOptions { Ads = ads });
        IntegrationChecker.Create(world);
        GameScene.Register(world);
        world.Scenes.LoadScene(GameScene.Name);
    }
}
