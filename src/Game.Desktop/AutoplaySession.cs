using Vantric.Engine;
using Game.Autoplay;
using Vantric.Internal.Advertisement;

namespace Game.Desktop;

/// <summary>
/// The bot at the controls for a run of the program: prints one line per completed level (number, time, name), quits after the
/// requested number of levels, and gives up with the reason when a level takes longer than the time-out.
/// </summary>
public sealed class AutoplaySession : IInputSource
{
    public const double DefaultTimeoutSeconds = 300;

    private readonly World _world;
    private readonly AutoplayBot _bot;
    private readonly int? _levels;
    private readonly double _timeout;
    private readonly TextWriter _output;
    private const float EndScreenSeconds = 1.5f;
    private int _completed;
    private float _quitIn;
    private readonly Moment[] _moments =
    [
        new("title", 0.3f, static () => GameManager.instance?.state == GameState.Title),
        new("transformed", 1f, static () => Player.instance is { transformationStep: >= 1, IsTransforming: false }),
        new("boss", 0.3f, static () => Player.instance is { IsInBossBattle: true, IsBossBattleStarted: true }),
        new("complete", 0.5f, static () => GameManager.instance?.state == GameState.LevelComplete),
        new("ad", 1f, static () => DebugAdvertisementManager.OldestOpenOverlay != null),
    ];

    /// <summary>Called with a moment's name ("title", "transformed", "boss", "complete", "ad") once it has lasted a little, once per run.</summary>
    public Action<string>? Shoot { get; set; }

    public AutoplaySession(World world, int? levels, double? timeoutSeconds, TextWriter output)
    {
        _world = world;
        _levels = levels;
        _timeout = timeoutSeconds ?? DefaultTimeoutSeconds;
        _output = output;
        _bot = new AutoplayBot(world);
        _bot.LevelCompleted += OnLevelCompleted;
    }

    /// <summary>0 while playing or after the requested levels, 1 once a level timed out.</summary>
    public int ExitCode { get; private set; }

    public void Fill(InputFrame frame, float deltaTime)
    {
        if (ExitCode != 0) return;
        if (_quitIn > 0 && (_quitIn -= deltaTime) <= 0) _world.Application.Quit();
        _bot.Fill(frame, deltaTime);
        if (Shoot != null) WatchMoments(deltaTime);
        if (_bot.SecondsInLevel <= _timeout) return;
        _output.WriteLine($"level {GameManager.instance?.EventLevel} not completed within {_timeout:0.#} s: {_bot.Activity}");
        ExitCode = 1;
        _world.Application.Quit();
    }

    private void WatchMoments(float deltaTime)
    {
        foreach (var moment in _moments)
        {
            if (moment.Taken) continue;
            moment.Seconds = moment.Holds() ? moment.Seconds + deltaTime : 0;
            if (moment.Seconds < moment.After) continue;
            moment.Taken = true;
            Shoot!(moment.Name);
        }
    }

    private sealed class Moment(string name, float after, Func<bool> holds)
    {
        public string Name { get; } = name;
        public float After { get; } = after;
        public Func<bool> Holds { get; } = holds;
        public float Seconds;
        public bool Taken;
    }

    private void OnLevelCompleted(int level, double seconds)
    {
        string name = GameManager.instance?.LoadedLevel?.LevelData?.Name ?? "";
        _output.WriteLine(FormattableString.Invariant($"completed level {level} in {seconds:0.0} s ({name})"));
        _completed++;
        // The end screen stays up a moment before the program ends, as a person would see it.
        if (_levels is { } wanted && _completed >= wanted) _quitIn = EndScreenSeconds;
    }
}
