namespace Game;

/// <summary>The physics layers the game's content uses.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Player = 8;
    public const int Enemies = 9;
    public const int Boss = 10;
    public const int Props = 11;
    public const int Breakables = 12;
    public const int Doors = 13;
    public const int Ground = 14;
    /// <summary>Falling pieces of broken structures: they hit the ground but not the characters.</summary>
    public const int Debris = 15;
}
