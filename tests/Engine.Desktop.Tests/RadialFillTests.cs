/*
 * Checks the outline RadialFill.Edge gives for a pie cut from the unit square, with angles in
 * degrees and a negative sweep running clockwise. The theories take start and sweep from an
 * Image's RadialArc, so they test that conversion together with Edge, by the area covered and by
 * where the last point lies. The facts pass angles straight to Edge.
 */
using System.Numerics;
using Engine.Desktop.Drawing;
using Engine.UI;

namespace Engine.Desktop.Tests;

public sealed class RadialFillTests
{
    private static (float Start, float Sweep) Arc(int origin, float amount, bool clockwise) =>
        new Image { Type = ImageType.Filled, FillMethod = FillMethod.Radial360, FillOrigin = origin, FillAmount = amount, FillClockwise = clockwise }.RadialArc;

    /// <summary>
    /// Adds up the triangles between the centre and neighbouring edge points, each half a cross
    /// product. The absolute value drops the winding, so both directions give a positive area, and
    /// an edge of fewer than two points gives zero.
    /// </summary>
    private static float FanArea(List<Vector2> edge)
    {
        var area = 0f;
        for (var i = 0; i + 1 < edge.Count; i++)
        {
            var a = edge[i] - RadialFill.Center;
            var b = edge[i + 1] - RadialFill.Center;
            area += MathF.Abs((a.X * b.Y) - (a.Y * b.X)) / 2f;
        }

        return area;
    }

    // The fill amount is a share of the turn, not of the area: eighths of a turn are where both agree.
    [Theory]
    [InlineData(0, 0.25f, true)]
    [InlineData(0, 0.5f, false)]
    [InlineData(1, 0.125f, true)]
    [InlineData(2, 0.875f, true)]
    [InlineData(3, 0.375f, false)]
    [InlineData(0, 1f, true)]
    public void The_pie_covers_the_square_up_to_the_fill_angle(int origin, float amount, bool clockwise)
    {
        var (start, sweep) = Arc(origin, amount, clockwise);

        var edge = RadialFill.Edge(start, sweep);

        // The square's area is 1. An eighth of a turn cuts a triangle with legs of 0.5 and 0.5,
        // area 0.125, so at these amounts share and area match.
        Assert.Equal(amount, FanArea(edge), 0.002f);
        Assert.All(edge, p => Assert.True(p.X is >= -1e-4f and <= 1.0001f && p.Y is >= -1e-4f and <= 1.0001f));
    }

    [Theory]
    [InlineData(0, 0.6f, true)]
    [InlineData(3, 0.333f, false)]
    [InlineData(2, 0.05f, true)]
    public void The_pie_ends_on_the_ray_at_the_fill_angle(int origin, float amount, bool clockwise)
    {
        var (start, sweep) = Arc(origin, amount, clockwise);

        var edge = RadialFill.Edge(start, sweep);

        // Worked out from the amount, not from sweep, so a wrong sweep from the Image fails here
        // too. Comparing cosine and sine makes angles a full turn apart equal.
        var end = (start + (360f * amount * (clockwise ? -1f : 1f))) * MathF.PI / 180f;
        var direction = Vector2.Normalize(edge[^1] - RadialFill.Center);
        Assert.Equal(MathF.Cos(end), direction.X, 0.001f);
        Assert.Equal(MathF.Sin(end), direction.Y, 0.001f);
        // The direction alone would also hold for a point inside the square, so one coordinate
        // must lie half a unit from the centre.
        Assert.True(MathF.Abs(edge[^1].X - 0.5f) > 0.4999f || MathF.Abs(edge[^1].Y - 0.5f) > 0.4999f, "the pie reaches the square's edge");
    }

    [Fact]
    public void A_clockwise_quarter_from_the_bottom_ends_at_the_left_edge_through_the_bottom_left_corner()
    {
        var edge = RadialFill.Edge(270f, -90f);

        // Without the middle point, the corner, the pie would be cut straight across.
        Assert.Equal(3, edge.Count);
        Assert.Equal(new Vector2(0.5f, 0f), edge[0], new Vector2Comparer());
        Assert.Equal(new Vector2(0f, 0f), edge[1], new Vector2Comparer());
        Assert.Equal(new Vector2(0f, 0.5f), edge[2], new Vector2Comparer());
    }

    [Fact]
    public void No_fill_draws_nothing() => Assert.Empty(RadialFill.Edge(270f, 0f));

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;

        public int GetHashCode(Vector2 v) => 0;
    }
}
