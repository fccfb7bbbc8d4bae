/*
 * Checks the tweens that move, turn, scale, shake and colour an object, through the values they
 * leave on it. Each test builds a TweenWorld, starts tweens on its transform or renderer, advances
 * time with Run or StepFrame, and compares the result. A frame lasts 0.1 seconds, so a one-second
 * tween ends on the tenth frame. Middle values are compared with a tolerance, but many end values
 * exactly, because a finished tween must leave its target value and not a rounded neighbour.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public sealed class TransformTweenTests
{
    [Fact]
    public void A_world_move_of_a_child_lands_on_the_world_point()
    {
        var w = new TweenWorld();
        w.Transform.LocalPosition = new Vector3(3f, 1f, 0f);
        w.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var child = w.Box.AddChild("Child").At(1f, 1f).Transform;

        // The target is in world space, so the parent's offset and scale must be undone: local x
        // has to end at (0.63 - 3) / 2 = -1.185.
        child.MoveTo(new Vector3(0.63f, -2.06f, 0f), 1f).SetEase(Ease.Linear);
        w.Run(1f);

        Assert.Equal(0.63f, child.Position.X, 4);
        Assert.Equal(-2.06f, child.Position.Y, 4);
    }

    [Fact]
    public void Single_axis_moves_leave_the_other_axes_and_combine_with_each_other()
    {
        var w = new TweenWorld();
        w.Transform.LocalPosition = new Vector3(0f, 0f, -20f);
        w.Transform.LocalMoveXTo(3f, 1f);
        w.Transform.LocalMoveYTo(4f, 0.5f);

        w.Run(1f);

        // Both tweens write the same position, so each must change its own axis alone. If the X
        // tween wrote the whole vector, it would undo Y, which finished at half time, or disturb
        // the -20 in Z.
        Assert.Equal(new Vector3(3f, 4f, -20f), w.LocalPosition);
    }

    [Fact]
    public void World_axis_moves_follow_the_parent()
    {
        var w = new TweenWorld();
        w.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        var child = w.Box.AddChild("Child").Transform;
        child.MoveXTo(2f, 1f);
        child.MoveYTo(-1f, 1f);

        w.Run(1f);

        // The parent stands at x = 10, so world x = 2 means local x = -8. The Y tween runs beside
        // it without resetting that.
        Assert.Equal(new Vector3(-8f, -1f, 0f), child.LocalPosition);
    }

    [Fact]
    public void A_rotation_turns_the_shortest_way_and_lands_on_the_angle_as_given()
    {
        var w = new TweenWorld();
        w.Transform.LocalRotateTo(new Vector3(0f, 0f, 270f), 1f).SetEase(Ease.Linear);

        w.Run(0.5f);
        // From 0 to 270 the short way is 90 degrees backwards, hence -45 at half time. On the last
        // frame the angle is stored as 270, the number the caller passed, and not as the
        // equivalent -90.
        Assert.Equal(-45f, w.Transform.LocalEulerAngles.Z, 3);
        w.Run(0.5f);
        Assert.Equal(new Vector3(0f, 0f, 270f), w.Transform.LocalEulerAngles);
    }

    [Fact]
    public void A_world_rotation_of_a_child_lands_on_the_world_angle()
    {
        var w = new TweenWorld();
        w.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        var child = w.Box.AddChild("Child").Transform;

        child.RotateTo(new Vector3(0f, 0f, -78.675f), 1f);
        w.Run(1f);

        // With the parent turned by 30, the child's local angle has to reach -108.675 for the
        // world angle to come out right.
        Assert.Equal(-78.675f, child.EulerAngles.Z, 3);
    }

    [Fact]
    public void A_uniform_scale_sets_all_three_axes()
    {
        var w = new TweenWorld();
        w.Transform.ScaleTo(2.1f, 0.1f);
        w.Run(0.1f);
        Assert.Equal(new Vector3(2.1f), w.Transform.LocalScale);
    }

    [Fact]
    public void A_jump_rises_between_its_ends_and_lands_on_the_end()
    {
        var w = new TweenWorld();
        var end = new Vector3(2.16f, 1f, 0f);
        w.Transform.LocalJumpTo(end, 1f, 1, 1f).SetEase(Ease.Linear);

        w.Run(0.5f);
        Assert.Equal(1.08f, w.LocalPosition.X, 4);
        // Halfway along the straight line y is 0.5, and the jump height of 1 is added on top of it
        // at its peak.
        Assert.Equal(0.5f + 1f, w.LocalPosition.Y, 4);

        w.Run(0.5f);
        Assert.Equal(end, w.LocalPosition);
    }

    [Fact]
    public void Each_of_several_jumps_touches_down_on_the_line_between_start_and_end()
    {
        var w = new TweenWorld();
        w.Transform.LocalJumpTo(new Vector3(4f, 0f, 0f), 2f, 2, 1f).SetEase(Ease.Linear);

        // Two jumps share one second, so each takes 0.5: the checks at 0.2 and 0.7 catch the
        // object in the air, those at 0.5 and 1.0 on the ground.
        w.Run(0.2f);
        Assert.True(w.LocalPosition.Y > 1f);
        w.Run(0.3f);
        Assert.Equal(0f, w.LocalPosition.Y, 4);
        w.Run(0.2f);
        Assert.True(w.LocalPosition.Y > 1f);
        w.Run(0.3f);
        Assert.Equal(new Vector3(4f, 0f, 0f), w.LocalPosition);
    }

    [Fact]
    public void A_position_shake_stays_within_its_strength_in_the_plane_and_returns_to_the_start()
    {
        var w = new TweenWorld();
        var start = new Vector3(1f, 2f, -10f);
        w.Transform.LocalPosition = start;
        w.Transform.ShakePosition(1f, 0.5f, vibrato: 10, randomness: 90f);

        // Without this flag a shake that did nothing would pass, since a zero offset satisfies the
        // limits below.
        var moved = false;
        for (var i = 0; i < 9; i++)
        {
            w.Host.StepFrame();
            var offset = w.LocalPosition - start;
            moved |= offset.Length() > 0.05f;
            // The small slack absorbs rounding in the offset's length. Z is compared exactly,
            // because the shake must not write to it.
            Assert.True(offset.Length() <= 0.5f + 1e-4f, $"offset {offset} at frame {i}");
            Assert.Equal(start.Z, w.LocalPosition.Z);
        }

        // The tenth frame completes the one-second shake, which must restore the start exactly.
        w.Host.StepFrame();
        Assert.True(moved);
        Assert.Equal(start, w.LocalPosition);
    }

    [Fact]
    public void A_rotation_shake_turns_only_the_screen_angle_and_returns_to_the_start()
    {
        var w = new TweenWorld();
        w.Transform.LocalEulerAngles = new Vector3(0f, 0f, 15f);
        w.Transform.ShakeRotation(0.5f, 20f);

        w.Run(0.2f);
        Assert.NotEqual(15f, w.Transform.LocalEulerAngles.Z);
        Assert.Equal(0f, w.Transform.LocalEulerAngles.X);

        w.Run(0.3f);
        Assert.Equal(new Vector3(0f, 0f, 15f), w.Transform.LocalEulerAngles);
    }

    [Fact]
    public void Shakes_repeat_exactly_for_the_same_seed()
    {
        static List<Vector3> Record(int seed)
        {
            var w = new TweenWorld();
            // Set before the shake is created, so its random numbers come from the seeded
            // generator. Each recording has its own world, so nothing carries over between them.
            w.World.Tweens.Random = new Random(seed);
            w.Transform.ShakePosition(0.5f, 1f);
            var path = new List<Vector3>();
            for (var i = 0; i < 5; i++)
            {
                w.Host.StepFrame();
                path.Add(w.LocalPosition);
            }

            return path;
        }

        Assert.Equal(Record(7), Record(7));
        Assert.NotEqual(Record(7), Record(8));
    }

    [Fact]
    public void A_camera_shake_restarted_with_completion_shakes_around_the_rest_place()
    {
        var w = new TweenWorld(build: scene => scene.Add("Main Camera").At(0f, 0f, -10f).Tagged(Camera.MainCameraTag).With<Camera>());
        var camera = w.World.MainCamera!.Transform;

        void Shake(float strength, float duration)
        {
            // Completing the old shakes puts the camera back at rest before new ones start. A
            // plain kill would leave it displaced, and the next shake would take that place as its
            // start and return there. On the first call there is nothing to kill.
            w.World.Tweens.Kill(camera, complete: true);
            camera.ShakePosition(duration, strength);
            camera.ShakeRotation(duration, strength);
        }

        Shake(0.5f, 1f);
        w.Run(0.2f);
        Assert.NotEqual(new Vector3(0f, 0f, -10f), camera.LocalPosition);

        Shake(0.13f, 0.11f);
        // No frame has run since the kill, so the rest place is restored at once, not on the next
        // step.
        Assert.Equal(new Vector3(0f, 0f, -10f), camera.LocalPosition);
        w.Run(0.3f);

        Assert.Equal(new Vector3(0f, 0f, -10f), camera.LocalPosition);
        Assert.Equal(Vector3.Zero, camera.LocalEulerAngles);
        Assert.False(w.World.Tweens.IsTweening(camera));
    }

    [Fact]
    public void A_punch_swings_the_scale_and_springs_back_to_it()
    {
        var w = new TweenWorld();
        w.Transform.PunchScale(new Vector3(0.5f), 1f, vibrato: 4);

        w.Run(0.1f);
        // One frame in, the scale is already well above 1, which shows that the punch pushes in
        // its given direction first.
        Assert.True(w.Transform.LocalScale.X > 1.1f);
        w.Run(0.9f);
        Assert.Equal(Vector3.One, w.Transform.LocalScale);
    }

    [Fact]
    public void A_sprite_colour_and_fade_reach_their_ends()
    {
        var w = new TweenWorld();
        w.Renderer.ColorTo(new Color(0f, 0f, 0f, 1f), 1f).SetEase(Ease.Linear);
        // Both tweens write the colour, and ColorTo ends with alpha 1. The fade was created later
        // and is applied after it, so its alpha of 0 is what remains.
        w.Renderer.FadeTo(0f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);

        w.Run(0.5f);
        Assert.Equal(0.5f, w.Renderer.Color.R, 4);
        Assert.Equal(1f, w.Renderer.Color.A);

        w.Run(0.5f);
        Assert.Equal(new Color(0f, 0f, 0f, 0f), w.Renderer.Color);
    }
}
