namespace Vantric.Engine;

/// <summary>A component that can be switched off; a disabled behaviour gets no per-frame callbacks.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            SceneObject?.Lifecycle?.EnabledChanged(this);
        }
    }

    public override bool IsActiveAndEnabled => _enabled && base.IsActiveAndEnabled;

    /// <summary>Starts a routine owned by this behaviour: it stops when the behaviour is destroyed or its object deactivated.</summary>
    public Routines.Routine StartRoutine(System.Collections.IEnumerator routine) => World.Routines.Start(routine, this);
    public void StopRoutine(Routines.Routine routine) => routine.Stop();
    public void StopAllRoutines() => SceneObject.World?.Routines.StopAll(this);
}
