/*
 * Turns the argument list into one LaunchOptions record and holds the help text that describes the
 * same options. Parse walks the list once, left to right, and hands each value that needs checking
 * to a small converter, which returns the typed value or throws a FormatException naming the
 * option. The first bad argument therefore ends the parse with no partial result. Scene names and
 * file paths pass through as plain text, and GameLauncher finds out later whether they can be
 * used. The help text is written by hand, so a new option needs both a switch arm and a line
 * there.
 */
using System.Globalization;
using Game.Localization;

namespace App;

/// <summary>Reads the command line; a bad option is a <see cref="FormatException"/> naming it.</summary>
public static class CommandLine
{
    /// <summary>The --help text; it names where the data folder and the art cache are on this platform.</summary>
    public static string Usage(string defaultDataFolder, string artCache) => $"""
        Usage: LittleRescueTown [options]
          --scene N|NAME       start in a scene by build index or name (default: the splash)
          --data-dir DIR       keep settings, consent and analytics in DIR; by default
                               {defaultDataFolder}
                               (the art cache, safe to delete: {artCache});
                               a headless, scripted or random run stores nothing without it
          --headless           run without a window
          --seconds S          stop after S seconds of game time
          --script FILE        replay input from FILE (the script lines below)
          --screenshot FILE    save the whole window at the last frame as a PNG
          --screenshot-at S    take the screenshot at S seconds instead
          --monkey SEED        random taps, holds, drags and back presses
          --seed N             seed the game's random choices (default: the monkey's seed, or 1 in a
                               headless or scripted run; ordinary play is unseeded)
          --offline            play as if the device had no internet (a headless, scripted or
                               random run is otherwise always online, whatever the machine has)
          --window WxH         open the window at W by H pixels (default 1280x720)
          --language CODE      speak en, de, fr, es or pt-BR (default: the system's language;
                               English in a headless, scripted or random run)
          --kiosk              classroom mode: fullscreen, no way to quit from the game
          --trace              print scene loads, settings writes, sounds and analytics as JSON lines,
                               and every second a digest of the game's state to compare runs by
          --touch              touch-screen mode: no mouse cursor (comes on by itself at the first touch)
          --version            print the version
          --help               show this text

        Script lines (one a line; # starts a comment; quote a NAME that holds spaces):
          wait S                         wait S seconds of game time
          wait scene N|NAME [S]          wait until that scene is on; fail after S seconds (30)
          tap NAME                       press and release on the object
          hold NAME S                    press on it for S seconds
          drag NAME to NAME [S] [hold H] press on one, move to the other over S s (0.5), keep H s
          drag NAME to point X Y [S] [hold H]
                                         the same, to a point of the 1280x720 frame (0 0 is
                                         its bottom-left corner, y goes up)
          rub NAME [with TOOL [at PART]] S
                                         sweep the object's area row by row over S seconds,
                                         carrying TOOL (pressed first) if one is named; with
                                         PART, the finger moves so that PART sweeps the area
          dismiss NAME [S]               from here on, whenever NAME comes on the screen while
                                 no finger is down, the script stands still (its waits
                                 too), taps NAME after S s (1) and goes on where it was:
                                 "dismiss AdClose" closes each advert as a child would
          key back|KEY                   press a key
          expect scene N|NAME            fail unless that scene is on
          expect setting KEY VALUE       fail unless the setting has that value
        NAME is an active object's name, or PARENT/NAME for one under a parent of that name.
        A script waits up to 10 s for an object to be on the screen and never presses one off it.
        """;

    /// <summary>
    /// These four limits are inclusive and feed both the check and the error message in WindowSize,
    /// so the two stay in step. Width and height are tested separately, with no rule about their
    /// ratio: 320x4320 passes.
    /// </summary>
    public const int MinWindowWidth = 320;
    public const int MinWindowHeight = 240;
    public const int MaxWindowWidth = 7680;
    public const int MaxWindowHeight = 4320;

    /// <summary>
    /// An empty list gives the default options. Names match exactly, including case, and a repeated
    /// option keeps its last value, because each match copies the record with that property
    /// replaced.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Moves the loop's own index, so the value is not read again as an option: for
            // "--window 1280x720 --kiosk", i goes from 0 to 1 here and the loop carries on at 2.
            // The next argument is taken as it stands, even if it begins with dashes. Messages
            // still name the option, since arg was read before the index moved.
            string Value() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{arg} needs a value.");
            // Only the matching arm is evaluated, so Value() consumes an argument just for options
            // that take one. --help and --version merely set a flag; a bad argument after them
            // still throws.
            options = arg switch
            {
                "--scene" => options with { Scene = Value() },
                "--data-dir" => options with { DataDirectory = Value() },
                "--headless" => options with { Headless = true },
                "--seconds" => options with { Seconds = Seconds(arg, Value()) },
                "--script" => options with { ScriptFile = Value() },
                "--screenshot" => options with { Screenshot = Value() },
                "--screenshot-at" => options with { ScreenshotAt = Seconds(arg, Value()) },
                "--monkey" => options with { MonkeySeed = Integer(arg, Value()) },
                "--seed" => options with { Seed = Integer(arg, Value()) },
                "--offline" => options with { Offline = true },
                "--window" => options with { Window = WindowSize(arg, Value()) },
                "--kiosk" => options with { Kiosk = true },
                "--language" => options with { Language = LanguageOf(arg, Value()) },
                "--trace" => options with { Trace = true },
                "--touch" => options with { Touch = true },
                "--version" => options with { Version = true },
                "--help" or "-h" => options with { Help = true },
                _ => throw new FormatException($"Unknown option '{arg}'. Try --help."),
            };
        }

        // Checked after the loop because the two options may come in either order.
        if (options.ScreenshotAt is not null && options.Screenshot is null)
        {
            throw new FormatException("--screenshot-at needs --screenshot FILE.");
        }

        return options;
    }

    /// <summary>
    /// C and POSIX are refused even when Languages.Find returns a language for them, so they count
    /// as an error here and not as a choice of language.
    /// </summary>
    private static Language LanguageOf(string option, string value) =>
        Languages.Find(value) is { } language && !value.Equals("C", StringComparison.Ordinal) && !value.Equals("POSIX", StringComparison.Ordinal)
            ? language
            : throw new FormatException($"{option} needs one of {Languages.Codes}, not '{value}'.");

    /// <summary>
    /// Zero is accepted. NaN fails the comparison with zero, and infinity, including a number too
    /// large for a float such as 1e39, fails IsFinite. The invariant culture makes "1.5" read the
    /// same on every machine, while "1,5" is refused.
    /// </summary>
    private static float Seconds(string option, string value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0f && float.IsFinite(s)
            ? s
            : throw new FormatException($"{option} needs a number of seconds, not '{value}'.");

    /// <summary>"WIDTHxHEIGHT" in pixels, from a small window up to an 8K screen.</summary>
    private static (int Width, int Height) WindowSize(string option, string value)
    {
        // "1280x720" splits into "1280" and "720". "1280" alone gives one part and "1280x720x2"
        // three, and both are refused by the length test, which must come first because it guards
        // the indexing below.
        var parts = value.Split('x', 'X');
        // NumberStyles.None allows digits only, so signs, spaces and an empty side as in "1280x"
        // fail, as does a number too large for an int. The whole && chain is the condition of the
        // ?:, so width and height are both set whenever the pair is returned.
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is >= MinWindowWidth and <= MaxWindowWidth
            && height is >= MinWindowHeight and <= MaxWindowHeight
            ? (width, height)
            : throw new FormatException(
                $"{option} needs WIDTHxHEIGHT in pixels from {MinWindowWidth}x{MinWindowHeight} to {MaxWindowWidth}x{MaxWindowHeight}, not '{value}'.");
    }

    /// <summary>
    /// A leading minus sign is allowed, so -5 is a valid seed. A number outside the int range, such
    /// as 2147483648, gets the same error as text that is no number.
    /// </summary>
    private static int Integer(string option, string value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new FormatException($"{option} needs a whole number, not '{value}'.");
}
