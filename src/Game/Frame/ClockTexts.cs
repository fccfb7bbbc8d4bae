using System.Globalization;

namespace Game.Frame;

/// <summary>
/// The "mm:ss" texts of a count-down for every whole second from 0 up to its longest time, made when
/// it starts (and again when extra time makes it longer), so counting down makes no string.
/// </summary>
internal sealed class ClockTexts
{
    // Over an hour and a half: past that the texts are made as they come.
    private const int MostSeconds = 6000;

    private string[] texts = [];

    /// <summary>Makes sure every whole second up to <paramref name="longest"/> has its text.</summary>
    public void Prepare(float longest)
    {
        var seconds = float.IsFinite(longest) ? (int)MathF.Min(MathF.Max(MathF.Floor(longest), 0f), MostSeconds) : 0;
        if (seconds < texts.Length)
        {
            return;
        }

        texts = new string[seconds + 1];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = Make(i / 60, i % 60);
        }
    }

    /// <summary>Whole minutes and seconds (0 to 59), zero-padded to two digits each.</summary>
    public string Of(float minutes, float seconds)
    {
        var total = (minutes * 60f) + seconds;
        return total >= 0f && total < texts.Length ? texts[(int)total] : Make(minutes, seconds);
    }

    private static string Make(float minutes, float seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
}
