/*
 * Gives each test real files to work on without sharing them: the temporary folder becomes the
 * data path of a new headless world, and Log collects what that world logs once the constructor
 * has subscribed.
 */
using Vantric.Engine;
using VantricTools.Core.DesignPatterns.Internal;

namespace VantricTools.Tests;

/// <summary>A fresh headless world with a data folder of its own, deleted afterwards, and the log lines it writes.</summary>
public abstract class DataFolderTest : IDisposable
{
    protected readonly HeadlessHost Host;
    protected readonly List<LogEntry> Log = new();
    /// <summary>
    /// Field initializers run before the constructor body, so the folder exists when WorldOptions
    /// receives it.
    /// </summary>
    protected readonly string DataPath = Directory.CreateTempSubdirectory("vantric-save-").FullName;

    protected DataFolderTest()
    {
        SingletonStatics.ResetAll();
        Host = new HeadlessHost(new WorldOptions { DataPath = DataPath });
        Host.World.Log.MessageLogged += Log.Add;
    }

    protected World World => Host.World;

    protected string InData(string name) => Path.Combine(DataPath, name);

    protected List<string> Lines(LogLevel level) => Log.Where(entry => entry.Level == level).Select(entry => entry.Message).ToList();

    public void Dispose()
    {
        // Windows refuses to delete read-only files, so their attributes are cleared first;
        // folders are skipped.
        foreach (var file in Directory.EnumerateFileSystemEntries(DataPath, "*", SearchOption.AllDirectories))
            if (File.Exists(file)) File.SetAttributes(file, FileAttributes.Normal);
        Directory.Delete(DataPath, recursive: true);
        GC.SuppressFinalize(this);
    }
}
