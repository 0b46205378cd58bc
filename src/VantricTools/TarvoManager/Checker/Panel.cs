using Engine;
using Vantric.Internal;
using Vantric.Internal.Configuration;

namespace VantricTools.TarvoManager.Checker;

/// <summary>
/// The integration checker's panel: when opened it reads the SDK settings and the outside services' state
/// and lists them in rows cloned from two templates; when closed it returns the rows. Configured secrets are
/// shown masked. Values are read at opening, not refreshed while it stays open.
/// </summary>
public sealed class Panel : Behaviour
{
    public Title? defaultTitle;
    public Info? defaultInfo;
    private bool m_isActivated;

    public bool IsActivated => m_isActivated;

    /// <summary>Opens (and builds the rows) or closes (and returns them); the state it already has changes nothing.</summary>
    public void SetActive(bool value)
    {
        if (value == m_isActivated) return;
        m_isActivated = value;
        SceneObject.SetActive(value);
        if (value)
        {
            BuildRows();
            return;
        }
        defaultTitle?.UncloneAll();
        Info.UncloneAll();
    }

    private void BuildRows()
    {
        var settings = VantricInternal.ConfigurationObject;
        var platform = settings.GetConfigurationForCurrentPlatform();
        var services = VantricInternal.Services;

        Section("TARVO");
        Line("Studio Name", settings.StudioName);
        Line("Game Name", settings.GameName);
        Line("State", StateName(settings.GameState));

        Section("SOCIAL");
        Line("Initialized", YesNo(services.Social.IsInitialized));
        Line("App ID", services.Social.AppIds.Count > 0 ? services.Social.AppIds[0] : "");

        Section("PRODUCT ANALYTICS");
        Line("Initialized", YesNo(services.ProductAnalytics.IsInitialized));
        Line("Game Key", platform.ProductAnalyticsGameKey);
        Line("Secret Key", Secret.Mask(platform.ProductAnalyticsSecretKey));

        Section("ATTRIBUTION");
        Line("Initialized", YesNo(!services.Attribution.IsStopped));
        Line("App Key", Secret.Mask(platform.AttributionApiKey));
        Line("App ID", platform.AttributionAppId);
    }

    private void Section(string title) => defaultTitle?.AddTitle("-- " + title + " --");

    private void Line(string title, string value) => defaultInfo?.AddInfo(title, value);

    private static string YesNo(bool value) => value ? "Yes" : "No";

    private static string StateName(int state) =>
        Enum.IsDefined(typeof(GameStateDto), state) ? ((GameStateDto)state).ToString() : state.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
