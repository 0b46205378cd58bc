/*
 * Names the phases GameManager moves through, which GamePause checks before pausing.
 */
namespace Game;

public enum GameState
{
    Title = 0,
    InGame = 1,
    Gameover = 2,
    LevelComplete = 3,
}
