namespace Engine.Hosting;

/// <summary>One line of an input script, with its line number for error messages.</summary>
public abstract record ScriptCommand(int Line)
{
    public sealed record WaitFor(int Line, float Seconds) : ScriptCommand(Line);

    public sealed record Tap(int Line, string Target) : ScriptCommand(Line);

    public sealed record Hold(int Line, string Target, float Seconds) : ScriptCommand(Line);

    /// <summary>Presses on From, moves to To over Seconds, keeps the pointer down there for HoldSeconds, releases.</summary>
    public sealed record Drag(int Line, string From, string To, float Seconds, float HoldSeconds = 0f) : ScriptCommand(Line);

    public sealed record PressKey(int Line, string Name) : ScriptCommand(Line);

    public sealed record ExpectScene(int Line, string Scene) : ScriptCommand(Line);

    public sealed record ExpectSetting(int Line, string SettingKey, string Value) : ScriptCommand(Line);
}
