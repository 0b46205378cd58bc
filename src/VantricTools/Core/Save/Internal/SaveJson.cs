using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Engine;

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

    private static void KeepFieldsOnly(JsonTypeInfo _info)
    {
        if (_info.Kind != JsonTypeInfoKind.Object) return;
        for (int i = _info.Properties.Count - 1; i >= 0; i--)
            if (_info.Properties[i].AttributeProvider is PropertyInfo) _info.Properties.RemoveAt(i);
    }
}
