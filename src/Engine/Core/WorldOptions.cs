namespace Vantric.Engine;

public sealed class WorldOptions
{
    /// <summary>Folder for preferences and saves; none keeps them in memory only.</summary>
    public string? DataPath { get; init; }
    /// <summary>The data folder is read but never written: another running game holds it (see <see cref="DataFolderLock"/>).</summary>
    public bool DataReadOnly { get; init; }
    public string ProductName { get; init; } = "Game";
    public IWallClock? WallClock { get; init; }
    /// <summary>The root of the run's randomness (<see cref="Seeds"/>); none draws a fresh one.</summary>
    public ulong? Seed { get; init; }
    /// <summary>Where log lines are printed; none prints nothing.</summary>
    public TextWriter? LogConsole { get; init; }
    /// <summary>The least level printed on <see cref="LogConsole"/>.</summary>
    public LogLevel LogConsoleLevel { get; init; } = LogLevel.Information;
}
