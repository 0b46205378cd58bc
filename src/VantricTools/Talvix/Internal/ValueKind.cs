namespace VantricTools.Talvix.Internal;

/// <summary>The kinds of value a console widget can edit.</summary>
internal enum ValueKind { Unsupported, Float, Int, Bool, Text, Enum, Vector2, Vector3 }
