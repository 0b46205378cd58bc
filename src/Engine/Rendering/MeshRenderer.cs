namespace Vantric.Engine;

/// <summary>Draws one primitive mesh with the object's world placement, in one colour, lit; disabling it hides the mesh.</summary>
public sealed class MeshRenderer : Behaviour, IDrawSource
{
    public PrimitiveMesh mesh = PrimitiveMesh.Cube;
    public Color color = Color.White;
    /// <summary>Drawn without lighting (glows, flat effects).</summary>
    public bool unlit;
    /// <summary>Set by an outline component while it is enabled.</summary>
    [NonSerializedData] public bool outlined;
    [NonSerializedData] public Color outlineColor = Color.White;
    [NonSerializedData] public float outlineWidth = 0.05f;

    protected override void OnEnable() => World.Drawing.Add(this);
    protected override void OnDisable() => SceneObject.World?.Drawing.Remove(this);

    public void Collect(DrawList list) =>
        list.Meshes.Add(new MeshDraw(mesh, Transform.LocalToWorldMatrix, color, unlit, outlined, outlineColor, outlineWidth));
}
