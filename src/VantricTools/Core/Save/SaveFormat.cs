namespace VantricTools.Core.Save;

/// <summary>The two serializations <see cref="SerializationManager"/> offers.</summary>
public enum SaveFormat
{
    Json = 0,
    Binary = 1,
}
