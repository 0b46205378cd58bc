using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vantric.Engine;

/// <summary>
/// The program's own classes, module by module in load order and within a module in declaration order;
/// the framework's and third-party libraries' modules are skipped. For start-up scans, never per frame.
/// An assembly that the program references but has not touched yet is loaded, so its classes are seen too.
/// </summary>
public static class ProgramTypes
{
    private static readonly string[] ForeignPrefixes =
        ["System", "Microsoft", "mscorlib", "netstandard", "xunit", "Xunit", "testhost", "Jitter2", "Raylib-cs", "BenchmarkDotNet", "Perfolizer", "Iced", "CommandLine", "Newtonsoft"];

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "References are walked only where assemblies load from files; a natively compiled program holds every assembly from the start.")]
    public static IEnumerable<Assembly> Assemblies()
    {
        var own = new List<Assembly>();
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            if (IsOwn(assembly)) own.Add(assembly);
        if (!RuntimeFeature.IsDynamicCodeSupported) return own;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var assembly in own) seen.Add(assembly.GetName().Name ?? "");
        // Walk the references breadth first; the list grows as unloaded references are loaded.
        for (int i = 0; i < own.Count; i++)
            foreach (var reference in own[i].GetReferencedAssemblies())
            {
                var name = reference.Name ?? "";
                if (IsForeign(name) || !seen.Add(name)) continue;
                if (TryLoad(reference) is { } loaded && IsOwn(loaded)) own.Add(loaded);
            }
        return own;
    }

    public static IEnumerable<Type> Classes()
    {
        foreach (var assembly in Assemblies())
        {
            Type[] types;
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException partial) { types = partial.Types.Where(t => t != null).ToArray()!; }
            foreach (var type in types)
                if (type.IsClass) yield return type;
        }
    }

    /// <summary>Concrete classes deriving from <paramref name="baseType"/> (open generic bases included).</summary>
    public static IEnumerable<Type> ConcreteSubclassesOf(Type baseType)
    {
        foreach (var type in Classes())
            if (!type.IsAbstract && !type.ContainsGenericParameters && DerivesFrom(type, baseType)) yield return type;
    }

    public static bool DerivesFrom(Type type, Type baseType)
    {
        for (var t = type.BaseType; t != null; t = t.BaseType)
            if (t == baseType || (t.IsGenericType && t.GetGenericTypeDefinition() == baseType)) return true;
        return false;
    }

    private static bool IsOwn(Assembly assembly) => !assembly.IsDynamic && !IsForeign(assembly.GetName().Name ?? "");

    private static bool IsForeign(string name)
    {
        foreach (var prefix in ForeignPrefixes)
            if (name.StartsWith(prefix, StringComparison.Ordinal)) return true;
        return false;
    }

    private static Assembly? TryLoad(AssemblyName reference)
    {
        try { return Assembly.Load(reference); }
        catch (Exception error) when (error is FileNotFoundException or FileLoadException or BadImageFormatException) { return null; }
    }
}
