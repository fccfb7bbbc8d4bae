namespace Engine.Tweens;

/// <summary>
/// A tween of a value read and written through delegates. A route, when given, picks the value the
/// tween travels to from the start (a rotation's shortest way); the requested end is still what it
/// lands on.
/// </summary>
internal sealed class ValueTween<T>(
    TweenManager manager,
    Func<T> getter,
    Action<T> setter,
    T end,
    float duration,
    object? target,
    Func<T, T, float, T> lerp,
    Func<T, T, T>? route = null) : Tween(manager, duration, target)
    where T : struct
{
    private T start;
    private T travelTo;

    private protected override void Capture()
    {
        start = getter();
        travelTo = route is null ? end : route(start, end);
    }

    private protected override void Apply(float progress) =>
        setter(progress == 1f ? end : lerp(start, travelTo, progress));
}
