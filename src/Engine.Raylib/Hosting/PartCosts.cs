using System.Diagnostics;
using Vantric.Engine.Raylib.Hosting.Internal;
using Vantric.Engine.Raylib.Rendering;

namespace Vantric.Engine.Raylib.Hosting;

/// <summary>
/// What each part of a frame costs, found by leaving it out: frames run in blocks of <see cref="BlockFrames"/>, every
/// other block leaves out one part (each part in turn), and a part's cost is the mean frame time of the two whole
/// blocks on either side of one of its own less that of its own, averaged over its blocks, per phase of the run.
/// Neighbouring blocks show the same screen on the same machine, and taking both sides cancels a steady drift of the
/// machine's speed; a block spanning two phases is left out with its neighbours, and the first frame of a block is not
/// counted, as it still pays for the frame before it. Under a software rasteriser a part's cost lands in the buffer
/// swap, where the frame figures' shares cannot tell the parts apart.
/// </summary>
public sealed class PartCosts
{
    public const int BlockFrames = 8;

    public enum Part { Scene, LitMeshes, UnlitMeshes, SeeThroughMeshes, Outlines, Particles, Interface }

    private static readonly Part[] s_parts = Enum.GetValues<Part>();
    private static readonly string[] s_headings = ["3D scene", "lit", "unlit", "see-through", "outlines", "particles", "interface"];
    private readonly List<Phase> _phases = new();
    private long _block = -1;
    private string? _blockPhase;
    private long _blockTicks;
    private int _blockFrames;
    private bool _blockMixed;
    /// <summary>The last whole block (one that left nothing out), and the block after it that left a part out.</summary>
    private (string Phase, double Mean)? _before;
    private (string Phase, int Part, double Mean)? _leftOut;

    /// <summary>The part frame <paramref name="frame"/> of the run (counted from 0) leaves out; none in every other block.</summary>
    public static Part? LeftOut(long frame)
    {
        long block = frame / BlockFrames;
        return block % 2 == 0 ? null : s_parts[block / 2 % s_parts.Length];
    }

    /// <summary>The passes of the 3D view that a frame leaving out <paramref name="part"/> skips.</summary>
    public static ScenePasses ScenePassesLeftOut(Part? part) => part switch
    {
        Part.Scene => ScenePasses.All,
        Part.LitMeshes => ScenePasses.LitMeshes,
        Part.UnlitMeshes => ScenePasses.UnlitMeshes,
        Part.SeeThroughMeshes => ScenePasses.SeeThroughMeshes,
        Part.Outlines => ScenePasses.Outlines,
        Part.Particles => ScenePasses.Particles,
        _ => ScenePasses.None,
    };

    /// <summary>Books frame <paramref name="frame"/> of the run, of <paramref name="ticks"/> stopwatch ticks, to <paramref name="phase"/>.</summary>
    public void Add(string phase, long frame, long ticks)
    {
        long block = frame / BlockFrames;
        if (block != _block)
        {
            CloseBlock();
            (_block, _blockPhase, _blockTicks, _blockFrames, _blockMixed) = (block, phase, 0, 0, false);
        }
        if (phase != _blockPhase) _blockMixed = true;
        if (frame % BlockFrames == 0) return;
        _blockTicks += ticks;
        _blockFrames++;
    }

    /// <summary>The part's cost in milliseconds a frame during the phase; none before a block leaving it out had whole blocks on both sides.</summary>
    public double? Cost(string phase, Part part)
    {
        CloseBlock();
        var entry = _phases.Find(p => p.Name == phase);
        if (entry == null || entry.Pairs[(int)part] == 0) return null;
        return 1000.0 * entry.Saved[(int)part] / Stopwatch.Frequency / entry.Pairs[(int)part];
    }

    /// <summary>
    /// Ends the block under way: a whole one closes the pair of the block before it, which left a part out, with the
    /// whole one before that. A block that spans two phases breaks the chain.
    /// </summary>
    private void CloseBlock()
    {
        if (_block < 0) return;
        long block = _block;
        _block = -1;
        if (_blockMixed || _blockFrames == 0 || _blockPhase == null)
        {
            (_before, _leftOut) = (null, null);
            return;
        }
        double mean = _blockTicks / (double)_blockFrames;
        if (block % 2 == 1)
        {
            _leftOut = _before is { } whole && whole.Phase == _blockPhase ? (_blockPhase, PartOf(block), mean) : null;
            return;
        }
        var entry = Find(_blockPhase);
        if (_leftOut is { } left && _before is { } earlier && left.Phase == _blockPhase)
        {
            entry.Saved[left.Part] += (earlier.Mean + mean) / 2 - left.Mean;
            entry.Pairs[left.Part]++;
        }
        entry.AllTicks += _blockTicks;
        entry.AllFrames += _blockFrames;
        (_before, _leftOut) = ((_blockPhase, mean), null);
    }

    /// <summary>The part that block <paramref name="block"/>, one that leaves a part out, leaves out.</summary>
    private static int PartOf(long block) => (int)(block / 2 % s_parts.Length);

    /// <summary>One line per phase: its mean frame time with every part drawn, and each part's cost.</summary>
    public void Report(TextWriter output)
    {
        CloseBlock();
        output.WriteLine($"part costs in ms a frame (each part left out in every other block of {BlockFrames} frames)");
        output.Write("phase           frame");
        foreach (var heading in s_headings) output.Write($" {heading,11}");
        output.WriteLine();
        foreach (var phase in _phases)
        {
            output.Write($"{phase.Name,-12} {Milliseconds(phase.AllTicks, phase.AllFrames),8:F3}");
            foreach (var part in s_parts) output.Write(Cost(phase.Name, part) is { } cost ? $" {cost,11:F3}" : $" {"-",11}");
            output.WriteLine();
        }
    }

    private static double Milliseconds(long ticks, long frames) => frames == 0 ? 0 : 1000.0 * ticks / Stopwatch.Frequency / frames;

    private Phase Find(string name) => NamedPhases.Find(_phases, name, static n => new Phase(n));

    private sealed class Phase(string name) : INamedPhase
    {
        public string Name { get; } = name;
        /// <summary>Per part: the sum over its pairs of what leaving it out saved, in ticks a frame, and the pairs.</summary>
        public double[] Saved { get; } = new double[s_parts.Length];
        public int[] Pairs { get; } = new int[s_parts.Length];
        public long AllTicks, AllFrames;
    }
}
