/*
 * Turns an object tree into text so that two trees can be compared line by line. Describe works in
 * two passes: Name gives every object and component a path, then the private Describe writes one
 * line for each object and for each component other than its transform. The paths must be complete
 * before the second pass, because a field may refer to something further on in the tree. Value
 * renders a single field and falls back on reflection for types it has no case for.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using Vantric.Engine;

namespace Game.Tests.Level;

/// <summary>
/// A template's object tree as lines of text: every object (path, active, layer, placement) and every component
/// with all its fields, designer values and references (as paths in the tree) included, so two templates built
/// different ways compare line by line.
/// </summary>
internal static class TemplateTree
{
    /// <summary>
    /// Component fields start at depth 1, so values nested down to depth 4 are written out and
    /// anything below becomes "…". This also ends the recursion when plain objects refer to each
    /// other in a circle.
    /// </summary>
    private const int MaxDepth = 4;

    public static List<string> Describe(SceneObject root)
    {
        // Keys compare by identity, so a type with its own Equals cannot make two objects share a
        // path.
        var paths = new Dictionary<object, string>(ReferenceEqualityComparer.Instance);
        Name(root, "", paths);
        var lines = new List<string>();
        Describe(root, paths, lines);
        return lines;
    }

    /// <summary>The first line that differs, with its number, or null when the trees are the same.</summary>
    public static string? FirstDifference(List<string> expected, List<string> actual)
    {
        for (int i = 0; i < Math.Max(expected.Count, actual.Count); i++)
        {
            string? a = i < expected.Count ? expected[i] : null, b = i < actual.Count ? actual[i] : null;
            if (a != b) return $"line {i + 1}:\n  expected {a ?? "(nothing)"}\n  actual   {b ?? "(nothing)"}";
        }
        return null;
    }

    private static void Name(SceneObject node, string parent, Dictionary<object, string> paths)
    {
        // The sibling index keeps children of the same name apart, as in "Root/Arm#0" and
        // "Root/Arm#1"; the root has no index.
        string path = parent.Length == 0 ? node.Name : $"{parent}/{node.Name}#{node.Transform.GetSiblingIndex()}";
        paths[node] = path;
        foreach (var component in node.Components) paths[component] = $"{path}:{component.GetType().Name}";
        foreach (var child in node.Transform.Children) Name(child.SceneObject, path, paths);
    }

    private static void Describe(SceneObject node, Dictionary<object, string> paths, List<string> lines)
    {
        var t = node.Transform;
        lines.Add($"{paths[node]} active={node.ActiveSelf} layer={node.Layer} at={Value(t.LocalPosition, paths, 0)} turn={Value(t.LocalRotation, paths, 0)} scale={Value(t.LocalScale, paths, 0)}");
        foreach (var component in node.Components)
        {
            // The placement is already on the object's own line.
            if (component is Transform) continue;
            var text = new StringBuilder(paths[component]);
            // Reflection does not return private fields of base classes, so each level of the
            // hierarchy is asked for its own. The walk stops at the engine's base types, which
            // leaves their internal state out.
            for (var type = component.GetType(); type != typeof(Behaviour) && type != typeof(Component) && type != null; type = type.BaseType)
                foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    text.Append(' ').Append(field.Name).Append('=').Append(Value(field.GetValue(component), paths, 1));
            // Added by hand because the walk above ends before Behaviour.
            if (component is Behaviour behaviour) text.Append(" enabled=").Append(behaviour.Enabled);
            lines.Add(text.ToString());
        }
        foreach (var child in t.Children) Describe(child.SceneObject, paths, lines);
    }

    private static string Value(object? value, Dictionary<object, string> paths, int depth)
    {
        switch (value)
        {
            case null: return "null";
            // Negative zero equals zero but would print as "-0", so both are written as 0.
            case float f: return (f == 0f ? 0f : f).ToString("R", CultureInfo.InvariantCulture);
            case double d: return d.ToString("R", CultureInfo.InvariantCulture);
            case string s: return $"\"{s}\"";
            case Delegate: return "delegate";
            case Enum or bool or char: return value.ToString()!;
            case IFormattable number when value.GetType().IsPrimitive: return number.ToString(null, CultureInfo.InvariantCulture);
        }
        // Comes before the list and field cases so that a reference into the tree is written as
        // its path and not expanded, which would repeat the tree and could go round in circles.
        if (paths.TryGetValue(value, out var path)) return $"<{path}>";
        if (value is SceneObject or Component) return $"<outside {value}>";
        if (depth > MaxDepth) return "…";
        // Strings are enumerable too, but have returned above.
        if (value is IEnumerable list)
        {
            var items = new List<string>();
            foreach (var item in list) items.Add(Value(item, paths, depth + 1));
            return $"[{string.Join(", ", items)}]";
        }
        var type = value.GetType();
        var fields = new List<string>();
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                fields.Add($"{field.Name}={Value(field.GetValue(value), paths, depth + 1)}");
        return $"{type.Name}{{{string.Join(" ", fields)}}}";
    }
}
