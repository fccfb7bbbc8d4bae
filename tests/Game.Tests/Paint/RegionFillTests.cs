/*
 * Compares RegionFill with the plain breadth-first walk for each rule, test picture and start
 * pixel, on both the returned counts and the whole lock mask. Prepare turns a rule into the
 * matching accept call, which has to come before Fill because it sets the colours that fill goes
 * by. Two smaller tests pin down the start pixel's own treatment and the mask's byte layout.
 */
using Game.Paint;

namespace Game.Tests.Paint;

public class RegionFillTests
{
    /// <summary>
    /// Threshold 0 within start or paint must behave like Exact, while 255 accepts any pixel, since
    /// two channel bytes never differ by more.
    /// </summary>
    public static TheoryData<ReferenceBreadthFirstFill.Rule, byte> Rules => new()
    {
        { ReferenceBreadthFirstFill.Rule.Exact, 0 },
        { ReferenceBreadthFirstFill.Rule.WithinOfStartOrPaint, 0 },
        { ReferenceBreadthFirstFill.Rule.WithinOfStartOrPaint, 60 },
        { ReferenceBreadthFirstFill.Rule.WithinOfStart, 0 },
        { ReferenceBreadthFirstFill.Rule.WithinOfStart, 128 },
        { ReferenceBreadthFirstFill.Rule.WithinOfStart, 255 },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void Marks_the_same_pixels_and_counts_as_the_breadth_first_walk(ReferenceBreadthFirstFill.Rule rule, byte threshold)
    {
        // One instance serves pictures of different sizes and starts, so state left over from an
        // earlier fill would show up as a mismatch.
        var fill = new RegionFill();
        foreach (var (name, w, h, pixels) in TestPictures.All())
        {
            // Filled pixels are counted in this second picture, not in the source. 7x + 3y divides
            // by 4 just when x + y does, so paint lies on every fourth diagonal: (0,0), (1,3),
            // (4,0).
            var painted = TestPictures.Make(w, h, (x, y) => (x * 7 + y * 3) % 4 == 0 ? TestPictures.Paint : Rgba32.White);
            foreach (var (x, y) in TestPictures.Starts(w, h))
            {
                var expected = new byte[pixels.Length];
                var want = ReferenceBreadthFirstFill.Fill(pixels, w, h, x, y, rule, TestPictures.Paint, threshold, expected, painted);

                var actual = new byte[pixels.Length];
                Prepare(fill, rule, Rgba32.Read(pixels, ((y * w) + x) * 4), threshold);
                var got = fill.Fill(pixels, w, h, x, y, actual, painted, TestPictures.Paint);

                Assert.True(want == got, $"{name} from ({x},{y}): {got} instead of {want}");
                Assert.True(expected.AsSpan().SequenceEqual(actual), $"{name} from ({x},{y}): lock masks differ");
            }
        }
    }

    [Fact]
    public void A_start_that_no_neighbour_accepts_leaves_no_pixel_allowed()
    {
        // All four neighbours have blue 0, which is neither the paint's 40 nor the other colour's
        // 3, so the walk ends at once. The start itself has an accepted colour, yet it is marked
        // only when an accepted neighbour leads back to it.
        var pixels = TestPictures.Make(3, 3, (x, y) => x == 1 && y == 1 ? TestPictures.Paint : new Rgba32((byte)(x * 50), (byte)(y * 50), 0, 255));
        var mask = new byte[pixels.Length];
        var fill = new RegionFill();
        fill.AcceptExact(TestPictures.Paint, new Rgba32(1, 2, 3, 4));

        Assert.Equal(new FillResult(0, 0), fill.Fill(pixels, 3, 3, 1, 1, mask));
        Assert.All(mask, b => Assert.Equal(0, b));
    }

    [Fact]
    public void Only_byte_zero_of_an_allowed_pixel_is_set()
    {
        var pixels = TestPictures.Make(4, 2, (_, _) => Rgba32.White);
        var mask = new byte[pixels.Length];
        var fill = new RegionFill();
        fill.AcceptExact(Rgba32.White, Rgba32.Clear);

        fill.Fill(pixels, 4, 2, 0, 0, mask);

        // Eight white pixels give 32 mask bytes: 0, 4, … 28 hold 1 and the rest stay 0.
        Assert.Equal(Enumerable.Range(0, 32).Select(i => (byte)(i % 4 == 0 ? 1 : 0)), mask);
    }

    private static void Prepare(RegionFill fill, ReferenceBreadthFirstFill.Rule rule, Rgba32 start, byte threshold)
    {
        switch (rule)
        {
            case ReferenceBreadthFirstFill.Rule.Exact:
                fill.AcceptExact(start, TestPictures.Paint);
                break;
            case ReferenceBreadthFirstFill.Rule.WithinOfStartOrPaint:
                fill.AcceptWithin(start, TestPictures.Paint, threshold);
                break;
            default:
                fill.AcceptWithin(start, null, threshold);
                break;
        }
    }
}
