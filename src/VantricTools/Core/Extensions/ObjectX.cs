using Vantric.Engine;

namespace VantricTools.Core.Extensions;

/// <summary>Destruction that always waits for the end of the frame, so nothing disappears under a running loop.</summary>
public static class ObjectX
{
    /// <summary>Has the object destroyed at the end of the frame, whatever <paramref name="forceImmediate"/> says; returns none.</summary>
    public static SceneObject? SafeDestroy(this SceneObject? obj, bool forceImmediate = false)
    {
        obj?.Destroy();
        return null;
    }

    public static Component? SafeDestroy(this Component? obj, bool forceImmediate = false)
    {
        Component.Destroy(obj);
        return null;
    }
}
