namespace Game.Content.Levels;

/// <summary>A level file that cannot be played: which file, where in it (a JSON path) and what is wrong, in one line.</summary>
public sealed class LevelFileException(string file, string path, string problem)
    : Exception($"{file}: {path}: {problem}")
{
    public string File { get; } = file;
    /// <summary>Where in the file, as a JSON path such as <c>$.content[3].size[1]</c>.</summary>
    public string JsonPath { get; } = path;
    public string Problem { get; } = problem;
}
