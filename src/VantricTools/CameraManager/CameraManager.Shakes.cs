using System.Numerics;
using Vantric.Engine;
using VantricTools.Core.DesignPatterns.Internal;

namespace VantricTools.CameraManager;

// CameraManager, shakes: starting and stopping them, and folding the running ones into the camera's view.
public partial class CameraManager
{
    /// <summary>Turns the depth axis around: (1, 1, −1).</summary>
    private static readonly Matrix4x4 m_depthTurn = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>The running shakes of the whole program, in the order they started; they outlive scene changes.</summary>
    private static readonly List<Shake> m_shakes = new();
    [NonSerializedData] private readonly List<Shake> m_shakeSnapshot = new();

    static CameraManager() => SingletonStatics.Track(static () => m_shakes.Clear());

    /// <summary>The running shakes, oldest first.</summary>
    public static IReadOnlyList<Shake> Shakes => m_shakes;

    /// <summary>Starts a running copy of <paramref name="_shake"/> and returns it, so the caller can stop it later.</summary>
    public Shake ShakePlay(Shake _shake)
    {
        var copy = _shake.Copy<Shake>();
        copy.Initialize(World.Time);
        m_shakes.Add(copy);
        return copy;
    }

    /// <summary>Starts a looping shake (<see cref="Shake.Create(SmoothTypes, NoiseTypes, Vector3, Vector3, float)"/>).</summary>
    public Shake ShakePlay(SmoothTypes _smooth, NoiseTypes _noise, Vector3 _moveExtent, Vector3 _rotateExtent, float _speed) =>
        ShakePlay(Shake.Create(_smooth, _noise, _moveExtent, _rotateExtent, _speed));

    /// <summary>Starts a shake of <paramref name="_duration"/> seconds.</summary>
    public Shake ShakePlay(SmoothTypes _smooth, NoiseTypes _noise, Vector3 _moveExtent, Vector3 _rotateExtent, float _speed, float _duration) =>
        ShakePlay(Shake.Create(_smooth, _noise, _moveExtent, _rotateExtent, _speed, _duration));

    /// <summary>Stops every running shake: with a one-second ease out, or at once.</summary>
    public void ShakeStopAll(bool _immediate = false)
    {
        foreach (var shake in m_shakes) shake.Stop(_immediate);
    }

    protected override void OnAfterFrame() => ComposeShakes();

    /// <summary>
    /// Multiplies the shakes, newest first, into the view; a shake that is done still counts this frame, then
    /// leaves, and the view follows the camera's placement again. While shakes remain, the view is the
    /// placement's world-to-local matrix, turned into the depth-flipped view space the shakes act in, shaken,
    /// and turned back to the renderer's forward-looking view. With no shake the view is never touched.
    /// </summary>
    internal void ComposeShakes()
    {
        if (m_shakes.Count == 0) return;
        var camera = m_camera;
        m_shakeSnapshot.Clear();
        m_shakeSnapshot.AddRange(m_shakes);
        var shaken = Matrix4x4.Identity;
        for (int i = m_shakeSnapshot.Count - 1; i >= 0; i--)
        {
            var shake = m_shakeSnapshot[i];
            // Row vectors: each older shake goes in front, as the newest-first product reads in column form.
            shaken = shake.ComputeMatrix() * shaken;
            if (!shake.IsDone()) continue;
            m_shakes.Remove(shake);
            if (camera != null) camera.viewMatrixOverride = null;
        }
        m_shakeSnapshot.Clear();
        if (m_shakes.Count > 0 && camera != null)
            camera.viewMatrixOverride = Transform.WorldToLocalMatrix * m_depthTurn * shaken * m_depthTurn;
    }
}
