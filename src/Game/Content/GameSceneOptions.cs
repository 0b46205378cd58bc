using Vantric.Engine;
using Game.Content.Levels;

namespace Game.Content;

/// <summary>How the game scene is built: what losing the focus does, whether the pause card can quit, and where its levels come from.</summary>
public sealed record GameSceneOptions
{
    /// <summary>Off keeps play going when the window loses the focus (the bot plays).</summary>
    public bool PauseOnFocusLoss { get; init; } = true;

    /// <summary>A desktop window: the pause card offers QUIT GAME (a phone app is left, not quit).</summary>
    public bool QuitButton { get; init; }

    /// <summary>One level file to play instead of the shipped catalogue.</summary>
    public string? LevelFile { get; init; }

    /// <summary>Level files that change on disk are built again at the next title.</summary>
    public bool ReloadLevels { get; init; }

    /// <summary>Gives the levels to play instead of reading files (the level editor plays what it holds); asked at every build of the scene.</summary>
    public Func<World, LevelCatalog>? Levels { get; init; }

    /// <summary>Adds a tool's pieces to the scene's root before it is switched on (the editor's way back).</summary>
    public Action<SceneObject>? Extend { get; init; }
}
