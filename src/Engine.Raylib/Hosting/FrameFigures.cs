using System.Diagnostics;
using Vantric.Engine.Raylib.Hosting.Internal;

namespace Vantric.Engine.Raylib.Hosting;

/// <summary>
/// Where a window's frames spent their time, per phase of the run (named by the game, e.g. title or play):
/// frames per second, and the share of each frame in the world's update, the 3D scene, the interface and the buffer swap.
/// </summary>
public sealed class FrameFigures
{
    /// <summary>Parts of a frame, in the order they run.</summary>
    public enum Part { Update, Scene, Interface, Swap }
    private const int PartCount = 4;
    /// <summary>The phase of a window's first frame, which also loads fonts, meshes and shaders for the ones after it.</summary>
    public const string FirstFrame = "first frame";

    private readonly List<Phase> _phases = new();

    /// <summary>The phases in the order they first appeared.</summary>
    public IReadOnlyList<Phase> Phases => _phases;

    /// <summary>Adds one frame of <paramref name="total"/> ticks, split into the given parts, to <paramref name="phase"/>.</summary>
    public void Add(string phase, long total, long update, long scene, long ui, long swap)
    {
        var entry = Find(phase);
        entry.Frames++;
        entry.Ticks += total;
        entry.PartTicks[(int)Part.Update] += update;
        entry.PartTicks[(int)Part.Scene] += scene;
        entry.PartTicks[(int)Part.Interface] += ui;
        entry.PartTicks[(int)Part.Swap] += swap;
    }

    private Phase Find(string name) => NamedPhases.Find(_phases, name, static n => new Phase(n));

    /// <summary>One line per phase: frames, fps, mean frame time and the share of each part.</summary>
    public void Report(TextWriter output)
    {
        output.WriteLine("phase        frames     fps   ms/frame  update  scene  interface  swap");
        foreach (var phase in _phases)
        {
            double seconds = phase.Ticks / (double)Stopwatch.Frequency;
            double fps = seconds > 0 ? phase.Frames / seconds : 0;
            output.WriteLine($"{phase.Name,-12} {phase.Frames,6} {fps,7:F1} {1000 * seconds / Math.Max(phase.Frames, 1),10:F2} "
                + $"{phase.Share(Part.Update),6:P0} {phase.Share(Part.Scene),6:P0} {phase.Share(Part.Interface),10:P0} {phase.Share(Part.Swap),5:P0}");
        }
    }

    public sealed class Phase(string name) : INamedPhase
    {
        public string Name { get; } = name;
        public int Frames { get; internal set; }
        public long Ticks { get; internal set; }
        internal long[] PartTicks { get; } = new long[PartCount];

        public double FramesPerSecond => Ticks > 0 ? Frames * (double)Stopwatch.Frequency / Ticks : 0;
        /// <summary>The part's share of the phase's frame time, 0 to 1.</summary>
        public double Share(Part part) => Ticks > 0 ? PartTicks[(int)part] / (double)Ticks : 0;
    }
}
