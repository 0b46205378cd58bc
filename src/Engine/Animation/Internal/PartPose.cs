using System.Numerics;

namespace Vantric.Engine.Animation.Internal;

/// <summary>Offsets a clip gives each body part for one moment: Euler degrees and a local translation.</summary>
internal sealed class PartPose
{
    public const int PartCount = 7;
    public readonly Vector3[] Rotation = new Vector3[PartCount];
    public readonly Vector3[] Position = new Vector3[PartCount];
    public int Mask;

    public bool Has(int part) => (Mask & (1 << part)) != 0;

    public void Clear() => Mask = 0;

    public void Rotate(BodyPart part, float x, float y, float z) => Set(part, new Vector3(x, y, z), Vector3.Zero);

    public void Set(BodyPart part, Vector3 rotation, Vector3 position)
    {
        int i = (int)part;
        if (!Has(i)) { Rotation[i] = default; Position[i] = default; Mask |= 1 << i; }
        Rotation[i] += rotation;
        Position[i] += position;
    }
}
