namespace Engine;

/// <summary>Placement of a user-interface element inside its parent's rectangle.</summary>
public class RectTransform : Transform
{
}
