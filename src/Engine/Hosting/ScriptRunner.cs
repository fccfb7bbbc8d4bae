using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>
/// Plays an input script into a world, one frame at a time: the host calls <see cref="BeforeStep"/>
/// before every step, so the same script drives the headless and the desktop host.
/// </summary>
public sealed class ScriptRunner
{
    /// <summary>How long a tap, hold, drag or rub waits for its object to appear on the screen.</summary>
    public const float FindTimeout = 10f;

    /// <summary>The distance between a rub's rows, in logical pixels: under a fingertip's width.</summary>
    public const float RubRowPixels = 20f;

    private readonly World world;
    private readonly IEnumerator steps;
    private readonly List<ScriptCommand.Dismiss> dismissals = [];
    private IEnumerator? dismissing;
    private bool fingerDown;

    public ScriptRunner(World world, IReadOnlyList<ScriptCommand> commands, float step)
    {
        this.world = world;
        Step = step;
        // Run is an iterator, so no command starts until the first BeforeStep.
        steps = Run(commands);
    }

    public float Step { get; }

    public bool IsFinished { get; private set; }

    /// <summary>Why the script stopped early: a failed expectation or a missing object.</summary>
    public string? Failure { get; private set; }

    /// <summary>
    /// Sets the input for the coming frame; does nothing once the script is over. While something to
    /// dismiss is on the screen the script's own lines stand still, their waits included.
    /// </summary>
    public void BeforeStep()
    {
        if (IsFinished)
        {
            return;
        }

        if (dismissing is null && !fingerDown && DueDismissal() is { } rule)
        {
            dismissing = Dismiss(rule);
        }

        if (dismissing is not null)
        {
            if (dismissing.MoveNext())
            {
                return;
            }

            dismissing = null;
            if (Failure is not null)
            {
                IsFinished = true;
                return;
            }
        }

        if (!steps.MoveNext())
        {
            IsFinished = true;
        }
    }

    private IEnumerator Run(IReadOnlyList<ScriptCommand> commands)
    {
        foreach (var command in commands)
        {
            var run = command switch
            {
                ScriptCommand.WaitFor w => Frames(w.Seconds),
                ScriptCommand.WaitScene w => WaitScene(w),
                ScriptCommand.Tap t => Press(t.Line, t.Target, t.Target, 0f, hold: 0f),
                ScriptCommand.Hold h => Press(h.Line, h.Target, h.Target, 0f, h.Seconds),
                ScriptCommand.Drag d => Press(d.Line, d.From, d.To, d.Seconds, d.HoldSeconds),
                ScriptCommand.DragToPoint d => PressTo(d.Line, d.From, _ => [d.To], d.Seconds, d.HoldSeconds),
                ScriptCommand.Rub r => Rub(r),
                ScriptCommand.Dismiss d => Remember(d),
                ScriptCommand.PressKey k => PressKey(k),
                ScriptCommand.ExpectScene e => Expect(e.Line, SceneMatches(e.Scene), $"expected scene {e.Scene}, but the scene is {world.Scenes.ActiveSceneIndex} '{world.Scenes.ActiveSceneName}'"),
                ScriptCommand.ExpectSetting s => Expect(s.Line, SettingMatches(s.SettingKey, s.Value), $"expected setting {s.SettingKey} = {s.Value}, but it is {Describe(s.SettingKey)}"),
                _ => throw new InvalidOperationException($"Unknown script command {command}."),
            };
            while (run.MoveNext())
            {
                yield return null;
            }

            if (Failure is not null)
            {
                yield break;
            }
        }
    }

    private IEnumerator Remember(ScriptCommand.Dismiss rule)
    {
        dismissals.Add(rule);
        yield break;
    }

    private ScriptCommand.Dismiss? DueDismissal() =>
        dismissals.Find(rule => Find(rule.Target) is { } target && ScreenLocator.IsOnScreen(world, target));

    /// <summary>
    /// Lets the object show for the rule's time and taps it once; one still on the screen
    /// <see cref="FindTimeout"/> after the tap fails the script rather than holding it for ever.
    /// </summary>
    private IEnumerator Dismiss(ScriptCommand.Dismiss rule)
    {
        var frames = 0;
        var tapFrame = (int)Math.Ceiling((rule.AfterSeconds / Step) - 1e-4);
        var giveUpFrame = tapFrame + (int)Math.Ceiling(FindTimeout / Step);
        while (Find(rule.Target) is { } target && ScreenLocator.IsOnScreen(world, target))
        {
            if (frames >= giveUpFrame)
            {
                Failure = $"Script line {rule.Line}: '{ScriptText.Printable(rule.Target)}' was tapped and stayed on the screen.";
                yield break;
            }

            if (frames == tapFrame)
            {
                world.Input.SetPointerPosition(ScreenLocator.Of(world, target));
                world.Input.SetMouseButton(0, true);
                yield return null;
                world.Input.SetMouseButton(0, false);
                frames++;
            }

            frames++;
            yield return null;
        }
    }

    private IEnumerator Frames(float seconds)
    {
        // Rounds up to whole frames. The small subtraction keeps a quotient like 30.00001 at 30
        // instead of 31, and zero seconds gives zero frames.
        var frames = (int)Math.Ceiling((seconds / Step) - 1e-4);
        for (var i = 0; i < frames; i++)
        {
            yield return null;
        }
    }

    /// <summary>
    /// An active object by name; <c>Parent/Child</c> names one under a parent of that name, for objects
    /// that share a name (a part and the outline of its slot).
    /// </summary>
    private SceneObject? Find(string name)
    {
        if (!name.Contains('/', StringComparison.Ordinal))
        {
            return world.Find(name);
        }

        var path = name.Split('/');
        return world.AllObjects().FirstOrDefault(o => o.ActiveInHierarchy && HasPath(o, path));
    }

    private static bool HasPath(SceneObject o, string[] path)
    {
        SceneObject? at = o;
        for (var i = path.Length - 1; i >= 0; i--)
        {
            if (at is null || at.Name != path[i])
            {
                return false;
            }

            at = at.Transform.Parent?.SceneObject;
        }

        return true;
    }

    private IEnumerator WaitScene(ScriptCommand.WaitScene command)
    {
        for (var waited = 0f; !SceneMatches(command.Scene); waited += Step)
        {
            if (waited >= command.Timeout)
            {
                Failure = $"Script line {command.Line}: scene {command.Scene} did not come within {command.Timeout.ToString(CultureInfo.InvariantCulture)} s; the scene is {world.Scenes.ActiveSceneIndex} '{world.Scenes.ActiveSceneName}'.";
                yield break;
            }

            yield return null;
        }
    }

    private IEnumerator Press(int line, string fromName, string toName, float moveSeconds, float hold) =>
        PressTo(line, fromName, from => Target(line, from, toName), moveSeconds, hold);

    /// <summary>Where a drag ends: the centre of the named object, which must be on the screen too.</summary>
    private Vector2[] Target(int line, SceneObject from, string toName)
    {
        var to = from.Name == toName ? from : Find(toName);
        if (to is null || !ScreenLocator.IsOnScreen(world, to))
        {
            Failure = $"Script line {line}: no active object named '{ScriptText.Printable(toName)}' on the screen.";
            return [];
        }

        return [ScreenLocator.Of(world, to)];
    }

    /// <summary>Rows across the area's box, top to bottom, each swept the other way from the last.</summary>
    private Vector2[] RubPath(int line, string areaName)
    {
        if (Find(areaName) is not { } area || !ScreenLocator.IsOnScreen(world, area))
        {
            Failure = $"Script line {line}: no active object named '{areaName}' on the screen.";
            return [];
        }

        var box = ScreenLocator.AreaOf(world, area);
        var rows = Math.Max(2, (int)Math.Ceiling(box.Height / RubRowPixels) + 1);
        var path = new Vector2[rows * 2];
        for (var row = 0; row < rows; row++)
        {
            var y = box.Max.Y - (box.Height * row / (rows - 1));
            var (a, b) = row % 2 == 0 ? (box.X, box.Max.X) : (box.Max.X, box.X);
            path[row * 2] = new Vector2(a, y);
            path[(row * 2) + 1] = new Vector2(b, y);
        }

        return path;
    }

    /// <summary>With a tool the finger goes down on the tool and carries it over; bare, it goes down on the area's first corner.</summary>
    private IEnumerator Rub(ScriptCommand.Rub command) =>
        PressTo(command.Line, command.Tool ?? command.Area, tool => Shifted(RubPath(command.Line, command.Area), WorkingOffset(command, tool)), command.Seconds, 0f, startOnPath: command.Tool is null);

    /// <summary>How far the tool's working part sits from where the finger holds it, on the screen.</summary>
    private Vector2 WorkingOffset(ScriptCommand.Rub command, SceneObject tool)
    {
        if (command.WorkingPoint is null)
        {
            return Vector2.Zero;
        }

        var part = tool.SelfAndDescendants().FirstOrDefault(o => o.Name == command.WorkingPoint) ?? Find(command.WorkingPoint);
        if (part is null)
        {
            Failure = $"Script line {command.Line}: no part named '{command.WorkingPoint}' to rub with.";
            return Vector2.Zero;
        }

        return ScreenLocator.Of(world, part) - ScreenLocator.Of(world, tool);
    }

    /// <summary>The path the finger takes so that a part <paramref name="offset"/> from it follows the path.</summary>
    private Vector2[] Shifted(Vector2[] path, Vector2 offset) =>
        Failure is not null ? [] : [.. path.Select(p => p - offset)];

    /// <summary>
    /// Waits for the named object to be on the screen, presses on it (or on the path's start), moves the
    /// pointer along the path at an even speed over <paramref name="moveSeconds"/>, holds, releases.
    /// </summary>
    private IEnumerator PressTo(int line, string fromName, Func<SceneObject, Vector2[]> pathOf, float moveSeconds, float hold, bool startOnPath = false)
    {
        SceneObject? from = null;
        for (var waited = 0f; (from = Find(fromName)) is null || !ScreenLocator.IsOnScreen(world, from); waited += Step)
        {
            if (waited >= FindTimeout)
            {
                Failure = from is null
                    ? $"Script line {line}: no active object named '{ScriptText.Printable(fromName)}'."
                    : $"Script line {line}: '{ScriptText.Printable(fromName)}' is not on the screen.";
                yield break;
            }

            yield return null;
        }

        var path = pathOf(from);
        if (path.Length == 0)
        {
            yield break;
        }

        var start = startOnPath ? path[0] : ScreenLocator.Of(world, from);
        world.Input.SetPointerPosition(start);
        world.Input.SetMouseButton(0, true);
        fingerDown = true;
        yield return null;

        var points = new Vector2[path.Length + 1];
        points[0] = start;
        path.CopyTo(points, 1);
        var moveFrames = (int)Math.Ceiling((moveSeconds / Step) - 1e-4);
        for (var i = 1; i <= moveFrames; i++)
        {
            world.Input.SetPointerPosition(Along(points, (float)i / moveFrames));
            yield return null;
        }

        var holdRun = Frames(hold);
        while (holdRun.MoveNext())
        {
            yield return null;
        }

        world.Input.SetMouseButton(0, false);
        fingerDown = false;
        yield return null;
    }

    /// <summary>The point a share of the way along a polyline, by length.</summary>
    private static Vector2 Along(Vector2[] points, float share)
    {
        var total = 0f;
        for (var i = 1; i < points.Length; i++)
        {
            total += Vector2.Distance(points[i - 1], points[i]);
        }

        var left = share * total;
        for (var i = 1; i < points.Length; i++)
        {
            var length = Vector2.Distance(points[i - 1], points[i]);
            if (left <= length && length > 0f)
            {
                return Vector2.Lerp(points[i - 1], points[i], left / length);
            }

            left -= length;
        }

        return points[^1];
    }

    private IEnumerator PressKey(ScriptCommand.PressKey command)
    {
        if (!TryKey(command.Name, out var key))
        {
            Failure = $"Script line {command.Line}: unknown key '{ScriptText.Printable(command.Name)}'.";
            yield break;
        }

        world.Input.SetKey(key, true);
        yield return null;
        world.Input.SetKey(key, false);
        yield return null;
    }

    private IEnumerator Expect(int line, bool holds, string otherwise)
    {
        if (!holds)
        {
            Failure = $"Script line {line}: {ScriptText.Printable(otherwise, 4 * ScriptText.LongestShown)}.";
        }

        yield break;
    }

    private static bool TryKey(string name, out Key key)
    {
        if (name.Equals("back", StringComparison.OrdinalIgnoreCase))
        {
            key = Key.Escape;
            return true;
        }

        return Enum.TryParse(name, ignoreCase: true, out key);
    }

    /// <summary>
    /// A scene given as a number is compared only with the index, never with the name.
    /// </summary>
    private bool SceneMatches(string scene) =>
        int.TryParse(scene, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index)
            ? world.Scenes.ActiveSceneIndex == index
            : world.Scenes.ActiveSceneName == scene;

    private bool SettingMatches(string key, string value)
    {
        var settings = world.Settings;
        // Tries the value as an integer, a float and then text, and one match is enough, since a
        // script does not say how a setting is stored.
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) && settings.GetInt(key) == i)
        {
            return true;
        }

        if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && settings.GetFloat(key) == f)
        {
            return true;
        }

        return settings.GetString(key) == value;
    }

    private string Describe(string key)
    {
        var settings = world.Settings;
        if (!settings.HasKey(key))
        {
            return "missing";
        }

        var text = settings.GetString(key);
        return text.Length > 0 ? $"'{text}'" : string.Create(CultureInfo.InvariantCulture, $"{settings.GetInt(key)} / {settings.GetFloat(key)}");
    }
}
