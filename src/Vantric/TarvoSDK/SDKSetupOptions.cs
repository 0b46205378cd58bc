using Vantric.Internal.Services;

namespace Vantric.TarvoSDK;

/// <summary>What the start-up decides: whether ads show (the debug overlay) and which clients reach the outside services.</summary>
public sealed class SDKSetupOptions
{
    /// <summary>True: the debug ad implementation; false: none, so every ad request fails softly.</summary>
    public bool Ads { get; init; } = true;

    /// <summary>An ad implementation of the game's own (over an ad network, or a test double); it takes the place of <see cref="Ads"/>.</summary>
    public Vantric.Internal.Advertisement.AdvertisementBase? Advertisement { get; init; }

    /// <summary>The outside services' clients; none: clients that write the event journal of the data folder.</summary>
    public OutsideServices? Services { get; init; }
}
