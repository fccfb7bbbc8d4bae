namespace Engine.Tweens;

/// <summary>
/// A tween of a value read and written through delegates. A route, when given, picks the value the
/// tween travels to from the start (a rotation's shortest way); the requested end is still what it
/// lands on.
/// </summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;
    private readonly Func<T, T, T>? route;
    private T start;
    private T travelTo;

    internal ValueTween(
        TweenManager manager,
        Func<T> getter,
        Action<T> setter,
        T end,
        float duration,
        object? target,
        Func<T, T, float, T> lerp,
        Func<T, T, T>? route = null)
        : base(manager, duration, target)
    {
        this.getter = getter;
        this.setter = setter;
        this.lerp = lerp;
        this.route = route;
        End = end;
    }

    /// <summary>The value the tween lands on.</summary>
    public T End { get; private set; }

    /// <summary><see cref="Tween.Restart"/> toward a new end.</summary>
    public ValueTween<T> RestartTo(T end)
    {
        End = end;
        Restart();
        return this;
    }

    private protected override void Capture()
    {
        start = getter();
        travelTo = route is null ? End : route(start, End);
    }

    private protected override void Apply(float progress) =>
        setter(progress == 1f ? End : lerp(start, travelTo, progress));
}
