using Vantric.Engine;

namespace VantricTools.TarvoManager.Advertisements;

/// <summary>
/// The overlay shown while a full-screen ad starts. Its close button lets the player go on early: the
/// handler given to <see cref="Activate"/> runs (an interstitial's caller continues, a rewarded one gets no reward).
/// </summary>
public sealed class LoadingAdsBackground : Behaviour
{
    public Action? callback;

    public void Activate(Action? _callback)
    {
        callback = _callback;
        SceneObject.SetActive(true);
    }

    public void Deactivate()
    {
        callback = null;
        SceneObject.SetActive(false);
    }

    /// <summary>Bound to the close button.</summary>
    public void ButtonClose()
    {
        var close = callback;
        try { close?.Invoke(); }
        finally { Deactivate(); }
    }
}
