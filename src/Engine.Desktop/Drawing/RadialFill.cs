using System.Numerics;

namespace Engine.Desktop.Drawing;

/// <summary>
/// The pie of a radially filled image, in the image's normalised square ((0, 0) bottom-left to
/// (1, 1) top-right): the points along its edge from the start angle to the end, for a fan of
/// triangles around the centre.
/// </summary>
public static class RadialFill
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>The edge of the pie; <paramref name="sweepDegrees"/> is anticlockwise when positive. Empty for no sweep.</summary>
    public static List<Vector2> Edge(float startDegrees, float sweepDegrees)
    {
        var points = new List<Vector2>();
        Edge(startDegrees, sweepDegrees, points);
        return points;
    }

    /// <summary>As <see cref="Edge(float, float)"/>, into a list that is cleared first, so a frame can reuse one.</summary>
    public static void Edge(float startDegrees, float sweepDegrees, List<Vector2> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        points.Clear();
        if (MathF.Abs(sweepDegrees) < 1e-3f || float.IsNaN(sweepDegrees))
        {
            return;
        }

        var sweep = Math.Clamp(sweepDegrees, -360f, 360f);
        var end = startDegrees + sweep;
        points.Add(OnSquare(startDegrees));
        if (sweep > 0f)
        {
            for (var corner = 45f + (90f * (MathF.Floor((startDegrees - 45f) / 90f) + 1f)); corner < end - 1e-3f; corner += 90f)
            {
                points.Add(OnSquare(corner));
            }
        }
        else
        {
            for (var corner = 45f + (90f * (MathF.Ceiling((startDegrees - 45f) / 90f) - 1f)); corner > end + 1e-3f; corner -= 90f)
            {
                points.Add(OnSquare(corner));
            }
        }

        points.Add(OnSquare(end));
    }

    /// <summary>Where the ray from the centre at an angle leaves the square.</summary>
    public static Vector2 OnSquare(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var reach = 0.5f / MathF.Max(MathF.Abs(cos), MathF.Abs(sin));
        return Center + (new Vector2(cos, sin) * reach);
    }
}
