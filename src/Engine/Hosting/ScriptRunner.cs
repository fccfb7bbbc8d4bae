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
    /// <summary>How long a tap, hold or drag waits for its object to appear.</summary>
    public const float FindTimeout = 10f;

    private readonly World world;
    private readonly IEnumerator steps;

    public ScriptRunner(World world, IReadOnlyList<ScriptCommand> commands, float step)
    {
        this.world = world;
        Step = step;
        steps = Run(commands);
    }

    public float Step { get; }

    public bool IsFinished { get; private set; }

    /// <summary>Why the script stopped early: a failed expectation or a missing object.</summary>
    public string? Failure { get; private set; }

    /// <summary>Sets the input for the coming frame; does nothing once the script is over.</summary>
    public void BeforeStep()
    {
        if (!IsFinished && !steps.MoveNext())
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
                ScriptCommand.Tap t => Press(t.Line, t.Target, t.Target, 0f, hold: 0f),
                ScriptCommand.Hold h => Press(h.Line, h.Target, h.Target, 0f, h.Seconds),
                ScriptCommand.Drag d => Press(d.Line, d.From, d.To, d.Seconds, d.HoldSeconds),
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

    private IEnumerator Frames(float seconds)
    {
        var frames = (int)Math.Ceiling((seconds / Step) - 1e-4);
        for (var i = 0; i < frames; i++)
        {
            yield return null;
        }
    }

    private IEnumerator Press(int line, string fromName, string toName, float moveSeconds, float hold)
    {
        SceneObject? from = null;
        for (var waited = 0f; (from = world.Find(fromName)) is null; waited += Step)
        {
            if (waited >= FindTimeout)
            {
                Failure = $"Script line {line}: no active object named '{ScriptText.Printable(fromName)}'.";
                yield break;
            }

            yield return null;
        }

        var start = ScreenLocator.Of(world, from);
        world.Input.SetPointerPosition(start);
        world.Input.SetMouseButton(0, true);
        yield return null;

        var to = fromName == toName ? from : world.Find(toName);
        if (to is null)
        {
            world.Input.SetMouseButton(0, false);
            Failure = $"Script line {line}: no active object named '{ScriptText.Printable(toName)}'.";
            yield break;
        }

        var end = ScreenLocator.Of(world, to);
        var moveFrames = (int)Math.Ceiling((moveSeconds / Step) - 1e-4);
        for (var i = 1; i <= moveFrames; i++)
        {
            world.Input.SetPointerPosition(Vector2.Lerp(start, end, (float)i / moveFrames));
            yield return null;
        }

        var holdRun = Frames(hold);
        while (holdRun.MoveNext())
        {
            yield return null;
        }

        world.Input.SetMouseButton(0, false);
        yield return null;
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

    private bool SceneMatches(string scene) =>
        int.TryParse(scene, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index)
            ? world.Scenes.ActiveSceneIndex == index
            : world.Scenes.ActiveSceneName == scene;

    private bool SettingMatches(string key, string value)
    {
        var settings = world.Settings;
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
