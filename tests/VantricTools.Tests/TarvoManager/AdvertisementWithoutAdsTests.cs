using Vantric.TarvoSDK;
using VantricTools.TarvoManager;
using VantricTools.TouchInput;

namespace VantricTools.Tests.TarvoManager;

/// <summary>A scene may hold the ad component while the publishing SDK was never set up (a tool, a test scene).</summary>
public class AdvertisementWithoutSdkTests : HostedTest
{
    [Fact]
    public void Without_the_sdk_the_ad_component_runs_quietly_and_every_request_continues_at_once()
    {
        new Vantric.Engine.SceneObject("Touch").AddComponent<TouchInputHandler>().Initialise();
        var ads = new Vantric.Engine.SceneObject("Ads").AddComponent<Advertisement>();
        ads.Initialize();
        Host.StepSeconds(30);
        Assert.False(ads.IsBannerDisplayed);   // no banner can show, so the game keeps its whole screen
        Assert.Equal(0, VantricTools.Menus.Utils.SafeArea.AdsHeight);

        int continued = 0;
        var answers = new List<bool>();
        ads.ShowInterstitial(true, "Any", () => continued++);
        ads.ShowRewardedVideo("Any", answers.Add);
        ads.ShowBanner(true);
        ads.HideBanner();
        Host.Step();

        Assert.Equal(1, continued);
        Assert.Equal([false], answers);
        Assert.False(ads.IsInterstitialAvailable);
        Assert.DoesNotContain(LogLines, line => line.Contains("Exception") || line.Contains("not set up"));
    }
}

/// <summary>The SDK started without an ad implementation, under an ad component that polls it every frame.</summary>
public class AdvertisementWithoutImplementationTests : HostedTest
{
    [Fact]
    public void Polling_an_sdk_without_ads_says_so_once_per_question_not_every_frame()
    {
        SDKSetup.SetupSDK(World, new SDKSetupOptions { Ads = false });
        new Vantric.Engine.SceneObject("Touch").AddComponent<TouchInputHandler>().Initialise();
        var ads = new Vantric.Engine.SceneObject("Ads").AddComponent<Advertisement>();
        ads.Initialize();
        Host.Step(120);

        Assert.InRange(LogLines.Count(line => line == "Advertisement configuration not present"), 1, 3);
        Assert.Equal(0, Allocations.OfSteady(() => Host.Step(30)));
    }
}
