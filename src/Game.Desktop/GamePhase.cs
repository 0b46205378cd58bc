namespace Game.Desktop;

/// <summary>The phase of the game a frame belongs to, for the window's frame figures.</summary>
public static class GamePhase
{
    public const string Title = "title", Play = "play", Boss = "boss", EndScreen = "end screen", Loading = "loading";

    public static string Name() => GameManager.instance?.state switch
    {
        GameState.Title => Title,
        GameState.InGame => Player.instance is { IsInBossBattle: true } ? Boss : Play,
        GameState.Gameover or GameState.LevelComplete => EndScreen,
        _ => Loading,
    };
}
