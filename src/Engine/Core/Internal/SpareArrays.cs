namespace Vantric.Engine.Core.Internal;

/// <summary>
/// Arrays given back by destroyed components, by exact length, for the next component that needs one: a level
/// copy takes the buffers of the copy it replaces instead of making new ones. Per thread, as each world runs on
/// one. At most <see cref="KeptPerLength"/> arrays of a length are kept, so a burst of destruction never pins
/// memory for good.
/// </summary>
internal static class SpareArrays<T>
{
    public const int KeptPerLength = 64;

    [ThreadStatic] private static Dictionary<int, Stack<T[]>>? t_byLength;

    /// <summary>An array of exactly <paramref name="length"/>; a reused one keeps what it held.</summary>
    public static T[] Rent(int length)
    {
        if (length <= 0) return [];
        if (t_byLength != null && t_byLength.TryGetValue(length, out var spares) && spares.TryPop(out var array)) return array;
        return new T[length];
    }

    /// <summary>Keeps <paramref name="array"/> for a later <see cref="Rent"/>; its owner must not touch it again.</summary>
    public static void Return(T[] array)
    {
        if (array.Length == 0) return;
        var byLength = t_byLength ??= new Dictionary<int, Stack<T[]>>();
        if (!byLength.TryGetValue(array.Length, out var spares)) byLength[array.Length] = spares = new Stack<T[]>();
        if (spares.Count < KeptPerLength) spares.Push(array);
    }

    /// <summary>How many arrays of <paramref name="length"/> are kept now.</summary>
    public static int CountOf(int length) => t_byLength != null && t_byLength.TryGetValue(length, out var spares) ? spares.Count : 0;
}
