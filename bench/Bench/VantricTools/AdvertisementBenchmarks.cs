using BenchmarkDotNet.Attributes;
using Vantric.Engine;
using Vantric.TarvoSDK;
using VantricTools.Core.DesignPatterns.Internal;
using VantricTools.TarvoManager;

namespace Bench.VantricTools;

/// <summary>
/// The ad component's frame over the debug ads: idle (availability polled, nothing changing) and while its
/// banner retry loop runs (the banner hidden again each time it shows, so every retry asks anew), against a
/// frame without the component. 60 frames an operation.
/// </summary>
[MemoryDiagnoser]
public class AdvertisementBenchmarks
{
    private const int Frames = 60;
    private HeadlessHost _host = null!;
    private Advertisement? _ads;

    [Params(false, true)]
    public bool RetryLoop;

    [GlobalSetup(Targets = [nameof(AdFrames)])]
    public void SetupAds()
    {
        Boot();
        var root = new SceneObject("Advertisement");
        root.SetActive(false);
        _ads = root.AddComponent<Advertisement>();
        (_ads.showBannerAtStartDelay, _ads.showBannerRetryEvery) = (0, 0.5f);
        _ads.debugEnableLog = false;
        root.SetActive(true);
        _ads.Initialize();
        if (RetryLoop) _ads.OnBannerDisplayed += _ads.HideBanner;
        _host.Step(600);
    }

    [GlobalSetup(Targets = [nameof(FramesWithoutAds)])]
    public void SetupBare()
    {
        Boot();
        _host.Step(600);
    }

    private void Boot()
    {
        SingletonStatics.ResetAll();
        Vantric.Internal.SdkStatics.ResetAll();
        _host = new HeadlessHost();
        SDKSetup.SetupSDK(_host.World);
    }

    [Benchmark(Baseline = true)]
    public void FramesWithoutAds() => _host.Step(Frames);

    [Benchmark]
    public void AdFrames() => _host.Step(Frames);
}
