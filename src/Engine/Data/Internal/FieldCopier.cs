using System.Linq.Expressions;
using System.Reflection;

namespace Vantric.Engine.Data.Internal;

/// <summary>
/// Copies the designer fields of one class from an instance to another, compiled once per class: a value field is
/// assigned as it is (no boxing), a reference field goes through the cloner's value copy. Read-only fields, which a
/// compiled assignment cannot write, are set through reflection as before.
/// </summary>
internal sealed class FieldCopier
{
    public delegate object? CopyValue(object? value, Dictionary<object, object> map);

    private readonly Action<object, object, Dictionary<object, object>> _compiled;
    private readonly FieldInfo[] _readOnly;
    private readonly CopyValue _copyValue;

    public FieldCopier(FieldInfo[] fields, Type type, CopyValue copyValue)
    {
        _copyValue = copyValue;
        _readOnly = Array.FindAll(fields, static f => f.IsInitOnly);
        _compiled = Compile(Array.FindAll(fields, static f => !f.IsInitOnly), type, copyValue);
    }

    public void Copy(object from, object to, Dictionary<object, object> map)
    {
        _compiled(from, to, map);
        foreach (var field in _readOnly) field.SetValue(to, _copyValue(field.GetValue(from), map));
    }

    private static Action<object, object, Dictionary<object, object>> Compile(FieldInfo[] fields, Type type, CopyValue copyValue)
    {
        var fromArg = Expression.Parameter(typeof(object), "from");
        var toArg = Expression.Parameter(typeof(object), "to");
        var mapArg = Expression.Parameter(typeof(Dictionary<object, object>), "map");
        var from = Expression.Variable(type, "source");
        var to = Expression.Variable(type, "target");
        var body = new List<Expression> { Expression.Assign(from, Expression.Convert(fromArg, type)), Expression.Assign(to, Expression.Convert(toArg, type)) };
        var copy = Expression.Constant(copyValue);
        foreach (var field in fields)
        {
            Expression value = Expression.Field(from, field);
            if (!field.FieldType.IsValueType)
                value = Expression.Convert(Expression.Invoke(copy, Expression.Convert(value, typeof(object)), mapArg), field.FieldType);
            body.Add(Expression.Assign(Expression.Field(to, field), value));
        }
        var block = Expression.Block([from, to], body);
        return Expression.Lambda<Action<object, object, Dictionary<object, object>>>(block, fromArg, toArg, mapArg).Compile();
    }
}
