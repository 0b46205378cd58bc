using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Vantric.Engine;

namespace VantricTools.Core.Save.Internal;

/// <summary>
/// The JSON of saved objects: the engine's record JSON, limited to fields (public ones and those marked for
/// serialization), so properties such as an asset's name or its file configuration stay out of the file.
/// A null where the class has no nullable member is refused, so a file of the wrong shape fails to load.
/// </summary>
internal static class SaveJson
{
    public static readonly JsonSerializerOptions Options = Create();

    public static string Serialize(object _value) => JsonSerializer.Serialize(_value, _value.GetType(), Options);

    public static T? Deserialize<T>(string _json) => JsonSerializer.Deserialize<T>(_json, Options);

    /// <summary>Overwrites the fields the text names; the others keep their values. All or nothing: a failure changes none.</summary>
    public static void Populate(string _json, object _target)
    {
        using var document = JsonDocument.Parse(_json);
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException($"The top level is {document.RootElement.ValueKind}, not an object.");
        var copy = document.RootElement.Deserialize(_target.GetType(), Options) ?? throw new JsonException("The text is null.");
        foreach (var property in Options.GetTypeInfo(_target.GetType()).Properties)
        {
            if (property.Get == null || property.Set == null) continue;
            if (document.RootElement.TryGetProperty(property.Name, out _)) property.Set(_target, property.Get(copy));
        }
    }

    private static JsonSerializerOptions Create()
    {
        var options = new JsonSerializerOptions(Json.Options)
        {
            RespectNullableAnnotations = true,
            // Files, not web pages: quotes inside a record's text read as \" rather than \u0022.
            Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        options.TypeInfoResolver = Json.Options.TypeInfoResolver!.WithAddedModifier(KeepFieldsOnly);
        options.MakeReadOnly(populateMissingResolver: false);
        return options;
    }

    /// <summary>
    /// Fields only, written in declaration order: a base class's fields first, then each class's own in the order
    /// its source declares them, marked private fields among the public ones.
    /// </summary>
    private static void KeepFieldsOnly(JsonTypeInfo _info)
    {
        if (_info.Kind != JsonTypeInfoKind.Object) return;
        var fields = new List<(int Depth, int Order, JsonPropertyInfo Property)>();
        foreach (var property in _info.Properties)
            if (property.AttributeProvider is FieldInfo field) fields.Add((Depth(field.DeclaringType), DeclarationIndex(field), property));
        fields.Sort(static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Order.CompareTo(b.Order));
        _info.Properties.Clear();
        foreach (var (_, _, property) in fields) _info.Properties.Add(property);
    }

    /// <summary>Where the field stands among its class's own, as the source declares them (a natively compiled program has no metadata tokens to sort by).</summary>
    private static int DeclarationIndex(FieldInfo _field) =>
        Array.FindIndex(_field.DeclaringType!.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly), f => f.Name == _field.Name);

    private static int Depth(Type? _type)
    {
        int depth = 0;
        for (var t = _type?.BaseType; t != null; t = t.BaseType) depth++;
        return depth;
    }
}
