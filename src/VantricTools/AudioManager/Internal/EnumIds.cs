namespace VantricTools.AudioManager.Internal;

/// <summary>The names of an enumeration's values, worked out once, so addressing a sound by value allocates nothing.</summary>
internal static class EnumIds<TEnum> where TEnum : struct, Enum
{
    private static readonly Dictionary<TEnum, string> s_names = Build();

    /// <summary>The value's name, or none for a value the enumeration does not name.</summary>
    public static string? Of(TEnum _value) => s_names.TryGetValue(_value, out var name) ? name : null;

    private static Dictionary<TEnum, string> Build()
    {
        var names = new Dictionary<TEnum, string>();
        foreach (var value in Enum.GetValues<TEnum>()) names.TryAdd(value, value.ToString());
        return names;
    }
}
