/*
 * Turns the text of a level file into a LevelDesign and back. Load fetches the text and passes it
 * to Read, which parses it, has a new Reader walk the elements, and then asks LevelRules for a
 * first problem. Reader and Write both work from the property descriptions of the item's
 * LevelKind, so a property added to a kind needs no change here while its value type is handled in
 * both Reader.Value and ValueText. Nothing is kept between calls; a Reader holds just the file
 * name for its errors.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Vantric.Engine;

namespace Game.Content.Levels;

/// <summary>
/// The level file: one JSON object per level (format, id, name, theme, content in hierarchy order), described by
/// "level.schema.json" beside the files. Reading refuses anything it would have to guess at (an unknown kind or
/// property, a number out of range, a level that could not be finished) with one <see cref="LevelFileException"/>
/// naming the place; writing gives one line per piece of content, values at their defaults left out.
/// </summary>
public static class LevelFile
{
    /// <summary>
    /// Write stamps this number and Reader.Level accepts no other, so raising it makes files that
    /// carry the earlier number unreadable unless Level is taught to accept them too.
    /// </summary>
    public const int Format = 1;
    public const string Extension = ".json";
    /// <summary>
    /// Written as the "$schema" value. The reader allows that key but does not look at what it
    /// holds.
    /// </summary>
    public const string SchemaName = "level.schema.json";
    /// <summary>Far above any level; a bigger file is not read.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    /// <summary>
    /// Reads the level file at <paramref name="path"/> and, unless <paramref name="check"/> is off (the editor opens
    /// a level it will not save until it plays), checks it; the exception names the file by its name alone.
    /// </summary>
    public static LevelDesign Load(string path, bool check = true)
    {
        string file = Path.GetFileName(path);
        string text;
        try
        {
            // This throw sits inside the try, yet passes the handler below untouched, because
            // LevelFileException is neither of the two types its filter names. "$" is the root of
            // the JSON path, used when the trouble concerns the file as a whole.
            if (!DataFile.TryReadText(path, MaxBytes, out text)) throw new LevelFileException(file, "$", "there is no such file");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new LevelFileException(file, "$", $"cannot be read: {exception.Message}");
        }
        return Read(text, file, check);
    }

    /// <summary>The design in <paramref name="json"/>, checked by <see cref="LevelRules"/> unless told not to; <paramref name="file"/> names it in errors.</summary>
    public static LevelDesign Read(string json, string file, bool check = true)
    {
        JsonDocument document;
        try
        {
            // Comments and trailing commas are tolerated when reading, but the design does not
            // hold them, so a file that is loaded and written again loses its comments.
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException error)
        {
            throw new LevelFileException(file, "$", $"not valid JSON (line {error.LineNumber + 1}, byte {error.BytePositionInLine + 1})");
        }
        // Elements are valid only until the document is disposed, so the whole walk happens inside
        // this block. The design may outlive it because it receives strings, numbers and other
        // values rather than elements.
        using (document)
        {
            var design = new Reader(file).Level(document.RootElement);
            // Runs after the reader has accepted every value. With the check off, shapes, names
            // and ranges are still enforced by the reader; just the rules about the level as a
            // whole are skipped.
            if (check && LevelRules.FirstProblem(design) is { } problem) throw new LevelFileException(file, problem.Path, problem.What);
            return design;
        }
    }

    /// <summary>The file text of a design: its header and theme indented, then one line per piece of content.</summary>
    public static string Write(LevelDesign design)
    {
        // Line ends are written as \n by hand instead of with AppendLine, so the text has the same
        // line ends on every platform.
        var text = new StringBuilder();
        text.Append("{\n");
        text.Append($"  \"$schema\": \"{SchemaName}\",\n");
        text.Append($"  \"format\": {Format},\n");
        text.Append($"  \"id\": {Quoted(design.Id)},\n");
        text.Append($"  \"name\": {Quoted(design.Name)},\n");
        text.Append("  \"theme\": {\n");
        // Theme colours are written even where they equal the default. Each line can end in a
        // comma because the enemies' entry follows.
        foreach (var name in LevelThemeFields.Names)
            text.Append($"    \"{name}\": {ColorText(LevelThemeFields.Get(design.Theme, name))},\n");
        text.Append($"    \"{LevelThemeFields.Enemies}\": [{string.Join(", ", design.Theme.Enemies.Select(ColorText))}]\n");
        text.Append("  },\n");
        text.Append("  \"content\": [\n");
        // The last piece goes without a comma: of three pieces, those at 0 and 1 end in ",\n" and
        // the one at 2 in "\n".
        for (int i = 0; i < design.Items.Count; i++)
            text.Append("    ").Append(ItemText(design.Items[i])).Append(i + 1 < design.Items.Count ? ",\n" : "\n");
        text.Append("  ]\n}\n");
        return text.ToString();
    }

    /// <summary>
    /// Properties come out in the order the kind lists them, not the order they were set, so
    /// setting values in another order does not change the line. A crate at (2, 3) with its size
    /// set to 2 gives { "kind": "crate", "at": [2, 3], "size": 2 }. What counts is IsSet: a value
    /// explicitly set to the same as its default is still written.
    /// </summary>
    private static string ItemText(LevelItem item)
    {
        var parts = new List<string> { $"\"kind\": \"{item.Kind.Name}\"" };
        // A piece with a path gets no "at", since its place is its first waypoint and the reader
        // would refuse the key.
        if (item.Kind.HasPath) parts.Add($"\"path\": [{string.Join(", ", item.Path.Select(PointText))}]");
        else parts.Add($"\"at\": {PointText(item.At)}");
        if (item.Yaw != 0f) parts.Add($"\"yaw\": {Number(item.Yaw)}");
        foreach (var property in item.Kind.Properties)
            if (item.IsSet(property.Name)) parts.Add($"\"{property.Name}\": {ValueText(property, item[property.Name]!)}");
        return "{ " + string.Join(", ", parts) + " }";
    }

    /// <summary>A JSON string, escaped as the serializer would escape it.</summary>
    private static string Quoted(string text) => $"\"{JsonEncodedText.Encode(text)}\"";

    /// <summary>
    /// Picks the form by the runtime type of the stored value, not by property.Type, so a choice is
    /// written through the string case. A type with no case is a mistake in the program rather than
    /// in a file, hence InvalidOperationException and not LevelFileException.
    /// </summary>
    private static string ValueText(LevelProperty property, object value) => value switch
    {
        float number => Number(number),
        int whole => whole.ToString(CultureInfo.InvariantCulture),
        bool flag => flag ? "true" : "false",
        Transformations form => $"\"{form}\"",
        string text => Quoted(text),
        Color color => ColorText(color),
        Vector2 size => $"[{Number(size.X)}, {Number(size.Y)}]",
        Vector3 size => $"[{Number(size.X)}, {Number(size.Y)}, {Number(size.Z)}]",
        _ => throw new InvalidOperationException($"'{property.Name}' holds a {value.GetType().Name}, which a level file cannot hold."),
    };

    /// <summary>
    /// The Y of a floor point is the level's z, so the pair reads [x, z] in the file. Number prints
    /// a negative zero as 0.
    /// </summary>
    private static string PointText(Vector2 point) => $"[{Number(point.X)}, {Number(point.Y)}]";
    private static string ColorText(Color color) => $"[{Number(color.R)}, {Number(color.G)}, {Number(color.B)}]";
    /// <summary>The shortest text that reads back as the same float.</summary>
    internal static string Number(float value) => (value == 0f ? 0f : value).ToString("R", CultureInfo.InvariantCulture);

    /// <summary>Walks the document, keeping the JSON path of what it reads for the error it may have to raise.</summary>
    private sealed class Reader(string file)
    {
        /// <summary>
        /// Keys allowed at the top of the file. "$schema" and "theme" may be left out; Level
        /// requires the other four.
        /// </summary>
        private static readonly string[] LevelKeys = ["$schema", "format", "id", "name", "theme", "content"];

        /// <summary>
        /// Unknown keys are refused before the format is looked at, so a file with both faults is
        /// reported for its key.
        /// </summary>
        public LevelDesign Level(JsonElement root)
        {
            Expect(root, JsonValueKind.Object, "$", "a level is a JSON object");
            Only(root, "$", LevelKeys, "a level");
            var format = Required(root, "format", "$");
            // The kind is tested first because TryGetInt32 throws on an element that is not a
            // number. It also returns false for 1.0, so the format must be written as a plain
            // integer.
            if (format.ValueKind != JsonValueKind.Number || !format.TryGetInt32(out int version) || version != Format)
                throw Fail("$.format", $"this game reads level files of format {Format}");
            var design = new LevelDesign
            {
                Id = Id(Required(root, "id", "$"), "$.id"),
                Name = Text(Required(root, "name", "$"), "$.name"),
                Theme = root.TryGetProperty("theme", out var theme) ? Theme(theme, "$.theme") : LevelTheme.Default,
            };
            var content = Required(root, "content", "$");
            Expect(content, JsonValueKind.Array, "$.content", "the content is an array of objects");
            int index = 0;
            // Indexes in error paths count from 0: a fault in the third piece is reported under
            // $.content[2].
            foreach (var element in content.EnumerateArray()) design.Items.Add(Item(element, $"$.content[{index++}]"));
            return design;
        }

        /// <summary>
        /// Collects the colours the file gives and leaves Make to combine them with the default
        /// theme. When a name appears twice, the later value replaces the earlier. A null enemies
        /// array means the file gave none, which differs from an empty array, refused below.
        /// </summary>
        private LevelTheme Theme(JsonElement theme, string path)
        {
            Expect(theme, JsonValueKind.Object, path, "the theme is an object of colours");
            var colors = new Dictionary<string, Color>();
            Color[]? enemies = null;
            foreach (var property in theme.EnumerateObject())
            {
                string at = $"{path}.{property.Name}";
                if (property.Name == LevelThemeFields.Enemies)
                {
                    Expect(property.Value, JsonValueKind.Array, at, "the enemies' colours are an array of [r, g, b]");
                    var list = new List<Color>();
                    int i = 0;
                    foreach (var color in property.Value.EnumerateArray()) list.Add(ColorValue(color, $"{at}[{i++}]"));
                    if (list.Count == 0) throw Fail(at, "give at least one enemy colour");
                    enemies = [.. list];
                }
                else if (Array.IndexOf(LevelThemeFields.Names, property.Name) >= 0) colors[property.Name] = ColorValue(property.Value, at);
                else throw Fail(at, $"a theme has no colour '{property.Name}' (it has {string.Join(", ", LevelThemeFields.Names)}, {LevelThemeFields.Enemies})");
            }
            return LevelThemeFields.Make(colors, enemies, LevelTheme.Default);
        }

        /// <summary>
        /// The kind is looked up first, wherever it stands in the object, because it decides which
        /// other keys are allowed and how their values are read.
        /// </summary>
        private LevelItem Item(JsonElement element, string path)
        {
            Expect(element, JsonValueKind.Object, path, "each piece of content is an object with a \"kind\"");
            var kindName = Text(Required(element, "kind", path), $"{path}.kind");
            var kind = LevelKinds.Find(kindName)
                ?? throw Fail($"{path}.kind", $"unknown kind '{kindName}' (known: {string.Join(", ", LevelKinds.All)})");
            LevelItem item;
            if (kind.HasPath)
            {
                var points = Path(Required(element, "path", path), $"{path}.path");
                item = new LevelItem(kind, points[0]);
                // The constructor has already put points[0] into the path; SetPath replaces the
                // list, so the first waypoint is not doubled.
                item.SetPath(points);
            }
            else item = new LevelItem(kind, Point(Required(element, "at", path), $"{path}.at"));
            foreach (var property in element.EnumerateObject())
            {
                string at = $"{path}.{property.Name}";
                // Keys dealt with elsewhere continue the loop. When a guard fails, the key drops
                // through to the property lookup and is refused there: "yaw" on a crossWall gives
                // "a crossWall has no 'yaw' (it has at, width)".
                switch (property.Name)
                {
                    case "kind": continue;
                    case "at" when !kind.HasPath: continue;
                    case "path" when kind.HasPath: continue;
                    case "yaw" when kind.Turns: item.Yaw = Number(property.Value, at, -360f, 360f); continue;
                }
                var described = kind.Property(property.Name) ?? throw Fail(at, $"a {kind.Name} has no '{property.Name}' (it has {Described(kind)})");
                item[described.Name] = Value(described, property.Value, at);
            }
            return item;
        }

        /// <summary>
        /// Lists the keys a kind takes, for the error message. Its conditions mirror the guards in
        /// Item, so a change to one must be made in the other.
        /// </summary>
        private static string Described(LevelKind kind)
        {
            var names = new List<string> { kind.HasPath ? "path" : "at" };
            if (kind.Turns) names.Add("yaw");
            foreach (var property in kind.Properties) names.Add(property.Name);
            return string.Join(", ", names);
        }

        /// <summary>
        /// The boxed type returned must be the one LevelItem's typed getters cast to: float for
        /// Number, int for Whole, the enum for Form. Enum.TryParse also accepts digits, so
        /// IsDefined turns away numbers that match no form. In the size cases "is var" matches
        /// whatever Numbers returns and merely names the array.
        /// </summary>
        private object Value(LevelProperty property, JsonElement value, string path) => property.Type switch
        {
            LevelValueType.Number => Number(value, path, property.Min, property.Max),
            LevelValueType.Whole => Whole(value, path, (int)property.Min, (int)property.Max),
            LevelValueType.Flag => value.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Fail(path, "expected true or false"),
            },
            LevelValueType.Text => Text(value, path),
            LevelValueType.Form => Enum.TryParse<Transformations>(Text(value, path), ignoreCase: false, out var form) && Enum.IsDefined(form)
                ? form
                : throw Fail(path, $"unknown form '{value}' (known: {string.Join(", ", Enum.GetNames<Transformations>())})"),
            LevelValueType.Choice => Array.IndexOf(property.Choices!, Text(value, path)) >= 0
                ? value.GetString()!
                : throw Fail(path, $"unknown {property.Name} '{value.GetString()}' (known: {string.Join(", ", property.Choices!)})"),
            LevelValueType.Color => ColorValue(value, path),
            LevelValueType.Size2 => Numbers(value, path, 2, property.Min, property.Max) is var a ? new Vector2(a[0], a[1]) : default,
            LevelValueType.Size3 => Numbers(value, path, 3, property.Min, property.Max) is var b ? new Vector3(b[0], b[1], b[2]) : default,
            _ => throw new InvalidOperationException($"No reader for {property.Type}."),
        };

        /// <summary>
        /// Inside Reader the name Path means this method, not System.IO.Path. The result has at
        /// least one point, which Item relies on when it takes points[0].
        /// </summary>
        private List<Vector2> Path(JsonElement value, string path)
        {
            Expect(value, JsonValueKind.Array, path, "a path is an array of [x, z] waypoints");
            var points = new List<Vector2>();
            int i = 0;
            foreach (var point in value.EnumerateArray()) points.Add(Point(point, $"{path}[{i++}]"));
            return points.Count > 0 ? points : throw Fail(path, "a path needs at least one waypoint");
        }

        /// <summary>
        /// The range spans every finite float, so just the shape and the finiteness of the two
        /// numbers are tested.
        /// </summary>
        private Vector2 Point(JsonElement value, string path)
        {
            var a = Numbers(value, path, 2, float.MinValue, float.MaxValue, "a place is [x, z]");
            return new Vector2(a[0], a[1]);
        }

        private Color ColorValue(JsonElement value, string path)
        {
            var a = Numbers(value, path, 3, 0f, 1f, "a colour is [r, g, b], each from 0 to 1");
            return new Color(a[0], a[1], a[2]);
        }

        /// <summary>
        /// One range applies to each component. The fallback message speaks of sizes, so callers
        /// reading something else pass their own shape. A bad second number in $.content[3].size is
        /// reported at $.content[3].size[1].
        /// </summary>
        private float[] Numbers(JsonElement value, string path, int count, float min, float max, string? shape = null)
        {
            shape ??= count == 2 ? "a size is [width, depth]" : "a size is [width, height, depth]";
            if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != count) throw Fail(path, shape);
            var numbers = new float[count];
            for (int i = 0; i < count; i++) numbers[i] = Number(value[i], $"{path}[{i}]", min, max);
            return numbers;
        }

        private float Number(JsonElement value, string path, float min, float max)
        {
            // A literal too large for a float, such as 1e40, can parse as infinity, which IsFinite
            // then refuses.
            if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out float number) || !float.IsFinite(number))
                throw Fail(path, "expected a number");
            // Both bounds are allowed values: a crossWall width of 12 passes, while 13 gives "13
            // is out of range (2 to 12)".
            if (number < min || number > max)
                throw Fail(path, $"{Text(number)} is out of range ({Text(min)} to {Text(max)})");
            return number;
        }

        /// <summary>
        /// A number with a decimal point is refused even when it is whole, such as 2.0.
        /// </summary>
        private int Whole(JsonElement value, string path, int min, int max)
        {
            if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int number)) throw Fail(path, "expected a whole number");
            if (number < min || number > max) throw Fail(path, $"{number} is out of range ({min} to {max})");
            return number;
        }

        /// <summary>
        /// A JSON null or "" is refused, but text made of spaces passes.
        /// </summary>
        private string Text(JsonElement value, string path) =>
            value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } text ? text : throw Fail(path, "expected a non-empty text");

        /// <summary>
        /// Letters and digits are ASCII ones, so an accented letter is refused, as is the space in
        /// "my level".
        /// </summary>
        private string Id(JsonElement value, string path)
        {
            var id = Text(value, path);
            foreach (char c in id)
                if (!(char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
                    throw Fail(path, $"an id is letters, digits, '-' and '_', not '{id}'");
            return id;
        }

        /// <summary>
        /// The parent must already be known to be an object, since TryGetProperty throws on
        /// anything else. The error names the parent's path because the missing value has none. A
        /// property present with a null value passes here and is refused by the method that reads
        /// it.
        /// </summary>
        private JsonElement Required(JsonElement parent, string name, string path) =>
            parent.TryGetProperty(name, out var value) ? value : throw Fail(path, $"\"{name}\" is missing");

        private void Expect(JsonElement value, JsonValueKind kind, string path, string what)
        {
            if (value.ValueKind != kind) throw Fail(path, what);
        }

        private void Only(JsonElement value, string path, string[] known, string what)
        {
            foreach (var property in value.EnumerateObject())
                if (Array.IndexOf(known, property.Name) < 0)
                    throw Fail($"{path}.{property.Name}", $"{what} has no '{property.Name}' (it has {string.Join(", ", known)})");
        }

        private static string Text(float number) => LevelFile.Number(number);

        /// <summary>
        /// Returns the exception instead of throwing it, so callers can write "throw Fail(...)"
        /// inside ?? and conditional expressions.
        /// </summary>
        private LevelFileException Fail(string path, string problem) => new(file, path, problem);
    }
}
