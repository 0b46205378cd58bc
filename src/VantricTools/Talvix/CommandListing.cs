using System.Reflection;
using System.Text;
using Vantric.Engine;
using VantricTools.Talvix.Internal;

namespace VantricTools.Talvix;

/// <summary>
/// What the console would show for the program's classes, without a window: one line per tagged member, the
/// class's full name, the member and the widget it gets, separated by tabs. For scripts and for makers
/// checking their tags.
/// </summary>
public static class CommandListing
{
    public const string Unsupported = "unsupported";

    /// <summary>
    /// Every component class's tagged members, classes in name order, methods before fields as the console shows them;
    /// the showcases' samples (<see cref="ShowcaseSampleAttribute"/>) are not the program's and are left out.
    /// </summary>
    public static string Text()
    {
        var classes = new List<Type>(ProgramTypes.ConcreteSubclassesOf(typeof(Component)));
        classes.RemoveAll(static type => type.IsDefined(typeof(ShowcaseSampleAttribute), inherit: false));
        classes.Sort(static (a, b) => string.CompareOrdinal(a.FullName, b.FullName));
        var text = new StringBuilder();
        foreach (var type in classes) Describe(type, text);
        return text.ToString();
    }

    /// <summary>The lines of one class.</summary>
    public static void Describe(Type type, StringBuilder text)
    {
        var table = CommandTable.Of(type);
        foreach (var method in table.Methods) Line(text, type, method.info.Name, "method");
        foreach (var field in table.Fields) Line(text, type, field.Reference.field, WidgetFor(field.Access.Info.FieldType, field.Reference.attribute));
    }

    /// <summary>The widget a field of this type gets with this descriptor: slider, counter, input, toggle, dropdown, vector or unsupported.</summary>
    public static string WidgetFor(Type type, Command descriptor) => ValueKinds.Of(type) switch
    {
        ValueKind.Float => descriptor.HasFloatRange ? "slider" : descriptor.stepFloat != 0f ? "counter" : "input",
        ValueKind.Int => descriptor.HasIntRange ? "slider" : descriptor.stepInt != 0 ? "counter" : "input",
        ValueKind.Text => "input",
        ValueKind.Bool => "toggle",
        ValueKind.Enum => "dropdown",
        ValueKind.Vector2 or ValueKind.Vector3 => "vector",
        _ => Unsupported,
    };

    private static void Line(StringBuilder text, Type type, string member, string widget) =>
        text.Append(type.FullName).Append('\t').Append(member).Append('\t').Append(widget).Append('\n');
}
