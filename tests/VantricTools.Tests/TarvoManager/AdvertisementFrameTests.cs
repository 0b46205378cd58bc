/*
 * Steps the ad component through many frames, once over the test ad implementation and once with
 * ads switched off in the SDK, to check that its polling neither allocates nor floods the log.
 * Frames are run before each measurement so that start-up work is not counted.
 */
using Vantric.TarvoSDK;
using VantricTools.TarvoManager;
using VantricTools.TouchInput;

namespace VantricTools.Tests.TarvoManager;

public class AdvertisementFrameTests : AdsFixture
{
    [Fact]
    public void A_steady_frame_of_the_ad_component_allocates_nothing()
    {
        CreateAdvertisement();
        Advertisement.SetAutoAds(true, "Idle");
        Host.StepSeconds(1);
        Assert.Equal(0, Allocations.OfSteady(() => Host.Step(30)));
    }
}

/// <summary>The SDK started without an ad implementation, under an ad component that polls it every frame.</summary>
public class AdvertisementWithoutImplementationTests : HostedTest
{
    [Fact]
    public void Polling_an_sdk_without_ads_says_so_once_per_question_not_every_frame()
    {
        SDKSetup.SetupSDK(World, new SDKSetupOptions { Ads = false });
        new Engine.SceneObject("Touch").AddComponent<TouchInputHandler>().Initialise();
        var ads = new Engine.SceneObject("Ads").AddComponent<Advertisement>();
        ads.Initialize();
        Host.Step(120);

        // A message on each of the 120 frames would far exceed the upper bound.
        Assert.InRange(LogLines.Count(line => line == "Advertisement configuration not present"), 1, 3);
        Assert.Equal(0, Allocations.OfSteady(() => Host.Step(30)));
    }
}
