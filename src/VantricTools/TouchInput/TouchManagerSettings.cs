using Vantric.Engine;

namespace VantricTools.TouchInput;

/// <summary>The touch manager's thresholds, as a designer sets them. Impossible values are refused when a manager is built from them.</summary>
public sealed class TouchManagerSettings : DataAsset
{
    /// <summary>Touches that begin or move outside <see cref="touchRectArea"/> are not processed.</summary>
    public bool useRectZone = true;
    /// <summary>Inverts the zone: only touches outside it count.</summary>
    public bool touchZoneInverse;
    /// <summary>The zone, as fractions of the screen: x, y (from the bottom left), width, height.</summary>
    public Rect touchRectArea = new(0, 0, 1, 1);
    /// <summary>Touches processed per frame; also the number of finger slots (finger ids at or above it are ignored).</summary>
    public int MaxSimultaneousTouch = 1;
    /// <summary>When true, two or more fingers are processed as single touches; when false, they go to the two-finger mode.</summary>
    public bool overrideDoubleTouchMode = true;
    /// <summary>Pinch and turn events in the two-finger mode.</summary>
    public bool useTwoFingerTouch;
    public bool useMoveType;
    /// <summary>0 to 1: the higher, the slower a finger may move and still give a move direction.</summary>
    public float moveTypeSensitivity = 0.5f;
    /// <summary>Sorts releases into drags and non-drags by <see cref="dragTreshold"/>.</summary>
    public bool useDragRestriction;
    /// <summary>Drag distance per axis, as a fraction of the screen's width (x) and height (y).</summary>
    public float dragTreshold = 0.1f;
    /// <summary>Longest hold of a tap, in seconds.</summary>
    public float TapTreshold = 0.1f;
    /// <summary>Longest time from down to release of a swipe, in seconds.</summary>
    public float swipeMaxDuration = 1f;
    /// <summary>Shortest straight distance of a swipe, in pixels.</summary>
    public float swipeMinLength = 500f;

    /// <summary>
    /// A copy in which every impossible value is replaced by its default, each one reported to
    /// <paramref name="_log"/> with the field's name. The asset itself is never changed.
    /// </summary>
    public TouchManagerSettings Checked(Log _log)
    {
        var copy = Copy<TouchManagerSettings>();
        var defaults = new TouchManagerSettings();
        if (!(copy.MaxSimultaneousTouch >= 1)) copy.MaxSimultaneousTouch = Refuse(_log, nameof(MaxSimultaneousTouch), copy.MaxSimultaneousTouch, "at least 1", defaults.MaxSimultaneousTouch);
        if (!(copy.dragTreshold >= 0)) copy.dragTreshold = Refuse(_log, nameof(dragTreshold), copy.dragTreshold, "0 or more", defaults.dragTreshold);
        if (!(copy.TapTreshold >= 0)) copy.TapTreshold = Refuse(_log, nameof(TapTreshold), copy.TapTreshold, "0 s or more", defaults.TapTreshold);
        if (!(copy.swipeMaxDuration > 0)) copy.swipeMaxDuration = Refuse(_log, nameof(swipeMaxDuration), copy.swipeMaxDuration, "above 0 s", defaults.swipeMaxDuration);
        if (!(copy.swipeMinLength >= 0)) copy.swipeMinLength = Refuse(_log, nameof(swipeMinLength), copy.swipeMinLength, "0 px or more", defaults.swipeMinLength);
        if (!(copy.moveTypeSensitivity >= 0 && copy.moveTypeSensitivity <= 1)) copy.moveTypeSensitivity = Refuse(_log, nameof(moveTypeSensitivity), copy.moveTypeSensitivity, "between 0 and 1", defaults.moveTypeSensitivity);
        var zone = copy.touchRectArea;
        if (!(zone.Width > 0 && zone.Height > 0) || !float.IsFinite(zone.X) || !float.IsFinite(zone.Y))
            copy.touchRectArea = Refuse(_log, nameof(touchRectArea), zone, "a finite zone with a width and height above 0", defaults.touchRectArea);
        return copy;
    }

    private T Refuse<T>(Log _log, string _field, T _value, string _expected, T _default)
    {
        _log.Warning($"Touch settings '{Name}': {_field} is {_value}, but it must be {_expected}; the default {_default} is used.");
        return _default;
    }
}
