using System.Globalization;

namespace Bench.Game;

/// <summary>Reads the table of frame figures that the game prints with --uncapped, and the bare window's closing line.</summary>
internal static class FrameFigures
{
    private static readonly string[] PhaseNames = ["title", "play", "boss", "end screen"];

    /// <summary>The fps of each phase row: <c>play  1464  207.8  4.81  4 %  32 %  3 %  61 %</c>.</summary>
    public static Dictionary<string, double> Fps(string output)
    {
        var fps = new Dictionary<string, double>();
        foreach (var line in output.Split('\n'))
            foreach (var name in PhaseNames)
            {
                if (!line.StartsWith(name + " ", StringComparison.Ordinal)) continue;
                var cells = line[name.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (cells.Length >= 2 && double.TryParse(cells[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double value))
                    fps[name] = value;
            }
        return fps;
    }

    /// <summary>The fps in the bare window's last line: <c>bare 4907 frames 1226.7 fps</c>.</summary>
    public static double? BareFps(string output)
    {
        var cells = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault()?.Split(' ') ?? [];
        return cells.Length == 5 && cells[0] == "bare" && double.TryParse(cells[3], NumberStyles.Float, CultureInfo.InvariantCulture, out double fps)
            ? fps : null;
    }
}
