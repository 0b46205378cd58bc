namespace Game.Content.Levels;

/// <summary>Why a level design cannot be played: where (a JSON path in its file) and what is wrong.</summary>
public readonly record struct LevelProblem(string Path, string What)
{
    public override string ToString() => $"{Path}: {What}";
}
