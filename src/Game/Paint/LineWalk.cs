namespace Game.Paint;

/// <summary>
/// The canvas's line: a 4-connected walk (one axis moves per step, so a diagonal step takes two)
/// that stamps every (spacing + 1)-th pixel it visits.
/// </summary>
public static class LineWalk
{
    public static void Walk<TStamper>(int startX, int startY, int endX, int endY, int spacing, ref TStamper stamper)
        where TStamper : struct, ILineStamper
    {
        var x = startX;
        var y = startY;
        var dx = Math.Abs(endX - x);
        var dy = Math.Abs(endY - y);
        var sx = endX > startX ? 1 : -1;
        var sy = endY > startY ? 1 : -1;
        var err = dx - dy;
        var count = 0;
        while (true)
        {
            count++;
            if (count > spacing)
            {
                stamper.Stamp(x, y);
                count = 0;
            }

            if (x == endX && y == endY)
            {
                return;
            }

            var e2 = 2 * err;
            if (e2 > -dy)
            {
                err -= dy;
                x += sx;
            }
            else if (e2 < dx)
            {
                err += dx;
                y += sy;
            }
        }
    }
}
