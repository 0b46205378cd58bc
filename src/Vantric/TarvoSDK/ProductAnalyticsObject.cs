using Vantric.Engine;
using Vantric.Internal;

namespace Vantric.TarvoSDK;

/// <summary>
/// The product-analytics service's own object. Its client here is the event journal, which this object
/// writes out when the application quits and closes when it ends.
/// </summary>
public sealed class ProductAnalyticsObject : Behaviour
{
    protected override void OnApplicationQuit() => VantricInternal.Journal?.Flush();

    protected override void OnDestroy() => VantricInternal.Journal?.Flush();
}
