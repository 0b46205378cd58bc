namespace Game;

/// <summary>
/// The game-flow handlers of one component, added to the registered <see cref="GameManager"/> and later removed
/// from that same manager (the one it subscribed to, even when another is registered by then). Build it once,
/// naming the handlers the component follows: <c>new GameFlowSubscription(pPlay: Play, pReset: Reset)</c>.
/// </summary>
public sealed class GameFlowSubscription(
    GameEvent? pTitle = null, GameEvent? pPlay = null, GameEvent? pGameover = null, GameEvent? pLevelComplete = null, GameEvent? pReset = null)
{
    private GameManager? _publisher;

    /// <summary>The manager the handlers were added to, while they are.</summary>
    public GameManager? Publisher => _publisher;

    internal GameEvent? Title => pTitle;
    internal GameEvent? Play => pPlay;
    internal GameEvent? Gameover => pGameover;
    internal GameEvent? LevelComplete => pLevelComplete;
    internal GameEvent? Reset => pReset;

    /// <summary>Adds the handlers to the registered manager, once; with none registered nothing happens.</summary>
    public void Subscribe()
    {
        if (_publisher != null || GameManager.instance is not { } game) return;
        _publisher = game;
        game.Flow.Add(this);
    }

    /// <summary>Removes the handlers; this allocates nothing, so a component may leave in the middle of play.</summary>
    public void Unsubscribe()
    {
        if (_publisher is not { } game) return;
        _publisher = null;
        game.Flow.Remove(this);
    }
}
