using BenchmarkDotNet.Attributes;
using Vantric.Engine.Effects;
using Game.Content.Effects;
using Game.Content.Levels;

namespace Bench.Game;

/// <summary>
/// Reading the largest shipped level file: the text read and checked into a design, and the design built into
/// its template. Both happen once per level when the game starts (and when a changed file is reloaded at a
/// title), never in the swap to a level, which copies the template already built.
/// </summary>
[MemoryDiagnoser]
public class LevelFileBenchmarks
{
    private string _file = "";
    private string _text = "";
    private LevelDesign _design = null!;
    private ParticleEffect _blood = null!;

    [GlobalSetup]
    public void Setup()
    {
        _file = Path.Combine(LevelCatalog.ShippedFolder, "citadel.json");
        _text = File.ReadAllText(_file);
        _design = LevelFile.Read(_text, "citadel.json");
        _blood = EffectTemplates.Blood();
    }

    [Benchmark]
    public LevelDesign ReadAndCheck() => LevelFile.Read(_text, "citadel.json");

    [Benchmark]
    public object BuildTemplate() => LevelBuilder.Build(_design, _blood);

    [Benchmark]
    public object LoadFileAndBuild() => LevelBuilder.Build(LevelFile.Load(_file), _blood);
}
