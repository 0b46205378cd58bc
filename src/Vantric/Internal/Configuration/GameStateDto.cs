namespace Vantric.Internal.Configuration;

/// <summary>The game's publishing state: soft launch, live, or withdrawn.</summary>
public enum GameStateDto { SL = 0, Live = 1, Killed = 2 }
