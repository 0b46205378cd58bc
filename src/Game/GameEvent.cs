namespace Game;

/// <summary>A game-flow event: subscribers run in the order they were added; raising an empty event does nothing.</summary>
public delegate void GameEvent();
