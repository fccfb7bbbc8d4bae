/*
 * Plays the old wagon scene headless, from the grimy wagon to the colouring of the name board
 * beneath it. Siding starts the scene, Rub carries the sponge along the points that Rows yields,
 * and Board uses both to reach the colouring stage. OnBoard and PixelAt translate the same texture
 * coordinates into a place to press and a pixel to read, so a test can paint a spot and inspect
 * it. The other tests cover the sponge's sound, the tools, the brush sizes and the stickers.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Game.Frame;
using Game.Paint;
using Game.Scenes.Paint;
using Game.Tests.Vehicles;

namespace Game.Tests.Paint;

public sealed class OldWagonTests
{
    private static HeadlessHost Siding()
    {
        var host = GameHost.Create();
        host.World.Settings.SetInt(SettingsKeys.Music, 1);
        host.Start(OldWagonScene.BuildIndex);
        host.StepFrame();
        return host;
    }

    /// <summary>
    /// Counts pixels whose fourth byte, the alpha, is not zero, which is the grime still left.
    /// </summary>
    private static int Opaque(Masking canvas) => Enumerable.Range(0, canvas.pixels.Length / 4).Count(i => canvas.pixels[(i * 4) + 3] != 0);

    /// <summary>Picks the sponge up and moves the pointer along the points, a little each frame.</summary>
    private static void Rub(HeadlessHost host, IEnumerable<Vector2> points, bool release = true)
    {
        var at = host.Object("Sponge").Position2D;
        host.PointerDownWorld(at);
        host.StepFrame();
        foreach (var point in points)
        {
            // One frame covers about 0.15 units: a stretch of 2 units takes 13 steps. At least one
            // step is made, so that a very short stretch still reaches its point.
            var steps = Math.Max(1, (int)(Vector2.Distance(at, point) / 0.15f));
            for (var i = 1; i <= steps; i++)
            {
                host.PointerMoveWorld(Vector2.Lerp(at, point, (float)i / steps));
                host.StepFrame();
            }

            at = point;
        }

        // Without the release the pointer stays down, and the caller has to lift it.
        if (release)
        {
            host.PointerUp();
            host.StepFrame();
        }
    }

    /// <summary>Back and forth along rows half a sponge apart, over the whole grime.</summary>
    private static IEnumerable<Vector2> Rows()
    {
        var half = OldWagonScene.GrimeSize / 2f;
        var left = OldWagonScene.GrimeAt.X - half.X;
        var right = OldWagonScene.GrimeAt.X + half.X;
        var row = 0;
        // Starts 0.2 above the lower edge and climbs by 0.45. Even rows go left to right and odd
        // rows back, so the sponge moves straight up between rows instead of crossing the wagon
        // again.
        for (var y = OldWagonScene.GrimeAt.Y - half.Y + 0.2f; y <= OldWagonScene.GrimeAt.Y + half.Y; y += 0.45f, row++)
        {
            yield return new Vector2(row % 2 == 0 ? left : right, y);
            yield return new Vector2(row % 2 == 0 ? right : left, y);
        }
    }

    [Fact]
    public void Rubbing_the_whole_wagon_clean_shows_the_name_board_and_its_next_goes_to_the_workshop()
    {
        var host = Siding();
        var grime = MaskingManager.Masking!;
        var mud = Opaque(grime);
        Assert.False(host.Object("ColouringStage").ActiveSelf);

        // Four points make two rows: enough to take some grime off, too little to finish.
        Rub(host, Rows().Take(4));
        Assert.InRange(Opaque(grime), mud / 4, mud - 1);
        Assert.False(grime.completed);
        // Once let go, the sponge is back at its resting place, which is where the next Rub picks
        // it up.
        Assert.Equal(OldWagonScene.SpongeRest, host.Object("Sponge").Position2D);

        Rub(host, Rows());
        Assert.True(grime.completed);
        // Completion leaves no grime at all, including any the rows missed.
        Assert.Equal(0, Opaque(grime));
        Assert.True(host.Object("ColouringStage").ActiveSelf);
        Assert.False(host.Object("Sponge").ActiveSelf);

        host.TapObject(host.Object("NextBtn"));
        host.Run(1.1f);
        // The way to the workshop leads through the loading scene, so the test checks that this
        // scene is active and that the workshop is the one it will load.
        Assert.Equal(Loading.LoadingSceneName, host.World.Scenes.ActiveSceneName);
        Assert.Equal(SceneNumbers.Workshop, Loading.SceneToLoad);
    }

    [Fact]
    public void Only_the_sponge_rubs_a_press_on_the_wagon_itself_takes_nothing_off()
    {
        var host = Siding();
        var grime = MaskingManager.Masking!;
        var mud = Opaque(grime);
        // The drag begins on the grime itself and not on the sponge, so no pixel may change.
        host.DragWorld(OldWagonScene.GrimeAt - new Vector2(2f, 0f), OldWagonScene.GrimeAt + new Vector2(2f, 0f), 0.5f);
        Assert.Equal(mud, Opaque(grime));
    }

    [Fact]
    public void The_sponge_scrubs_with_a_sound_only_while_it_moves_over_the_wagon()
    {
        var host = Siding();
        var rub = host.Object("RubSound").GetRequiredComponent<SoundSource>();
        // Keeps the pointer down, so the sound has to stop because the sponge rests and not
        // because it was let go.
        Rub(host, [OldWagonScene.GrimeAt + new Vector2(1f, 0f), OldWagonScene.GrimeAt - new Vector2(1f, 0f)], release: false);
        Assert.True(rub.IsPlaying);
        // The pointer is held still for 0.3 seconds, after which the scrubbing must be silent.
        host.Run(0.3f);
        Assert.False(rub.IsPlaying);
        host.PointerUp();
        host.StepFrame();
    }

    /// <summary>
    /// Cleans the whole wagon first, since the colouring stage is inactive until the grime is
    /// completed.
    /// </summary>
    private static Masking Board(HeadlessHost host)
    {
        Rub(host, Rows());
        return host.Object("NameBoard").GetRequiredComponent<Masking>();
    }

    /// <summary>
    /// Pixels lie row by row, four bytes each. On a board of 4 x 2 pixels, uv (0.5, 0.5) is column
    /// 2 of row 1, so pixel 6 at byte 24. Both coordinates must stay below 1 to keep within the
    /// board.
    /// </summary>
    private static Rgba32 PixelAt(Masking board, Vector2 uv) =>
        Rgba32.Read(board.pixels, ((((int)(uv.Y * board.texHeight) * board.texWidth) + (int)(uv.X * board.texWidth)) * 4));

    /// <summary>A world point of the board at texture coordinates <paramref name="uv"/>.</summary>
    private static Vector2 OnBoard(Vector2 uv) =>
        OldWagonScene.GrimeAt + ((uv - new Vector2(0.5f)) * OldWagonScene.BoardSize);

    [Fact]
    public void Colouring_fills_only_the_pressed_area_and_clearing_brings_the_outline_back()
    {
        var host = Siding();
        var board = Board(host);
        var hint = host.Object("PaintHand");

        // The rub went on over the board after it appeared: that must not have coloured it.
        Assert.False(board.HasBeenPainted);
        // The hand hint outlasts the choice of a colour and goes with the first stroke on the
        // board.
        Assert.True(hint.ActiveInHierarchy);
        host.TapObject(host.Object("Colour[1]"));
        Assert.True(hint.ActiveInHierarchy);
        var star = new Vector2(0.17f, 0.5f);
        // The drag ends 0.1 further right, in another area. That end must stay white, which shows
        // that the fill belongs to the area pressed first.
        host.DragWorld(OnBoard(star), OnBoard(star + new Vector2(0.1f, 0f)), 0.3f);
        Assert.False(hint.ActiveInHierarchy);

        Assert.Equal(new Rgba32(77, 150, 255, 255), PixelAt(board, star));
        Assert.Equal(Rgba32.White, PixelAt(board, star + new Vector2(0.1f, 0f)));

        host.TapObject(host.Object("ClearTool"));
        Assert.Equal(Rgba32.White, PixelAt(board, star));
    }

    /// <summary>Presses exactly on the board's right and top edges and at its corners, and drags starting in its clear margin.</summary>
    [Theory]
    [InlineData(1f, 0.5f, 0.9f, 0.5f)]
    [InlineData(0.5f, 1f, 0.5f, 0.9f)]
    [InlineData(1f, 1f, 0.9f, 0.9f)]
    [InlineData(0f, 0f, 0.1f, 0.1f)]
    [InlineData(0.004f, 0.5f, 0.3f, 0.5f)]
    public void A_press_on_the_board_s_edge_or_in_its_clear_margin_paints_nothing_and_breaks_nothing(float u, float v, float toU, float toV)
    {
        var host = Siding();
        var board = Board(host);
        // Takes a copy, because the board's own array would change along with any painting and the
        // comparison would prove nothing.
        var before = board.pixels.ToArray();
        var edge = host.ToScreen(OnBoard(new Vector2(u, v)));
        // Rounds to whole screen pixels so that the press lands right on the edge, where a texture
        // coordinate can reach 0 or 1.
        host.PointerDown(new Vector2(MathF.Round(edge.X), MathF.Round(edge.Y)));
        host.StepFrame();
        // Moves on into the board. A stroke that began on the edge or in the margin must not start
        // painting on the way.
        host.PointerMoveWorld(OnBoard(new Vector2(toU, toV)));
        host.StepFrame();
        host.PointerUp();
        host.StepFrame();

        Assert.Equal(before, board.pixels);
        // The log is searched as well, since an exception caught and logged by the host would not
        // fail the test by itself.
        Assert.False(host.World.Log.Contains("Exception"));
    }

    [Fact]
    public void The_line_tool_shows_the_line_from_the_press_to_the_finger_while_it_moves_then_draws_it()
    {
        var host = Siding();
        var board = Board(host);
        var line = host.Object("NameBoard").GetRequiredComponent<LineRenderer>();
        host.TapObject(host.Object("LineTool"));
        var from = new Vector2(0.45f, 0.6f);
        var to = new Vector2(0.6f, 0.6f);
        host.PointerDownWorld(OnBoard(from));
        host.StepFrame();
        // Before the finger moves, both ends of the preview lie on the pressed point.
        Assert.Equal(line.Positions[0], line.Positions[1]);

        host.PointerMoveWorld(OnBoard(to));
        host.StepFrame();
        // The line's points are relative to the board's centre: uv 0.5 maps to 0, and uv 0.6 to a
        // tenth of the board's size from it.
        var local = (Vector2 uv) => (uv - new Vector2(0.5f)) * OldWagonScene.BoardSize;
        Assert.InRange(Vector2.Distance(new Vector2(line.Positions[0].X, line.Positions[0].Y), local(from)), 0f, 0.05f);
        Assert.InRange(Vector2.Distance(new Vector2(line.Positions[1].X, line.Positions[1].Y), local(to)), 0f, 0.05f);
        Assert.InRange(line.StartWidth, 0.05f, 0.5f);
        // 0.52 lies between the two ends at 0.45 and 0.6. It must still be white, as the preview
        // is a separate line and not paint.
        Assert.Equal(Rgba32.White, PixelAt(board, new Vector2(0.52f, 0.6f)));

        host.PointerUp();
        host.StepFrame();
        Assert.NotEqual(Rgba32.White, PixelAt(board, new Vector2(0.52f, 0.6f)));
        // The preview is moved far out of view rather than switched off, so its position is what
        // tells that it has gone.
        Assert.True(line.Positions[0].X > 1000f, "The preview goes once the line is drawn.");
    }

    [Fact]
    public void The_pattern_tool_lays_the_stripes_then_the_dots()
    {
        var host = Siding();
        var board = Board(host);
        host.TapObject(host.Object("PatternTool"));
        var plate = new Vector2(0.5f, 0.6f);
        host.DragWorld(OnBoard(plate), OnBoard(plate + new Vector2(0.05f, 0f)), 0.2f);
        // Remembers the colour the first pattern gives at this point, to compare it with the
        // second one.
        var striped = PixelAt(board, plate);
        Assert.NotEqual(Rgba32.White, striped);

        // Pressing the tool again moves on to the next pattern, index 1.
        host.TapObject(host.Object("PatternTool"));
        Assert.Equal(1, board.selectedPattern);
        // Clears the stripes, so that the colour read below comes from the second pattern alone.
        host.TapObject(host.Object("ClearTool"));
        host.DragWorld(OnBoard(plate), OnBoard(plate + new Vector2(0.05f, 0f)), 0.2f);
        Assert.NotEqual(striped, PixelAt(board, plate));
        Assert.NotEqual(Rgba32.White, PixelAt(board, plate));
    }

    [Fact]
    public void The_brush_size_buttons_take_a_tap_near_their_edge_not_only_on_their_small_dot()
    {
        var host = Siding();
        var board = Board(host);
        host.TapObject(host.Object("ThickBrush"));
        Assert.Equal(22, board.brushSize);
        // Taps 38 screen pixels to the right of the button's middle, outside the small dot but
        // still within the area that takes the tap.
        host.Tap(host.ScreenPositionOf(host.Object("ThinBrush")) + new Vector2(38f, 0f));
        Assert.Equal(10, board.brushSize);
    }

    [Fact]
    public void A_sticker_stays_where_it_is_dropped()
    {
        var host = Siding();
        // Called for its effect alone: the stickers are used once the wagon is clean.
        Board(host);
        var sticker = host.Object("Sticker_star");
        var target = OldWagonScene.GrimeAt + new Vector2(1.5f, 0.3f);
        host.DragWorld(sticker.Position2D, target, 0.5f);
        // Waits 1.5 seconds so that a sticker gliding back to its place would be noticed.
        host.Run(1.5f);
        // Compares to one decimal place, which leaves room for the rounding between world and
        // screen positions.
        Assert.Equal(target.X, sticker.Position2D.X, 1);
        Assert.Equal(target.Y, sticker.Position2D.Y, 1);
    }
}
