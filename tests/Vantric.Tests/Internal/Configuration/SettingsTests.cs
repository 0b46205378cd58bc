/*
 * Starts the SDK on constants and settings files that are missing, broken, partly null or
 * overridden, then checks the values in force, the log and the journal. Each test makes its own
 * SdkFixture and writes its JSON before calling Setup, so the files are in place when the SDK
 * starts. A file in ResourcesFolder plays the shipped one and a file in DataPath plays the
 * override laid over it. The results are read from the statics on VantricInternal, which the
 * fixture resets when it is made and disposed, so they must be read while the fixture is alive.
 */
using Vantric.Engine;
using Vantric.Internal;
using Vantric.Internal.Configuration;

namespace Vantric.Tests.Internal.Configuration;

public class SettingsTests
{
    /// <summary>
    /// Both secrets are distinctive text, so finding one in the log or the journal can only mean
    /// that the setting itself was written there.
    /// </summary>
    private const string ProductSecret = "product-secret-0f9e8d";
    private const string AttributionKey = "attribution-key-77aa";

    /// <summary>
    /// The double dollar sign makes {{ }} the interpolation and leaves single braces as plain JSON.
    /// The text names no StudioName, GameName or GameState, so after a merge those can only come
    /// from the shipped file.
    /// </summary>
    private static readonly string KeysOverride = $$"""
        { "IosConfiguration": { "ProductAnalyticsGameKey": "game-key", "ProductAnalyticsSecretKey": "{{ProductSecret}}", "AttributionApiKey": "{{AttributionKey}}", "AttributionAppId": "id42" },
          "AndroidConfiguration": { "ProductAnalyticsSecretKey": "{{ProductSecret}}", "AttributionApiKey": "{{AttributionKey}}" } }
        """;

    /// <summary>
    /// Each row pairs a file's contents with a piece of the reason the log must give. A file of
    /// white space counts as empty, while the JSON literal null parses but yields no object and so
    /// has a reason of its own.
    /// </summary>
    public static TheoryData<string?, string> BrokenFiles => new()
    {
        { null, "is missing" },                          // no file at all
        { "", "the file is empty" },
        { "   \n", "the file is empty" },
        { "{ \"InterstitialDelay\": ", "unreadable" },    // cut short
        { "null", "it holds null" },
        { "[1, 2]", "unreadable" },                      // not an object
        { "{ \"InterstitialDelay\": \"soon\" }", "unreadable" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_missing_or_broken_constants_file_gives_one_clear_line_and_the_defaults(string? contents, string reason)
    {
        using var sdk = new SdkFixture();
        // The fixture's resources folder starts empty, so skipping the write is what makes the
        // file missing.
        if (contents != null) File.WriteAllText(Path.Combine(sdk.ResourcesFolder, "VantricConstants.json"), contents);
        sdk.Setup();

        // Filters by the quoted file name and not by level, so Assert.Single also fails when a
        // second line about the file comes at another level.
        var lines = sdk.Log.Where(e => e.Message.Contains("\"VantricConstants\"")).ToList();
        var line = Assert.Single(lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(reason, line.Message);
        Assert.Contains("defaults", line.Message);
        Assert.Equal((30, 168), (VantricInternal.ConfigurationConstants.InterstitialDelay, VantricInternal.ConfigurationConstants.BannerHeight));
    }

    /// <summary>
    /// Each row spoils one field and changes the other to a valid value, which shows that refusal
    /// works per field: -5 falls back to 30 while 200 is kept, and 45 is kept while -100 falls back
    /// to 168.
    /// </summary>
    [Theory]
    [InlineData("""{ "InterstitialDelay": -5, "BannerHeight": 200 }""", "InterstitialDelay", 30, 200)]
    [InlineData("""{ "InterstitialDelay": 45, "BannerHeight": -100 }""", "BannerHeight", 45, 168)]
    public void A_negative_constant_is_refused_by_name_and_its_default_used(string contents, string field, int delay, int height)
    {
        using var sdk = new SdkFixture();
        File.WriteAllText(Path.Combine(sdk.ResourcesFolder, "VantricConstants.json"), contents);
        sdk.Setup();

        var constants = VantricInternal.ConfigurationConstants;
        Assert.Equal((delay, height), (constants.InterstitialDelay, constants.BannerHeight));
        Assert.Single(sdk.Log, e => e.Level == LogLevel.Warning && e.Message.Contains(field));
    }

    [Fact]
    public void A_broken_settings_file_leaves_the_game_on_defaults_with_ads_and_analytics_working()
    {
        using var sdk = new SdkFixture();
        File.WriteAllText(Path.Combine(sdk.ResourcesFolder, "VantricSettings.json"), "{ \"StudioName\": ");
        sdk.Setup();
        Assert.Equal("", VantricInternal.ConfigurationObject.StudioName);
        Assert.Single(sdk.Messages, m => m.Contains("\"VantricSettings\""));
        // The launch event in the journal shows that analytics started although the settings could
        // not be read.
        Assert.Contains("product-analytics design AppLaunch 1", sdk.Journaled());
    }

    public static TheoryData<string, string> SettingsWithNulls => new()
    {
        { "VantricSettings.json", """{ "IosConfiguration": null, "AndroidConfiguration": null }""" },   // shipped file
        { "VantricSettings.json", """{ "StudioName": null, "IosConfiguration": { "SocialAppId": null, "AttributionApiKey": null } }""" },
        { "data/VantricSettings.json", """{ "IosConfiguration": null }""" },                            // the data folder's override
        { "data/VantricSettings.json", """{ "IosConfiguration": { "SocialAppId": null, "ProductAnalyticsSecretKey": null } }""" },
    };

    [Theory]
    [MemberData(nameof(SettingsWithNulls))]
    public void Null_values_in_a_settings_file_leave_those_settings_on_their_defaults_and_the_sdk_starts(string file, string contents)
    {
        using var sdk = new SdkFixture();
        // The "data/" prefix only picks the folder. GetFileName strips it below, so
        // "data/VantricSettings.json" is written straight into DataPath as VantricSettings.json.
        string folder = file.StartsWith("data/", StringComparison.Ordinal) ? sdk.DataPath : sdk.ResourcesFolder;
        File.WriteAllText(Path.Combine(folder, Path.GetFileName(file)), contents);
        sdk.Setup();

        var settings = VantricInternal.ConfigurationObject;
        Assert.Equal("", settings.StudioName);
        // Both platforms must exist as objects even where the file sets the whole block to null,
        // or reading SocialAppId here would throw.
        foreach (var platform in new[] { settings.IosConfiguration, settings.AndroidConfiguration })
            Assert.Equal(("", "", ""), (platform.SocialAppId, platform.AttributionApiKey, platform.ProductAnalyticsSecretKey));
        Assert.Contains("product-analytics design AppLaunch 1", sdk.Journaled());
    }

    [Fact]
    public void A_settings_file_in_the_data_folder_overrides_the_shipped_fields_it_names()
    {
        using var sdk = new SdkFixture();
        File.WriteAllText(Path.Combine(sdk.ResourcesFolder, "VantricSettings.json"), """{ "StudioName": "Shipped", "GameName": "Rush", "GameState": 1 }""");
        File.WriteAllText(Path.Combine(sdk.DataPath, "VantricSettings.json"), KeysOverride);
        sdk.Setup();

        var settings = VantricInternal.ConfigurationObject;
        // These three are absent from the override and must survive it; the two values checked
        // next are given only by the override.
        Assert.Equal(("Shipped", "Rush", 1), (settings.StudioName, settings.GameName, settings.GameState));
        Assert.Equal(("game-key", "id42"), (settings.IosConfiguration.ProductAnalyticsGameKey, settings.IosConfiguration.AttributionAppId));
        // The shipped settings, loaded by name, must still lack the secret, so a merge may not
        // write into the object that Resources hands out.
        Assert.Equal("", sdk.World.Resources.Load<GameInfos>("VantricSettings")!.IosConfiguration.ProductAnalyticsSecretKey);
    }

    [Fact]
    public void An_override_of_a_platforms_keys_keeps_the_identifiers_the_shipped_file_gives_that_platform()
    {
        using var sdk = new SdkFixture();
        // Both files give an IosConfiguration block, so the merge has to go field by field inside
        // it. Replacing the block whole would lose "social-1", "id42" and the SdkVersions list.
        File.WriteAllText(Path.Combine(sdk.ResourcesFolder, "VantricSettings.json"),
            """{ "GameName": "Rush", "IosConfiguration": { "SocialAppId": "social-1", "AttributionAppId": "id42", "SdkVersions": ["1.2"] } }""");
        File.WriteAllText(Path.Combine(sdk.DataPath, "VantricSettings.json"),
            $$"""{ "IosConfiguration": { "ProductAnalyticsSecretKey": "{{ProductSecret}}", "AttributionApiKey": "{{AttributionKey}}" } }""");
        sdk.Setup();

        var ios = VantricInternal.ConfigurationObject.IosConfiguration;
        Assert.Equal(("social-1", "id42", ProductSecret, AttributionKey), (ios.SocialAppId, ios.AttributionAppId, ios.ProductAnalyticsSecretKey, ios.AttributionApiKey));
        Assert.Equal(["1.2"], ios.SdkVersions);
        Assert.Equal("Rush", VantricInternal.ConfigurationObject.GameName);
        var shipped = sdk.World.Resources.Load<GameInfos>("VantricSettings")!.IosConfiguration;
        Assert.Equal(("social-1", ""), (shipped.SocialAppId, shipped.ProductAnalyticsSecretKey));
    }

    [Fact]
    public void A_broken_override_is_reported_and_the_shipped_settings_are_used()
    {
        using var sdk = new SdkFixture();
        File.WriteAllText(Path.Combine(sdk.ResourcesFolder, "VantricSettings.json"), """{ "StudioName": "Shipped" }""");
        // This is valid JSON with a number where text belongs; a wrong type counts as unreadable,
        // just as torn JSON does, and the whole override is then left out.
        File.WriteAllText(Path.Combine(sdk.DataPath, "VantricSettings.json"), """{ "StudioName": 12 }""");
        sdk.Setup();
        Assert.Equal("Shipped", VantricInternal.ConfigurationObject.StudioName);
        Assert.Single(sdk.Log, e => e.Level == LogLevel.Warning && e.Message.Contains("override") && e.Message.Contains("unreadable"));
    }

    [Fact]
    public void Configured_secrets_never_reach_the_log_or_the_journal_in_the_clear()
    {
        using var sdk = new SdkFixture();
        File.WriteAllText(Path.Combine(sdk.DataPath, "VantricSettings.json"), KeysOverride);
        sdk.Setup();
        VantricInternal.Analytics.SendAttResult("authorized");
        // Relaunch starts the SDK a second time on the same data folder, and the fixture's Log
        // list is not cleared in between, so the checks below cover the messages of both launches.
        sdk.Relaunch();

        var journal = File.ReadAllText(sdk.JournalPath);
        foreach (var secret in new[] { ProductSecret, AttributionKey })
        {
            Assert.DoesNotContain(secret, journal);
            Assert.DoesNotContain(sdk.Messages, m => m.Contains(secret));
        }
        // The mask has one asterisk per character, 21 for this secret. Finding it proves that the
        // key was journaled in masked form, so the checks above do not pass merely because nothing
        // was written.
        Assert.Contains(new string('*', ProductSecret.Length), journal);
        Assert.Contains("game-key", journal);
    }

    /// <summary>
    /// The mask keeps the length, so three characters give three asterisks, and null gives the same
    /// result as an empty secret instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData(null, "")]
    [InlineData("abc", "***")]
    public void A_mask_hides_every_character(string? secret, string shown) => Assert.Equal(shown, Secret.Mask(secret));
}
