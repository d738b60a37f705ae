/*
 * Builds two delegates for a class from expression trees: one calls its constructor, the other
 * copies its members from an original to a copy. TryCompile makes both or returns null,
 * CompileFill strings the member steps together inside a single try, and MemberCopy picks how one
 * member is moved. ObjectCopyPlan then runs the delegates, with the class's callbacks around the
 * second.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Dominoes.Game.Persistence.Serialization;

/// <summary>
/// Compiles a class's copy: plain values assigned member to member, floating ones checked, every other value through
/// the copier (so sharing, depth and the refusals are the copier's), and a failure named by the member it came from.
/// </summary>
internal static class ObjectCopyCompiler
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Null where the class cannot be compiled; the copy then goes by reflection.</summary>
    public static ObjectCopyPlan? TryCompile(TypeShape shape)
    {
        var type = shape.Type;
        var constructor = type.GetConstructor(Instance, Type.EmptyTypes);
        // A struct is left out because casting the boxed copy to its type unboxes a separate
        // value, and the members set on that would be lost. The constructor may be non-public.
        if (type.IsValueType || constructor == null)
        {
            return null;
        }
        try
        {
            var create = Expression.Lambda<Func<object>>(Expression.New(constructor)).Compile();
            return new ObjectCopyPlan(shape, create, CompileFill(shape));
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>
    /// For members A (plain) and B (an object) the delegate does: current = 0; to.A = from.A;
    /// current = 1; to.B = copier.Copy(from.B, slot, depth), cast to B's type. If B fails, current
    /// is 1 and segments[1], ".B", names it.
    /// </summary>
    private static Action<object, object, GraphCopier, int> CompileFill(TypeShape shape)
    {
        var original = Expression.Parameter(typeof(object), "original");
        var copy = Expression.Parameter(typeof(object), "copy");
        var copier = Expression.Parameter(typeof(GraphCopier), "copier");
        var depth = Expression.Parameter(typeof(int), "depth");
        var from = Expression.Variable(shape.Type, "from");
        var to = Expression.Variable(shape.Type, "to");
        // The member being copied: one handler names it, rather than one per member.
        var current = Expression.Variable(typeof(int), "current");
        var steps = new List<Expression>();
        var segments = new string[shape.Members.Count];
        for (int i = 0; i < segments.Length; i++)
        {
            var member = shape.Members[i];
            segments[i] = "." + member.Name;
            steps.Add(Expression.Assign(current, Expression.Constant(i)));
            steps.Add(MemberCopy(member, new MemberCopyContext(original, copy, from, to, copier, depth)));
        }
        // Makes the try body void like its handler; otherwise it would take the type of the last
        // assignment and TryCatch would refuse the mismatch.
        steps.Add(Expression.Empty());
        var failure = Expression.Parameter(typeof(StoredMappingException), "failure");
        // Found by name alone, as are Copy and CopyMember below: an overload would make the lookup
        // ambiguous, and that exception is not among those TryCompile catches.
        var within = typeof(StoredMappingException).GetMethod(nameof(StoredMappingException.Within))!;
        var named = Expression.Call(failure, within, Expression.ArrayIndex(Expression.Constant(segments), current));
        var body = Expression.Block(
            [from, to, current],
            Expression.Assign(from, Expression.Convert(original, shape.Type)),
            Expression.Assign(to, Expression.Convert(copy, shape.Type)),
            Expression.TryCatch(Expression.Block(steps), Expression.Catch(failure, Expression.Throw(named))));
        return Expression.Lambda<Action<object, object, GraphCopier, int>>(body, original, copy, copier, depth).Compile();
    }

    private static Expression MemberCopy(StoredMember member, MemberCopyContext at)
    {
        Expression? read = null;
        Func<Expression, Expression>? write = null;
        switch (member.Source)
        {
            case FieldInfo field:
                read = Expression.Field(at.From, field);
                // A readonly field cannot be assigned in an expression tree, so a null write sends
                // it to CopyMember.
                write = field.IsInitOnly ? null : value => Expression.Assign(Expression.Field(at.To, field), value);
                break;
            case PropertyInfo { SetMethod: { } setter } property:
                read = Expression.Property(at.From, property);
                write = value => Expression.Call(at.To, setter, value);
                break;
        }
        if (read == null || write == null)
        {
            // Written but never read back, or set only by reflection: the copier's own way.
            var copyMember = typeof(GraphCopier).GetMethod(nameof(GraphCopier.CopyMember))!;
            return Expression.Call(at.Copier, copyMember, Expression.Constant(member), at.Original, at.Copy, at.Depth);
        }
        if (member.Slot.IsPlain)
        {
            return write(read);
        }
        // These skip the copier but still go through the finite check. A float? does not match and
        // goes on to Copy.
        if (member.Type == typeof(float) || member.Type == typeof(double))
        {
            var finite = typeof(FiniteNumbers).GetMethod(nameof(FiniteNumbers.Checked), [member.Type])!;
            return write(Expression.Call(finite, read));
        }
        var copyValue = typeof(GraphCopier).GetMethod(nameof(GraphCopier.Copy))!;
        // Copy works on object, so a struct member is boxed on the way in and unboxed on the way
        // out.
        var copied = Expression.Call(at.Copier, copyValue, Expression.Convert(read, typeof(object)), Expression.Constant(member.Slot), at.Depth);
        return write(Expression.Convert(copied, member.Type));
    }
}
