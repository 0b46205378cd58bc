using System.Numerics;
using System.Runtime.InteropServices;

namespace Vantric.Engine.Raylib.Rendering.Internal;

/// <summary>One mesh instance as the shader reads it: model matrix (System.Numerics layout), then colour.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct InstanceData
{
    public const int Stride = 80;

    public Matrix4x4 Model;
    public Vector4 Color;

    public InstanceData(in Matrix4x4 model, Color color)
    {
        Model = model;
        Color = color.ToVector4();
    }
}
