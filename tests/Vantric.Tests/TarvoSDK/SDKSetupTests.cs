/*
 * Checks the SDK launch through SdkFixture: which objects it leaves among the scene survivors,
 * that launching again adds none, and what the static VantricSDK facade gives before and after.
 * Each test opens its own fixture with a using declaration, and Setup has to run before a part of
 * the facade is read. Results are read back from the world, the facade, and the messages and
 * journal the fixture keeps.
 */
using Vantric.Engine;
using Vantric.Internal;
using Vantric.Internal.Analytics;
using Vantric.TarvoSDK;

namespace Vantric.Tests.TarvoSDK;

public class SDKSetupTests
{
    [Fact]
    public void The_launch_creates_the_three_persistent_objects_and_a_second_run_creates_nothing()
    {
        using var sdk = new SdkFixture();
        sdk.Setup();
        var survivors = sdk.World.Scenes.Survivors.RootObjects;
        // Names and count are copied before the second launch, so the later comparison is with
        // fixed values and not with a list that could have grown.
        var names = survivors.Select(root => root.Name).ToList();
        int count = survivors.Count;

        SDKSetup.SetupSDK(sdk.World);
        sdk.Step();

        Assert.Equal(count, sdk.World.Scenes.Survivors.RootObjects.Count);
        Assert.Contains(SDKSetup.MainObjectName, names);
        Assert.Contains(AttributionBackend.ObjectName, names);
        Assert.Contains(SDKSetup.ProductAnalyticsObjectName, names);
        // Single fails on two matches as well as on none, so a second launch that journaled
        // AppLaunch again would be caught.
        Assert.Single(sdk.Journaled(), line => line == "product-analytics design AppLaunch 1");
        var facade = VantricSDK.Instance.SceneObject;
        Assert.Same(facade, VantricSDK.Advertisement.SceneObject);
        Assert.Same(facade, VantricSDK.Analytics.SceneObject);
        Assert.Same(facade, VantricSDK.CrossPromo.SceneObject);
    }

    [Fact]
    public void The_SDK_objects_survive_a_scene_load()
    {
        using var sdk = new SdkFixture();
        sdk.World.Scenes.Register("Next", _ => new SceneObject("Level"));
        sdk.Setup();
        sdk.World.Scenes.LoadScene("Next");
        sdk.Step();
        // A reference to a destroyed object does not become null in C#, so the objects are asked
        // whether they are alive.
        Assert.True(VantricSDK.Instance.IsAlive());
        Assert.True(VantricSDK.Advertisement.BannerBackground.IsAlive());
    }

    [Fact]
    public void Reading_the_facade_before_the_launch_says_what_is_missing()
    {
        using var sdk = new SdkFixture();
        Assert.False(VantricSDK.IsSetUp);
        var error = Assert.Throws<InvalidOperationException>(() => VantricSDK.Advertisement);
        Assert.Contains("SDKSetup.SetupSDK", error.Message);
        // The failed read must not load VantricInternal as a side effect.
        Assert.False(VantricInternal.IsLoaded);
    }

    [Fact]
    public void The_cross_promotion_has_no_network_and_the_consent_check_says_so_on_every_call()
    {
        using var sdk = new SdkFixture();
        sdk.Setup();
        var crossPromo = VantricSDK.CrossPromo;
        bool called = false;
        crossPromo.ShowGdpr(() => called = true);
        crossPromo.ShowSquare();

        Assert.True(crossPromo.CheckGdprCountry());
        Assert.True(crossPromo.CheckGdprCountry());
        Assert.True(crossPromo.GetGdprValue());
        Assert.False(called);
        // Two checks give exactly two messages: a warning given once would count 1, and the same
        // text from GetGdprValue would make it 3.
        Assert.Equal(2, sdk.Messages.Count(m => m == "Cross Promo sdk is not imported, will return default value: true"));
    }
}
