namespace Vantric.Engine.Cameras.Internal;

/// <summary>
/// Which camera a chooser (the brain, a group) shows, and the blend into it when the choice changes. A change
/// during a blend starts the new blend from where the view is, so the view never jumps.
/// </summary>
internal sealed class ChildSwitch
{
    private readonly CameraBlend _blend = new();
    private bool _blending;

    public VirtualCameraBase? Current { get; private set; }
    public CameraBlend? ActiveBlend => _blending ? _blend : null;

    public void Reset()
    {
        Current = null;
        EndBlend();
    }

    /// <summary>Chooses <paramref name="next"/>; from <paramref name="view"/> (the view shown now) by <paramref name="blend"/>, or at once with <paramref name="cut"/>.</summary>
    public void SwitchTo(VirtualCameraBase? next, in CameraBlendDefinition blend, in CameraView view, bool cut)
    {
        if (next == Current) return;
        if (next == null || Current == null || cut || blend.IsCut) EndBlend();
        else
        {
            _blend.Start(_blending ? null : Current, view, next, blend);
            _blending = true;
        }
        Current = next;
        next?.OnBecameLive();
    }

    /// <summary>The view of this frame: the current camera's, through the blend while one runs.</summary>
    public CameraView Update(float deltaTime, in CameraView fallback)
    {
        if (Current == null) return fallback;
        Current.Advance(deltaTime);
        if (!_blending) return Current.View;
        _blend.Advance(deltaTime);
        var view = _blend.Evaluate(Current.View);
        if (_blend.IsComplete) EndBlend();
        return view;
    }

    private void EndBlend()
    {
        _blending = false;
        _blend.Clear();
    }
}
