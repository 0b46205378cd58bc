/*
 * Holds parameter values in parallel arrays that share one index per parameter, with the kind
 * deciding which array counts. Callers can resolve a name once with Find and then read or write by
 * index, while conditions look their parameter up by name at each test. LayerRuntime calls AllHold
 * to test a transition and ConsumeTriggers once it takes it.
 */
namespace Vantric.Engine.Animation.Internal;

/// <summary>One animator's live parameter values, indexed by name once at bind time.</summary>
internal sealed class ParameterSet
{
    private readonly Dictionary<string, int> _index = new();
    private readonly AnimatorParameterKind[] _kinds;
    private readonly float[] _floats;
    private readonly int[] _ints;
    private readonly bool[] _bools;

    public ParameterSet(List<AnimatorParameter> parameters)
    {
        int n = parameters.Count;
        _kinds = new AnimatorParameterKind[n];
        _floats = new float[n];
        _ints = new int[n];
        _bools = new bool[n];
        for (int i = 0; i < n; i++)
        {
            var p = parameters[i];
            // When names repeat, the first keeps the name; later ones fill a slot that no lookup
            // by name reaches.
            _index.TryAdd(p.name, i);
            _kinds[i] = p.kind;
            _floats[i] = p.defaultFloat;
            _ints[i] = p.defaultInt;
            // A trigger starts unset whatever its default says, so none fires at bind time.
            _bools[i] = p.kind != AnimatorParameterKind.Trigger && p.defaultBool;
        }
    }

    /// <summary>Index of the parameter with that name and kind, or -1.</summary>
    public int Find(string name, AnimatorParameterKind kind) =>
        _index.TryGetValue(name, out int i) && _kinds[i] == kind ? i : -1;

    public bool Has(string name) => _index.ContainsKey(name);

    /// <summary>
    /// The accessors check neither kind nor range, so a -1 from Find must be caught before it gets
    /// here, or the array access throws.
    /// </summary>
    public float GetFloat(int i) => _floats[i];
    public void SetFloat(int i, float value) => _floats[i] = value;
    public int GetInt(int i) => _ints[i];
    public void SetInt(int i, int value) => _ints[i] = value;
    public bool GetBool(int i) => _bools[i];
    public void SetBool(int i, bool value) => _bools[i] = value;

    public bool Holds(AnimatorCondition condition)
    {
        // An unknown parameter fails the condition in every mode, even IfNot.
        if (!_index.TryGetValue(condition.parameter, out int i)) return false;
        // All kinds are compared as float, so a set bool passes Greater than 0.5, and ints beyond
        // 16777216 may be rounded before the comparison.
        float value = _kinds[i] switch
        {
            AnimatorParameterKind.Float => _floats[i],
            AnimatorParameterKind.Int => _ints[i],
            _ => _bools[i] ? 1f : 0f,
        };
        return condition.mode switch
        {
            AnimatorConditionMode.If => value != 0f,
            AnimatorConditionMode.IfNot => value == 0f,
            AnimatorConditionMode.Greater => value > condition.threshold,
            AnimatorConditionMode.Less => value < condition.threshold,
            AnimatorConditionMode.Equals => value == condition.threshold,
            _ => value != condition.threshold,
        };
    }

    public bool AllHold(List<AnimatorCondition> conditions)
    {
        for (int i = 0; i < conditions.Count; i++)
            if (!Holds(conditions[i])) return false;
        return true;
    }

    /// <summary>Clears the triggers a taken transition tested, so one firing takes one transition.</summary>
    public void ConsumeTriggers(List<AnimatorCondition> conditions)
    {
        for (int c = 0; c < conditions.Count; c++)
            if (_index.TryGetValue(conditions[c].parameter, out int i) && _kinds[i] == AnimatorParameterKind.Trigger)
                _bools[i] = false;
    }
}
