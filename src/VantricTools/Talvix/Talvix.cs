using System.Reflection;
using Vantric.Engine;
using VantricTools.Talvix.Internal;

namespace VantricTools.Talvix;

/// <summary>
/// The tuning console's scan: which live components carry <see cref="Command"/>-tagged members, one
/// <see cref="Minion"/> record per component. A class's tagged members are read once and reused, so a
/// scan of a busy scene only walks the components.
/// </summary>
public static class Talvix
{
    /// <summary>The tagged members of one component: methods and fields, each list in discovery order.</summary>
    public sealed class Minion
    {
        public readonly Component component;
        public readonly List<FieldReference> fields = new();
        public readonly List<MethodReference> methods = new();

        public Minion(Component component) => this.component = component;

        public override string ToString() => $"{component.GetType().Name} ({methods.Count} methods, {fields.Count} fields)";
    }

    /// <summary>The records of the last scan, in order of first registration.</summary>
    public static readonly List<Minion> minions = new();

    // The records of the running scan by component, so a scan of many components stays linear.
    private static readonly Dictionary<Component, Minion> s_byComponent = new(ReferenceEqualityComparer.Instance);

    /// <summary>Rebuilds <see cref="minions"/> from the given components; a component without tagged members gets no record.</summary>
    public static void Scan(IReadOnlyList<Component> components)
    {
        minions.Clear();
        s_byComponent.Clear();
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component == null) continue;
            var table = CommandTable.Of(component.GetType());
            if (table.IsEmpty) continue;
            var minion = RecordOf(component);
            foreach (var method in table.Methods) minion.methods.Add(method);
            foreach (var field in table.Fields) minion.fields.Add(field.Reference);
        }
        s_byComponent.Clear();
    }

    private static Minion RecordOf(Component component)
    {
        if (s_byComponent.TryGetValue(component, out var known)) return known;
        var created = new Minion(component);
        minions.Add(created);
        s_byComponent[component] = created;
        return created;
    }

    /// <summary>The record of that component, created and appended when absent.</summary>
    public static Minion GetMinion(Component component)
    {
        foreach (var minion in minions)
            if (ReferenceEquals(minion.component, component)) return minion;
        var created = new Minion(component);
        minions.Add(created);
        return created;
    }

    public static void Field(Component component, string field, Command attribute) =>
        GetMinion(component).fields.Add(new FieldReference(field, attribute));

    public static void Method(Component component, MethodInfo info, Command attribute) =>
        GetMinion(component).methods.Add(new MethodReference(info, attribute));

    /// <summary>
    /// Every scripted component (not one of the engine's own) on active objects of the loaded scenes, the
    /// persistent ones included, in hierarchy order: what the console scans.
    /// </summary>
    public static List<Component> ScriptedComponents(World world, List<Component> results)
    {
        results.Clear();
        foreach (var scene in world.Scenes.LoadedScenes) Collect(scene, results);
        Collect(world.Scenes.Survivors, results);
        return results;
    }

    private static void Collect(Scene scene, List<Component> results)
    {
        foreach (var root in scene.RootObjects) Collect(root, results);
    }

    private static void Collect(SceneObject sceneObject, List<Component> results)
    {
        if (!sceneObject.ActiveSelf || sceneObject.IsDestroyed) return;
        var engine = typeof(Component).Assembly;
        foreach (var component in sceneObject.Components)
            if (!component.IsDestroyed && component.GetType().Assembly != engine) results.Add(component);
        foreach (var child in sceneObject.Transform.Children) Collect(child.SceneObject, results);
    }
}
