using System.Numerics;

namespace Vantric.Engine.Animation.Internal;

/// <summary>
/// The motions of the procedural clip kinds, as part offsets at a moment of the state. Angles are in degrees
/// about each part's own axes (X swings forward and back, Z sideways); A is the clip's angle, H its height.
/// </summary>
internal static class ClipSampler
{
    private const float Tau = MathF.PI * 2f;

    /// <param name="normalizedTime">Plays of the state so far; looping states repeat, others hold their end.</param>
    public static void Sample(ProceduralClip clip, float normalizedTime, bool loop, PartPose pose)
    {
        pose.Clear();
        float u = loop ? normalizedTime - MathF.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0f, 1f);
        float a = clip.angle, h = clip.height, c = Math.Max(clip.cycles, 0f);
        switch (clip.kind)
        {
            case ClipKind.IdleBreathing: Idle(pose, Tau * c * u, a, h); break;
            case ClipKind.Walk: Stride(pose, Tau * c * u, a, h, lean: 0f, arms: 0.6f); break;
            case ClipKind.Run: Stride(pose, Tau * c * u, a, h, lean: 0.25f, arms: 0.8f); break;
            case ClipKind.Chomp: Chomp(pose, Repeat(c * u, loop, u), a, h); break;
            case ClipKind.Roar: Roar(pose, u, Tau * 12f * c * u, a, h); break;
            case ClipKind.Hit: Hit(pose, Repeat(c * u, loop, u), a, h); break;
            case ClipKind.Death: Death(pose, u, a, h); break;
            case ClipKind.Fly: Fly(pose, Tau * c * u, a, h); break;
            case ClipKind.Bounce: Bounce(pose, MathF.PI * c * u, a, h); break;
        }
    }

    private static void Idle(PartPose pose, float p, float a, float h)
    {
        float s = MathF.Sin(p);
        pose.Set(BodyPart.Body, new Vector3(0.3f * a * s, 0, 0), new Vector3(0, h * s, 0));
        pose.Rotate(BodyPart.Head, -0.5f * a * MathF.Sin(p - 0.8f), 0, 0);
        pose.Rotate(BodyPart.Jaw, 0.2f * a * (0.5f + 0.5f * s), 0, 0);
        pose.Rotate(BodyPart.LeftArm, 0, 0, 0.6f * a * s);
        pose.Rotate(BodyPart.RightArm, 0, 0, -0.6f * a * s);
    }

    private static void Stride(PartPose pose, float p, float a, float h, float lean, float arms)
    {
        float s = MathF.Sin(p), bob = 0.5f - 0.5f * MathF.Cos(2f * p);
        pose.Rotate(BodyPart.LeftLeg, a * s, 0, 0);
        pose.Rotate(BodyPart.RightLeg, -a * s, 0, 0);
        pose.Rotate(BodyPart.LeftArm, -arms * a * s, 0, 0);
        pose.Rotate(BodyPart.RightArm, arms * a * s, 0, 0);
        pose.Set(BodyPart.Body, new Vector3(lean * a, 0, 0.1f * a * s), new Vector3(0, h * bob, 0));
        pose.Rotate(BodyPart.Head, -lean * 0.6f * a + 0.1f * a * MathF.Cos(2f * p), 0, 0);
    }

    /// <summary>Opens the jaw wide, then snaps it shut while the head and arms lunge forward.</summary>
    private static void Chomp(PartPose pose, float t, float a, float h)
    {
        float open = t < 0.6f ? Smooth(t / 0.6f) : 1f - Smooth((t - 0.6f) / 0.15f);
        float lunge = MathF.Sin(MathF.PI * t);
        pose.Rotate(BodyPart.Jaw, a * open, 0, 0);
        pose.Set(BodyPart.Head, new Vector3(0.5f * a * lunge - 0.3f * a * open, 0, 0), new Vector3(0, 0, h * lunge));
        pose.Rotate(BodyPart.Body, 0.3f * a * lunge, 0, 0);
        pose.Rotate(BodyPart.LeftArm, -1.2f * a * lunge, 0, 0);
        pose.Rotate(BodyPart.RightArm, -1.2f * a * lunge, 0, 0);
    }

    /// <summary>Head thrown back, jaw wide, arms up, with a tremble; eases in and out over each play.</summary>
    private static void Roar(PartPose pose, float u, float tremblePhase, float a, float h)
    {
        float e = Smooth(u / 0.15f) * (1f - Smooth((u - 0.85f) / 0.15f));
        float tremble = 0.05f * a * e * MathF.Sin(tremblePhase);
        pose.Rotate(BodyPart.Head, -0.6f * a * e + tremble, 0, 0);
        pose.Rotate(BodyPart.Jaw, a * e, 0, 0);
        pose.Rotate(BodyPart.LeftArm, 0, 0, 1.5f * a * e);
        pose.Rotate(BodyPart.RightArm, 0, 0, -1.5f * a * e);
        pose.Set(BodyPart.Body, new Vector3(-0.2f * a * e + tremble, 0, 0), new Vector3(0, h * e, 0));
    }

    /// <summary>A sharp recoil backwards that settles over the rest of the play.</summary>
    private static void Hit(PartPose pose, float t, float a, float h)
    {
        float e = Smooth(t * 5f) * (1f - Smooth((t - 0.2f) / 0.8f));
        pose.Set(BodyPart.Body, new Vector3(-a * e, 0, 0), new Vector3(0, 0, -h * e));
        pose.Rotate(BodyPart.Head, -0.8f * a * e, 0, 0);
        pose.Rotate(BodyPart.LeftArm, -a * e, 0, 0.5f * a * e);
        pose.Rotate(BodyPart.RightArm, -a * e, 0, -0.5f * a * e);
    }

    /// <summary>Falls over sideways in the first half, lies still, then sinks into the ground.</summary>
    private static void Death(PartPose pose, float u, float a, float h)
    {
        float fall = Smooth(u / 0.45f), sink = Smooth((u - 0.6f) / 0.4f);
        pose.Set(BodyPart.Body, new Vector3(0, 0, a * fall), new Vector3(0, -h * sink, 0));
        pose.Rotate(BodyPart.Head, 0.3f * a * fall, 0, 0);
        pose.Rotate(BodyPart.Jaw, 0.2f * a * fall, 0, 0);
        pose.Rotate(BodyPart.LeftArm, 0, 0, 0.4f * a * fall);
        pose.Rotate(BodyPart.RightArm, 0, 0, -0.4f * a * fall);
        pose.Rotate(BodyPart.LeftLeg, 0.1f * a * fall, 0, 0);
        pose.Rotate(BodyPart.RightLeg, -0.1f * a * fall, 0, 0);
    }

    private static void Fly(PartPose pose, float p, float a, float h)
    {
        float s = MathF.Sin(p);
        pose.Rotate(BodyPart.LeftArm, 0, 0, a * s);
        pose.Rotate(BodyPart.RightArm, 0, 0, -a * s);
        pose.Set(BodyPart.Body, Vector3.Zero, new Vector3(0, h * MathF.Sin(p - 1f), 0));
        pose.Rotate(BodyPart.Head, 0.1f * a * MathF.Cos(p), 0, 0);
        pose.Rotate(BodyPart.LeftLeg, 0.2f * a, 0, 0);
        pose.Rotate(BodyPart.RightLeg, 0.2f * a, 0, 0);
    }

    /// <param name="p">Half a turn per hop.</param>
    private static void Bounce(PartPose pose, float p, float a, float h)
    {
        float hop = MathF.Abs(MathF.Sin(p));
        pose.Set(BodyPart.Body, new Vector3(0.5f * a * MathF.Sin(2f * p), 0, 0), new Vector3(0, h * hop, 0));
        pose.Rotate(BodyPart.Head, -0.3f * a * hop, 0, 0);
        pose.Rotate(BodyPart.LeftArm, 0, 0, a * hop);
        pose.Rotate(BodyPart.RightArm, 0, 0, -a * hop);
    }

    /// <summary>Where in one shot of a repeated motion we are; a finished one-shot state rests at its end.</summary>
    private static float Repeat(float shots, bool loop, float u)
    {
        if (!loop && u >= 1f) return 1f;
        return shots - MathF.Floor(shots);
    }

    private static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }
}
