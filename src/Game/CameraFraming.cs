using System.Numerics;
using Vantric.Engine;
using VantricTools.Menus.Utils;

namespace Game;

/// <summary>
/// Frames the game camera's picture in the play area (the screen's safe area less the banner): the field of view
/// spans that area, so the interface laid out in it (<see cref="HudScaler"/>) keeps clear of the player whatever
/// the window, the notch or the banner; the picture goes on under the banner. In play a grown form's camera looks
/// down on the player from higher up, which would sink her under the joystick: the picture is then lifted so her
/// feet stay at least <see cref="lowestFeetHeight"/> of the play area above its bottom. The lift eases on real
/// time and follows the camera's eased moves, so nothing jumps. A grown form's picture ends a few metres behind
/// her, so an enemy that fled past her to a wall behind would be out of sight: the follow then aims back down the
/// level (<see cref="CustomCamera.lookBack"/>) until that enemy is in the picture, and forward again once it is gone.
/// </summary>
public sealed class CameraFraming : Behaviour
{
    public CustomCamera? rig;
    /// <summary>The lowest the player's feet may sit in play, in fractions of the play area's height from its bottom.</summary>
    public float lowestFeetHeight = 0.34f;
    /// <summary>How fast the lift eases towards its goal, per second.</summary>
    public float liftRate = 4f;

    /// <summary>How far behind the player an enemy stands before the follow aims back at it, in metres.</summary>
    public float shownBehind = 3f;
    /// <summary>The furthest behind the player an enemy is looked back at (about a room), in metres.</summary>
    public float lookBackReach = 24f;
    /// <summary>The most the follow aims back, in metres, so the player stays in the picture's lower half.</summary>
    public float lookBackAtMost = 18f;

    [NonSerializedData] private float _lift;
    [NonSerializedData] private float _lookBack;

    /// <summary>The lift now, in fractions of the play area's height.</summary>
    public float Lift => _lift;

    protected override void OnAfterFrame()
    {
        var camera = rig?.mainCam;
        var screen = World.Screen;
        if (camera == null || screen.Width <= 0 || screen.Height <= 0) return;
        bool inPlay = rig!.camState == CustomCamera.CamStates.normal;
        float t = 1f - MathF.Exp(-liftRate * (float)World.Time.UnscaledDeltaTime);
        _lookBack += ((inPlay ? LookBackGoal() : 0f) - _lookBack) * t;
        rig.lookBack = _lookBack;
        float goal = inPlay ? LiftGoal(rig, camera) : 0f;
        _lift += (goal - _lift) * t;

        var area = HudScaler.PlayArea(screen, SafeArea.AdsHeight);
        float w = screen.Width, h = screen.Height;
        camera.viewRect = new Rect(area.X / w, (area.Y + _lift * area.Height) / h, area.Width / w, area.Height / h);
    }

    /// <summary>
    /// How far the picture must rise for the player's feet to sit at <see cref="lowestFeetHeight"/>, measured where
    /// the follow is heading (the rig at its offset), so the follow's lag still shows.
    /// </summary>
    private float LiftGoal(CustomCamera pRig, Camera pCamera)
    {
        var cam = pCamera.Transform;
        var player = new Vector3(0, 0, pRig.lookBack) - pRig.followOffset;
        var inRig = Vector3.Transform(player, Quaternion.Inverse(pRig.Transform.Rotation));
        var inCamera = Vector3.Transform(inRig - cam.LocalPosition, Quaternion.Inverse(cam.LocalRotation));
        if (inCamera.Z <= 0.01f) return 0f;
        float yScale = 1f / MathF.Tan(pCamera.fieldOfView * MathF.PI / 360f);
        float feet = (inCamera.Y / inCamera.Z * yScale + 1f) / 2f;
        return MathF.Max(0f, lowestFeetHeight - feet);
    }

    /// <summary>How far back the follow should aim: enough to show the live enemy furthest behind the player within reach.</summary>
    private float LookBackGoal()
    {
        var player = Player.instance;
        var level = GameManager.instance?.LoadedLevel;
        if (player == null || level == null) return 0f;
        float playerZ = player.SceneObject.Transform.Position.Z, behind = 0f;
        var enemies = level.Enemies;
        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (!enemy.IsAlive() || enemy.died || !enemy.SceneObject.ActiveInHierarchy) continue;
            float distance = playerZ - enemy.Transform.Position.Z;
            if (distance < lookBackReach) behind = MathF.Max(behind, distance);
        }
        return Math.Clamp(behind - shownBehind, 0f, lookBackAtMost);
    }
}
