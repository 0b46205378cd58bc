using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vantric.Engine;
using VantricTools.Menus;
using VantricTools.Menus.Transitions;

namespace Bench;

/// <summary>A whole headless frame with 50 menus in the middle of their show transitions (fade, move, scale, pop, move-and-fade).</summary>
[MemoryDiagnoser]
public class MenuBenchmarks
{
    public const int Menus = 50;
    // Long enough never to end while measured.
    private const float Forever = 1e6f;
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _host = Build();
        _host.Step(2);
    }

    /// <summary>The scene of the benchmark, shared with the allocation test: every menu showing through a long transition.</summary>
    public static HeadlessHost Build()
    {
        var host = new HeadlessHost();
        var root = new SceneObject("UI");
        root.SetActive(false);
        var manager = MenuFactory.CreateManager("Menus", root.Transform);
        var menus = new List<Menu>();
        for (int i = 0; i < Menus; i++) menus.Add(MenuFactory.CreateMenu<Menu>("Menu " + i, manager.Transform));
        root.SetActive(true);
        Transition[] kinds =
        [
            new Fade { Duration = Forever },
            new Move { Duration = Forever, From = new Vector2(0, -1) },
            new Scale { Duration = Forever, To = Vector3.One },
            new Pop { Properties = { FadeDuration = Forever, ScaleDuration = Forever } },
            new MoveAndFade { Properties = { FadeDuration = Forever, MoveDuration = Forever, FromPosition = new Vector2(1, 0) } },
        ];
        for (int i = 0; i < menus.Count; i++) menus[i].Show(_transition: kinds[i % kinds.Length]);
        return host;
    }

    [Benchmark]
    public void FrameWithFiftyTransitions() => _host.Step();
}
