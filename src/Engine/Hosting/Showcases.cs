namespace Vantric.Engine;

/// <summary>Every <see cref="Showcase"/> of the program, by name. Scanned once, at start-up.</summary>
public static class Showcases
{
    public const string SceneName = "Showcase";

    private static IReadOnlyList<Showcase>? _all;

    /// <summary>The screens in name order.</summary>
    public static IReadOnlyList<Showcase> All => _all ??= Scan();

    public static Showcase? Find(string name)
    {
        foreach (var showcase in All)
            if (string.Equals(showcase.Name, name, StringComparison.OrdinalIgnoreCase)) return showcase;
        return null;
    }

    /// <summary>Registers the screen as the scene "Showcase" of the world and loads it.</summary>
    public static void Load(World world, Showcase showcase)
    {
        world.Scenes.Register(SceneName, _ => showcase.Build(world));
        world.Scenes.LoadScene(SceneName);
    }

    /// <summary>The list that <c>--showcase</c> alone prints: one screen a line, its name padded before its summary.</summary>
    public static string Listing()
    {
        int width = 0;
        foreach (var showcase in All) width = Math.Max(width, showcase.Name.Length);
        var lines = new System.Text.StringBuilder();
        foreach (var showcase in All)
            lines.Append("  ").Append(showcase.Name.PadRight(width + 2)).AppendLine(showcase.Summary);
        return lines.ToString();
    }

    private static IReadOnlyList<Showcase> Scan()
    {
        var found = new List<Showcase>();
        foreach (var type in ProgramTypes.ConcreteSubclassesOf(typeof(Showcase)))
            found.Add((Showcase)Activator.CreateInstance(type)!);
        found.Sort(static (a, b) => string.CompareOrdinal(a.Name, b.Name));
        for (int i = 1; i < found.Count; i++)
            if (string.Equals(found[i - 1].Name, found[i].Name, StringComparison.OrdinalIgnoreCase))
                throw new InvalidOperationException($"Two showcases are named '{found[i].Name}': {found[i - 1].GetType().FullName} and {found[i].GetType().FullName}.");
        return found;
    }
}
