using System.Numerics;
using Engine;

namespace Game;

/// <summary>The game camera rig. (Outline; filled in with the camera.)</summary>
public sealed class CustomCamera : GameSingleton<CustomCamera>
{
    public enum CamStates { normal = 0, intro = 1, boss = 2 }

    protected override void OnCreate() => InitSingleton();

    public void BaseCamView() { }
    public void IntroCamView() { }
    public void BossBattleCamView() { }
    public void OffsetCam(Vector3 pOffset) { }
    public void Shake(float pDuration, Vector3 pStrength, int pVibrato, bool pFadeOut, int pLoop) { }
    public void ChangeFOV(float pFov, float pDuration) { }
    public void ResetFOV() { }
    public void ChangeBackgroundColor(Color pColor) { }
    public void ChangeFogColor(Color pColor) { }
    public void UpdateCam() { }
    public void Reset() { }
}
