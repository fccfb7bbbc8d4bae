/*
 * Checks the vertices LineStrip.Build makes from a polyline: four for a segment, mitred where
 * segments meet, with repeated points dropped. The tests go through the local Build helper, which
 * gives all points one width and one colour, and then read corners by index, so they rely on the
 * order in which a segment's four corners come out.
 */
using System.Numerics;
using Engine.Desktop.Drawing;
using RaylibColor = Raylib_cs.Color;

namespace Engine.Desktop.Tests;

public sealed class LineStripTests
{
    private static List<Vertex> Build(Vector2[] points, float width) =>
        LineStrip.Build(points, Enumerable.Repeat(width, points.Length).ToArray(), Enumerable.Repeat(RaylibColor.White, points.Length).ToArray());

    [Fact]
    public void A_straight_segment_is_a_quad_of_the_line_width_across()
    {
        var quads = Build([new(0f, 0f), new(10f, 0f)], 4f);

        Assert.Equal(4, quads.Count);
        Assert.Equal(new Vector2(0f, -2f), quads[0].Position);
        Assert.Equal(new Vector2(10f, -2f), quads[1].Position);
        Assert.Equal(new Vector2(10f, 2f), quads[2].Position);
        Assert.Equal(new Vector2(0f, 2f), quads[3].Position);
        Assert.Equal(0f, quads[0].Picture.Y);
        Assert.Equal(1f, quads[3].Picture.Y);
    }

    [Fact]
    public void A_right_angle_join_is_mitred_so_both_segments_keep_their_width()
    {
        // The sides lie 1 unit off the centre line. The outer sides, y = -1 and x = 11, cross at
        // (11, -1), the inner ones, y = 1 and x = 9, at (9, 1).
        var quads = Build([new(0f, 0f), new(10f, 0f), new(10f, 10f)], 2f);

        Assert.Equal(8, quads.Count);
        Assert.Equal(new Vector2(11f, -1f), quads[1].Position, new Near());
        Assert.Equal(new Vector2(9f, 1f), quads[2].Position, new Near());
        Assert.Equal(quads[1].Position, quads[4].Position);
    }

    [Fact]
    public void A_hairpin_join_is_cut_at_the_mitre_limit()
    {
        // The path almost doubles back, where a full mitre would shoot far out. Half the width is
        // 1, so MiterLimit compares directly with a distance.
        var quads = Build([new(0f, 0f), new(10f, 0f), new(0f, 0.01f)], 2f);

        var reach = Vector2.Distance(quads[1].Position, new Vector2(10f, 0f));
        Assert.True(reach <= LineStrip.MiterLimit + 1e-3f, $"join reaches {reach}");
    }

    [Fact]
    public void Repeated_points_are_skipped_and_a_single_point_draws_nothing()
    {
        Assert.Equal(4, Build([new(0f, 0f), new(0f, 0f), new(5f, 0f), new(5f, 0f)], 1f).Count);
        Assert.Empty(Build([new(3f, 3f), new(3f, 3f)], 1f));
    }

    private sealed class Near : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
