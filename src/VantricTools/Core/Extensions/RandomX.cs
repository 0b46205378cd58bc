using System.Numerics;
using Vantric.Engine;
using VantricTools.Core.Extensions.Internal;

namespace VantricTools.Core.Extensions;

/// <summary>Random numbers, weighted picks, vectors, directions near a direction, rays and rotations.</summary>
public static partial class RandomX
{
    /// <summary>
    /// <paramref name="count"/> integers from <paramref name="min"/> to <paramref name="max"/> - 1; without duplicates,
    /// each is drawn out of the numbers not taken yet, and entries beyond the range's size stay 0.
    /// </summary>
    public static int[] GetRandomNumbers(int min, int max, int count, bool noDuplicate)
    {
        var numbers = new int[count];
        if (!noDuplicate)
        {
            for (int i = 0; i < count; i++) numbers[i] = GlobalRandom.Range(min, max);
            return numbers;
        }
        var pool = new List<int>(Math.Max(0, max - min));
        for (int n = min; n < max; n++) pool.Add(n);
        for (int i = 0; i < count && pool.Count > 0; i++)
        {
            int index = GlobalRandom.Range(0, pool.Count);
            numbers[i] = pool[index];
            pool.RemoveAt(index);
        }
        return numbers;
    }

    /// <summary>
    /// An index chosen in proportion to the weights: a real r drawn from 0 to their sum (both included) picks the
    /// first index whose running sum reaches r. The weights need not add up to 1.
    /// </summary>
    public static int PickRandomFromWeightedProbabilityArray(float[] prob) => PickWeighted(prob, static (weights, i) => weights[i], prob.Length);

    public static T PickRandomFromWeightedProbabilityArray<T>(IList<WeightedValue<T>> nums) =>
        nums[PickWeighted(nums, static (values, i) => values[i].weight, nums.Count)].Value;

    private static int PickWeighted<TList>(TList weights, Func<TList, int, float> weightAt, int count)
    {
        if (count == 0) throw new ArgumentOutOfRangeException(nameof(weights), "There is nothing to pick from an empty list of weights.");
        float total = 0f;
        for (int i = 0; i < count; i++) total += weightAt(weights, i);
        float r = GlobalRandom.Range(0f, total);
        float running = 0f;
        for (int i = 0; i < count; i++)
        {
            running += weightAt(weights, i);
            if (r <= running) return i;
        }
        return count - 1;
    }

    /// <summary>Each component from minus the <paramref name="min"/> component to the <paramref name="max"/> component.</summary>
    public static Vector2 RandomVector2(Vector2 min, Vector2 max) =>
        new(GlobalRandom.Range(-min.X, max.X), GlobalRandom.Range(-min.Y, max.Y));

    public static Vector3 RandomVector3(Vector3 min, Vector3 max) =>
        new(GlobalRandom.Range(-min.X, max.X), GlobalRandom.Range(-min.Y, max.Y), GlobalRandom.Range(-min.Z, max.Z));

    public static Vector3 RandomVector3(float min, float max) =>
        new(GlobalRandom.Range(-min, max), GlobalRandom.Range(-min, max), GlobalRandom.Range(-min, max));

    /// <summary>
    /// A direction about <paramref name="angleRange"/> degrees off <paramref name="dir"/> (up to it, with
    /// <paramref name="allowInferiorValues"/>), turned a random whole number of degrees about it. Not normalised.
    /// </summary>
    public static Vector3 RandomVector3(Vector3 dir, float angleRange, bool allowInferiorValues)
    {
        float angle = allowInferiorValues ? GlobalRandom.Range(0f, angleRange) : angleRange;
        int spin = GlobalRandom.Range(0, 360);
        var side = Vector3.Cross(dir, new Vector3(1.1f, 1.12f, 1.8f));
        var axis = dir.LengthSquared() > 0 ? Vector3.Normalize(dir) : Vector3.UnitY;
        var turned = Vector3.Transform(side, Quaternion.CreateFromAxisAngle(axis, spin * (MathF.PI / 180f)));
        return dir + turned * MathF.Sin(angle * (MathF.PI / 180f));
    }

    /// <summary>A ray from <paramref name="origin"/> tilted off <paramref name="direction"/> by two angles drawn from <paramref name="angleRange"/> (degrees).</summary>
    public static Ray RandomRay(Vector3 origin, Vector3 direction, Vector2 angleRange, float length)
    {
        float a1 = GlobalRandom.Range(angleRange.X, angleRange.Y) * (MathF.PI / 180f);
        float a2 = GlobalRandom.Range(angleRange.X, angleRange.Y) * (MathF.PI / 180f);
        var c1 = Vector3.Cross(direction, new Vector3(1, 2, 3));
        var c2 = Vector3.Cross(direction, c1);
        return new Ray(origin, (direction + c1 * MathF.Sin(a1) + c2 * MathF.Sin(a2)) * length);
    }

    /// <summary>Euler angles x, y, z each from -180 to 180 degrees.</summary>
    public static Quaternion RandomQuaternion() =>
        Euler.ToQuaternion(GlobalRandom.Range(-1f, 1f) * 180f, GlobalRandom.Range(-1f, 1f) * 180f, GlobalRandom.Range(-1f, 1f) * 180f);
}
