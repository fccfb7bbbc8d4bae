using Game.Paint;

namespace Game.Tests.Paint;

/// <summary>
/// The lock fill written the plain way: a breadth-first walk over two int queues, each neighbour
/// tested channel by channel. The fast fill is checked against it, and measured beside it.
/// </summary>
public static class ReferenceBreadthFirstFill
{
    public enum Rule
    {
        /// <summary>Each channel equals the start's or the paint's.</summary>
        Exact,

        /// <summary>Each channel within the threshold of the start's or of the paint's.</summary>
        WithinOfStartOrPaint,

        /// <summary>Each channel within the threshold of the start's.</summary>
        WithinOfStart,
    }

    /// <summary>Clears <paramref name="lockMask"/> and marks the start's region in it.</summary>
    public static FillResult Fill(byte[] source, int width, int height, int x, int y, Rule rule, Rgba32 paint, byte threshold, byte[] lockMask, byte[]? countPixels = null)
    {
        Array.Clear(lockMask);
        var s = (((y * width) + x) * 4);
        byte[] start = [source[s], source[s + 1], source[s + 2], source[s + 3]];
        byte[] p = [paint.R, paint.G, paint.B, paint.A];
        var qx = new Queue<int>();
        var qy = new Queue<int>();
        qx.Enqueue(x);
        qy.Enqueue(y);
        var full = 0;
        var filled = 0;

        bool ChannelPasses(int v, int c) => rule switch
        {
            Rule.Exact => v == start[c] || v == p[c],
            Rule.WithinOfStartOrPaint => Math.Abs(v - start[c]) <= threshold || Math.Abs(v - p[c]) <= threshold,
            _ => Math.Abs(v - start[c]) <= threshold,
        };

        void Visit(int nx, int ny)
        {
            var n = ((ny * width) + nx) * 4;
            if (lockMask[n] != 0)
            {
                return;
            }

            for (var c = 0; c < 4; c++)
            {
                if (!ChannelPasses(source[n + c], c))
                {
                    return;
                }
            }

            qx.Enqueue(nx);
            qy.Enqueue(ny);
            lockMask[n] = 1;
            full++;
            if (countPixels is not null && countPixels[n] == paint.R && countPixels[n + 1] == paint.G && countPixels[n + 2] == paint.B)
            {
                filled++;
            }
        }

        while (qx.Count > 0)
        {
            var cx = qx.Dequeue();
            var cy = qy.Dequeue();
            if (cy - 1 >= 0)
            {
                Visit(cx, cy - 1);
            }

            if (cx + 1 < width)
            {
                Visit(cx + 1, cy);
            }

            if (cx - 1 >= 0)
            {
                Visit(cx - 1, cy);
            }

            if (cy + 1 < height)
            {
                Visit(cx, cy + 1);
            }
        }

        return new FillResult(full, filled);
    }
}
