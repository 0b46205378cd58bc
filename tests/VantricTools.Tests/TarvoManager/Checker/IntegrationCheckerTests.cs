/*
 * Checks the panel that lists the SDK's settings and services, above all that configured keys
 * appear there only as asterisks. SetUp registers the settings, starts the SDK over journal
 * clients and returns the checker's panel, still closed. Tests open it with SetActive or the F2
 * key and read the visible rows through Rows. Reopening must reuse the row objects of the first
 * opening.
 */
using Vantric.Engine;
using Vantric.Engine.UI;
using Vantric.Internal;
using Vantric.Internal.Services;
using Vantric.TarvoSDK;
using VantricTools.TarvoManager.Checker;

namespace VantricTools.Tests.TarvoManager.Checker;

public class IntegrationCheckerTests : HostedTest
{
    /// <summary>
    /// This key has 18 characters and the next one 14. Both stay within the twenty asterisks a row
    /// shows, so the tests can expect masks of the keys' full length.
    /// </summary>
    private const string Secret = "s3cret-product-key";
    private const string AttributionKey = "dev-key-abc123";

    /// <summary>
    /// The settings are registered before the SDK is set up, so they are there when it starts.
    /// Without a social client of its own, a test gets one with two app ids, of which the panel
    /// shows the first.
    /// </summary>
    private Panel SetUp(ISocialClient? social = null)
    {
        World.Resources.Register("VantricSettings", new Vantric.Internal.Configuration.GameInfos
        {
            StudioName = "Studio",
            GameName = "Rush",
            GameState = 7,
            IosConfiguration = new() { ProductAnalyticsGameKey = "gk", ProductAnalyticsSecretKey = Secret, AttributionApiKey = AttributionKey, AttributionAppId = "id9" },
        });
        var services = new OutsideServices(new JournalProductAnalyticsClient(null), new JournalAttributionClient(null), social ?? new JournalSocialClient(null, ["fb-1", "fb-2"]));
        SDKSetup.SetupSDK(World, new SDKSetupOptions { Services = services });
        var panel = IntegrationChecker.Create(World).checkerPanel!;
        Host.Step();
        return panel;
    }

    /// <summary>The rows on show, in order: titles as they are, lines as "label value".</summary>
    private static List<string> Rows(Panel panel)
    {
        var rows = new List<string>();
        foreach (var row in panel.defaultTitle!.Transform.Parent!.Children)
        {
            // Skips inactive siblings, since rows kept for reuse stay under the same parent when
            // the panel is closed.
            if (!row.SceneObject.ActiveInHierarchy) continue;
            if (row.SceneObject.GetComponent<Title>() is { } title) rows.Add(title.titleText!.Content);
            else if (row.SceneObject.GetComponent<Info>() is { } info) rows.Add($"{info.titleText!.Content} {info.valueText!.Content}");
        }
        return rows;
    }

    [Fact]
    public void Opening_lists_the_settings_and_services_in_order_with_the_keys_masked()
    {
        var panel = SetUp();
        panel.SetActive(true);
        Host.Step();

        Assert.Equal(
        [
            "-- TARVO --", "Studio Name: Studio", "Game Name: Rush", "State: 7", "Keys From: iOS (the desktop's)",
            "-- SOCIAL --", "Initialized: Yes", "App ID: fb-1",
            "-- PRODUCT ANALYTICS --", "Initialized: Yes", "Game Key: gk", "Secret Key: " + new string('*', Secret.Length),
            "-- ATTRIBUTION --", "Initialized: Yes", "App Key: " + new string('*', AttributionKey.Length), "App ID: id9",
        ], Rows(panel));
    }

    /// <summary>
    /// The long case has 42 characters and still gives twenty asterisks and the ellipsis, so its
    /// real length is not shown. An empty secret gives an empty text.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("abc", "***")]
    // Longer than the row holds: twenty asterisks and an ellipsis.
    [InlineData("0123456789abcdef0123456789abcdef0123456789", "********************…")]
    public void A_masked_secret_stays_in_its_row(string secret, string shown) => Assert.Equal(shown, Panel.Masked(secret));

    [Fact]
    public void Opening_twice_adds_no_rows_and_closing_then_reopening_rebuilds_the_same_rows_from_the_pool()
    {
        var panel = SetUp();
        panel.SetActive(true);
        var first = Rows(panel);
        panel.SetActive(true);
        Assert.Equal(first, Rows(panel));
        // Counts inactive children too, so an equal count after reopening shows that rows were
        // reused and not created again.
        int objects = panel.defaultTitle!.Transform.Parent!.ChildCount;

        panel.SetActive(false);
        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.Empty(Info.infos);
        panel.SetActive(true);

        Assert.Equal(first, Rows(panel));
        Assert.Equal(objects, panel.defaultTitle.Transform.Parent.ChildCount);
    }

    [Fact]
    public void A_social_service_not_yet_started_shows_No()
    {
        var panel = SetUp(new StartsLater());
        panel.SetActive(true);
        Assert.Contains("Initialized: No", Rows(panel));
        // The list must hold this exact text, a label with an empty value, so the attribution row
        // with its own id does not satisfy it.
        Assert.Contains("App ID: ", Rows(panel));
    }

    [Fact]
    public void A_configured_secret_is_never_readable_in_any_text_of_the_panel_nor_in_the_log()
    {
        var panel = SetUp();
        panel.SetActive(true);
        Host.Step();
        // Includes inactive texts, so a key left in a hidden or pooled row would be found as well.
        var texts = panel.SceneObject.GetComponentsInChildren<Text>(includeInactive: true).ConvertAll(t => t.Content);
        Assert.DoesNotContain(texts, t => t.Contains(Secret) || t.Contains(AttributionKey));
        Assert.DoesNotContain(LogLines, line => line.Contains(Secret) || line.Contains(AttributionKey));
    }

    /// <summary>
    /// The same key toggles the panel. Two frames follow each press, giving the checker time to
    /// read the key and change its state.
    /// </summary>
    [Fact]
    public void F2_opens_and_closes_the_checker()
    {
        var panel = SetUp();
        Host.Input.PressKey(Key.F2);
        Host.Step(2);
        Assert.True(panel.IsActivated);
        Host.Input.PressKey(Key.F2);
        Host.Step(2);
        Assert.False(panel.IsActivated);
    }

    /// <summary>
    /// A social client that never starts: it does not call onInitialized and has no app ids, so the
    /// panel must cope with an empty list.
    /// </summary>
    private sealed class StartsLater : ISocialClient
    {
        public bool IsInitialized => false;
        public IReadOnlyList<string> AppIds => [];
        public void Initialize(Action onInitialized) { }
        public void ActivateApp() { }
    }
}
