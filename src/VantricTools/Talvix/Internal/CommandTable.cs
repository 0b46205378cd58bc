using System.Collections.Concurrent;
using System.Reflection;

namespace VantricTools.Talvix.Internal;

/// <summary>
/// The tagged members of one class, read once and kept: instance methods of any visibility (a base class's
/// private ones excepted, a descriptor on an overridden base method counting) and public instance fields.
/// </summary>
internal sealed class CommandTable
{
    private static readonly ConcurrentDictionary<Type, CommandTable> s_tables = new();

    /// <summary>A tagged field with its reusable reference and its compiled reader.</summary>
    public sealed record TaggedField(FieldReference Reference, FieldAccess Access);

    public readonly MethodReference[] Methods;
    public readonly TaggedField[] Fields;

    public bool IsEmpty => Methods.Length == 0 && Fields.Length == 0;

    private CommandTable(Type type)
    {
        var methods = new List<MethodReference>();
        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if (FirstCommand(method) is { } command) methods.Add(new MethodReference(method, command));
        var fields = new List<TaggedField>();
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
            if (FirstCommand(field) is { } command) fields.Add(new TaggedField(new FieldReference(field.Name, command), new FieldAccess(field)));
        Methods = [.. methods];
        Fields = [.. fields];
    }

    public static CommandTable Of(Type type) => s_tables.GetOrAdd(type, static t => new CommandTable(t));

    /// <summary>Forgets every table, so the next scan reads the classes again: for measuring a first scan.</summary>
    public static void Forget() => s_tables.Clear();

    /// <summary>The reader of a field by name: a tagged one from the table, else any public field of the class, instance or class-wide.</summary>
    public FieldAccess? Access(Type type, string name)
    {
        foreach (var field in Fields)
            if (field.Reference.field == name) return field.Access;
        var info = type.GetField(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static);
        return info == null ? null : new FieldAccess(info);
    }

    private static Command? FirstCommand(MemberInfo member) =>
        Attribute.GetCustomAttributes(member, typeof(Command), inherit: true) is { Length: > 0 } found ? (Command)found[0] : null;
}
