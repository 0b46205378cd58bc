using Vantric.Engine;
using VantricTools.Talvix;

namespace Game.Content.Debug;

/// <summary>
/// The "Debug" scene that the game manager loads on top of the game when its debug flag is set: the testers'
/// panel behind its hidden button, the tuning console (backquote key or a three-finger tap) and the ad-video
/// hand, which starts switched off. Nothing in it takes a touch until a tester uses it, apart from the debug button.
/// </summary>
public static class DebugScene
{
    public static void Register(World world) => world.Scenes.Register(GameManager.DEBUG_SCENE, Build);

    public static void Build(Scene scene)
    {
        var root = new SceneObject("Debug");
        root.SetActive(false);
        DebugPanelBuilder.Build(root.Transform);
        UAHandBuilder.Build(root.Transform);
        root.SetActive(true);
        TalvixFactory.CreateConsole();
    }
}
