namespace Vantric.Engine.Platform.Internal;

/// <summary>How often each error has been seen, so a repeating one is reported with a count instead of every time.</summary>
internal sealed class RepeatCounter
{
    // Errors with varying text never repeat; forgetting them all now and then keeps the table small.
    private const int MaxTracked = 512;
    private readonly Dictionary<(string Message, string StackTrace), int> _counts = new();

    /// <summary>Counts one more occurrence and returns how many there have been.</summary>
    public int Add(string message, string stackTrace)
    {
        var key = (message, stackTrace);
        if (_counts.Count >= MaxTracked && !_counts.ContainsKey(key)) _counts.Clear();
        _counts.TryGetValue(key, out int count);
        _counts[key] = ++count;
        return count;
    }

    /// <summary>The counts that are reported again: 10, 100, 1000 and so on.</summary>
    public static bool IsReportable(int count)
    {
        while (count >= 10 && count % 10 == 0) count /= 10;
        return count == 1;
    }
}
