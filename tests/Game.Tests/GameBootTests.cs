using VantricTools.LevelManager;

namespace Game.Tests;

public class GameBootTests
{
    [Fact]
    public void The_game_boots_into_the_title_of_the_first_level()
    {
        using var game = new GameFixture();
        game.Step();
        Assert.Equal(GameState.Title, game.Game.state);
        Assert.IsType<CustomLevel>(LevelManager.Instance!.ActiveLevel);
        Assert.Same(LevelManager.Instance.ActiveLevel, game.Game.LoadedLevel);
    }
}
