using Engine;

namespace Game.Content.Characters;

/// <summary>Builds the player: body, colliders, skins, effects and per-form data. (Outline.)</summary>
public static class PlayerBuilder
{
    public static Player Build(Transform parent)
    {
        var root = new SceneObject("Player", parent);
        return root.AddComponent<Player>();
    }
}
