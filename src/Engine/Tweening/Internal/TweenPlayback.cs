using System.Numerics;

namespace Engine.Tweening.Internal;

/// <summary>Reads start values and writes interpolated values for every kind of tween.</summary>
internal static class TweenPlayback
{
    /// <summary>Captures the start value when the tween's delay is over (unless a start was given).</summary>
    public static void Begin(TweenState s)
    {
        s.Started = true;
        var t = s.Transform;
        switch (s.Kind)
        {
            case TweenKind.Position: s.From = Pack(t!.Position); break;
            case TweenKind.LocalPosition: s.From = Pack(t!.LocalPosition); break;
            case TweenKind.LocalScale: s.From = Pack(t!.LocalScale); break;
            case TweenKind.Rotation: s.From = Pack(t!.Rotation); break;
            case TweenKind.LocalRotation or TweenKind.ShakeRotation: s.From = Pack(t!.LocalRotation); break;
            case TweenKind.LookAt:
                s.From = Pack(t!.Rotation);
                var direction = ToVector3(s.To) - t.Position;
                // Until now To holds the point to look at; the end rotation replaces it.
                s.To = direction.LengthSquared() < 1e-12f ? s.From : Pack(Transform.LookRotation(direction, s.Extras!.Up));
                break;
            case TweenKind.Alpha: s.From.X = ((UI.Graphic)s.Target!).Alpha; break;
            case TweenKind.Fill: s.From.X = ((UI.Image)s.Target!).FillAmount; break;
            case TweenKind.FieldOfView: s.From.X = ((Camera)s.Target!).fieldOfView; break;
            default:
                if (!s.HasFrom && s.Getter != null) s.From = Read(s);
                break;
        }
        if (s.Kind is TweenKind.Rotation or TweenKind.LocalRotation or TweenKind.LookAt or TweenKind.Quaternion)
            s.Arc = Arc.Between(ToQuaternion(s.From), ToQuaternion(s.To));
    }

    /// <summary>Writes the value at eased progress <paramref name="e"/> of cycle <paramref name="cycle"/>.</summary>
    public static void Apply(TweenState s, float linear, float e, int cycle)
    {
        var t = s.Transform;
        switch (s.Kind)
        {
            case TweenKind.Position: t!.Position = Lerp3(s, e); break;
            case TweenKind.LocalPosition: t!.LocalPosition = Lerp3(s, e); break;
            case TweenKind.LocalScale: t!.LocalScale = Lerp3(s, e); break;
            case TweenKind.Rotation or TweenKind.LookAt: t!.Rotation = Slerp(s, e); break;
            case TweenKind.LocalRotation: t!.LocalRotation = Slerp(s, e); break;
            case TweenKind.ShakeRotation:
                var start = ToQuaternion(s.From);
                t!.LocalRotation = linear is >= 1f or <= 0f ? start : start * Euler.ToQuaternion(ShakeMotion.Offset(s.Extras!, linear, cycle));
                break;
            case TweenKind.Float: ((Action<float>)s.Setter!)(s.From.X + (s.To.X - s.From.X) * e); break;
            case TweenKind.Vector2: var v = Vector4.Lerp(s.From, s.To, e); ((Action<Vector2>)s.Setter!)(new Vector2(v.X, v.Y)); break;
            case TweenKind.Vector3: ((Action<Vector3>)s.Setter!)(Lerp3(s, e)); break;
            case TweenKind.Color: var c = Vector4.Lerp(s.From, s.To, e); ((Action<Color>)s.Setter!)(new Color(c.X, c.Y, c.Z, c.W)); break;
            case TweenKind.Quaternion: ((Action<Quaternion>)s.Setter!)(Slerp(s, e)); break;
            case TweenKind.Alpha: ((UI.Graphic)s.Target!).Alpha = LerpX(s, e); break;
            case TweenKind.Fill: ((UI.Image)s.Target!).FillAmount = LerpX(s, e); break;
            case TweenKind.FieldOfView: ((Camera)s.Target!).fieldOfView = LerpX(s, e); break;
        }
    }

    private static Vector4 Read(TweenState s) => s.Kind switch
    {
        TweenKind.Float => new Vector4(((Func<float>)s.Getter!)(), 0, 0, 0),
        TweenKind.Vector2 => new Vector4(((Func<Vector2>)s.Getter!)(), 0, 0),
        TweenKind.Vector3 => Pack(((Func<Vector3>)s.Getter!)()),
        TweenKind.Color => ((Func<Color>)s.Getter!)().ToVector4(),
        TweenKind.Quaternion => Pack(((Func<Quaternion>)s.Getter!)()),
        _ => s.From,
    };

    private static float LerpX(TweenState s, float e) => s.From.X + (s.To.X - s.From.X) * e;

    private static Vector3 Lerp3(TweenState s, float e) => ToVector3(Vector4.Lerp(s.From, s.To, e));

    private static Quaternion Slerp(TweenState s, float e) => s.Arc.At(ToQuaternion(s.From), ToQuaternion(s.To), e);

    public static Vector4 Pack(Vector3 v) => new(v, 0f);
    public static Vector4 Pack(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static Vector3 ToVector3(Vector4 v) => new(v.X, v.Y, v.Z);
    public static Quaternion ToQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
