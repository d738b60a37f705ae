using System.Linq.Expressions;
using System.Reflection;

namespace Dominoes.Game.Persistence.Serialization;

/// <summary>One field or property as it is stored: its JSON name, its declared type and how to reach it.</summary>
public sealed class StoredMember
{
    private readonly Func<object, object?> _get;
    private readonly Action<object, object?>? _set;

    // Compiled when a copy first needs it: loading the saved data at start never does.
    private readonly Lazy<Action<object, object>?>? _copyScalar;

    public StoredMember(string name, FieldInfo field)
    {
        Name = name;
        Type = field.FieldType;
        _get = field.GetValue;
        _set = field.SetValue;
        if (!field.DeclaringType!.IsValueType)
        {
            _get = CompileGetter(field.DeclaringType, t => Expression.Field(t, field)) ?? _get;
            _set = field.IsInitOnly ? _set : CompileSetter(field.DeclaringType, field.FieldType, (t, v) => Expression.Assign(Expression.Field(t, field), v)) ?? _set;
            if (!field.IsInitOnly && IsPlainScalar(field.FieldType))
            {
                _copyScalar = new(() => CompileCopy(field.DeclaringType, (to, from) => Expression.Assign(Expression.Field(to, field), Expression.Field(from, field))));
            }
        }
    }

    public StoredMember(string name, PropertyInfo property)
    {
        Name = name;
        Type = property.PropertyType;
        _get = property.GetValue;
        _set = property.SetMethod == null ? null : property.SetValue;
        if (!property.DeclaringType!.IsValueType)
        {
            _get = CompileGetter(property.DeclaringType, t => Expression.Property(t, property)) ?? _get;
            if (property.SetMethod != null)
            {
                _set = CompileSetter(property.DeclaringType, property.PropertyType, (t, v) => Expression.Call(t, property.SetMethod, v)) ?? _set;
                if (IsPlainScalar(property.PropertyType))
                {
                    _copyScalar = new(() => CompileCopy(property.DeclaringType, (to, from) => Expression.Call(to, property.SetMethod, Expression.Property(from, property))));
                }
            }
        }
    }

    public string Name { get; }

    public Type Type { get; }

    /// <summary>False for a marked property without a setter: written, never read back.</summary>
    public bool CanSet => _set != null;

    /// <summary>
    /// Copies the member from the first object to the second, of its class, without boxing, for members whose values are
    /// immutable and always storable (numbers but floating ones, text, enumerations, dates); null for the others.
    /// </summary>
    public Action<object, object>? CopyScalar => _copyScalar?.Value;

    public object? GetValue(object target) => _get(target);

    public void SetValue(object target, object? value) => _set!(target, value);

    // Compiled accessors are many times faster than reflection on every save; reflection stays as
    // the fallback where the platform cannot compile (for example without dynamic code).
    private static Func<object, object?>? CompileGetter(Type owner, Func<Expression, Expression> access)
    {
        try
        {
            var target = Expression.Parameter(typeof(object));
            var body = Expression.Convert(access(Expression.Convert(target, owner)), typeof(object));
            return Expression.Lambda<Func<object, object?>>(body, target).Compile();
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or PlatformNotSupportedException)
        {
            return null;
        }
    }

    // Floating numbers are left out: the copy must refuse NaN and infinities as the writer does.
    private static bool IsPlainScalar(Type type) =>
        TypeShapeCatalog.ScalarKind(Nullable.GetUnderlyingType(type) ?? type) is { } kind && kind != ShapeKind.Float;

    private static Action<object, object>? CompileCopy(Type owner, Func<Expression, Expression, Expression> assign)
    {
        try
        {
            var from = Expression.Parameter(typeof(object));
            var to = Expression.Parameter(typeof(object));
            var body = assign(Expression.Convert(to, owner), Expression.Convert(from, owner));
            return Expression.Lambda<Action<object, object>>(body, from, to).Compile();
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or PlatformNotSupportedException)
        {
            return null;
        }
    }

    private static Action<object, object?>? CompileSetter(Type owner, Type valueType, Func<Expression, Expression, Expression> assign)
    {
        try
        {
            var target = Expression.Parameter(typeof(object));
            var value = Expression.Parameter(typeof(object));
            var body = assign(Expression.Convert(target, owner), Expression.Convert(value, valueType));
            return Expression.Lambda<Action<object, object?>>(body, target, value).Compile();
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or PlatformNotSupportedException)
        {
            return null;
        }
    }
}
