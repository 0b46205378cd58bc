/*
 * Benchmarks four library pieces on their own: the list shuffle, the object pool, the file-backed
 * store and two kinds of state machine. Apart from the shuffle, which needs only a list, the
 * classes build a headless host in a global setup, so construction and warm-up stay out of the
 * measured time. Measured calls reuse that state, and the pool and the state machines reset the
 * singleton statics before making their host.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vantric.Engine;
using VantricTools.Core.DesignPatterns;
using VantricTools.Core.DesignPatterns.Internal;
using VantricTools.Core.Extensions;
using VantricTools.Core.Helpers;

namespace Bench.Core;

/// <summary>A seeded shuffle of a million items.</summary>
[MemoryDiagnoser]
public class ShuffleBenchmarks
{
    private readonly List<int> _items = Enumerable.Range(0, 1_000_000).ToList();
    /// <summary>
    /// Goes up by one per call, so successive shuffles use seeds 0, 1, 2 and so on, each applied to
    /// the order the previous shuffle left.
    /// </summary>
    private int _seed;

    [Benchmark]
    public void ShuffleMillion() => _items.Shuffle(_seed++);
}

/// <summary>Handing out warm pooled copies and returning them all: 10,000, and 1,000 to show how the cost grows.</summary>
[MemoryDiagnoser]
public class PoolBenchmarks
{
    [Params(1_000, 10_000)]
    public int Copies;

    private HeadlessHost _host = null!;
    private Component _template = null!;
    /// <summary>
    /// Allocated once in setup, so holding the copies adds nothing to the measured allocations.
    /// </summary>
    private Component[] _handedOut = null!;

    [GlobalSetup]
    public void SetUp()
    {
        SingletonStatics.ResetAll();
        _host = new HeadlessHost();
        _handedOut = new Component[Copies];
        _template = SceneObject.CreateTemplate("Bullet").AddComponent<MeshRenderer>();
        ObjectPooler.SetPoolSize(_template, Copies);
        // One unmeasured round after the pool size is set creates the copies, leaving the measured
        // rounds to reuse them.
        GetAndReturn();
    }

    [Benchmark]
    public void GetAndReturn()
    {
        // All copies are taken before any is returned; returning each at once would let a single
        // copy serve the whole loop.
        for (int i = 0; i < Copies; i++) _handedOut[i] = ObjectPooler.Instantiate(_template, null, Vector3.One, Quaternion.Identity);
        for (int i = 0; i < Copies; i++) ObjectPooler.Destroy(_handedOut[i]);
    }
}

/// <summary>Saving a store of 10,000 records to its file, and reading it back.</summary>
[MemoryDiagnoser]
public class StoreBenchmarks
{
    private const int RecordCount = 10_000;
    private string _folder = null!;
    private HeadlessHost _host = null!;
    private Scores _store = null!;

    public sealed class Score : ElementSaveable<Score.Record>
    {
        public sealed class Record : ElementSave
        {
            public int best;
            public float time;
        }

        public int best;
        public float time;
        /// <summary>
        /// A missing record resets both fields to zero instead of failing.
        /// </summary>
        protected override void FromElementSave(Record? _elementSave) => (best, time) = (_elementSave?.best ?? 0, _elementSave?.time ?? 0f);
        protected override Record ToElementSave() => new() { best = best, time = time };
    }

    public sealed class Scores : StoreSaveable<Score>
    {
        public static Scores Make()
        {
            var store = new Scores { SaveName = "scores" };
            // Values derive from the index, so the last record, score-9999, holds best 9999 and
            // time 4999.5.
            for (int i = 0; i < RecordCount; i++) store.Elements.Add(new Score { Guid = $"score-{i}", Name = $"Score {i}", best = i, time = i * 0.5f });
            return store;
        }
    }

    [GlobalSetup]
    public void SetUp()
    {
        _folder = Directory.CreateTempSubdirectory("bench-store-").FullName;
        _host = new HeadlessHost(new WorldOptions { DataPath = _folder });
        World.Current = _host.World;
        _store = Scores.Make();
        _store.Initialize();
        // Leaves a file on disk for Load, which BenchmarkDotNet may run in a process where the
        // Save benchmark never ran.
        _store.Save();
    }

    [GlobalCleanup]
    public void CleanUp() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public bool Save()
    {
        World.Current = _host.World;
        return _store.Save();
    }

    [Benchmark]
    public int Load()
    {
        World.Current = _host.World;
        var store = Scores.Make();
        store.Initialize();
        // Returning a value read from the store keeps the work from being discarded as unused.
        return store.Elements[^1].best;
    }
}

/// <summary>One frame of 10,000 state machines, each forwarding the frame to its current state.</summary>
[MemoryDiagnoser]
public class StateMachineBenchmarks
{
    private const int Machines = 10_000;
    private HeadlessHost _host = null!;

    public sealed class Machine : StateMachineComponent<Machine>
    {
        protected override void OnFirstFrame() => SwitchToState(States[0]);
    }

    public sealed class Counting : State<Machine>
    {
        public int frames;
        public override void UpdateState() => frames++;
    }

    public enum Mode { Idle }

    public sealed class Target
    {
        public int frames;
        /// <summary>
        /// Nothing here calls this directly; the machine gets only the object and Mode.Idle, so the
        /// name must keep matching the enum value.
        /// </summary>
        private void Idle_Update() => frames++;
    }

    /// <summary>
    /// Naming the target ties this setup to one benchmark, so its world holds 10,000 machines of
    /// one kind and none of the other.
    /// </summary>
    [GlobalSetup(Target = nameof(ComponentMachines))]
    public void SetUpComponents()
    {
        Start();
        for (int i = 0; i < Machines; i++)
        {
            var host = new SceneObject("machine");
            // The object is activated only once both components are on it, so Machine starts with
            // its Counting state already present.
            host.SetActive(false);
            host.AddComponent<Counting>();
            host.AddComponent<Machine>();
            host.SetActive(true);
        }
        // Runs the first frame, where Machine switches to its state, before measuring begins.
        _host.Step(2);
    }

    [GlobalSetup(Target = nameof(EnumerationMachines))]
    public void SetUpEnumerationMachines()
    {
        Start();
        SingletonBoot.Run(_host.World);
        for (int i = 0; i < Machines; i++) _ = new StateMachineLite<Mode>(new Target(), Mode.Idle);
        _host.Step(2);
    }

    private void Start()
    {
        SingletonStatics.ResetAll();
        _host = new HeadlessHost();
    }

    [Benchmark]
    public void ComponentMachines() => _host.Step();

    [Benchmark]
    public void EnumerationMachines() => _host.Step();
}
