/*
 * Plays a small scene with two hint steps in a headless host and watches which hand is active and
 * where it stands. Open builds the scene, starts it and runs one frame; a test then flips the
 * flags in Stage, touches the screen or hides a hand, and lets time pass. Waits are written in
 * terms of HintCoach's own constants, with a few tenths of a second to either side, so they follow
 * a change of those values.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Game.Scenes.Kit;
using Game.Tools;

namespace Game.Tests.Tools;

/// <summary>The one rule of every hint hand: back when the child is stuck, at what is next now, beside it.</summary>
public sealed class HintCoachTests
{
    /// <summary>
    /// Shared by a test and its scene. The steps read the flags through lambdas, so a flag flipped
    /// by a test counts from the next frame without a call to the coach.
    /// </summary>
    private sealed class Stage
    {
        public bool FirstDone;
        public bool SecondDone;
        public bool SecondOn = true;
        /// <summary>
        /// The objects are filled in while the scene is built and Host at the end of Open, so read
        /// them after Open returns.
        /// </summary>
        public SceneObject First = null!;
        public SceneObject Second = null!;
        public SceneObject Thing = null!;
        public SceneObject Goal = null!;
        public HeadlessHost Host = null!;
    }

    /// <summary>
    /// With sharedHand both steps drive one object. With shownFirstByScene the first hand starts
    /// hidden and its step is marked as one the scene brings up.
    /// </summary>
    private static Stage Open(bool sharedHand = false, bool shownFirstByScene = false)
    {
        var stage = new Stage();
        var host = GameHost.Create();
        host.World.Scenes.Register(30, "Hints", s =>
        {
            s.AddMainCamera();
            stage.Thing = s.Add("Thing").At(-2f, 0f);
            stage.Goal = s.Add("Goal").At(3f, 1f);
            stage.First = s.AddHintHand("First", new Vector2(-4f, -2f));
            stage.First.SetActive(!shownFirstByScene);
            stage.Second = sharedHand ? stage.First : s.AddHintHand("Second", new Vector2(4f, -2f)).Inactive();
            s.AddHints(
                new HintStep(stage.First, () => stage.FirstDone) { ShownFirstByScene = shownFirstByScene },
                new HintStep(stage.Second, () => stage.SecondDone)
                {
                    CanTake = () => stage.SecondOn,
                    Target = stage.Thing,
                    Beside = new Vector2(0f, -0.6f),
                    Goal = stage.Goal,
                });
        });
        host.Start(30);
        // Lets the coach act once, so tests begin from a settled state.
        host.StepFrame();
        stage.Host = host;
        return stage;
    }

    [Fact]
    public void The_first_hand_shows_and_the_others_wait_their_turn()
    {
        var stage = Open();
        Assert.True(stage.First.ActiveSelf);
        Assert.False(stage.Second.ActiveSelf);

        stage.FirstDone = true;
        stage.Host.StepFrame();
        Assert.False(stage.First.ActiveSelf);
        Assert.True(stage.Second.ActiveSelf);
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(HintCoach.ComebackSeconds - 0.3f, false)]
    [InlineData(HintCoach.ComebackSeconds + 0.2f, true)]
    public void A_hand_put_away_by_the_scene_comes_back_only_after_the_screen_is_left_alone(float seconds, bool back)
    {
        var stage = Open();
        // The point lies away from both hands, the thing and the goal, so the tap counts merely as
        // a touch of the screen.
        stage.Host.TapWorld(new Vector2(5f, 3f));
        stage.First.SetActive(false);
        stage.Host.Run(seconds);
        Assert.Equal(back, stage.First.ActiveSelf);
    }

    [Fact]
    public void While_a_finger_stays_down_the_hand_stays_away()
    {
        var stage = Open();
        stage.Host.PointerDownWorld(new Vector2(5f, 3f));
        stage.First.SetActive(false);
        // Twice the comeback time with the finger down: a wait counted from the press would have
        // brought the hand back by now.
        stage.Host.Run(HintCoach.ComebackSeconds * 2f);
        Assert.False(stage.First.ActiveSelf);
        stage.Host.PointerUp();
        stage.Host.Run(HintCoach.ComebackSeconds + 0.2f);
        Assert.True(stage.First.ActiveSelf);
    }

    [Fact]
    public void A_step_that_cannot_be_taken_now_shows_no_hand_and_shows_it_again_once_it_can()
    {
        var stage = Open();
        stage.FirstDone = true;
        // Switched off before the next frame, so the second hand gets no chance to show when the
        // first step ends.
        stage.SecondOn = false;
        stage.Host.StepFrame();
        Assert.False(stage.Second.ActiveSelf);
        stage.SecondOn = true;
        stage.Host.Run(HintCoach.ComebackSeconds + 0.2f);
        Assert.True(stage.Second.ActiveSelf);
    }

    [Fact]
    public void A_hand_with_a_target_starts_beside_it_where_it_is_now_and_glides_towards_the_goal()
    {
        var stage = Open();
        // Moved after the scene was built: the hand must start at (-1, 2) plus (0, -0.6), that is
        // (-1, 1.4). A place remembered from the build would give (-2, -0.6).
        stage.Thing.Transform.Position = new Vector3(-1f, 2f, 0f);
        stage.FirstDone = true;
        stage.Host.StepFrame();
        Assert.Equal(new Vector2(-1f, 1.4f), stage.Second.Position2D, new Vector2Comparer(0.05f));

        // One glide later the hand is at the goal itself; the Beside offset applies to the start,
        // not to the end.
        stage.Host.Run(HintCoach.GlideSeconds);
        Assert.Equal(stage.Goal.Position2D, stage.Second.Position2D, new Vector2Comparer(0.05f));
    }

    [Fact]
    public void A_hand_shared_by_two_steps_keeps_showing_as_the_first_is_done()
    {
        var stage = Open(sharedHand: true);
        Assert.True(stage.First.ActiveSelf);
        stage.FirstDone = true;
        stage.Host.StepFrame();
        Assert.True(stage.First.ActiveSelf);
        // The hand was added at (-4, -2), so standing beside the thing at (-2, -0.6) proves that
        // the second step now drives it.
        Assert.Equal(new Vector2(-2f, -0.6f), stage.First.Position2D, new Vector2Comparer(0.05f));
    }

    [Fact]
    public void A_step_the_scene_brings_up_waits_for_the_scene_to_show_its_hand_once()
    {
        var stage = Open(shownFirstByScene: true);
        // Long enough for an ordinary step's hand to come back, yet this one must stay away until
        // the scene has shown it.
        stage.Host.Run(HintCoach.ComebackSeconds * 2f);
        Assert.False(stage.First.ActiveSelf);

        stage.First.SetActive(true);
        stage.Host.TapWorld(new Vector2(5f, 3f));
        // From here the usual rule holds: the hand was shown once, so after a quiet spell the
        // coach brings it back by itself.
        stage.First.SetActive(false);
        stage.Host.Run(HintCoach.ComebackSeconds + 0.2f);
        Assert.True(stage.First.ActiveSelf);
    }

    [Fact]
    public void Once_every_step_is_done_no_hand_shows()
    {
        var stage = Open();
        stage.FirstDone = true;
        stage.SecondDone = true;
        // Runs past the comeback time, since a hand that returned late would not show after a
        // single frame.
        stage.Host.Run(HintCoach.ComebackSeconds + 0.2f);
        Assert.False(stage.First.ActiveSelf);
        Assert.False(stage.Second.ActiveSelf);
    }

    /// <summary>
    /// Lets Assert.Equal accept points within a distance, as a hand may be a frame's glide away
    /// from the exact spot.
    /// </summary>
    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors that count as equal may differ in their bits, so a constant is the one hash that
        /// agrees with Equals.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
