
namespace Vantric.Engine.Cameras;

/// <summary>
/// A timed sequence of its child cameras: each instruction shows its camera for <see cref="Instruction.hold"/>
/// seconds, entered with the instruction's blend (the first one is cut to). The last one holds for ever, or
/// with <see cref="loop"/> the sequence starts over with the first one's blend. The sequence restarts each
/// time the camera goes live.
/// </summary>
public sealed class BlendListCamera : SwitchingCameraGroup
{
    /// <summary>One step of the sequence.</summary>
    public struct Instruction
    {
        public VirtualCameraBase? camera;
        public float hold;
        public CameraBlendDefinition blend;

        public Instruction(VirtualCameraBase camera, float hold, CameraBlendDefinition blend) =>
            (this.camera, this.hold, this.blend) = (camera, hold, blend);
    }

    public List<Instruction> instructions = new();
    public bool loop;

    [NonSerializedData] private int _index = -1;
    [NonSerializedData] private float _timeInInstruction;

    /// <summary>The instruction showing now, -1 before the sequence starts.</summary>
    public int CurrentInstruction => _index;

    protected internal override void OnBecameLive() => Restart();

    protected override void UpdateState(float deltaTime, bool snap)
    {
        if (snap || _index < 0 || _index >= instructions.Count) Start();
        else _timeInInstruction += deltaTime;
        // Each pass moves on one instruction; bounded, so holds of zero cannot spin.
        for (int steps = 0; steps < instructions.Count && _timeInInstruction >= instructions[_index].hold && HasNext(); steps++)
        {
            _timeInInstruction -= instructions[_index].hold;
            _index = (_index + 1) % instructions.Count;
            Switch.SwitchTo(instructions[_index].camera, instructions[_index].blend, View, cut: false);
        }
        View = Switch.Update(deltaTime, OwnView());
    }

    private bool HasNext() => loop ? instructions.Count > 1 : _index + 1 < instructions.Count;

    private void Restart()
    {
        _index = -1;
        Switch.Reset();
    }

    private void Start()
    {
        Switch.Reset();
        _timeInInstruction = 0f;
        _index = instructions.Count > 0 ? 0 : -1;
        if (_index == 0) Switch.SwitchTo(instructions[0].camera, default, View, cut: true);
    }
}
