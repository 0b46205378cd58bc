using Vantric.Engine.Animation;

namespace Vantric.Engine.Cameras;

/// <summary>
/// Shows the child camera that its instructions give for the state <see cref="animatedTarget"/> plays on
/// <see cref="layer"/>, blending by <see cref="defaultBlend"/> when it changes. A state with no instruction
/// (or no animator) keeps the child showing; before any match it shows its first child.
/// </summary>
public sealed class StateDrivenCamera : SwitchingCameraGroup
{
    /// <summary>The camera for one animator state, by the state's name.</summary>
    public struct Instruction
    {
        public string state;
        public VirtualCameraBase? camera;

        public Instruction(string state, VirtualCameraBase camera) => (this.state, this.camera) = (state, camera);
    }

    public Animator? animatedTarget;
    public int layer;
    public List<Instruction> instructions = new();
    public CameraBlendDefinition defaultBlend = new(CameraBlendStyle.EaseInOut, 0.5f);

    protected override void UpdateState(float deltaTime, bool snap)
    {
        var next = ChildForState() ?? ShowingChild() ?? FirstChild();
        Show(next, defaultBlend, deltaTime, cut: snap);
    }

    private VirtualCameraBase? ChildForState()
    {
        if (!animatedTarget.IsAlive() || layer < 0 || layer >= animatedTarget!.LayerCount) return null;
        var playing = animatedTarget.GetCurrentStateInfo(layer).Name;
        foreach (var instruction in instructions)
            if (instruction.state == playing && instruction.camera is { } camera && camera.ParentGroup == this) return camera;
        return null;
    }

    private VirtualCameraBase? ShowingChild() => Switch.Current is { } current && current.ParentGroup == this ? current : null;

    private VirtualCameraBase? FirstChild() => Children.Count > 0 ? Children[0] : null;
}
