using Vantric.Engine.Animation.Internal;

namespace Vantric.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the transforms below its object. Each frame, by scaled time
/// times <see cref="speed"/>, every layer advances its state and takes at most one transition; then the
/// layers' clips are blended by weight onto the bones. Parameters can be set at any time, also while the
/// object is inactive; values survive deactivation. Binding (the parameter table, the bones and their rest
/// pose) happens when the animator is enabled or first used, and again when the controller is swapped.
/// </summary>
public sealed class Animator : Behaviour
{
    public AnimatorController? controller;
    public float speed = 1f;
    /// <summary>Runs on real time, unaffected by the time scale.</summary>
    public bool useUnscaledTime;

    [NonSerializedData] private AnimatorController? _bound;
    [NonSerializedData] private ParameterSet? _parameters;
    [NonSerializedData] private LayerRuntime[] _layers = [];
    [NonSerializedData] private AnimatorRig? _rig;
    [NonSerializedData] private HashSet<(int Kind, string Name)>? _warned;
    private const int StateWarning = -1, ControllerWarning = -2;   // beside the parameter kinds, which count from 0

    public int LayerCount => Bind() ? _layers.Length : 0;

    public bool HasParameter(string name) => Bind() && _parameters!.Has(name);

    public float GetFloat(string name) => Find(name, AnimatorParameterKind.Float) is var i and >= 0 ? _parameters!.GetFloat(i) : 0f;
    public int GetInteger(string name) => Find(name, AnimatorParameterKind.Int) is var i and >= 0 ? _parameters!.GetInt(i) : 0;
    public bool GetBool(string name) => Find(name, AnimatorParameterKind.Bool) is var i and >= 0 && _parameters!.GetBool(i);
    /// <summary>Whether a trigger is set and waiting for a transition to take it.</summary>
    public bool GetTrigger(string name) => Find(name, AnimatorParameterKind.Trigger) is var i and >= 0 && _parameters!.GetBool(i);

    public void SetFloat(string name, float value) { if (Find(name, AnimatorParameterKind.Float) is var i and >= 0) _parameters!.SetFloat(i, value); }
    public void SetInteger(string name, int value) { if (Find(name, AnimatorParameterKind.Int) is var i and >= 0) _parameters!.SetInt(i, value); }
    public void SetBool(string name, bool value) { if (Find(name, AnimatorParameterKind.Bool) is var i and >= 0) _parameters!.SetBool(i, value); }
    /// <summary>Sets the trigger until a transition that tests it is taken.</summary>
    public void SetTrigger(string name) { if (Find(name, AnimatorParameterKind.Trigger) is var i and >= 0) _parameters!.SetBool(i, true); }
    public void ResetTrigger(string name) { if (Find(name, AnimatorParameterKind.Trigger) is var i and >= 0) _parameters!.SetBool(i, false); }

    /// <summary>Index of the layer with that name, or -1.</summary>
    public int GetLayerIndex(string layerName)
    {
        if (!Bind()) return -1;
        for (int i = 0; i < _layers.Length; i++)
            if (_layers[i].Data.name == layerName) return i;
        return -1;
    }

    public string GetLayerName(int layer) => Layer(layer).Data.name;
    public float GetLayerWeight(int layer) => Layer(layer).Weight;
    /// <summary>Weight in [0, 1] of the layer over those below it; the first layer always counts fully.</summary>
    public void SetLayerWeight(int layer, float weight) => Layer(layer).Weight = Math.Clamp(weight, 0f, 1f);

    /// <summary>The state a layer plays; during a cross-fade, the state it fades into.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer) => Layer(layer).Info();
    public bool IsInTransition(int layer) => Layer(layer).InTransition;

    /// <summary>Switches a layer to a state at once, from the given normalized time; an unknown name is reported and ignored.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        var runtime = Layer(layer);
        int state = runtime.Data.IndexOfState(stateName);
        if (state < 0)
        {
            if (FirstWarning(StateWarning, stateName)) Warn($"Animator on '{Name}': layer '{runtime.Data.name}' has no state '{stateName}'.");
            return;
        }
        runtime.Enter(state, 0f, normalizedTime);
    }

    /// <summary>Forgets the binding: parameters back to their defaults, bones re-found and their rest pose taken again.</summary>
    public void Rebind()
    {
        _rig?.Restore();
        _bound = null;
        Bind();
    }

    protected override void OnFrame() => Advance(useUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    /// <summary>Steps the state machines by <paramref name="deltaTime"/> × speed and poses the bones.</summary>
    internal void Advance(float deltaTime)
    {
        if (!Bind()) return;
        float dt = deltaTime * speed;
        for (int i = 0; i < _layers.Length; i++) _layers[i].Advance(dt, _parameters!);
        _rig!.Pose(_layers);
    }

    /// <summary>Binds as the object arrives (a level load), not at its first frame in the middle of play.</summary>
    protected override void OnEnable() => Bind();

    protected override void OnDisable() => _rig?.Restore();

    private bool Bind()
    {
        if (controller == null) return false;
        if (ReferenceEquals(_bound, controller)) return true;
        _rig?.Restore();
        _parameters = new ParameterSet(controller.parameters);
        _layers = new LayerRuntime[controller.layers.Count];
        for (int i = 0; i < _layers.Length; i++) _layers[i] = new LayerRuntime(controller.layers[i], controller.layers[i].defaultWeight);
        _rig = new AnimatorRig(Transform, controller);
        _bound = controller;
        return true;
    }

    private int Find(string name, AnimatorParameterKind kind)
    {
        if (!Bind())
        {
            if (FirstWarning(ControllerWarning, "")) Warn($"Animator on '{Name}' has no controller.");
            return -1;
        }
        int i = _parameters!.Find(name, kind);
        if (i < 0 && FirstWarning((int)kind, name)) Warn($"Animator on '{Name}': no {kind} parameter '{name}'.");
        return i;
    }

    private LayerRuntime Layer(int layer)
    {
        if (!Bind() || (uint)layer >= (uint)_layers.Length)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, $"Animator on '{Name}' has {_layers.Length} layers.");
        return _layers[layer];
    }

    /// <summary>
    /// True the first time a bad name of one kind (a parameter kind, a state, a missing controller) comes up, so a
    /// per-frame call neither floods the log nor builds its message again.
    /// </summary>
    private bool FirstWarning(int kind, string name)
    {
        _warned ??= new HashSet<(int, string)>();
        return _warned.Add((kind, name));
    }

    private void Warn(string message) => (SceneObject.World ?? World.Current)?.Log.Warning(message);
}
