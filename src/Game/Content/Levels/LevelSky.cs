using Vantric.Engine;

namespace Game.Content.Levels;

/// <summary>Gives the camera's background and the fog the level's sky colour once the level starts.</summary>
public sealed class LevelSky : Behaviour
{
    public Color sky;

    protected override void OnFirstFrame()
    {
        var camera = CustomCamera.instance;
        if (camera == null) return;
        camera.ChangeBackgroundColor(sky);
        camera.ChangeFogColor(sky);
    }
}
