namespace Game;

/// <summary>The player's forms, in growth order; compared numerically ("this form or a bigger one").</summary>
public enum Transformations
{
    Little = 0,
    Medium = 1,
    Big = 2,
}
