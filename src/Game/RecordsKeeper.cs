using Vantric.Engine;
using VantricTools.LevelManager;

namespace Game;

/// <summary>
/// Keeps the player's records up to date: counts eaten enemies, and on each completed level the level, the boss
/// and the level's time from play to completion; writes the file at every completion and when the game quits.
/// </summary>
public sealed class RecordsKeeper : GameSingleton<RecordsKeeper>
{
    /// <summary>The authored levels whose best times are kept.</summary>
    public List<LevelData> levels = new();

    [NonSerializedData] private PlayerRecords? _records;
    [NonSerializedData] private GameEvent? _play, _levelComplete, _eaten;
    [NonSerializedData] private GameManager? _game;
    [NonSerializedData] private Player? _player;
    [NonSerializedData] private string? _levelId;
    [NonSerializedData] private double _playStart;
    [NonSerializedData] private bool _dirty;

    /// <summary>The records as read at start and counted since; none until the keeper was created.</summary>
    public PlayerRecords? Records => _records;

    /// <summary>Raised whenever a record changed.</summary>
    public event Action? Changed;

    protected override void OnCreate()
    {
        InitSingleton();
        if (_instance != this) return;
        _records = PlayerRecords.Create(levels);
        _records.Initialize();
        _play = OnPlay;
        _levelComplete = OnLevelComplete;
        _eaten = OnEnemyEaten;
    }

    protected override void OnFirstFrame()
    {
        if (_instance != this) return;
        _game = GameManager.instance;
        _player = Player.instance;
        if (_game != null) { _game.onPlay += _play; _game.onLevelComplete += _levelComplete; }
        if (_player != null) _player.onEnemyEaten += _eaten;
    }

    private void OnPlay()
    {
        _levelId = LevelManager.Instance?.ActiveLevelData?.Id;
        _playStart = Time.TimeSinceStart;
    }

    private void OnEnemyEaten()
    {
        _records!.Totals.CountEnemyEaten();
        _dirty = true;
    }

    private void OnLevelComplete()
    {
        _records!.Totals.CountLevelCompleted(_game?.LoadedLevel?.Boss is { Died: true });
        if (_levelId != null) _records.ForLevel(_levelId)?.Offer((float)(Time.TimeSinceStart - _playStart));
        Save();
    }

    private void Save()
    {
        _dirty = false;
        _records!.Save();
        Changed?.Invoke();
    }

    /// <summary>Starts the records over: every total at zero, no best time, written at once.</summary>
    public void ResetRecords()
    {
        if (_records == null) return;
        var totals = _records.Totals;
        (totals.levelsCompleted, totals.enemiesEaten, totals.bossesBeaten) = (0, 0, 0);
        foreach (var level in levels)
            if (_records.ForLevel(level.Id) is { } record) record.bestTime = 0f;
        Save();
    }

    /// <summary>Eaten enemies of a level left unfinished still count.</summary>
    protected override void OnApplicationQuit()
    {
        if (_dirty && _records != null) Save();
    }

    protected override void OnDestroy()
    {
        if (_game.IsAlive()) { _game!.onPlay -= _play; _game.onLevelComplete -= _levelComplete; }
        if (_player.IsAlive()) _player!.onEnemyEaten -= _eaten;
        base.OnDestroy();
    }
}
