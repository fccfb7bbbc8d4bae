using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tweens;

/// <summary>
/// Runs every tween once a frame, after the timed sequences, in the order the tweens were made: of
/// two tweens on one value the later one is applied last. Tweens run in scaled time unless marked
/// unscaled. A tween made during a frame first moves in the next one, as a scaled wait would. A
/// restarted tween counts as made when it is restarted: it moves to the end of the order (its old
/// place goes out of date and is dropped) and first moves in the next frame, also when it is
/// restarted from a completion while the tweens are being run.
/// </summary>
public sealed class TweenManager
{
    private readonly List<Place> places = [];
    private Random? random;

    internal TweenManager(World world) => World = world;

    public World World { get; }

    /// <summary>Random source of shakes, one of the world's seeded sources; replace it to reseed.</summary>
    public Random Random
    {
        get => random ??= World.RandomFor("tweens.shake");
        set => random = value;
    }

    /// <summary>Tweens that have neither completed nor been killed, paused ones included.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var place in places)
            {
                if (place.IsCurrent && place.Tween.IsActive)
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>Tweens any float: a volume, a fill amount, a channel.</summary>
    public ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration, object? target = null) =>
        Add(new ValueTween<float>(this, getter, setter, end, duration, target, LerpFloat));

    public ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, object? target = null) =>
        Add(new ValueTween<Vector3>(this, getter, setter, end, duration, target, Vector3.Lerp));

    public ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration, object? target = null) =>
        Add(new ValueTween<Color>(this, getter, setter, end, duration, target, Color.LerpUnclamped));

    /// <summary>Kills the tweens of a target; returns how many.</summary>
    public int Kill(object target, bool complete = false) => ForTarget(target, t => t.Kill(complete));

    /// <summary>Kills every tween there is now; tweens started by completions are left running.</summary>
    public int KillAll(bool complete = false)
    {
        var count = places.Count;
        var killed = 0;
        for (var i = 0; i < count; i++)
        {
            var place = places[i];
            if (place.IsCurrent && place.Tween.IsActive)
            {
                place.Tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    public int Pause(object target) => ForTarget(target, t => t.Pause());

    public int Play(object target) => ForTarget(target, t => t.Play());

    /// <summary>True while the target has an active tween, paused or not.</summary>
    public bool IsTweening(object target)
    {
        foreach (var place in places)
        {
            if (place.IsCurrent && place.Tween.IsActive && ReferenceEquals(place.Tween.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    internal T Add<T>(T tween) where T : Tween
    {
        places.Add(new Place(tween, tween.Turn));
        return tween;
    }

    internal void Update()
    {
        var clock = World.Clock;
        var count = places.Count;
        for (var i = 0; i < count; i++)
        {
            var place = places[i];
            var tween = place.Tween;
            if (!place.IsCurrent || !tween.IsPlaying || tween.MadeInFrame == clock.FrameCount)
            {
                continue;
            }

            try
            {
                tween.Advance(tween.IsUnscaled ? clock.UnscaledDeltaTime : clock.DeltaTime);
            }
            catch (Exception e) when (!World.Options.ThrowBehaviourExceptions)
            {
                tween.Kill();
                Report(tween, e);
            }
        }

        Compact();
    }

    internal void RunCompletion(Tween tween, Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception e) when (!World.Options.ThrowBehaviourExceptions)
        {
            Report(tween, e);
        }
    }

    private static float LerpFloat(float a, float b, float t) => a + ((b - a) * t);

    private int ForTarget(object target, Action<Tween> action)
    {
        var count = places.Count;
        var matched = 0;
        for (var i = 0; i < count; i++)
        {
            var place = places[i];
            var t = place.Tween;
            if (place.IsCurrent && t.IsActive && ReferenceEquals(t.Target, target))
            {
                action(t);
                matched++;
            }
        }

        return matched;
    }

    private void Report(Tween tween, Exception e)
    {
        World.CountException();
        World.Log.Error($"Tween on {Describe(tween.Target)}: {e}");
    }

    private static string Describe(object? target) => target switch
    {
        null => "no target",
        Component { IsDestroyed: false } c => $"'{c.Name}' ({c.GetType().Name})",
        Transform t => $"'{t.Name}'",
        _ => target.GetType().Name,
    };

    // Keeps the order of the survivors; no allocation while nothing ends.
    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < places.Count; i++)
        {
            if (!places[i].IsCurrent || !places[i].Tween.IsActive)
            {
                continue;
            }

            places[kept++] = places[i];
        }

        places.RemoveRange(kept, places.Count - kept);
    }

    /// <summary>A tween's place in the running order, out of date once the tween is restarted.</summary>
    private readonly record struct Place(Tween Tween, int Turn)
    {
        public bool IsCurrent => Turn == Tween.Turn;
    }
}
