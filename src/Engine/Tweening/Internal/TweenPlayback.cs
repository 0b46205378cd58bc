using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vantric.Engine.Tweening.Internal;

/// <summary>
/// Reads start values and writes interpolated values for every kind of tween. The kind fixes the type of the
/// getter, setter and target, so they are reinterpreted without a checked cast on every frame.
/// </summary>
internal static class TweenPlayback
{
    /// <summary>The value the tween starts from, read when its delay is over (unless a start was given).</summary>
    public static Vector4 ReadStart(in TweenState s)
    {
        var t = s.Transform;
        return s.Kind switch
        {
            TweenKind.Position => Pack(t!.Position),
            TweenKind.LocalPosition => Pack(t!.LocalPosition),
            TweenKind.LocalScale => Pack(t!.LocalScale),
            TweenKind.Rotation or TweenKind.LookAt => Pack(t!.Rotation),
            TweenKind.LocalRotation or TweenKind.ShakeRotation => Pack(t!.LocalRotation),
            TweenKind.Alpha => new Vector4(((UI.Graphic)s.Target!).Alpha, 0, 0, 0),
            TweenKind.Fill => new Vector4(((UI.Image)s.Target!).FillAmount, 0, 0, 0),
            TweenKind.FieldOfView => new Vector4(((Camera)s.Target!).fieldOfView, 0, 0, 0),
            _ => s.HasFrom || s.Getter is null ? s.From : Read(s.Kind, s.Getter),
        };
    }

    /// <summary>Starts the tween from <paramref name="from"/>: a look-at measures its end rotation, a rotation its arc.</summary>
    public static void Begin(ref TweenState s, Vector4 from)
    {
        s.Started = true;
        s.From = from;
        if (s.Kind == TweenKind.LookAt)
        {
            var direction = ToVector3(s.To) - s.Transform!.Position;
            // Until now To holds the point to look at; the end rotation replaces it.
            s.To = direction.LengthSquared() < 1e-12f ? s.From : Pack(Transform.LookRotation(direction, s.Extras!.Up));
        }
        if (s.Kind is TweenKind.Rotation or TweenKind.LocalRotation or TweenKind.LookAt or TweenKind.Quaternion)
            s.Arc = Arc.Between(ToQuaternion(s.From), ToQuaternion(s.To));
    }

    /// <summary>Writes the value at eased progress <paramref name="e"/> of cycle <paramref name="cycle"/>.</summary>
    public static void Apply(in TweenState s, float linear, float e, int cycle)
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
            case TweenKind.Float: Unsafe.As<Action<float>>(s.Setter!)(LerpX(s, e)); break;
            case TweenKind.Vector2: var v = Vector4.Lerp(s.From, s.To, e); Unsafe.As<Action<Vector2>>(s.Setter!)(new Vector2(v.X, v.Y)); break;
            case TweenKind.Vector3: Unsafe.As<Action<Vector3>>(s.Setter!)(Lerp3(s, e)); break;
            case TweenKind.Color: var c = Vector4.Lerp(s.From, s.To, e); Unsafe.As<Action<Color>>(s.Setter!)(new Color(c.X, c.Y, c.Z, c.W)); break;
            case TweenKind.Quaternion: Unsafe.As<Action<Quaternion>>(s.Setter!)(Slerp(s, e)); break;
            case TweenKind.Alpha: Unsafe.As<UI.Graphic>(s.Target!).Alpha = LerpX(s, e); break;
            case TweenKind.Fill: Unsafe.As<UI.Image>(s.Target!).FillAmount = LerpX(s, e); break;
            case TweenKind.FieldOfView: Unsafe.As<Camera>(s.Target!).fieldOfView = LerpX(s, e); break;
        }
    }

    private static Vector4 Read(TweenKind kind, Delegate getter) => kind switch
    {
        TweenKind.Float => new Vector4(((Func<float>)getter)(), 0, 0, 0),
        TweenKind.Vector2 => new Vector4(((Func<Vector2>)getter)(), 0, 0),
        TweenKind.Vector3 => Pack(((Func<Vector3>)getter)()),
        TweenKind.Color => ((Func<Color>)getter)().ToVector4(),
        TweenKind.Quaternion => Pack(((Func<Quaternion>)getter)()),
        _ => default,
    };

    private static float LerpX(in TweenState s, float e) => s.From.X + (s.To.X - s.From.X) * e;

    private static Vector3 Lerp3(in TweenState s, float e) => ToVector3(Vector4.Lerp(s.From, s.To, e));

    private static Quaternion Slerp(in TweenState s, float e) => s.Arc.At(ToQuaternion(s.From), ToQuaternion(s.To), e);

    public static Vector4 Pack(Vector3 v) => new(v, 0f);
    public static Vector4 Pack(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static Vector3 ToVector3(Vector4 v) => new(v.X, v.Y, v.Z);
    public static Quaternion ToQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
