using Vantric.Engine;

namespace Game.LevelEditor;

/// <summary>Starts the level editor on a level file in a world: the game's start-up, then the editor's scene.</summary>
public static class LevelEditorBoot
{
    /// <summary>The file <c>--editor</c> opens when it is given none.</summary>
    public const string DefaultFile = "new-level.json";

    public static LevelEditorSession Start(World world, string file)
    {
        GameBoot.Prepare(world, new GameBootOptions { Ads = false });
        var session = new LevelEditorSession(LevelEditor.Open(file));
        session.Register(world);
        world.Scenes.LoadScene(LevelEditorSession.SceneName);
        return session;
    }
}
