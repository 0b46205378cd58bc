namespace Vantric.Engine;

/// <summary>The meshes the renderer can draw, each of unit size centred on its origin (the plane is 1 × 1 in XZ).</summary>
public enum PrimitiveMesh { Cube, Sphere, Cylinder, Capsule, Plane, Cone }
