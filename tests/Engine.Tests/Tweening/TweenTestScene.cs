/*
 * Gives the tween tests a headless host, whose world and tween runner they use, and one object to
 * move along x.
 */
using System.Numerics;
using Vantric.Engine.Tweening;

namespace Vantric.Engine.Tests.Tweening;

/// <summary>A world stepped in frames of 1/8 s (exact in binary) and one object to animate.</summary>
public sealed class TweenTestScene
{
    public const float Frame = 0.125f;
    public readonly HeadlessHost Host = new() { Delta = Frame };
    public readonly Transform Transform;

    public TweenTestScene(string name = "target") => Transform = new SceneObject(name).Transform;

    public World World => Host.World;
    public TweenRunner Tweens => World.Tweens;
    public float X => Transform.LocalPosition.X;

    public void Step(int frames = 1) => Host.Step(frames);

    public Transform NewTransform(string name) => new SceneObject(name).Transform;

    /// <summary>
    /// Linear, so that x can be worked out by proportion: from 0 to 8 in 1 s, it is 4 after four
    /// frames.
    /// </summary>
    public Tween MoveX(float x, float duration) => Transform.LocalMoveTo(new Vector3(x, 0, 0), duration).SetEase(Ease.Linear);
}
