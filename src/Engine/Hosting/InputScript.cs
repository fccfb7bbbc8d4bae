using System.Globalization;
using System.Numerics;
using Engine.Rendering;

namespace Engine.Hosting;

/// <summary>
/// Parses input scripts, one command a line: <c>wait S</c>, <c>wait scene N [S]</c>, <c>tap NAME</c>,
/// <c>hold NAME S</c>, <c>drag NAME to NAME [S] [hold H]</c>, <c>drag NAME to point X Y [S] [hold H]</c>,
/// <c>rub NAME [with TOOL [at PART]] S</c>, <c>dismiss NAME [S]</c>, <c>key back</c>, <c>expect scene N</c>, <c>expect setting KEY VALUE</c>.
/// Blank lines and lines starting with # are skipped. NAME may be quoted to hold spaces.
/// </summary>
public static class InputScript
{
    public const float DefaultDragSeconds = 0.5f;

    /// <summary>How long <c>wait scene</c> waits when the line gives no time.</summary>
    public const float DefaultSceneTimeout = 30f;

    /// <summary>How long <c>dismiss</c> lets its object show before tapping it: a child's look at it.</summary>
    public const float DefaultDismissSeconds = 1f;

    /// <summary>A script longer than this is refused before it is read whole; hand-written scripts are a few kilobytes.</summary>
    public const int MaxBytes = 1024 * 1024;

    /// <summary>
    /// Reads a script file, refusing one over <see cref="MaxBytes"/> (a device such as /dev/zero
    /// reports no length, so the reading itself stops there) with an <see cref="IOException"/>.
    /// </summary>
    public static string ReadFile(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var buffer = new byte[MaxBytes + 1];
        var read = 0;
        int got;
        while (read < buffer.Length && (got = stream.Read(buffer, read, buffer.Length - read)) > 0)
        {
            read += got;
        }

        if (read > MaxBytes)
        {
            throw new IOException($"it is larger than {MaxBytes / 1024} KiB");
        }

        return new System.Text.UTF8Encoding(false, throwOnInvalidBytes: false).GetString(buffer, 0, read);
    }

    public static IReadOnlyList<ScriptCommand> Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Line numbers count from 1. A carriage return left by the split is whitespace, so
            // Tokenize drops it.
            var words = Tokenize(lines[i], i + 1);
            if (words.Count == 0 || words[0].StartsWith('#'))
            {
                continue;
            }

            commands.Add(ParseLine(words, i + 1));
        }

        return commands;
    }

    private static ScriptCommand ParseLine(List<string> w, int line)
    {
        switch (w[0].ToLowerInvariant())
        {
            case "wait" when w.Count == 2:
                return new ScriptCommand.WaitFor(line, Seconds(w[1], line));
            case "wait" when w.Count is 3 or 4 && w[1] == "scene":
                return new ScriptCommand.WaitScene(line, w[2], w.Count == 4 ? Seconds(w[3], line) : DefaultSceneTimeout);
            case "drag" when w.Count is 6 or 7 or 9 && w[2] == "to" && w[3] == "point":
                return DragToPoint(w, line);
            case "rub" when w.Count == 3:
                return new ScriptCommand.Rub(line, w[1], null, Seconds(w[2], line));
            case "rub" when w.Count == 5 && w[2] == "with":
                return new ScriptCommand.Rub(line, w[1], w[3], Seconds(w[4], line));
            case "rub" when w.Count == 7 && w[2] == "with" && w[4] == "at":
                return new ScriptCommand.Rub(line, w[1], w[3], Seconds(w[6], line), w[5]);
            case "tap" when w.Count == 2:
                return new ScriptCommand.Tap(line, w[1]);
            case "hold" when w.Count == 3:
                return new ScriptCommand.Hold(line, w[1], Seconds(w[2], line));
            case "drag" when w.Count is 4 or 5 && w[2] == "to":
                return new ScriptCommand.Drag(line, w[1], w[3], w.Count == 5 ? Seconds(w[4], line) : DefaultDragSeconds);
            case "drag" when w.Count == 7 && w[2] == "to" && w[5] == "hold":
                return new ScriptCommand.Drag(line, w[1], w[3], Seconds(w[4], line), Seconds(w[6], line));
            case "dismiss" when w.Count is 2 or 3:
                return new ScriptCommand.Dismiss(line, w[1], w.Count == 3 ? Seconds(w[2], line) : DefaultDismissSeconds);
            case "key" when w.Count == 2:
                return new ScriptCommand.PressKey(line, w[1]);
            case "expect" when w.Count == 3 && w[1] == "scene":
                return new ScriptCommand.ExpectScene(line, w[2]);
            case "expect" when w.Count == 4 && w[1] == "setting":
                return new ScriptCommand.ExpectSetting(line, w[2], w[3]);
            default:
                throw new FormatException($"Script line {line}: cannot read '{ScriptText.Printable(string.Join(' ', w))}'.");
        }
    }

    /// <summary><c>drag NAME to point X Y [S] [hold H]</c>, X and Y inside the 1280x720 frame.</summary>
    private static ScriptCommand.DragToPoint DragToPoint(List<string> w, int line)
    {
        if (w.Count == 9 && w[7] != "hold")
        {
            throw new FormatException($"Script line {line}: cannot read '{string.Join(' ', w)}'.");
        }

        var to = new Vector2(Coordinate(w[4], Screen.Width, line), Coordinate(w[5], Screen.Height, line));
        var seconds = w.Count >= 7 ? Seconds(w[6], line) : DefaultDragSeconds;
        return new ScriptCommand.DragToPoint(line, w[1], to, seconds, w.Count == 9 ? Seconds(w[8], line) : 0f);
    }

    private static float Coordinate(string word, float size, int line)
    {
        if (float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var c) && c >= 0f && c <= size)
        {
            return c;
        }

        throw new FormatException($"Script line {line}: '{word}' is not a point of the {Screen.Width}x{Screen.Height} frame.");
    }

    private static float Seconds(string word, int line)
    {
        if (float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0f && float.IsFinite(s))
        {
            return s;
        }

        throw new FormatException($"Script line {line}: '{ScriptText.Printable(word)}' is not a number of seconds.");
    }

    private static List<string> Tokenize(string line, int number)
    {
        var words = new List<string>();
        var i = 0;
        while (i < line.Length)
        {
            if (char.IsWhiteSpace(line[i]))
            {
                i++;
                continue;
            }

            if (line[i] == '"')
            {
                var end = line.IndexOf('"', i + 1);
                if (end < 0)
                {
                    throw new FormatException($"Script line {number}: unclosed quote.");
                }

                // The quotes are dropped and an empty pair still adds an empty word, which counts
                // in ParseLine.
                words.Add(line[(i + 1)..end]);
                i = end + 1;
                continue;
            }

            var start = i;
            while (i < line.Length && !char.IsWhiteSpace(line[i]))
            {
                i++;
            }

            words.Add(line[start..i]);
        }

        return words;
    }
}
