namespace Dominoes.Engine.Tweening;

/// <summary>A tween of any value with a getter, a setter and an unclamped interpolation (curves may overshoot).</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private T _start = default!;

    public ValueTween(object target, Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
        : base(target, duration)
    {
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        End = end;
    }

    public T End { get; }

    protected override void Begin() => _start = _getter();

    protected override void Apply(float easedProgress) => _setter(_lerp(_start, End, easedProgress));
}
