using System.Numerics;
using Vantric.Engine;

namespace Game.Tests.Level;

/// <summary>A bare headless world for hand-built level content, torn down so the game's singletons clear.</summary>
public sealed class LevelFixture : IDisposable
{
    public HeadlessHost Host { get; } = new();
    public World World => Host.World;

    /// <summary>A stand-in player: only its position and form are read by the content.</summary>
    public Player AddPlayer(Vector3 position)
    {
        var player = new SceneObject("Player").AddComponent<Player>();
        player.SceneObject.Transform.Position = position;
        return player;
    }

    /// <summary>A game manager on its own, for the haptics the content asks it for.</summary>
    public GameManager AddGameManager() => new SceneObject("Game Manager").AddComponent<GameManager>();

    public void Dispose() => Host.Quit();
}
