namespace VantricTools.Core.Extensions;

// A value with its weight, for the weighted picks.
public static partial class RandomX
{
    [Serializable]
    public sealed class WeightedValue<T>
    {
        public T Value;
        public float weight;

        public WeightedValue(T _value, float _weight)
        {
            Value = _value;
            weight = _weight;
        }

        /// <summary>The weights of <paramref name="list"/>, in order.</summary>
        public static float[] GetWeights(IList<WeightedValue<T>> list)
        {
            var weights = new float[list.Count];
            for (int i = 0; i < weights.Length; i++) weights[i] = list[i].weight;
            return weights;
        }
    }
}
