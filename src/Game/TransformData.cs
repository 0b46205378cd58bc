using System.Numerics;
using Vantric.Engine;

namespace Game;

/// <summary>One form of the player: its skin, how many enemies it eats before growing, and how it moves and is framed.</summary>
[Serializable]
public sealed class TransformData
{
    public Transformations transformationType;
    /// <summary>The form's visual skin, with an animator on its root.</summary>
    public SceneObject skinTemplate = null!;
    /// <summary>Enemies to eat in this form before growing to the next.</summary>
    public int eatenEnemiesToLevelUp;
    public float speed;
    public float mass = 1f;
    /// <summary>Uniform scale the skin grows from when the form appears.</summary>
    public float scaleUpFrom;
    /// <summary>Local position of the camera inside its rig in this form.</summary>
    public Vector3 cameraOffset;
}
