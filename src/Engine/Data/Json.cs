/*
 * Turns objects into JSON and back through two shared option sets that differ only in indentation;
 * reading uses the compact set, as indentation matters only for writing. Both sets hook
 * AddMarkedFields into the serializer's building of type contracts, so opted-out members leave and
 * marked non-public fields join. Populate walks that same contract to move values onto an existing
 * object.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Vantric.Engine;

/// <summary>JSON of records: public fields and properties plus fields marked <see cref="SerializeFieldAttribute"/>; compact UTF-8.</summary>
public static class Json
{
    public static readonly JsonSerializerOptions Options = CreateOptions(indented: false);
    public static readonly JsonSerializerOptions IndentedOptions = CreateOptions(indented: true);

    /// <summary>
    /// The runtime type is passed so that members of a derived class are written even when the
    /// caller holds a base reference; a null value throws.
    /// </summary>
    public static string Serialize(object value, bool indented = false) =>
        JsonSerializer.Serialize(value, value.GetType(), indented ? IndentedOptions : Options);

    public static byte[] SerializeToUtf8(object value) => JsonSerializer.SerializeToUtf8Bytes(value, value.GetType(), Options);

    public static T? Deserialize<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);
    public static object? Deserialize(string json, Type type) => JsonSerializer.Deserialize(json, type, Options);

    /// <summary>Fills an existing object's members from JSON (what the text names; the rest keep their values).</summary>
    public static void Populate(string json, object target)
    {
        using var document = JsonDocument.Parse(json);
        // The text is read into a second object first, and only members it names are moved over.
        // With A = 1 and B = 2 on the target, {"B":5} sets B to 5 and leaves A at 1. A nested
        // object named in the text replaces the old one whole.
        var copy = document.RootElement.Deserialize(target.GetType(), Options) ?? throw new JsonException("The JSON text is null.");
        var info = Options.GetTypeInfo(target.GetType());
        foreach (var property in info.Properties)
        {
            if (property.Get == null || property.Set == null) continue;
            if (document.RootElement.TryGetProperty(property.Name, out _)) property.Set(target, property.Get(copy));
        }
    }

    private static JsonSerializerOptions CreateOptions(bool indented)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = indented,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { AddMarkedFields } },
        };
        options.Converters.Add(new JsonStringEnumConverter());
        options.Converters.Add(new Vector3Converter());
        return options;
    }

    private static void AddMarkedFields(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        // Runs backwards so that removing an entry does not shift those still to be checked.
        for (int i = info.Properties.Count - 1; i >= 0; i--)
            if (info.Properties[i].AttributeProvider?.IsDefined(typeof(NonSerializedDataAttribute), true) == true) info.Properties.RemoveAt(i);
        // Climbs the base classes one by one because reflection on a derived type does not return
        // private fields of its bases; DeclaredOnly keeps inherited fields from being added twice.
        for (var type = info.Type; type != null && type != typeof(object); type = type.BaseType)
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.IsDefined(typeof(SerializeFieldAttribute))) continue;
                var property = info.CreateJsonPropertyInfo(field.FieldType, field.Name);
                property.Get = field.GetValue;
                property.Set = field.SetValue;
                property.AttributeProvider = field;   // so later modifiers see which field it is
                info.Properties.Add(property);
            }
    }

    private sealed class Vector3Converter : JsonConverter<System.Numerics.Vector3>
    {
        public override System.Numerics.Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var a = JsonSerializer.Deserialize<float[]>(ref reader) ?? throw new JsonException("A vector is an array of three numbers.");
            // Vectors are stored as [x, y, z], matching Write; any other length is rejected.
            return a.Length == 3 ? new(a[0], a[1], a[2]) : throw new JsonException("A vector is an array of three numbers.");
        }

        public override void Write(Utf8JsonWriter writer, System.Numerics.Vector3 value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(value.X);
            writer.WriteNumberValue(value.Y);
            writer.WriteNumberValue(value.Z);
            writer.WriteEndArray();
        }
    }
}
