/*
 * Turns the selected piece's values into single lines of text and typed text back into values.
 * ValueNames and ValueText feed the panel's rows, and SetValue takes what the user typed. SetValue
 * parses first and calls Edit only once the text fits, so refused text leaves the design, the undo
 * list and the redo list as they were. The parsers hand back a bool and a reason, which Refuse
 * puts in Status.
 */
using System.Globalization;
using System.Numerics;
using Vantric.Engine;
using Game.Content.Levels;

namespace Game.LevelEditor;

// The values of the selection as the panel shows and takes them: one line of text each.
public sealed partial class LevelEditor
{
    /// <summary>
    /// Both ValueText and SetValue test this name before they look at the kind's properties, so a
    /// property of the same name would be out of reach.
    /// </summary>
    public const string Yaw = "yaw";

    /// <summary>The names the panel offers for the selection: its turn (where it turns), then its kind's properties.</summary>
    public IReadOnlyList<string> ValueNames()
    {
        var names = new List<string>();
        if (Selection is not { } item) return names;
        if (item.Kind.Turns) names.Add(Yaw);
        foreach (var property in item.Kind.Properties) names.Add(property.Name);
        return names;
    }

    /// <summary>The selection's value of <paramref name="name"/> as the panel writes it ("theme" for a colour left to the theme).</summary>
    public string ValueText(string name)
    {
        if (Selection is not { } item) return "";
        if (name == Yaw) return LevelFile.Number(item.Yaw);
        // The arm is chosen by the stored value's runtime type, not by the property's declared
        // type. What each arm writes should be text TryParse accepts, because the panel puts it in
        // an editable field.
        return item[name] switch
        {
            null => "theme",
            float number => LevelFile.Number(number),
            int whole => whole.ToString(CultureInfo.InvariantCulture),
            bool flag => flag ? "true" : "false",
            Color color => $"{LevelFile.Number(color.R)}, {LevelFile.Number(color.G)}, {LevelFile.Number(color.B)}",
            Vector2 size => $"{LevelFile.Number(size.X)}, {LevelFile.Number(size.Y)}",
            Vector3 size => $"{LevelFile.Number(size.X)}, {LevelFile.Number(size.Y)}, {LevelFile.Number(size.Z)}",
            var other => other.ToString() ?? "",
        };
    }

    /// <summary>Sets a value of the selection from the panel's text; false, and why in <see cref="Status"/>, when the text does not fit.</summary>
    public bool SetValue(string name, string text)
    {
        if (Selection is not { } item) return false;
        // Text of blanks alone becomes empty here, which a Text property refuses and a Color
        // property takes as the theme's colour.
        text = text.Trim();
        if (name == Yaw)
        {
            // A typed yaw is stored as it is, without the wrapping that Turn does: 270 stays 270,
            // and a later turn by 15 makes it 285 and then -75.
            if (!TryNumber(text, -360f, 360f, out float yaw, out var why)) return Refuse(name, why);
            // The undo copy has to be taken before the assignment, or it would already hold the
            // new value.
            Edit();
            item.Yaw = yaw;
        }
        else
        {
            var property = item.Kind.Property(name);
            if (property == null) return Refuse(name, $"{item.Kind.WithArticle} has no '{name}'");
            if (!TryParse(property, text, out var value, out var why)) return Refuse(name, why);
            Edit();
            item[name] = value;
        }
        // Reading the value back through ValueText makes the status show what was stored, not what
        // was typed. A value that fits its property but breaks a level rule is still kept; Changed
        // then sets Problem, which blocks Save.
        Changed($"{Describe(Selected)}: {name} = {ValueText(name)}");
        return true;
    }

    private bool Refuse(string name, string why)
    {
        Status = $"{name}: {why}";
        return false;
    }

    /// <summary>
    /// A null value means failure or, for a colour, the theme, so callers must go by the returned
    /// bool.
    /// </summary>
    private static bool TryParse(LevelProperty property, string text, out object? value, out string why)
    {
        value = null;
        why = "";
        switch (property.Type)
        {
            case LevelValueType.Number:
                if (!TryNumber(text, property.Min, property.Max, out float number, out why)) return false;
                value = number;
                return true;
            case LevelValueType.Whole:
                if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int whole)) { why = "expected a whole number"; return false; }
                if (whole < property.Min || whole > property.Max) { why = $"{whole} is out of range ({property.Min} to {property.Max})"; return false; }
                value = whole;
                return true;
            case LevelValueType.Flag:
                if (!bool.TryParse(text, out bool flag)) { why = "expected true or false"; return false; }
                value = flag;
                return true;
            case LevelValueType.Text:
                if (text.Length == 0) { why = "expected a non-empty text"; return false; }
                value = text;
                return true;
            case LevelValueType.Form:
                // Enum.TryParse also accepts plain numbers, so IsDefined is needed to turn away
                // one that matches no member.
                if (!Enum.TryParse<Transformations>(text, ignoreCase: true, out var form) || !Enum.IsDefined(form)) { why = $"expected one of {string.Join(", ", Enum.GetNames<Transformations>())}"; return false; }
                value = form;
                return true;
            case LevelValueType.Choice:
                // The match is exact, including case, unlike the form above. The property must
                // have Choices, since Array.IndexOf throws on a null array.
                if (Array.IndexOf(property.Choices!, text) < 0) { why = $"expected one of {string.Join(", ", property.Choices!)}"; return false; }
                value = text;
                return true;
            case LevelValueType.Color:
                if (text is "" or "theme") return true;   // null: the theme's colour
                // Colour components run from 0 to 1 whatever the property's Min and Max; the sizes
                // below apply those to each component.
                if (!TryNumbers(text, 3, 0f, 1f, out var rgb, out why)) return false;
                value = new Color(rgb[0], rgb[1], rgb[2]);
                return true;
            case LevelValueType.Size2:
                if (!TryNumbers(text, 2, property.Min, property.Max, out var flat, out why)) return false;
                value = new Vector2(flat[0], flat[1]);
                return true;
            case LevelValueType.Size3:
                if (!TryNumbers(text, 3, property.Min, property.Max, out var box, out why)) return false;
                value = new Vector3(box[0], box[1], box[2]);
                return true;
        }
        // A value type without a case above ends here, so a new one stays read-only in the panel
        // until it gets a case.
        why = "cannot be edited here";
        return false;
    }

    /// <summary>
    /// Commas only separate: "0,5, 1, 1" counts as four parts and is refused when three are
    /// expected. On failure the array may be partly filled.
    /// </summary>
    private static bool TryNumbers(string text, int count, float min, float max, out float[] numbers, out string why)
    {
        numbers = new float[count];
        var parts = text.Split(',');
        if (parts.Length != count) { why = $"expected {count} numbers separated by commas"; return false; }
        for (int i = 0; i < count; i++)
            if (!TryNumber(parts[i].Trim(), min, max, out numbers[i], out why)) return false;
        why = "";
        return true;
    }

    private static bool TryNumber(string text, float min, float max, out float number, out string why)
    {
        why = "";
        // TryParse accepts "NaN", which would pass both range comparisons below because each is
        // false for it, so IsFinite must reject it first. Both bounds are inclusive.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number) || !float.IsFinite(number)) { why = $"'{text}' is not a number"; return false; }
        if (number < min || number > max) { why = $"{LevelFile.Number(number)} is out of range ({LevelFile.Number(min)} to {LevelFile.Number(max)})"; return false; }
        return true;
    }
}
