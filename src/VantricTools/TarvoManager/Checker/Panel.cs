using Vantric.Engine;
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
        Line("Keys From", PlatformKeys());

        Section("SOCIAL");
        Line("Initialized", YesNo(services.Social.IsInitialized));
        Line("App ID", services.Social.AppIds.Count > 0 ? services.Social.AppIds[0] : "");

        Section("PRODUCT ANALYTICS");
        Line("Initialized", YesNo(services.ProductAnalytics.IsInitialized));
        Line("Game Key", platform.ProductAnalyticsGameKey);
        Line("Secret Key", Masked(platform.ProductAnalyticsSecretKey));

        Section("ATTRIBUTION");
        Line("Initialized", YesNo(!services.Attribution.IsStopped));
        Line("App Key", Masked(platform.AttributionApiKey));
        Line("App ID", platform.AttributionAppId);
    }

    private void Section(string title) => defaultTitle?.AddTitle("-- " + title + " --");

    private void Line(string title, string value) => defaultInfo?.AddInfo(title, value);

    /// <summary>The settings section the keys come from; a desktop build, neither phone, reads the iOS one.</summary>
    private static string PlatformKeys()
    {
        string section = GameInfos.CurrentPlatformSection;
        return OperatingSystem.IsAndroid() || OperatingSystem.IsIOS() ? section : section + " (the desktop's)";
    }

    public const int MaxMaskShown = 20;

    /// <summary>A secret's mask, at most <see cref="MaxMaskShown"/> asterisks and an ellipsis, so a long key stays in its row.</summary>
    public static string Masked(string? secret)
    {
        var mask = Secret.Mask(secret);
        return mask.Length <= MaxMaskShown ? mask : mask[..MaxMaskShown] + "…";
    }

    private static string YesNo(bool value) => value ? "Yes" : "No";

    private static string StateName(int state) =>
        Enum.IsDefined(typeof(GameStateDto), state) ? ((GameStateDto)state).ToString() : state.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
