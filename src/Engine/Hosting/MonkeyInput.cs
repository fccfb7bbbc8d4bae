using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Engine.Hosting;

/// <summary>
/// Random play for soak runs: taps, holds, drags and back presses anywhere on the screen, with short
/// pauses between. Seeded, so a failing run can be replayed exactly. Taps favour buttons and
/// colliders so the random child actually plays.
/// </summary>
public sealed class MonkeyInput
{
    private readonly World world;
    private readonly Random random;
    private IEnumerator<bool>? gesture;

    public MonkeyInput(World world, int seed)
    {
        this.world = world;
        random = new Random(seed);
    }

    /// <summary>Back presses this run, for reports.</summary>
    public int BackPresses { get; private set; }

    public int Gestures { get; private set; }

    /// <summary>Sets the input for the coming frame.</summary>
    public void BeforeStep()
    {
        if (gesture is null || !gesture.MoveNext())
        {
            gesture = Next().GetEnumerator();
            Gestures++;
            gesture.MoveNext();
        }
    }

    private IEnumerable<bool> Next()
    {
        var roll = random.NextDouble();
        return roll switch
        {
            < 0.45 => Tap(Target(IsTouchable)),
            < 0.65 => Hold(Target(IsTouchable), 0.2f + (float)(random.NextDouble() * 2.5)),
            < 0.88 => Drag(Target(IsDraggable), Target(IsDraggable), 0.2f + (float)(random.NextDouble() * 1.5)),
            < 0.91 => Back(),
            _ => Idle(0.1f + (float)(random.NextDouble() * 1.5)),
        };
    }

    /// <summary>Half the time the place of a live object of the kind asked for, else anywhere on the screen.</summary>
    private Vector2 Target(Func<SceneObject, bool> kind)
    {
        if (random.NextDouble() < 0.5)
        {
            var candidates = world.AllObjects().Where(o => o.ActiveInHierarchy && kind(o)).ToArray();
            if (candidates.Length > 0)
            {
                var at = ScreenLocator.Of(world, candidates[random.Next(candidates.Length)]);
                if (Screen.Contains(at))
                {
                    return at;
                }
            }
        }

        return new Vector2((float)random.NextDouble() * Screen.Width, (float)random.NextDouble() * Screen.Height);
    }

    private static bool IsTouchable(SceneObject o) =>
        o.GetComponent<UI.Selectable>() is { IsActiveAndEnabled: true } || IsDraggable(o);

    /// <summary>Drags go from collider to collider, so tools reach their targets now and then (parts their slots).</summary>
    private static bool IsDraggable(SceneObject o) => o.GetComponent<Physics.Collider2D>() is { IsActiveAndEnabled: true };

    private IEnumerable<bool> Tap(Vector2 at)
    {
        world.Input.SetPointerPosition(at);
        world.Input.SetMouseButton(0, true);
        yield return true;
        world.Input.SetMouseButton(0, false);
        yield return true;
    }

    private IEnumerable<bool> Hold(Vector2 at, float seconds)
    {
        world.Input.SetPointerPosition(at);
        world.Input.SetMouseButton(0, true);
        foreach (var frame in Idle(seconds))
        {
            yield return frame;
        }

        world.Input.SetMouseButton(0, false);
        yield return true;
    }

    private IEnumerable<bool> Drag(Vector2 from, Vector2 to, float seconds)
    {
        world.Input.SetPointerPosition(from);
        world.Input.SetMouseButton(0, true);
        yield return true;
        var frames = Math.Max(1, (int)(seconds * 60f));
        for (var i = 1; i <= frames; i++)
        {
            world.Input.SetPointerPosition(Vector2.Lerp(from, to, (float)i / frames));
            yield return true;
        }

        world.Input.SetMouseButton(0, false);
        yield return true;
    }

    private IEnumerable<bool> Back()
    {
        BackPresses++;
        world.Input.SetKey(Key.Escape, true);
        yield return true;
        world.Input.SetKey(Key.Escape, false);
        yield return true;
    }

    private static IEnumerable<bool> Idle(float seconds)
    {
        var frames = Math.Max(1, (int)(seconds * 60f));
        for (var i = 0; i < frames; i++)
        {
            yield return true;
        }
    }
}
