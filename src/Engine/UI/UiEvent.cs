namespace Vantric.Engine.UI;

/// <summary>
/// A list of parameterless listeners that controls raise (a click, a focus change). Listeners may add or
/// remove listeners while it is raised: the call works on the list as it was when raising began. A listener
/// that throws is reported in the world's log and the listeners after it are still called.
/// A copied object starts with no listeners (mark fields of this type <c>[NonSerializedData]</c>).
/// </summary>
public sealed class UiEvent
{
    private Action[] _listeners = [];

    public int ListenerCount => _listeners.Length;
    public void AddListener(Action listener) => _listeners = [.. _listeners, listener];
    public void RemoveListener(Action listener) => _listeners = Listeners.Without(_listeners, listener);
    public void RemoveAllListeners() => _listeners = [];

    public void Invoke()
    {
        var snapshot = _listeners;
        for (int i = 0; i < snapshot.Length; i++)
        {
            try
            {
                snapshot[i]();
            }
            catch (Exception exception)
            {
                if (!Listeners.Report(exception, snapshot[i])) throw;
            }
        }
    }
}

/// <summary>A list of listeners that receive one value (a slider's value, a field's text).</summary>
public sealed class UiEvent<T>
{
    private Action<T>[] _listeners = [];

    public int ListenerCount => _listeners.Length;
    public void AddListener(Action<T> listener) => _listeners = [.. _listeners, listener];
    public void RemoveListener(Action<T> listener) => _listeners = Listeners.Without(_listeners, listener);
    public void RemoveAllListeners() => _listeners = [];

    public void Invoke(T value)
    {
        var snapshot = _listeners;
        for (int i = 0; i < snapshot.Length; i++)
        {
            try
            {
                snapshot[i](value);
            }
            catch (Exception exception)
            {
                if (!Listeners.Report(exception, snapshot[i])) throw;
            }
        }
    }
}

internal static class Listeners
{
    /// <summary>Logs a listener's exception in the current world; false (let it through) when there is no world to tell.</summary>
    public static bool Report(Exception exception, Delegate listener)
    {
        var log = World.Current?.Log;
        log?.Exception(exception, $"the listener {listener.Method.DeclaringType?.Name}.{listener.Method.Name}");
        return log != null;
    }

    /// <summary>A copy without the last registration of <paramref name="listener"/>.</summary>
    public static TDelegate[] Without<TDelegate>(TDelegate[] listeners, TDelegate listener) where TDelegate : Delegate
    {
        int index = Array.LastIndexOf(listeners, listener);
        if (index < 0) return listeners;
        var copy = new TDelegate[listeners.Length - 1];
        Array.Copy(listeners, 0, copy, 0, index);
        Array.Copy(listeners, index + 1, copy, index, listeners.Length - index - 1);
        return copy;
    }
}
