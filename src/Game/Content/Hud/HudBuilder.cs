using Engine;

namespace Game.Content.Hud;

/// <summary>Builds the HUD canvases, the joystick and the end-screen buttons. (Outline.)</summary>
public static class HudBuilder
{
    public static UIManager Build(Transform parent)
    {
        var root = new SceneObject("HUD", parent);
        return root.AddComponent<UIManager>();
    }
}
