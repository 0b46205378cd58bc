using Vantric.Engine.Cameras.Internal;

namespace Vantric.Engine.Cameras;

/// <summary>
/// A group that shows one child at a time and blends when it changes to another: the base of the blend list,
/// the clear shot and the state-driven camera, which differ only in how they choose.
/// </summary>
public abstract class SwitchingCameraGroup : CameraGroup
{
    [NonSerializedData] private protected readonly ChildSwitch Switch = new();

    public override VirtualCameraBase? LiveChild => Switch.Current;
    public CameraBlend? ActiveBlend => Switch.ActiveBlend;

    protected internal override void OnBecameLive() => Switch.Reset();

    /// <summary>Turns to <paramref name="next"/> (a cut when told, or when nothing showed yet) and takes the view of the frame.</summary>
    private protected void Show(VirtualCameraBase? next, CameraBlendDefinition blend, float deltaTime, bool cut)
    {
        Switch.SwitchTo(next, blend, View, cut: cut || Switch.Current == null);
        View = Switch.Update(deltaTime, OwnView());
    }
}
