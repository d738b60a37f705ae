using System.Linq.Expressions;
using System.Reflection;

namespace Dominoes.Game.Persistence.Serialization;

/// <summary>One field or property as it is stored: its JSON name, its declared type and how to reach it.</summary>
public sealed class StoredMember
{
    private readonly Func<object, object?> _get;
    private readonly Action<object, object?>? _set;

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
        }
        Source = field;
        Slot = new CopySlot(Type);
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
            }
        }
        Source = property;
        Slot = new CopySlot(Type);
    }

    public string Name { get; }

    public Type Type { get; }

    /// <summary>False for a marked property without a setter: written, never read back.</summary>
    public bool CanSet => _set != null;

    /// <summary>The field or property itself.</summary>
    public MemberInfo Source { get; }

    /// <summary>Where the copy holds this member's value.</summary>
    internal CopySlot Slot { get; }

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
