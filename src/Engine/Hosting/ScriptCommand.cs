using System.Numerics;

namespace Engine.Hosting;

/// <summary>One line of an input script, with its line number for error messages.</summary>
public abstract record ScriptCommand(int Line)
{
    public sealed record WaitFor(int Line, float Seconds) : ScriptCommand(Line);

    public sealed record Tap(int Line, string Target) : ScriptCommand(Line);

    public sealed record Hold(int Line, string Target, float Seconds) : ScriptCommand(Line);

    /// <summary>Presses on From, moves to To over Seconds, keeps the pointer down there for HoldSeconds, releases.</summary>
    public sealed record Drag(int Line, string From, string To, float Seconds, float HoldSeconds = 0f) : ScriptCommand(Line);

    /// <summary>As <see cref="Drag"/>, to a point of the logical 1280x720 frame (origin bottom-left, y up).</summary>
    public sealed record DragToPoint(int Line, string From, Vector2 To, float Seconds, float HoldSeconds = 0f) : ScriptCommand(Line);

    /// <summary>
    /// Sweeps the pointer over Area's box row by row, top to bottom, over Seconds; with a Tool, presses on
    /// it first and carries it along, as a sponge is rubbed over grime. With a WorkingPoint (a part of
    /// the tool that does the work, such as a gun's spray), that part is what sweeps the box.
    /// </summary>
    public sealed record Rub(int Line, string Area, string? Tool, float Seconds, string? WorkingPoint = null) : ScriptCommand(Line);

    /// <summary>Waits until the scene (build index or name) is on, failing after Timeout seconds.</summary>
    public sealed record WaitScene(int Line, string Scene, float Timeout) : ScriptCommand(Line);

    /// <summary>
    /// From this line on, whenever Target is on the screen and the script's finger is up, the script
    /// stands still, taps Target once it has shown AfterSeconds, and goes on where it was: what a
    /// child does with something that comes up at its own time, such as an advert's close cross.
    /// </summary>
    public sealed record Dismiss(int Line, string Target, float AfterSeconds) : ScriptCommand(Line);

    public sealed record PressKey(int Line, string Name) : ScriptCommand(Line);

    public sealed record ExpectScene(int Line, string Scene) : ScriptCommand(Line);

    public sealed record ExpectSetting(int Line, string SettingKey, string Value) : ScriptCommand(Line);
}
