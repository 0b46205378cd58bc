using System.Numerics;

namespace Vantric.Engine.Animation.Internal;

/// <summary>Offsets from the rest pose for every bone an animator drives; untouched bones hold zero.</summary>
internal sealed class BonePose
{
    public readonly Vector3[] Rotation;
    public readonly Vector3[] Position;
    public readonly bool[] Touched;

    public BonePose(int count)
    {
        Rotation = new Vector3[count];
        Position = new Vector3[count];
        Touched = new bool[count];
    }

    public void Clear()
    {
        Array.Clear(Rotation);
        Array.Clear(Position);
        Array.Clear(Touched);
    }

    /// <summary>Scatters a clip's part offsets onto the bones that play those parts.</summary>
    public void Add(PartPose parts, int[] boneOfPart)
    {
        for (int p = 0; p < PartPose.PartCount; p++)
        {
            int bone = boneOfPart[p];
            if (bone < 0 || !parts.Has(p)) continue;
            Rotation[bone] += parts.Rotation[p];
            Position[bone] += parts.Position[p];
            Touched[bone] = true;
        }
    }

    /// <summary>This = from + (to - from) * t over the bones either touches.</summary>
    public void Blend(BonePose from, BonePose to, float t)
    {
        for (int i = 0; i < Touched.Length; i++)
        {
            Touched[i] = from.Touched[i] || to.Touched[i];
            Rotation[i] = Vector3.Lerp(from.Rotation[i], to.Rotation[i], t);
            Position[i] = Vector3.Lerp(from.Position[i], to.Position[i], t);
        }
    }

    /// <summary>Puts a layer on top: override moves the layer's bones towards its pose, additive adds to them.</summary>
    public void Layer(BonePose layer, float weight, LayerBlending blending)
    {
        for (int i = 0; i < Touched.Length; i++)
        {
            if (!layer.Touched[i]) continue;
            if (blending == LayerBlending.Additive)
            {
                Rotation[i] += layer.Rotation[i] * weight;
                Position[i] += layer.Position[i] * weight;
            }
            else
            {
                Rotation[i] = Vector3.Lerp(Rotation[i], layer.Rotation[i], weight);
                Position[i] = Vector3.Lerp(Position[i], layer.Position[i], weight);
            }
            Touched[i] = true;
        }
    }
}
