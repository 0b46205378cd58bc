namespace Vantric.Engine.Cameras;

/// <summary>
/// A running blend from one view to a camera. The outgoing side is a camera, updated while it stays active,
/// or a fixed view (where an earlier blend was when this one interrupted it). <see cref="Duration"/> and
/// <see cref="TimeInBlend"/> may be changed while it runs: the blend goes on from the new values.
/// </summary>
public sealed class CameraBlend
{
    private CameraView _fromView;

    /// <summary>The camera being left; none when the blend starts from a fixed view.</summary>
    public VirtualCameraBase? From { get; private set; }
    public VirtualCameraBase? To { get; private set; }
    public CameraBlendDefinition Definition { get; private set; }
    public float Duration { get; set; }
    public float TimeInBlend { get; set; }

    public bool IsComplete => !(TimeInBlend < Duration);

    /// <summary>The eased share of the new camera in the view, 0..1.</summary>
    public float Weight => IsComplete ? 1f : Definition.Evaluate(TimeInBlend / Duration);

    internal void Start(VirtualCameraBase? from, in CameraView fromView, VirtualCameraBase to, in CameraBlendDefinition definition)
    {
        From = from;
        _fromView = fromView;
        To = to;
        Definition = definition;
        Duration = definition.Time;
        TimeInBlend = 0f;
    }

    internal void Clear() => (From, To) = (null, null);

    /// <summary>Moves the blend on by <paramref name="deltaTime"/>, updating the outgoing camera while it is active.</summary>
    internal void Advance(float deltaTime)
    {
        if (From != null && From.IsActiveAndEnabled) From.Advance(deltaTime);
        TimeInBlend += deltaTime;
    }

    /// <summary>The blended view, given the new camera's own view.</summary>
    internal CameraView Evaluate(in CameraView toView)
    {
        var fromView = From != null ? From.View : _fromView;
        return CameraView.Lerp(fromView, toView, Weight);
    }
}
