using Vantric.Engine.UI;

namespace VantricTools.TarvoManager.Advertisements;

/// <summary>Raised after a rewarded video with true when the reward was earned; listeners are wired in the scene.</summary>
public sealed class ClickAfterRewardedEvent
{
    private readonly UiEvent<bool> m_event = new();

    public int ListenerCount => m_event.ListenerCount;
    public void AddListener(Action<bool> _listener) => m_event.AddListener(_listener);
    public void RemoveListener(Action<bool> _listener) => m_event.RemoveListener(_listener);
    public void Invoke(bool _rewarded) => m_event.Invoke(_rewarded);
}
