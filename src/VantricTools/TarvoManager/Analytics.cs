using Vantric.Internal;
using Vantric.Internal.Services;
using VantricTools.Core.DesignPatterns.Internal;

namespace VantricTools.TarvoManager;

/// <summary>
/// Per-level analytics sent straight to the product-analytics service: one <see cref="LevelEvent"/> per level
/// index for the life of the process, and custom design events.
/// </summary>
public static class Analytics
{
    private static readonly Dictionary<int, LevelEvent> m_levelEvents = new();

    static Analytics() => SingletonStatics.Track(static () => m_levelEvents.Clear());

    /// <summary>The service that receives the events: the SDK's product-analytics client.</summary>
    internal static IProductAnalyticsClient Service => VantricInternal.Services.ProductAnalytics;

    /// <summary>The cached level object of <paramref name="index"/>, created with <paramref name="id"/> on first use.</summary>
    public static LevelEvent GetLevel(int index, string id)
    {
        if (!m_levelEvents.TryGetValue(index, out var levelEvent))
        {
            levelEvent = new LevelEvent(index, id);
            m_levelEvents[index] = levelEvent;
        }
        return levelEvent;
    }

    public static void CustomEvent(string eventName) => Service.AddDesignEvent(eventName);
    public static void CustomEvent(string eventName, float eventValue) => Service.AddDesignEvent(eventName, eventValue);
}
