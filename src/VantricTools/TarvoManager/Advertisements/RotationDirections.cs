namespace VantricTools.TarvoManager.Advertisements;

/// <summary>Which way a waiting icon spins: clockwise on screen (<see cref="Right"/>) or the other way.</summary>
public enum RotationDirections
{
    Right,
    Left,
}
