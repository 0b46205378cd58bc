namespace Game.Content.Levels;

/// <summary>
/// One designer value of a kind of level content: its name in the file, what it holds, its range (numbers and
/// sizes), its choices and its default. A property left out of a file takes its default; a default of null
/// means the level's theme decides (colours).
/// </summary>
public sealed record LevelProperty(string Name, LevelValueType Type, object? Default, float Min = 0f, float Max = 0f, string[]? Choices = null)
{
    public static LevelProperty Number(string name, float fallback, float min, float max) => new(name, LevelValueType.Number, fallback, min, max);
    public static LevelProperty Whole(string name, int fallback, int min, int max) => new(name, LevelValueType.Whole, fallback, min, max);
    public static LevelProperty Flag(string name) => new(name, LevelValueType.Flag, false);
    public static LevelProperty Text(string name, string fallback) => new(name, LevelValueType.Text, fallback);
    public static LevelProperty Form(string name, Transformations fallback) => new(name, LevelValueType.Form, fallback);
    public static LevelProperty Choice(string name, params string[] choices) => new(name, LevelValueType.Choice, choices[0], Choices: choices);
    public static LevelProperty ThemeColor(string name) => new(name, LevelValueType.Color, null);
    public static LevelProperty Size2(string name, System.Numerics.Vector2 fallback, float min, float max) => new(name, LevelValueType.Size2, fallback, min, max);
    public static LevelProperty Size3(string name, System.Numerics.Vector3 fallback, float min, float max) => new(name, LevelValueType.Size3, fallback, min, max);
}
