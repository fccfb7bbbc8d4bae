namespace Game.Paint;

/// <summary>
/// Finds the 4-connected region of a start pixel and marks it in a lock mask. A pixel belongs when
/// each of its four channels passes that channel's test (a 256-entry table per channel, set by
/// <see cref="AcceptExact"/> or <see cref="AcceptWithin"/>). The start pixel counts only when a
/// neighbour belongs too: a lone start leaves the mask empty.
/// <para>
/// The walk fills whole row runs (a run that passes is never split, so a marked pixel marks its
/// run) and seeds the rows above and below once per run, searching a vector of pixels at a time.
/// It reaches exactly the pixels a pixel-by-pixel breadth-first walk reaches.
/// </para>
/// </summary>
public sealed class RegionFill
{
    private readonly bool[] accepts = new bool[4 * 256];
    private int[] seeds = new int[1024];
    private int seedCount;
    private uint sure0;
    private uint sure1;

    /// <summary>Each channel passes when it equals the start's or the paint's.</summary>
    public void AcceptExact(Rgba32 start, Rgba32 paint)
    {
        Array.Clear(accepts);
        for (var c = 0; c < 4; c++)
        {
            accepts[Slot(c, Channel(start, c))] = true;
            accepts[Slot(c, Channel(paint, c))] = true;
        }

        SetSureWords(start, paint);
    }

    /// <summary>Each channel passes within <paramref name="threshold"/> of the start's, or of the paint's when given.</summary>
    public void AcceptWithin(Rgba32 start, Rgba32? paint, byte threshold)
    {
        for (var c = 0; c < 4; c++)
        {
            for (var v = 0; v < 256; v++)
            {
                accepts[Slot(c, v)] = Math.Abs(v - Channel(start, c)) <= threshold
                    || (paint is { } p && Math.Abs(v - Channel(p, c)) <= threshold);
            }
        }

        SetSureWords(start, paint ?? start);
    }

    /// <summary>
    /// Marks the region of (x, y) in <paramref name="lockMask"/>, which must be all zero; counts the
    /// marked pixels whose red, green and blue in <paramref name="countPixels"/> (when not empty) are
    /// those of <paramref name="countColor"/>.
    /// </summary>
    public FillResult Fill(ReadOnlySpan<byte> source, int width, int height, int x, int y, Span<byte> lockMask, ReadOnlySpan<byte> countPixels = default, Rgba32 countColor = default)
    {
        var src = PixelWord.Words(source);
        var marks = PixelWord.Words(lockMask);
        var counted = PixelWord.Words(countPixels);
        var countWord = countColor.Packed & PixelWord.ColorMask;
        var full = 0;
        var filled = 0;
        seedCount = 0;
        Push((y * width) + x);
        while (seedCount > 0)
        {
            var seed = seeds[--seedCount];
            if (marks[seed] != 0)
            {
                continue;
            }

            var py = seed / width;
            var rowStart = py * width;
            var row = src.Slice(rowStart, width);
            var left = RunStart(row, seed - rowStart);
            var right = RunEnd(row, seed - rowStart + 1);
            var run = right - left;
            marks.Slice(rowStart + left, run).Fill(PixelWord.Allowed);
            full += run;
            if (!counted.IsEmpty)
            {
                filled += PixelCount.Matching(counted.Slice(rowStart + left, run), PixelWord.ColorMask, countWord);
            }

            if (py > 0)
            {
                SeedRow(src, marks, rowStart - width, left, right);
            }

            if (py < height - 1)
            {
                SeedRow(src, marks, rowStart + width, left, right);
            }
        }

        if (full == 1)
        {
            marks[(y * width) + x] = 0;
            return new FillResult(0, 0);
        }

        return new FillResult(full, filled);
    }

    private static int Slot(int channel, int value) => (channel * 256) + value;

    private static byte Channel(Rgba32 c, int channel) => channel switch
    {
        0 => c.R,
        1 => c.G,
        2 => c.B,
        _ => c.A,
    };

    private void SetSureWords(Rgba32 start, Rgba32 other)
    {
        // Words that pass for certain; the vector searches skip them and only the others are looked up.
        sure0 = start.Packed;
        sure1 = Passes(other.Packed) ? other.Packed : sure0;
    }

    private bool Passes(uint word) =>
        accepts[(int)((word >> PixelWord.ShiftOf(0)) & 0xFF)]
        && accepts[256 + (int)((word >> PixelWord.ShiftOf(1)) & 0xFF)]
        && accepts[512 + (int)((word >> PixelWord.ShiftOf(2)) & 0xFF)]
        && accepts[768 + (int)((word >> PixelWord.ShiftOf(3)) & 0xFF)];

    /// <summary>The first index at or after <paramref name="from"/> that does not pass, or the row length.</summary>
    private int RunEnd(ReadOnlySpan<uint> row, int from)
    {
        while (from < row.Length)
        {
            var k = row[from..].IndexOfAnyExcept(sure0, sure1);
            if (k < 0)
            {
                return row.Length;
            }

            from += k;
            if (!Passes(row[from]))
            {
                return from;
            }

            from++;
        }

        return row.Length;
    }

    /// <summary>The first index of the passing run that ends just before <paramref name="end"/>.</summary>
    private int RunStart(ReadOnlySpan<uint> row, int end)
    {
        while (end > 0)
        {
            var k = row[..end].LastIndexOfAnyExcept(sure0, sure1);
            if (k < 0)
            {
                return 0;
            }

            if (!Passes(row[k]))
            {
                return k + 1;
            }

            end = k;
        }

        return 0;
    }

    /// <summary>Pushes one seed for each passing, unmarked run of the row within [left, right).</summary>
    private void SeedRow(ReadOnlySpan<uint> src, ReadOnlySpan<uint> marks, int rowStart, int left, int right)
    {
        var x = left;
        while (x < right)
        {
            var k = marks.Slice(rowStart + x, right - x).IndexOf(0u);
            if (k < 0)
            {
                return;
            }

            x += k;
            if (Passes(src[rowStart + x]))
            {
                Push(rowStart + x);
                x = RunEnd(src.Slice(rowStart, right), x + 1);
            }

            x++;
        }
    }

    private void Push(int pixel)
    {
        if (seedCount == seeds.Length)
        {
            Array.Resize(ref seeds, seeds.Length * 2);
        }

        seeds[seedCount++] = pixel;
    }
}
