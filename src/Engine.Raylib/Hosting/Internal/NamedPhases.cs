namespace Vantric.Engine.Raylib.Hosting.Internal;

/// <summary>A phase of a run (title, play, ...) that measurements are kept for, known by its name.</summary>
internal interface INamedPhase
{
    string Name { get; }
}

/// <summary>The phases of a run in the order they first appeared.</summary>
internal static class NamedPhases
{
    /// <summary>
    /// The phase of that name, made with <paramref name="create"/> (pass a static lambda) the first time. A run has a
    /// handful of phases: a scan finds one without hashing, and a new one is the only allocation.
    /// </summary>
    public static T Find<T>(List<T> phases, string name, Func<string, T> create) where T : INamedPhase
    {
        for (int i = 0; i < phases.Count; i++)
            if (phases[i].Name == name) return phases[i];
        var phase = create(name);
        phases.Add(phase);
        return phase;
    }
}
