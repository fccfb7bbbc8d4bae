using System.Globalization;
using System.Text;

namespace Engine.Hosting;

/// <summary>
/// Words from a script file, made safe to print: control characters are shown escaped (\u001b, not
/// the character, so a message cannot move the cursor or clear the terminal) and long words are cut.
/// </summary>
internal static class ScriptText
{
    public const int LongestShown = 120;

    public static string Printable(string word, int longest = LongestShown)
    {
        var text = new StringBuilder(Math.Min(word.Length, longest) + 8);
        foreach (var c in word.AsSpan(0, Math.Min(word.Length, longest)))
        {
            if (char.IsControl(c) || char.IsSurrogate(c) || c is '\u2028' or '\u2029' or '\u200e' or '\u200f' or >= '\u202a' and <= '\u202e')
            {
                text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            }
            else
            {
                text.Append(c);
            }
        }

        return word.Length > longest ? text.Append("...").ToString() : text.ToString();
    }
}
