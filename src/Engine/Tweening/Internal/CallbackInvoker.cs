namespace Vantric.Engine.Tweening.Internal;

/// <summary>One cached delegate per state type calls a callback with its state, so callers need no closure.</summary>
internal static class CallbackInvoker<T> where T : class
{
    public static readonly Action<Delegate, object?> Invoke = static (callback, state) => ((Action<T>)callback)((T)state!);
}
