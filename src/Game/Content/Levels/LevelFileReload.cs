using Vantric.Engine;
using VantricTools.LevelManager;

namespace Game.Content.Levels;

/// <summary>
/// Beside the level manager: at every title, before the title loads its level, builds again the level files that
/// changed on disk and hands the manager a sequence with the new levels. Nothing is read between titles.
/// </summary>
public sealed class LevelFileReload : Behaviour
{
    [NonSerializedData] public LevelCatalog? catalogue;
    [NonSerializedData] private GameEvent? _onTitle;
    [NonSerializedData] private GameManager? _game;

    protected override void OnFirstFrame()
    {
        _game = GameManager.instance;
        if (_game == null) return;
        _onTitle = Reload;
        _game.onTitle += _onTitle;
    }

    protected override void OnDestroy()
    {
        if (_game != null) _game.onTitle -= _onTitle;
    }

    private void Reload()
    {
        if (catalogue == null || !catalogue.ReloadChanged()) return;
        var manager = GetComponent<LevelManager>();
        if (manager != null) manager.LevelSequence = LevelPlayOrder.Sequence(catalogue);
    }
}
