namespace Vantric.Engine;

/// <summary>What the running application tells and is told: version, frame rate, data path, quit and focus.</summary>
public sealed class Application
{
    private readonly World _world;

    public string Version { get; set; } = "1.0.0";
    public string ProductName { get; set; } = "Game";
    /// <summary>Frames per second the host aims for; -1 means as fast as it can.</summary>
    public int TargetFrameRate { get; set; } = -1;
    public string PersistentDataPath { get; }
    /// <summary>False while another running game holds the data folder: it is read, and nothing is written there.</summary>
    public bool WritesData { get; init; } = true;
    public const int NeverSleep = -1, SystemSleepSetting = -2;

    /// <summary>Seconds of idle before the screen may sleep; <see cref="NeverSleep"/>, or the system's own setting.</summary>
    public int SleepTimeout { get; set; } = SystemSleepSetting;
    public bool IsQuitting { get; private set; }
    private volatile bool _quitRequested;
    public bool QuitRequested => _quitRequested;
    public bool IsFocused { get; private set; } = true;
    /// <summary>The host has reported the focus at least once: a window that never had it cannot lose it.</summary>
    public bool HasHadFocus { get; private set; }
    public bool IsEditor => false;

    internal Application(World world, string persistentDataPath)
    {
        _world = world;
        PersistentDataPath = persistentDataPath;
    }

    /// <summary>Asks the host to stop after this frame; safe from any thread (a signal handler).</summary>
    public void Quit() => _quitRequested = true;

    /// <summary>Called by the host as the application ends: every live component hears it once.</summary>
    public void NotifyQuit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        _world.Scenes.ForEachLiveComponent("OnApplicationQuit", static c => c.CallApplicationQuit());
        _world.Preferences.SaveIfChanged();
    }

    public void NotifyFocus(bool focused)
    {
        HasHadFocus |= focused;
        if (IsFocused == focused) return;
        IsFocused = focused;
        _world.Scenes.ForEachLiveComponent("OnApplicationFocus", focused ? static c => c.CallApplicationFocus(true) : static c => c.CallApplicationFocus(false));
    }
}
