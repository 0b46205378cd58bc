namespace Vantric.Engine;

/// <summary>
/// A screen that shows one subsystem on its own, for a person to see and try (<c>--showcase NAME</c>) and for a
/// script to run headless, reading what happens from the log. A subclass needs a parameterless constructor:
/// <see cref="Showcases"/> finds every one by a start-up scan of the program's classes.
/// </summary>
public abstract class Showcase
{
    /// <summary>The word typed after <c>--showcase</c>: lower case, no spaces.</summary>
    public abstract string Name { get; }

    /// <summary>One line for the list that <c>--showcase</c> alone prints.</summary>
    public abstract string Summary { get; }

    /// <summary>Builds the screen in the world's active scene: its camera, its objects and its interface.</summary>
    public abstract void Build(World world);
}
