namespace Game.Content.Levels;

/// <summary>
/// A level as its designer wrote it: id, name, theme and the content in file order. File order is hierarchy
/// order, so the doors unlock in the order they are listed. Read and written by <see cref="LevelFile"/>,
/// checked by <see cref="LevelRules"/>, built by <see cref="LevelBuilder"/>, edited by the level editor.
/// </summary>
public sealed class LevelDesign
{
    public string Id { get; set; } = "level";
    public string Name { get; set; } = "Level";
    public LevelTheme Theme { get; set; } = LevelTheme.Default;
    public List<LevelItem> Items { get; } = new();

    public LevelDesign Clone()
    {
        var copy = new LevelDesign { Id = Id, Name = Name, Theme = Theme };
        foreach (var item in Items) copy.Items.Add(item.Clone());
        return copy;
    }
}
