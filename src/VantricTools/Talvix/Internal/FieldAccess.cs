/*
 * Wraps one field so that it can be read as a typed value or as a boxed object. The constructor
 * sorts the field's type into a ValueKind and compiles the one getter for that kind; the other
 * getter delegates stay null, and the typed Read methods then return a default instead of failing.
 * Get and Set use reflection and work for unsupported kinds too.
 */
using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;

namespace VantricTools.Talvix.Internal;

/// <summary>
/// Reads a tagged field without boxing, through getters compiled once per field, so widgets can refresh
/// every frame for free. Writes come from the user's edits and go through reflection.
/// </summary>
internal sealed class FieldAccess
{
    private readonly Func<object?, float>? m_float;
    private readonly Func<object?, int>? m_int;
    private readonly Func<object?, bool>? m_bool;
    private readonly Func<object?, string?>? m_text;
    private readonly Func<object?, long>? m_enum;
    private readonly Func<object?, Vector3>? m_vector;

    public readonly FieldInfo Info;
    public readonly ValueKind Kind;

    public FieldAccess(FieldInfo info)
    {
        Info = info;
        Kind = ValueKinds.Of(info.FieldType);
        switch (Kind)
        {
            case ValueKind.Float: m_float = Compile<float>(info, null); break;
            case ValueKind.Int: m_int = Compile<int>(info, null); break;
            case ValueKind.Bool: m_bool = Compile<bool>(info, null); break;
            case ValueKind.Text: m_text = Compile<string?>(info, null); break;
            case ValueKind.Enum: m_enum = Compile<long>(info, typeof(long)); break;
            case ValueKind.Vector2: m_vector = Compile<Vector3>(info, typeof(Vector2)); break;
            case ValueKind.Vector3: m_vector = Compile<Vector3>(info, null); break;
        }
    }

    public object? Get(object? target) => Info.GetValue(Info.IsStatic ? null : target);

    /// <summary>
    /// Reflection does not narrow a number: a float stored into an int field throws, which is why
    /// Agent.Write rounds it first. For a class-wide field the target is ignored.
    /// </summary>
    public void Set(object? target, object? value) => Info.SetValue(Info.IsStatic ? null : target, value);

    /// <summary>A float or an integer field as a float.</summary>
    public float ReadFloat(object? target) => m_float != null ? m_float(target) : m_int != null ? m_int(target) : 0f;
    /// <summary>
    /// Returns 0 unless the field is an int; a float field is not converted here, so check Kind
    /// first.
    /// </summary>
    public int ReadInt(object? target) => m_int?.Invoke(target) ?? 0;
    public bool ReadBool(object? target) => m_bool?.Invoke(target) ?? false;
    public string? ReadText(object? target) => m_text?.Invoke(target);
    public long ReadEnum(object? target) => m_enum?.Invoke(target) ?? 0;
    /// <summary>A 2- or 3-component vector field, z = 0 for two components.</summary>
    public Vector3 ReadVector(object? target) => m_vector?.Invoke(target) ?? Vector3.Zero;

    /// <summary>
    /// Builds a lambda that casts the target to the declaring class and reads the field, so a
    /// target of another class throws when read. A class-wide field has no cast, and its target may
    /// be null.
    /// </summary>
    private static Func<object?, T> Compile<T>(FieldInfo info, Type? via)
    {
        var target = Expression.Parameter(typeof(object), "target");
        Expression read = info.IsStatic ? Expression.Field(null, info) : Expression.Field(Expression.Convert(target, info.DeclaringType!), info);
        // The conversions bring several field types to one delegate type: enumerations of any
        // underlying size become long, and a Vector2 (3, 4) becomes the Vector3 (3, 4, 0).
        if (via == typeof(long)) read = Expression.Convert(read, typeof(long));
        else if (via == typeof(Vector2)) read = Expression.New(typeof(Vector3).GetConstructor([typeof(Vector2), typeof(float)])!, read, Expression.Constant(0f));
        return Expression.Lambda<Func<object?, T>>(read, target).Compile();
    }
}
