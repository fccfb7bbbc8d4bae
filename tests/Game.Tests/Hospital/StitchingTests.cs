/*
 * Checks the stitching game, in which three needles are tapped to fly home while a plaster slides
 * across their ways. Stitching brings the hospital to that point, then Stitch and PutPlaster work
 * the pointer and step frames as a child would. The checks read the needles' flags, the plaster's
 * place and which panels are shown. Arrived needles are counted in the static
 * OnClickForNidle.Counter, which each test expects to start at 0 on its new host.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Game.Frame;
using Game.Hospital;
using Game.Scenes.Hospital;

namespace Game.Tests.Hospital;

public sealed class StitchingTests
{
    /// <summary>The hospital at level 2 with the stitching shown as the level leaves it: the blood spots wiped, the scan done.</summary>
    public static HeadlessHost Stitching()
    {
        var host = GameHost.Create();
        GameManager.Instance.LevelSelect = TransfusionLevel.Index;
        host.Start(HospitalScene.BuildIndex);
        // The first frame has to pass before the spots are touched: Find sees active objects only,
        // so the level must already be showing them.
        host.StepFrame();
        for (var i = 0; i < 6; i++)
        {
            var spot = host.World.Find($"BloodParts[{i}]")!;
            // Collider off and colour clear together stand for a wiped spot, without playing the
            // wiping itself.
            spot.GetRequiredComponent<Engine.Physics.BoxCollider2D>().Enabled = false;
            spot.GetRequiredComponent<Engine.Rendering.SpriteRenderer>().Color = Engine.Rendering.Color.Clear;
        }

        // Dancha is still inactive here, so a plain Find would miss it. The frame after it is
        // switched on lets the game run once before a test looks at it.
        host.World.FindIncludingInactive("Dancha")!.SetActive(true);
        host.StepFrame();
        return host;
    }

    private static SceneObject Get(HeadlessHost host, string name) =>
        host.World.FindIncludingInactive(name) ?? throw new InvalidOperationException($"No object '{name}'.");


    private static OnClickForNidle Needle(HeadlessHost host, int i) => Get(host, $"Needle[{i}]").GetRequiredComponent<OnClickForNidle>();

    private static StitchPlaster Plaster(HeadlessHost host) => Get(host, "Plaster").GetRequiredComponent<StitchPlaster>();

    /// <summary>Taps a needle as soon as its way is clear, and lets it fly home.</summary>
    private static void Stitch(HeadlessHost host, int i)
    {
        // The plaster may be crossing, so this waits up to 12 s for a gap; a tap on a blocked
        // needle would be refused. If the tap starts no flight, as may happen with a needle
        // already home, the second wait is met at once.
        Assert.True(host.RunUntil(() => !Needle(host, i).WayBlocked, 12f));
        host.TapObject($"Needle[{i}]");
        Assert.True(host.RunUntil(() => !Needle(host, i).IsFlying, 1f));
    }

    /// <summary>Drags the plaster to a world point over a few frames and lets it go there.</summary>
    private static void PutPlaster(HeadlessHost host, Vector2 to)
    {
        // The drag starts from where the plaster is now, since it may have slid. Each of the four
        // moves covers a quarter of the way: from x 1.5 to 6.5 it passes 2.75, 4 and 5.25. With
        // the press and the release, each in its own frame, the drag takes six frames.
        var from = Get(host, "Plaster").Position2D;
        host.PointerDownWorld(from).StepFrame();
        for (var f = 1; f <= 4; f++)
        {
            host.PointerMoveWorld(Vector2.Lerp(from, to, f / 4f)).StepFrame();
        }

        host.PointerUp().StepFrame();
    }

    /// <summary>A child's taps, in order, each let fly home before the next: a needle counts once however often it is tapped.</summary>
    [Theory]
    [InlineData("0 0 0", 1, false)]
    [InlineData("2 2 1 1", 2, false)]
    [InlineData("0 1 2", 3, true)]
    [InlineData("0 0 1 2 2 1", 3, true)]
    public void Each_needle_counts_once(string taps, int counted, bool allBetter)
    {
        // The string becomes a list of needle indices: "2 2 1 1" is four taps on two needles, so
        // the counter ends at 2 and LevelComplete stays hidden. Only the rows that touch all three
        // needles show it.
        var host = Stitching();
        foreach (var tap in taps.Split(' ').Select(int.Parse))
        {
            Stitch(host, tap);
            host.Run(0.3f);
        }

        Assert.Equal(counted, OnClickForNidle.Counter);
        Assert.Equal(allBetter, host.Shown("LevelComplete"));
    }

    [Fact]
    public void A_needle_tapped_while_the_plaster_lies_in_its_way_only_shakes_and_flies_once_the_way_is_clear()
    {
        var host = Stitching();
        var needle = Needle(host, 1);
        var start = needle.Transform.Position;
        var refused = 0;
        needle.Refused += () => refused++;
        PutPlaster(host, new Vector2(3.05f, -2.75f));
        // Guards the set-up: if the plaster did not block this needle, the tap below would test
        // nothing.
        Assert.True(needle.WayBlocked);

        host.TapObject("Needle[1]");
        // Stitch allows a flight no more than 1 s, so a needle that had wrongly set off would have
        // moved by the end of this wait.
        host.Run(1f);
        Assert.Equal(1, refused);
        Assert.False(needle.IsFlying);
        Assert.Equal(start, needle.Transform.Position);
        // Tapping a blocked needle costs nothing; the failure panel belongs to a needle already in
        // flight, as the Oops test shows.
        Assert.False(host.Shown("LevelFailed"));

        PutPlaster(host, new Vector2(6.5f, -2.75f));
        // A plaster the child has put down clear of the ways stays there: 5 s later it is still at
        // 6.5, outside its usual slide from 1.5 to 4.6.
        host.Run(5f);
        Assert.Equal(6.5f, Get(host, "Plaster").Position2D.X, 2);
        host.TapObject("Needle[1]");
        Assert.True(host.RunUntil(() => needle.HasArrived, 1f));
        Assert.Equal(1, OnClickForNidle.Counter);
    }

    [Fact]
    public void The_sliding_plaster_rests_clear_of_the_ways_and_waits_while_a_needle_flies()
    {
        var host = Stitching();
        var plaster = Get(host, "Plaster").Transform;
        var xs = new List<float>();
        // One sample is taken per frame for 11 s, long enough for the plaster to reach both ends
        // of its slide, so the smallest and largest x are its resting places.
        for (var f = 0; f < host.FramesFor(11f); f++)
        {
            host.StepFrame();
            xs.Add(plaster.Position.X);
        }

        Assert.Equal(1.5f, xs.Min(), 2);
        Assert.Equal(4.6f, xs.Max(), 2);

        // Crossing, it is still short of the last needle's way: that needle goes, and the plaster waits for it.
        Assert.True(host.RunUntil(() => plaster.Position.X is > 2.6f and < 2.8f, 12f));
        Assert.False(Needle(host, 2).WayBlocked);
        host.TapObject("Needle[2]");
        var x = plaster.Position.X;
        Assert.True(host.RunUntil(() => Needle(host, 2).HasArrived, 1f));
        // One decimal leaves room for a slight drift between the tap and the needle's arrival.
        Assert.Equal(x, plaster.Position.X, 1);
        Assert.False(host.Shown("LevelFailed"));
    }

    [Fact]
    public void Oops_stops_everything_behind_it_and_Try_again_puts_back_only_the_needles()
    {
        var host = Stitching();
        Stitch(host, 2);
        // Needle 2 coming home takes Germ[1] away. It is checked again after the retry, where it
        // must still be gone.
        Assert.Null(host.World.Find("Germ[1]"));
        Stitch(host, 1);

        // The last needle flies and the child drags the plaster into its way.
        Assert.True(host.RunUntil(() => !Needle(host, 0).WayBlocked, 12f));
        // Stitch would wait for the needle to land, so the tap is made directly and the drag
        // begins while the needle is in the air.
        host.TapObject("Needle[0]");
        PutPlaster(host, new Vector2(2.35f, -2.6f));
        Assert.True(host.RunUntil(() => host.Shown("LevelFailed"), 1f));
        // The needle that was hit does not count; the two already home still do.
        Assert.Equal(2, OnClickForNidle.Counter);

        // Behind the panel: taps, waiting, nothing moves, counts or shows "All better!".
        var places = Enumerable.Range(0, 3).Select(i => Needle(host, i).Transform.Position).ToArray();
        for (var i = 0; i < 3; i++)
        {
            host.TapObject($"Needle[{i}]");
        }

        host.Run(2f);
        // The places were stored as an array before the taps. A lazy query would be read only now
        // and would compare the current positions with themselves.
        Assert.Equal(places, Enumerable.Range(0, 3).Select(i => Needle(host, i).Transform.Position));
        Assert.Equal(2, OnClickForNidle.Counter);
        Assert.False(host.Shown("LevelComplete"));
        Assert.False(host.Shown("NeedleHand"));

        host.TapObject("RetryBtn");
        host.Run(1.5f);
        Assert.False(host.Shown("LevelFailed"));
        // Trying again resets the game in place: the count and the needles go back, while the
        // scene, the level and the cleared germ stay as they were.
        Assert.Equal(HospitalScene.BuildIndex, host.World.Scenes.ActiveSceneIndex);
        Assert.Equal(0, OnClickForNidle.Counter);
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(Needle(host, i).HasArrived));
        Assert.Null(host.World.Find("Germ[1]"));
        Assert.True(OperationthaterHandling.instance!.Levels[TransfusionLevel.Index]!.ActiveSelf);
        Assert.True(host.Shown("Dancha"));

        // The plaster is moved out of the ways first, so that all three needles can be stitched
        // without waiting for a gap.
        PutPlaster(host, new Vector2(6.5f, -2.75f));
        for (var i = 0; i < 3; i++)
        {
            Stitch(host, i);
        }

        Assert.True(host.Shown("LevelComplete"));
        Assert.False(host.Shown("LevelFailed"));
    }

    [Fact]
    public void The_hand_shows_the_needle_to_tap_now_hides_while_one_flies_and_points_at_a_plaster_left_in_the_way()
    {
        var host = Stitching();
        var game = Get(host, "Dancha").GetRequiredComponent<StitchingGame>();
        host.StepFrame();
        Assert.True(host.Shown("NeedleHand"));
        Assert.Equal("Needle[0]", game.HandTarget?.Name);

        host.TapObject("Needle[0]");
        Assert.False(host.Shown("NeedleHand"));
        Assert.True(host.RunUntil(() => Needle(host, 0).HasArrived, 1f));
        host.StepFrame();
        // Only a change of target is checked, not which one follows.
        Assert.NotEqual("Needle[0]", game.HandTarget?.Name);

        // Left across the last two ways, the plaster is what to move; the hand comes back to it.
        PutPlaster(host, new Vector2(3.4f, -2.75f));
        host.StepFrame();
        Assert.Equal("Plaster", game.HandTarget?.Name);
        // The hand returns after a pause of ComebackSeconds; the extra half second is slack.
        Assert.True(host.RunUntil(() => host.Shown("NeedleHand"), Game.Tools.HintCoach.ComebackSeconds + 0.5f));
        var hand = Get(host, "NeedleHand").Position2D;
        var plaster = Get(host, "Plaster").Position2D;
        // The hand sits a little right of and below its target: for a plaster at (3.4, -2.75) it
        // is at (3.7, -2.95).
        Assert.Equal(plaster.X + 0.3f, hand.X, 2);
        Assert.Equal(plaster.Y - 0.2f, hand.Y, 2);
    }
}
