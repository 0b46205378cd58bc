using System.Globalization;
using Insights.Reporting;

namespace Insights.Generation;

/// <summary>
/// The arguments of <c>generate</c>: where the data folders go, how many players with at most how many sessions,
/// or (with <see cref="Lines"/>) players until the journals reach about that many lines; whether every player plays
/// every session (<see cref="Loyal"/>); the seed makes it repeatable.
/// </summary>
public sealed record GenerateArguments(string Out, int Players, int Sessions, long Lines, int Seed, bool Loyal = false)
{
    public static GenerateArguments Parse(string[] args)
    {
        string? output = null;
        int players = 100, sessions = 50, seed = 1;
        long lines = 0;
        bool loyal = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--players": players = Positive(args, ref i); break;
                case "--sessions": sessions = Positive(args, ref i); break;
                case "--seed": seed = Positive(args, ref i); break;
                case "--loyal": loyal = true; break;
                case "--lines":
                    if (!long.TryParse(ReportArguments.Value(args, ref i), NumberStyles.None, CultureInfo.InvariantCulture, out lines) || lines <= 0)
                        throw new ReportFailure(ExitCode.Usage, "--lines needs a whole number above 0");
                    break;
                case var option when option.StartsWith("--", StringComparison.Ordinal):
                    throw new ReportFailure(ExitCode.Usage, $"unknown option '{option}' for generate");
                default:
                    if (output != null) throw new ReportFailure(ExitCode.Usage, "generate takes one output folder");
                    output = args[i];
                    break;
            }
        }
        if (output == null) throw new ReportFailure(ExitCode.Usage, "generate needs an output folder");
        return new GenerateArguments(output, players, sessions, lines, seed, loyal);
    }

    private static int Positive(string[] args, ref int i)
    {
        var option = args[i];
        if (!int.TryParse(ReportArguments.Value(args, ref i), NumberStyles.None, CultureInfo.InvariantCulture, out int value) || value <= 0)
            throw new ReportFailure(ExitCode.Usage, $"{option} needs a whole number above 0");
        return value;
    }
}
