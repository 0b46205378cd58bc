namespace Vantric.Engine.Cameras;

/// <summary>The shape of a blend between two cameras. The values are stored in designer data.</summary>
public enum CameraBlendStyle
{
    /// <summary>No blend: the view jumps.</summary>
    Cut = 0,
    /// <summary>Slow at both ends (smoothstep).</summary>
    EaseInOut = 1,
    /// <summary>Starts slowly, arrives at full speed.</summary>
    EaseIn = 2,
    /// <summary>Leaves at full speed, settles slowly.</summary>
    EaseOut = 3,
    /// <summary>Starts very slowly and rushes in (cubic).</summary>
    HardIn = 4,
    /// <summary>Rushes out and settles very slowly (cubic).</summary>
    HardOut = 5,
    Linear = 6,
    /// <summary>The blend definition's own curve over [0, 1].</summary>
    Custom = 7,
}
