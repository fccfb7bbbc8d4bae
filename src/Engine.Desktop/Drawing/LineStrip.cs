using System.Numerics;
using RaylibColor = Raylib_cs.Color;

namespace Engine.Desktop.Drawing;

/// <summary>
/// Turns a polyline into quads, one per segment, meeting at mitred joins. The picture's v runs from 0
/// on one side of the line to 1 on the other, so a band texture softens both edges.
/// </summary>
public static class LineStrip
{
    /// <summary>How far a sharp join may reach, in half widths, before it is cut short.</summary>
    public const float MiterLimit = 3f;

    /// <summary>Four vertices per drawn segment; segments of no length are skipped.</summary>
    public static List<Vertex> Build(ReadOnlySpan<Vector2> points, ReadOnlySpan<float> widths, ReadOnlySpan<RaylibColor> colors)
    {
        var quads = new List<Vertex>();
        Build(points, widths, colors, quads);
        return quads;
    }

    /// <summary>As <see cref="Build(ReadOnlySpan{Vector2}, ReadOnlySpan{float}, ReadOnlySpan{RaylibColor})"/>, into a list that is cleared first, so a frame can reuse one.</summary>
    public static void Build(ReadOnlySpan<Vector2> points, ReadOnlySpan<float> widths, ReadOnlySpan<RaylibColor> colors, List<Vertex> quads)
    {
        ArgumentNullException.ThrowIfNull(quads);
        quads.Clear();
        const int onStack = 128;
        Span<int> keptAll = points.Length <= onStack ? stackalloc int[points.Length] : new int[points.Length];
        var count = 0;
        for (var i = 0; i < points.Length; i++)
        {
            if (count == 0 || Vector2.DistanceSquared(points[keptAll[count - 1]], points[i]) > 1e-8f)
            {
                keptAll[count++] = i;
            }
        }

        if (count < 2)
        {
            return;
        }

        ReadOnlySpan<int> kept = keptAll[..count];
        Span<Vector2> offsets = count <= onStack ? stackalloc Vector2[count] : new Vector2[count];
        for (var k = 0; k < kept.Length; k++)
        {
            offsets[k] = JoinOffset(points, kept, k) * (widths[kept[k]] / 2f);
        }

        for (var k = 0; k + 1 < kept.Length; k++)
        {
            int a = kept[k], b = kept[k + 1];
            quads.Add(new Vertex(points[a] - offsets[k], new Vector2(0f, 0f), colors[a]));
            quads.Add(new Vertex(points[b] - offsets[k + 1], new Vector2(1f, 0f), colors[b]));
            quads.Add(new Vertex(points[b] + offsets[k + 1], new Vector2(1f, 1f), colors[b]));
            quads.Add(new Vertex(points[a] + offsets[k], new Vector2(0f, 1f), colors[a]));
        }
    }

    /// <summary>The side offset at a point for a half width of one: the mitre of the two segments meeting there.</summary>
    private static Vector2 JoinOffset(ReadOnlySpan<Vector2> points, ReadOnlySpan<int> kept, int k)
    {
        var before = k > 0 ? Normal(points[kept[k - 1]], points[kept[k]]) : (Vector2?)null;
        var after = k + 1 < kept.Length ? Normal(points[kept[k]], points[kept[k + 1]]) : (Vector2?)null;
        if (before is not { } n1)
        {
            return after!.Value;
        }

        if (after is not { } n2)
        {
            return n1;
        }

        var sum = n1 + n2;
        if (sum.LengthSquared() < 1e-6f)
        {
            return n1;
        }

        var miter = Vector2.Normalize(sum);
        var length = 1f / MathF.Max(Vector2.Dot(miter, n1), 1f / MiterLimit);
        return miter * length;
    }

    private static Vector2 Normal(Vector2 from, Vector2 to)
    {
        var d = Vector2.Normalize(to - from);
        return new Vector2(-d.Y, d.X);
    }
}
