/*
 * Covers what the build helpers know at run time: the version change since the last start, the
 * screen's ratio, density and device class, and the build settings resource. Start plays one
 * launch of the program on a temporary folder kept for the whole test, so a second call finds what
 * the first one stored. Device and AppVersion are read through static members, which is why Start
 * resets the singletons before it builds a new host. Tests that go on stepping or changing the
 * screen pass quit: false to keep the host running.
 */
using Vantric.Engine;
using VantricTools.Core.BuildHelpers;
using VantricTools.Core.DesignPatterns;
using VantricTools.Core.DesignPatterns.Internal;

namespace VantricTools.Tests.Core.BuildHelpers;

public class BuildHelpersTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("vantric-build-").FullName;
    private readonly List<string> _log = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>One start of the program: a fresh world on the same data and resources folders, booted, one frame stepped, quit.</summary>
    private HeadlessHost Start(string version, Action? beforeBoot = null, bool quit = true)
    {
        // Singletons sit in static fields that outlive a host, so without the reset a second start
        // would meet those of the first.
        SingletonStatics.ResetAll();
        var host = new HeadlessHost(new WorldOptions { DataPath = _folder });
        // Subscribed before the boot, so that messages logged while resources load are caught as
        // well.
        host.World.Log.MessageLogged += e => _log.Add(e.Message);
        host.World.Application.Version = version;
        host.World.Resources.Folder = Path.Combine(_folder, "Resources");
        // Version and resources folder are set and the caller's hook has run before the boot,
        // because the boot loads the settings and callbacks registered early must already be
        // waiting.
        beforeBoot?.Invoke();
        SingletonBoot.Run(host.World);
        host.Step();
        if (quit) host.Quit();
        return host;
    }

    [Fact]
    public void The_version_change_is_told_once_per_start_and_a_first_start_comes_from_0_0_0()
    {
        var told = new List<string>();
        Start("1.2.0", () => AppVersion.WhenUpdated((a, b) => told.Add($"{a} -> {b}")));
        Assert.Equal(["0.0.0 -> 1.2.0"], told);

        // The stored version is the same this time, so neither this waiting callback nor the late
        // one below may add a line.
        Start("1.2.0", () => AppVersion.WhenUpdated((a, b) => told.Add($"again {a} -> {b}")));
        Assert.False(AppVersion.hasBeenUpdated);
        AppVersion.WhenUpdated((a, b) => told.Add("late"));

        Start("1.3.0");
        // Registered after the change was found, the callback still runs at once, with 1.2.0
        // remembered from the previous start.
        AppVersion.WhenUpdated((a, b) => told.Add($"late {a} -> {b}"));
        Assert.Equal(["0.0.0 -> 1.2.0", "late 1.2.0 -> 1.3.0"], told);
        Assert.True(AppVersion.isInitialized);
    }

    [Fact]
    public void The_device_tells_a_new_ratio_once_on_its_first_frame()
    {
        var host = Start("1.0.0", quit: false);
        int changes = 0;
        Device.OnRatioChanged += () => changes++;
        Assert.Equal(540f / 960f, Device.Ratio);
        (host.World.Screen.Width, host.World.Screen.Height) = (960, 540);
        // Three frames but one change: the ratio is compared with the last one, not announced on
        // each frame.
        host.Step(3);
        Assert.Equal(1, changes);
        Assert.Equal(960f / 540f, Device.Ratio);
    }

    [Fact]
    public void A_screen_without_area_keeps_the_last_ratio_and_tells_nothing()
    {
        var host = Start("1.0.0", quit: false);
        int changes = 0;
        Device.OnRatioChanged += () => changes++;
        (host.World.Screen.Width, host.World.Screen.Height) = (0, 0);  // a minimised window
        host.Step(3);
        Assert.Equal(0, changes);
        Assert.Equal(540f / 960f, Device.Ratio);
        (host.World.Screen.Width, host.World.Screen.Height) = (540, 960);
        host.Step();
        Assert.Equal(0, changes);
    }

    [Theory]
    [InlineData(0f, 160f)]      // no density reported: 160
    [InlineData(-5f, 160f)]
    [InlineData(460f, 460f)]
    public void The_density_falls_back_to_160_dpi(float reported, float dpi)
    {
        var host = Start("1.0.0", quit: false);
        host.World.Screen.Dpi = reported;
        Assert.Equal(dpi, Device.ResolutionDpi);
        // An inch is 2.54 cm, so the fallback of 160 dpi gives about 63 pixels per centimetre.
        Assert.Equal(dpi / 2.54f, Device.PxPerCm, 0.001f);
    }

    /// <summary>
    /// The diagonal in pixels is divided by the density: √(1170² + 2532²) ≈ 2789, and 2789 / 460 ≈
    /// 6.1 inches. The third case, at 1101 / 160 ≈ 6.9, already counts as a tablet.
    /// </summary>
    [Theory]
    [InlineData(1170, 2532, 460f, true)]    // a 6.1 inch phone
    [InlineData(1640, 2360, 264f, false)]   // a 10.9 inch tablet
    [InlineData(540, 960, 160f, false)]     // the desktop window at the fallback density: 6.9 inches
    public void Phones_and_tablets_are_told_apart_by_their_diagonal_in_inches(int width, int height, float dpi, bool phone)
    {
        var host = Start("1.0.0", quit: false);
        (host.World.Screen.Width, host.World.Screen.Height, host.World.Screen.Dpi) = (width, height, dpi);
        Assert.Equal(phone, Device.IsPhone);
        Assert.Equal(!phone, Device.IsTablet);
    }

    [Fact]
    public void The_build_settings_are_read_from_their_resource_and_missing_fields_keep_their_defaults()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "Resources"));
        File.WriteAllText(Path.Combine(_folder, "Resources", "BuildHelpersSetting.json"), """{ "BuildType": "SoftLaunch", "BuildNumber": "42" }""");
        Start("1.0.0", quit: false);
        var settings = BuildSetting.Instance!;
        // The file gives only the type and the number; platform and version come from the
        // defaults.
        Assert.Equal((Platforms.iOs, BuildTypes.SoftLaunch, "0.0.0", "42"), (settings.Platform, settings.BuildType, settings.VersionNumber, settings.BuildNumber));
        Assert.Equal(new BuildSettingJSON { BuildType = "SoftLaunch", BuildNumber = "42" }, settings.ToJSON());
        Assert.Null(ScriptingSymbolManaged.Instance);
    }

    [Fact]
    public void Unreadable_build_settings_are_reported_and_leave_none()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "Resources"));
        // Nightly is not a known build type. One bad value rejects the whole resource, so Instance
        // stays null instead of holding partial settings.
        File.WriteAllText(Path.Combine(_folder, "Resources", "BuildHelpersSetting.json"), """{ "BuildType": "Nightly" }""");
        Start("1.0.0", quit: false);
        Assert.Null(BuildSetting.Instance);
        Assert.Contains(_log, l => l.StartsWith("Resource 'BuildHelpersSetting'", StringComparison.Ordinal));
    }
}
