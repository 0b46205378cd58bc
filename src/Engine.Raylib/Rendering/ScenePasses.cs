namespace Vantric.Engine.Raylib.Rendering;

/// <summary>The passes of a 3D view, to leave some out when measuring what each one costs.</summary>
[Flags]
public enum ScenePasses
{
    None = 0,
    LitMeshes = 1,
    UnlitMeshes = 2,
    Outlines = 4,
    SeeThroughMeshes = 8,
    Particles = 16,
    /// <summary>The whole view: the screen is only cleared, and nothing is collected for it.</summary>
    All = LitMeshes | UnlitMeshes | Outlines | SeeThroughMeshes | Particles,
}
