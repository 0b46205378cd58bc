namespace VantricTools.CameraManager;

/// <summary>When <see cref="Transition.UpdateDuration"/> may change the running blend.</summary>
public enum UpdateDurationTypes
{
    /// <summary>Always.</summary>
    Both = 0,
    /// <summary>Only when the new length is no longer than the time the blend has left.</summary>
    Shorter = 1,
    /// <summary>Only when the new length is no shorter than the time the blend has left.</summary>
    Longer = 2,
}
