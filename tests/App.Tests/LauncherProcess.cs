/*
 * Runs LittleRescueTown.dll from the test output folder through `dotnet exec` and returns its exit
 * code with the full text of both output streams. The caller's variables are laid over the
 * environment inherited from the test process, and a null value removes the variable. A run longer
 * than a minute is killed with its child processes and ends in a TimeoutException.
 */
using System.Diagnostics;

namespace App.Tests;

/// <summary>Runs the built game as its own process, as a player's shell would.</summary>
internal static class LauncherProcess
{
    public static (int ExitCode, string Output, string Errors) Run(IDictionary<string, string?> environment, params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "LittleRescueTown.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var (name, value) in environment)
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        using var process = Process.Start(start)!;
        // Both reads start before the wait, because a child that fills an undrained pipe would
        // block and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not end within a minute.");
        }

        return (process.ExitCode, output.Result, errors.Result);
    }
}
