using Vantric.Engine;
using Vantric.Engine.UI;

namespace VantricTools.Talvix;

/// <summary>A dropdown of an enumeration field's values, in ascending numeric order; it starts on the first option.</summary>
public sealed class DropAgent : Agent
{
    public Dropdown? dropdown;
    /// <summary>The list rectangle, sized to the number of values where the template has one.</summary>
    public RectTransform? content;
    public Type? type;
    [NonSerializedData] public Array? values;

    [NonSerializedData] private Action<int>? m_selected;

    public override void Load()
    {
        base.Load();
        if (dropdown == null) return;
        dropdown.ClearOptions();
        dropdown.onValueChanged.RemoveAllListeners();
        if (Valid() && Field() is { } info && info.FieldType.IsEnum)
        {
            type = info.FieldType;
            values = Sorted(type);
        }
        if (values == null) return;
        var names = new List<string>(values.Length);
        foreach (var v in values) names.Add(v.ToString() ?? "");
        dropdown.AddOptions(names);
        dropdown.SetValueWithoutNotify(0);
        dropdown.onValueChanged.AddListener(m_selected ??= DropEdit);
        content?.SetSizeWithCurrentAnchors(1, values.Length * 100f);
    }

    public void DropEdit(int index)
    {
        if (values != null && index >= 0 && index < values.Length) Edit(values.GetValue(index));
    }

    /// <summary>Every value of an enumeration in ascending numeric order.</summary>
    public static Array Sorted(Type enumType)
    {
        var all = Enum.GetValuesAsUnderlyingType(enumType);
        var keys = new long[all.Length];
        for (int i = 0; i < keys.Length; i++) keys[i] = Convert.ToInt64(all.GetValue(i));
        // Boxed one by one rather than as an array of the enumeration, which a natively compiled program may lack.
        var sorted = new object[all.Length];
        for (int i = 0; i < sorted.Length; i++) sorted[i] = Enum.ToObject(enumType, all.GetValue(i)!);
        Array.Sort(keys, sorted);
        return sorted;
    }
}
