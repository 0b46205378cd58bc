using BenchmarkDotNet.Attributes;
using Vantric.Engine;
using Vantric.Internal;
using Vantric.Internal.Journal;
using Vantric.Internal.Services;
using Vantric.TarvoSDK;
using VantricTools.TarvoManager;

namespace Bench.Sdk;

/// <summary>
/// Level events on their way to the event journal: the main thread's share per event (through the SDK's
/// fan-out, and through the game's level analytics; 1,000 events an invocation, written out between
/// iterations), and a burst of 10,000 events written out to disk.
/// </summary>
[MemoryDiagnoser]
public class JournalBenchmarks
{
    private const int Events = 1_000;
    private string _folder = "";
    private HeadlessHost _host = null!;
    private EventJournal _journal = null!;
    private LevelEvent _level = null!;

    [GlobalSetup]
    public void Setup()
    {
        SdkStatics.ResetAll();
        _folder = Directory.CreateTempSubdirectory("vantric-journal-bench").FullName;
        _host = new HeadlessHost(new WorldOptions { DataPath = _folder });
        _journal = new EventJournal(EventJournal.PathIn(_folder), _host.World.Time.WallClock, _host.World.Log);
        SDKSetup.SetupSDK(_host.World, new SDKSetupOptions { Services = OutsideServices.Journaled(_journal, []) });
        _level = Analytics.GetLevel(3, "");
    }

    /// <summary>Writes out what an iteration queued, outside the measurement: each iteration's sends meet an empty queue, never a full one.</summary>
    [IterationCleanup(Targets = [nameof(LevelStartedThroughFanOut), nameof(LevelEventProgressionStart)])]
    public void WriteOut() => _journal.Flush();

    /// <summary>One level start through the fan-out: product analytics journals it, attribution says it does not use it.</summary>
    [Benchmark(OperationsPerInvoke = Events)]
    public void LevelStartedThroughFanOut()
    {
        var analytics = VantricInternal.Analytics;
        for (int i = 0; i < Events; i++) analytics.LevelStarted("Level_0003");
    }

    /// <summary>The game's path: a level's progression start, straight to the product-analytics client and the journal.</summary>
    [Benchmark(OperationsPerInvoke = Events)]
    public void LevelEventProgressionStart()
    {
        for (int i = 0; i < Events; i++) _level.ProgressionStart();
    }

    /// <summary>10,000 events queued and written to disk; under a second means the journal sustains 10,000 a second.</summary>
    [Benchmark]
    public void TenThousandEventsToDisk()
    {
        var analytics = VantricInternal.Analytics;
        for (int i = 0; i < 10_000; i++) analytics.CustomEvent("Time:Level_0003", i);
        _journal.Flush();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _journal.Flush();
        Console.WriteLine($"// journal: {_journal.Dropped} events dropped, failure: {_journal.Failure ?? "none"}");
        SdkStatics.ResetAll();
        _journal.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
