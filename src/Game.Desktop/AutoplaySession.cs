using Engine;
using Game.Autoplay;

namespace Game.Desktop;

/// <summary>
/// The bot at the controls for a run of the program: prints one line per completed level, quits after the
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
    private int _completed;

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
        _bot.Fill(frame, deltaTime);
        if (_bot.SecondsInLevel <= _timeout) return;
        _output.WriteLine($"level {GameManager.instance?.EventLevel} not completed within {_timeout:0.#} s: {_bot.Activity}");
        ExitCode = 1;
        _world.Application.Quit();
    }

    private void OnLevelCompleted(int level, double seconds)
    {
        _output.WriteLine(FormattableString.Invariant($"completed level {level} in {seconds:0.0} s"));
        _completed++;
        if (_levels is { } wanted && _completed >= wanted) _world.Application.Quit();
    }
}
