/*
 * Checks how level files are read, refused and written back, with the shipped meadow level as the
 * known good text. The refusal cases parse that text into a JSON tree, spoil something in it and
 * expect LevelFile.Read to throw with a path and a reason. Loading through LevelCatalog must
 * instead turn a bad file into a log line and keep the rest. The later tests walk the shipped
 * folder and LevelKinds, so a new shipped level or kind can fail them. Cases address content by
 * index and so depend on the order of items in meadow.json.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Vantric.Engine;
using Game.Content.Levels;

namespace Game.Tests.Level;

public class LevelFileTests
{
    /// <summary>
    /// Held as text, not as a parsed tree, so that each case can parse a tree of its own and no
    /// case sees what another one spoiled.
    /// </summary>
    private static readonly string Meadow = File.ReadAllText(Path.Combine(LevelCatalog.ShippedFolder, "meadow.json"));

    /// <summary>
    /// Gives the live array inside the tree, so an edit made through it is in the text that the
    /// test later hands to the reader.
    /// </summary>
    private static JsonArray Content(JsonNode level) => level["content"]!.AsArray();

    /// <summary>A change to the meadow's file, the JSON path the refusal names, and words of what it says.</summary>
    public static TheoryData<string, Action<JsonNode>, string, string> BadFiles => new()
    {
        { "unknown kind", level => Content(level)[0]!["kind"] = "tower", "$.content[0].kind", "unknown kind 'tower'" },
        { "unknown property", level => Content(level)[20]!["heigth"] = 3, "$.content[20].heigth", "a tree has no 'heigth'" },
        { "door out of the walls", level => Content(level)[8]!["at"] = new JsonArray(9, 30), "$.content[8].at[0]", "out of the walls" },
        { "door too wide for its wall", level => { Content(level)[8]!["at"] = new JsonArray(6, 30); Content(level)[8]!["width"] = 10; }, "$.content[8].at[0]", "out of the walls" },
        { "enemy outside the level", level => Content(level)[2]!["path"]![1] = new JsonArray(-6, 130), "$.content[2].path[1]", "outside the level" },
        { "prop outside the level", level => Content(level)[36]!["at"] = new JsonArray(14, 4), "$.content[36].at", "outside the level" },
        { "no boss", level => Content(level).RemoveAt(19), "$.content", "no boss" },
        { "a second boss", level => Content(level).Add(new JsonObject { ["kind"] = "boss", ["at"] = new JsonArray(0, 90) }), "$.content[", "a second boss" },
        { "number out of range", level => Content(level)[15]!["mass"] = 500, "$.content[15].mass", "500 is out of range (0.1 to 100)" },
        { "size out of range", level => Content(level)[15]!["size"]![1] = 0, "$.content[15].size[1]", "out of range" },
        { "whole number expected", level => Content(level)[17]!["cuts"] = 1.5, "$.content[17].cuts", "expected a whole number" },
        { "unknown form", level => Content(level)[15]!["requires"] = "Huge", "$.content[15].requires", "unknown form 'Huge'" },
        { "colour out of range", level => level["theme"]!["sky"] = new JsonArray(2, 0, 0), "$.theme.sky[0]", "out of range (0 to 1)" },
        { "fewer enemies than the first growth needs", level => { for (int i = 0; i < 3; i++) Content(level).RemoveAt(2); }, "$.content[5]", "fewer enemies than the forms need: 3" },
        { "fewer enemies than the second growth needs", level => { for (int i = 0; i < 4; i++) Content(level).RemoveAt(9); }, "$.content[12]", "fewer enemies than the forms need: 8" },
        { "doors out of order", level => Content(level)[16]!["at"] = new JsonArray(0, 20), "$.content[16].at[1]", "no door order" },
        { "no doors", level => { Content(level).RemoveAt(16); Content(level).RemoveAt(8); }, "$.content", "no door order" },
        { "a door that never opens", level => Content(level).Insert(19, new JsonObject { ["kind"] = "crossWall", ["at"] = new JsonArray(0, 85) }), "$.content[19]", "never opens" },
        { "enemy walking through a door", level => Content(level)[2]!["path"]![1] = new JsonArray(-6, 40), "$.content[2].path[1]", "keeps to its room" },
        { "enemy at the player's start", level => Content(level)[2]!["path"]![0] = new JsonArray(1, 2), "$.content[2].path[0]", "would flee" },
        { "wrong format", level => level["format"] = 2, "$.format", "format 1" },
        { "no content", level => level.AsObject().Remove("content"), "$", "\"content\" is missing" },
        { "an id that is not a name", level => level["id"] = "my level!", "$.id", "an id is letters" },
    };

    /// <summary>
    /// Rows that remove items rely on indices shifting. Removing index 2 three times takes out
    /// three neighbours and moves the first door from 8 to 5, hence the path $.content[5]; removing
    /// index 9 four times moves the second door from 16 to 12. The row without doors removes 16
    /// before 8, since the other order would shift the second door to 15 and take out the wrong
    /// item.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_level_file_is_refused_in_one_line_naming_the_file_the_place_and_what_is_wrong(string change, Action<JsonNode> spoil, string path, string words)
    {
        var level = JsonNode.Parse(Meadow)!;
        spoil(level);
        // The spoiled tree goes back to text first, so the reader meets it as it would meet a
        // file; the name passed here is only what the message must begin with.
        var refusal = Assert.Throws<LevelFileException>(() => LevelFile.Read(level.ToJsonString(), "meadow.json"));
        // Compares the beginning only, because the row with a second boss gives the open path
        // "$.content[" and leaves the index free.
        Assert.StartsWith(path, refusal.JsonPath);
        Assert.Contains(words, refusal.Problem);
        Assert.StartsWith($"meadow.json: {refusal.JsonPath}: ", refusal.Message);
        // The catalogue puts a refusal into a single log line, so the message must not break it.
        Assert.DoesNotContain('\n', refusal.Message);
        // The label only tells the rows apart in the test's results; this assertion is its one use
        // in the body.
        Assert.False(string.IsNullOrEmpty(change));
    }

    [Fact]
    public void Text_that_is_not_json_is_refused_with_its_line()
    {
        // The colon after "id" is missing on the third line. Two spaces, the four characters of
        // "id" and one more space put the unexpected quote at byte 8, so the message counts both
        // lines and bytes from 1.
        var refusal = Assert.Throws<LevelFileException>(() => LevelFile.Read("{\n  \"format\": 1,\n  \"id\" \"x\"\n}", "broken.json"));
        Assert.Equal("broken.json: $: not valid JSON (line 3, byte 8)", refusal.Message);
    }

    [Fact]
    public void A_refused_file_is_left_out_in_one_log_line_and_the_other_levels_still_load()
    {
        var folder = Directory.CreateTempSubdirectory("vantric-levels-").FullName;
        File.WriteAllText(Path.Combine(folder, "good.json"), Meadow);
        // A plain text replacement: it works only while meadow.json spells the pair with exactly
        // this spacing.
        File.WriteAllText(Path.Combine(folder, "bad.json"), Meadow.Replace("\"kind\": \"barrel\"", "\"kind\": \"barell\""));
        File.WriteAllText(Path.Combine(folder, LevelCatalog.FileName), """{ "format": 1, "levels": ["good.json", "bad.json", "missing.json", "good.json"] }""");
        var log = new Log();
        var lines = new List<LogEntry>();
        // Must be subscribed before Load, which logs its refusals while it runs.
        log.MessageLogged += lines.Add;

        var catalogue = LevelCatalog.Load(folder, log);

        // Two of the four entries survive, both of them good.json: a file listed twice counts as
        // two levels.
        Assert.Equal(2, catalogue.Levels.Count);
        // Collection demands exactly these two messages in this order, so an extra line about the
        // repeated good.json would fail too.
        Assert.Collection(lines,
            bad => Assert.Equal("Level file refused: bad.json: $.content[38].kind: unknown kind 'barell' (known: enemy, crossWall, wall, breakable, boss, patch, crate, barrel, rock, tree, crystal, column, log, fence, mushroom)", bad.Message),
            missing => Assert.Equal("Level file refused: missing.json: $: there is no such file", missing.Message));
    }

    [Fact]
    public void Every_shipped_level_loads_passes_the_check_and_has_a_name_and_id_of_its_own()
    {
        var log = new Log();
        var problems = new List<string>();
        // Collects messages of every severity, so even a harmless note during loading fails the
        // test.
        log.MessageLogged += entry => problems.Add(entry.Message);

        var catalogue = LevelCatalog.Load(LevelCatalog.ShippedFolder, log);

        Assert.Empty(problems);
        Assert.Equal(12, catalogue.Levels.Count);
        // Twelve distinct values among twelve levels means that no two share one; the three counts
        // change together when a level is added.
        Assert.Equal(12, catalogue.Levels.Select(level => level.Id).Distinct().Count());
        Assert.Equal(12, catalogue.Levels.Select(level => level.Name).Distinct().Count());
        // Reads each file again and asks the rules directly, where null means no problem found.
        foreach (var file in catalogue.Files)
            Assert.Null(LevelRules.FirstProblem(LevelFile.Load(file)));
    }

    [Fact]
    public void Writing_a_read_level_gives_the_shipped_text_back()
    {
        foreach (var file in Directory.GetFiles(LevelCatalog.ShippedFolder, "*.json"))
        {
            // The catalogue's list and the schema lie in the same folder but are not levels.
            if (Path.GetFileName(file) is LevelCatalog.FileName or LevelFile.SchemaName) continue;
            // Compares the whole text, so spacing, number format, property order and line ends of
            // the writer all have to match the shipped files.
            Assert.Equal(File.ReadAllText(file), LevelFile.Write(LevelFile.Load(file)));
        }
    }

    [Fact]
    public void The_schema_beside_the_files_names_every_kind_and_every_property_of_it()
    {
        using var schema = JsonDocument.Parse(File.ReadAllText(Path.Combine(LevelCatalog.ShippedFolder, LevelFile.SchemaName)));
        var kinds = schema.RootElement.GetProperty("$defs").GetProperty("item").GetProperty("properties").GetProperty("kind").GetProperty("enum");
        // Compares as sequences: the schema must list the kinds in the order of LevelKinds.All,
        // not merely contain them.
        Assert.Equal(LevelKinds.All.Select(kind => kind.Name), kinds.EnumerateArray().Select(kind => kind.GetString()));
        // The schema keeps the properties of all kinds in one shared object, so each kind's
        // properties are looked up in the same place.
        var properties = schema.RootElement.GetProperty("$defs").GetProperty("item").GetProperty("properties");
        foreach (var kind in LevelKinds.All)
            foreach (var property in kind.Properties)
                Assert.True(properties.TryGetProperty(property.Name, out _), $"the schema has no '{property.Name}' of a {kind.Name}");
    }
}
