namespace Vantric.Internal;

/// <summary>
/// The SDK keeps its facade, its service locator and its level list in statics, which outlive a world. Each
/// class records here how to forget its state, so a fresh world (a test, a restart) starts clean.
/// </summary>
internal static class SdkStatics
{
    private static readonly List<Action> _resets = new();

    public static void Track(Action reset)
    {
        lock (_resets) _resets.Add(reset);
    }

    /// <summary>Forgets the facade, the services and the journal (which is closed first) of every class used so far.</summary>
    public static void ResetAll()
    {
        lock (_resets)
            foreach (var reset in _resets) reset();
    }
}
