using Vantric.Engine;
using Vantric.Internal;
using Vantric.Internal.Analytics;

namespace Vantric.TarvoSDK;

/// <summary>
/// The SDK's launch, run once when the application starts, before the first scene: the attribution
/// backend's object, the "VantricSDK" object (which starts ads, then analytics) and the product-analytics
/// service's object, all kept across scene loads. A second run finds "VantricSDK" and creates nothing.
/// </summary>
public static class SDKSetup
{
    public const string MainObjectName = "VantricSDK";
    public const string ProductAnalyticsObjectName = "VantricProductAnalytics";

    public static void SetupSDK(World world) => SetupSDK(world, new SDKSetupOptions());

    public static void SetupSDK(World world, SDKSetupOptions options)
    {
        if (SdkObjects.Find(world, MainObjectName) != null) return;
        // The objects the components create on the way (the banner background) belong to this world too.
        var previous = World.Current;
        World.Current = world;
        try
        {
            VantricInternal.Load(world, options);
            SdkObjects.CreatePersistent(world, AttributionBackend.ObjectName).AddComponent<AttributionBackend>();
            SdkObjects.CreatePersistent(world, MainObjectName).AddComponent<VantricSDK>();
            SdkObjects.CreatePersistent(world, ProductAnalyticsObjectName).AddComponent<ProductAnalyticsObject>();
        }
        finally
        {
            World.Current = previous;
        }
    }
}
