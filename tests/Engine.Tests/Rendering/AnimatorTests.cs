/*
 * Checks that an Animator moves between named states and lays its motion over an object's
 * transform without spoiling the pose underneath. Each test builds a "Truck" with a child "Wheel",
 * configures states through the builder calls, then sets a bool or plays a state and steps frames.
 * Poses are copied before the motion and compared afterwards with small tolerances.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;

using Engine.Tests.Physics;

namespace Engine.Tests.Rendering;

public sealed class AnimatorTests
{
    /// <summary>
    /// Away from the origin, so a reset to zero instead of to the base pose would be noticed.
    /// </summary>
    private static readonly Vector3 BasePosition = new(2f, 1f, 0f);

    /// <summary>
    /// The turn of 10 degrees and the scale of 2 are part of the base pose, and expected values
    /// build on them. Wheel is there for states that target a child by name.
    /// </summary>
    private static (HeadlessHost Host, Animator Animator) Animated(Action<Animator> configure)
    {
        Animator? animator = null;
        var host = Stage.Host(scene =>
        {
            var o = scene.Add("Truck").At(BasePosition).Rotated(10f).Scaled(2f).With<Animator>(out animator, configure);
            o.AddChild("Wheel").At(1f, -1f);
        });
        return (host, animator!);
    }

    /// <summary>
    /// Returns values, not the transform, so a pose taken early is unaffected by later motion.
    /// </summary>
    private static (Vector3 Position, Vector3 Angles, Vector3 Scale) Pose(Transform t) => (t.LocalPosition, t.LocalEulerAngles, t.LocalScale);

    /// <summary>
    /// Angles are compared as plain numbers without wrapping: 360 and 0 degrees would count as
    /// different.
    /// </summary>
    private static void AssertPose((Vector3 Position, Vector3 Angles, Vector3 Scale) expected, Transform t)
    {
        var actual = Pose(t);
        Assert.True(Vector3.Distance(expected.Position, actual.Position) < 1e-4f, $"position {actual.Position}");
        Assert.True(Vector3.Distance(expected.Angles, actual.Angles) < 1e-3f, $"angles {actual.Angles}");
        Assert.True(Vector3.Distance(expected.Scale, actual.Scale) < 1e-4f, $"scale {actual.Scale}");
    }

    [Theory]
    [InlineData(AnimationKind.Bob)]
    [InlineData(AnimationKind.Spin)]
    [InlineData(AnimationKind.Walk)]
    [InlineData(AnimationKind.Open)]
    [InlineData(AnimationKind.Pulse)]
    public void A_bool_leads_into_a_moving_state_and_back_to_the_base_pose(AnimationKind kind)
    {
        var (host, animator) = Animated(a => a.State("Idle").State("Move", kind).Toggle("Istrue", "Idle", "Move"));
        var t = animator.Transform;
        var rest = Pose(t);
        host.StepFrames(5);
        Assert.Equal("Idle", animator.CurrentState);
        AssertPose(rest, t);

        animator.SetBool("Istrue", true);
        // Seven frames must leave a pose that is not exactly the rest pose, for each kind. The way
        // back gets a single frame, in which both the state and the pose have to be restored.
        host.StepFrames(7);
        Assert.Equal("Move", animator.CurrentState);
        Assert.NotEqual(rest, Pose(t));

        animator.SetBool("Istrue", false);
        host.StepFrame();
        Assert.Equal("Idle", animator.CurrentState);
        AssertPose(rest, t);
    }

    [Fact]
    public void Moving_in_and_out_of_a_state_again_and_again_allocates_nothing_and_ends_at_the_base_pose()
    {
        var (host, animator) = Animated(a => a.State("Idle").State("Move", AnimationKind.Bob).Toggle("Istrue", "Idle", "Move"));
        var rest = Pose(animator.Transform);
        // Work done once on the first frame stays out of the count. The first entry into Move is
        // inside it, so even that may not allocate. The counter covers this thread only, and the
        // loop holds no asserts because they could allocate too.
        host.StepFrame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3; i++)
        {
            animator.SetBool("Istrue", true);
            host.StepFrames(10);
            animator.SetBool("Istrue", false);
            host.StepFrames(10);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        AssertPose(rest, animator.Transform);
    }

    [Fact]
    public void The_motion_rides_on_top_of_other_moves_and_leaves_them_in_place()
    {
        var (host, animator) = Animated(a => a.State("Bob", AnimationKind.Bob, s => s.Amplitude = 0.5f).State("Still"));
        var t = animator.Transform;
        for (var i = 0; i < 30; i++)
        {
            // Adds to a position that already holds the current bob offset. The animator must take
            // back only its own offset: Y returns to 1, while X keeps about 30 x 0.1 = 3. Writing
            // back a stored start pose would put X at 2 again.
            t.LocalPosition += new Vector3(0.1f, 0f, 0f);
            host.StepFrame();
        }

        animator.Play("Still");
        host.StepFrame();

        Assert.Equal(BasePosition.Y, t.LocalPosition.Y, 4);
        Assert.True(t.LocalPosition.X > BasePosition.X + 2.9f);
    }

    [Fact]
    public void A_state_can_move_children_only_and_disabling_the_animator_rests_them()
    {
        var (host, animator) = Animated(a => a.State("Drive", AnimationKind.Spin, s =>
        {
            // With a target named, the truck itself must not turn. At -90 degrees a second, half a
            // second gives -45, compared to the nearest whole degree.
            s.Targets.Add("Wheel");
            s.Speed = -90f;
        }));
        var wheel = animator.Transform.Find("Wheel")!;
        var body = Pose(animator.Transform);

        host.Run(0.5f);
        Assert.Equal(-45f, wheel.LocalEulerAngles.Z, 0);
        AssertPose(body, animator.Transform);

        // Disabling takes the motion off the wheel but keeps the current state.
        animator.Enabled = false;
        host.StepFrame();
        Assert.Equal(0f, wheel.LocalEulerAngles.Z, 4);
        Assert.Equal("Drive", animator.CurrentState);
    }

    [Fact]
    public void Open_reaches_its_pose_after_its_duration_and_holds_it()
    {
        var (host, animator) = Animated(a => a.State("Shut").State("Open", AnimationKind.Open, s =>
        {
            s.Angle = 80f;
            s.OpenScale = new Vector2(0.5f, 1f);
            s.Duration = 0.3f;
        }).Toggle("Open", "Shut", "Open"));

        animator.SetBool("Open", true);
        // Half a second is longer than the duration of 0.3, so this reads the held pose. It is
        // laid over the base: 10 + 80 = 90 degrees, and scale 2 x 0.5 = 1 across and 2 x 1 = 2 up.
        host.Run(0.5f);

        Assert.Equal(90f, animator.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(1f, animator.Transform.LocalScale.X, 3);
        Assert.Equal(2f, animator.Transform.LocalScale.Y, 3);
    }

    [Fact]
    public void Playing_an_unknown_state_is_logged_and_changes_nothing()
    {
        var (host, animator) = Animated(a => a.State("Idle").State("Bob", AnimationKind.Bob));
        host.StepFrame();

        // No frame is stepped afterwards, so the refusal and the log entry must come from the call
        // itself.
        animator.Play("Opening");

        Assert.Equal("Idle", animator.CurrentState);
        Assert.True(host.World.Log.Contains("no state 'Opening'"));
    }
}
