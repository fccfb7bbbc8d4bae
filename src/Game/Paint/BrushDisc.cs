namespace Game.Paint;

/// <summary>
/// The circular brush as the canvas counts it: a walk over n = 0 … <see cref="Cells"/> − 1, row
/// n / <see cref="RowLength"/> from the bottom, dx = n mod row − <see cref="Radius"/>, dy = row −
/// <see cref="Radius"/>, keeping the cells with dx² + dy² ≤ <see cref="RadiusSquared"/>. The walk is
/// done a row span at a time, which visits the same pixels in the same order.
/// </summary>
public readonly record struct BrushDisc(int Radius, int RowLength, int RadiusSquared, int Cells)
{
    /// <summary>The disc of radius r with its counts consistent: 2r, r², 4r².</summary>
    public static BrushDisc OfRadius(int radius) => new(radius, 2 * radius, radius * radius, 4 * radius * radius);

    /// <summary>Hands each row of the disc around (x, y), clipped to the canvas, to the rule.</summary>
    public void Stamp<TRule>(int texWidth, int texHeight, int x, int y, ref TRule rule)
        where TRule : struct, IPixelRule
    {
        if (RowLength <= 0)
        {
            return;
        }

        for (var rowStart = 0; rowStart < Cells; rowStart += RowLength)
        {
            var dy = (rowStart / RowLength) - Radius;
            var py = y + dy;
            var room = RadiusSquared - (dy * dy);
            if (py < 0 || py >= texHeight || room < 0)
            {
                continue;
            }

            var reach = IntegerSqrt(room);
            var lastDx = Math.Min(Cells, rowStart + RowLength) - rowStart - 1 - Radius;
            var from = Math.Max(x + Math.Max(-Radius, -reach), 0);
            var to = Math.Min(x + Math.Min(lastDx, reach), texWidth - 1);
            if (from <= to)
            {
                rule.Apply(((py * texWidth) + from) * 4, to - from + 1, from, py);
            }
        }
    }

    private static int IntegerSqrt(int value)
    {
        var s = (int)Math.Sqrt(value);
        while (s * s > value)
        {
            s--;
        }

        while ((s + 1) * (s + 1) <= value)
        {
            s++;
        }

        return s;
    }
}
