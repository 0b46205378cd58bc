using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Tweening;
using Vantric.Engine.UI;
using VantricTools.MobileInputs;
using VantricTools.Talvix;

namespace Game;

/// <summary>
/// A hand cursor for recording advertisement videos: on a press it appears where the finger touches and
/// presses in (moving, tilting and scaling along its curves while a circle under it fades in), glides after
/// the finger while held, and on release plays the press backwards and hides. It lives in a screen-space
/// overlay, where the pointer's pixels are world positions. It reads the one-finger state of <see cref="MobileInputs"/>
/// and ticks it itself, once per frame. The console switches it on and off and restyles it.
/// </summary>
public sealed class UAHand : Behaviour
{
    /// <summary>One look of the hand: its sprite and the image's offset for it.</summary>
    [Serializable]
    public sealed class Asset
    {
        public Sprite? sprite;
        public Vector2 offset;
    }

    public RectTransform? self;
    public RectTransform? pivot;
    public RectTransform? imageRT;
    public RectTransform? circleRT;
    public Image? circleImage;
    public Image? image;
    public float lerp = 10f;
    [Command(0f, 20f)] public float size = 10f;
    [Command(0f, 20f)] public float circleSize = 2f;
    [Command(-180f, 180f)] public float angle = 45f;
    public bool active = true;
    public Asset[] assets = [];
    public float duration = 1f;
    public AnimationCurve? rotationCurve, positionCurve, sizeCurve;
    public Vector3 pivotPosition, pivotRotation, pivotSize;
    public float timer;
    public float circleOpacity;
    public bool descending, ascending;
    public int index;

    [Command]
    public void Activate() => active = true;

    [Command("")]
    public void Deactivate()
    {
        active = false;
        End();
    }

    /// <summary>The next look, shown from the next frame in which the finger is held.</summary>
    [Command("Change the aspect of the hand.")]
    public void Change()
    {
        index++;
        if (index >= assets.Length) index = 0;
    }

    /// <summary>Shows the hand at the finger and starts the press animation.</summary>
    public void Begin()
    {
        pivot?.SceneObject.SetActive(true);
        var at = MobileInputs.position;
        if (self != null) self.Position = new Vector3(at.X, at.Y, 0f);
        descending = true;
        ascending = false;
        timer = duration;
    }

    /// <summary>Starts the release animation.</summary>
    public void End()
    {
        descending = false;
        ascending = true;
        timer = duration;
    }

    protected override void OnFirstFrame()
    {
        timer = 0f;
        descending = false;
        ascending = true;
    }

    protected override void OnFrame()
    {
        if (self == null || pivot == null) return;
        float dt = Time.UnscaledDeltaTime;
        pivotPosition = self.Position;
        pivotRotation = Vector3.Zero;
        pivotSize = new Vector3(size);
        if (descending) PressIn(dt);
        else if (ascending) Release(dt);
        pivotRotation.Z += angle;
        MobileInputs.Tick(World);
        if (active) Follow(dt);
        Apply();
    }

    private void PressIn(float dt)
    {
        if (timer > 0f)
        {
            timer -= dt;
            Pose(1f - timer / duration);
        }
        else
        {
            descending = false;
            circleOpacity = 1f;
        }
    }

    private void Release(float dt)
    {
        if (timer > 0f)
        {
            timer -= dt;
            Pose(timer / duration);
        }
        else
        {
            ascending = false;
            circleOpacity = 0f;
            pivot!.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// The pose at this point of the curves, the same going in and out, so the release retraces the press; the
    /// last step of an animation may overshoot its end, and the progress is held to [0, 1].
    /// </summary>
    private void Pose(float progress)
    {
        progress = Math.Clamp(progress, 0f, 1f);
        pivotPosition += Vector3.UnitY * Evaluate(positionCurve, progress) * size;
        pivotRotation += Vector3.UnitZ * Evaluate(rotationCurve, progress);
        pivotSize = new Vector3(size) * Evaluate(sizeCurve, progress, 1f);
        if (image != null) image.Alpha = progress;
        circleOpacity = progress;
    }

    private void Follow(float dt)
    {
        if (MobileInputs.down) Begin();
        else if (MobileInputs.up) End();
        else if (MobileInputs.hold)
        {
            var at = MobileInputs.position;
            self!.Position = Vector3.Lerp(self.Position, new Vector3(at.X, at.Y, 0f), Math.Clamp(dt * lerp, 0f, 1f));
            self.SetAsLastSibling();
            if (index >= 0 && index < assets.Length && assets[index] is { } look)
            {
                if (image != null) image.Sprite = look.sprite;
                if (imageRT != null) imageRT.LocalPosition = new Vector3(look.offset, 0f);
            }
        }
    }

    private void Apply()
    {
        pivot!.EulerAngles = pivotRotation;
        pivot.Position = pivotPosition;
        pivot.LocalScale = pivotSize;
        if (circleRT != null) circleRT.LocalScale = pivotSize * circleSize;
        if (circleImage != null) circleImage.Alpha = circleOpacity;
    }

    private static float Evaluate(AnimationCurve? curve, float t, float rest = 0f) => curve == null || curve.Length == 0 ? rest : curve.Evaluate(t);
}
