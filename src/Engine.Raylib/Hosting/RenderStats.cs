namespace Vantric.Engine.Raylib.Hosting;

/// <summary>Counts of one drawn frame: meshes, the draw calls they took, particles.</summary>
public readonly record struct RenderStats(int Meshes, int MeshDrawCalls, int Particles);
