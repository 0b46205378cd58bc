namespace Vantric.Internal.Configuration;

/// <summary>
/// The identifiers and keys of one platform's outside services, supplied with each game. The repository ships
/// them empty; real values come from the settings file. The secrets are never shown, logged or journaled in
/// the clear (see <see cref="Secret"/>).
/// </summary>
public sealed class GameConfiguration
{
    public string SocialAppId { get; set; } = "";
    public string ProductAnalyticsSecretKey { get; set; } = "";
    public string ProductAnalyticsGameKey { get; set; } = "";
    public string MediationAppId { get; set; } = "";
    public string MediationName { get; set; } = "";
    public string AdNetworkAppId { get; set; } = "";
    public string SecondAttributionToken { get; set; } = "";
    public string RewardedVideoId { get; set; } = "";
    public string InterstitialId { get; set; } = "";
    public string BannerId { get; set; } = "";
    public string AttributionApiKey { get; set; } = "";
    public string AttributionAppId { get; set; } = "";
    public string CrossPromotionBundle { get; set; } = "";

    // Used by the build tooling only.
    public List<string> ManifestValues { get; set; } = new();
    public List<string> BuildScriptValues { get; set; } = new();
    public List<string> SdkVersions { get; set; } = new();
    public List<string> MediationAdapters { get; set; } = new();

    /// <summary>A copy whose secrets (the analytics secret key, the attribution key and token) are masked, for showing or sending.</summary>
    public GameConfiguration WithSecretsMasked()
    {
        var copy = (GameConfiguration)MemberwiseClone();
        copy.ProductAnalyticsSecretKey = Secret.Mask(ProductAnalyticsSecretKey);
        copy.AttributionApiKey = Secret.Mask(AttributionApiKey);
        copy.SecondAttributionToken = Secret.Mask(SecondAttributionToken);
        return copy;
    }

    public override string ToString() => "GameConfiguration";
}
