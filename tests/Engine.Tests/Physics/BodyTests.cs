/*
 * Checks how a Body2D moves in a stepped world under gravity, frozen axes, body types, scaled time
 * and an inactive object. Piece builds a world with one body at (1, 2), a test steps the host, and
 * the assertions compare position, angle or velocity with values worked out by hand. Sixty default
 * frames make one second, so a speed per second reads directly as the distance covered.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;

namespace Engine.Tests.Physics;

public sealed class BodyTests
{
    private const float Step = HeadlessHost.DefaultStep;

    private static (HeadlessHost Host, Body2D Body) Piece(Action<Body2D> configure)
    {
        // The scene builder fills this in while Stage.Host starts the scene, so it is set before
        // the return.
        Body2D? body = null;
        var host = Stage.Host(scene => scene.Add("Piece").At(1f, 2f).With(out body, configure));
        return (host, body!);
    }

    [Theory]
    [InlineData(BodyConstraints.None, true, true)]
    [InlineData(BodyConstraints.FreezePositionX, false, true)]
    [InlineData(BodyConstraints.FreezePositionY, true, false)]
    [InlineData(BodyConstraints.FreezePosition, false, false)]
    public void A_dynamic_body_falls_and_drifts_except_along_frozen_axes(BodyConstraints constraints, bool movesX, bool movesY)
    {
        var (host, body) = Piece(b =>
        {
            b.Velocity = new Vector2(3f, 0f);
            b.Constraints = constraints;
        });
        host.StepFrames(60);

        // Semi-implicit Euler over n steps: y drops g*dt^2*n(n+1)/2.
        var fall = 9.81f * Step * Step * 60 * 61 / 2f;
        var p = body.Position;
        // X drifts from 1 to 4 at 3 units a second. Y drops about 4.987 rather than the 4.905 of
        // exact integration, because each step moves by the speed it has just updated. Freezing Y
        // also holds that speed at 0.
        Assert.Equal(movesX ? 1f + 3f : 1f, p.X, 3);
        Assert.Equal(movesY ? 2f - fall : 2f, p.Y, 3);
        Assert.Equal(movesY ? -9.81f : 0f, body.Velocity.Y, 3);
    }

    [Fact]
    public void Releasing_the_constraints_of_a_frozen_piece_lets_it_fall_and_spin()
    {
        var (host, body) = Piece(b =>
        {
            b.Constraints = BodyConstraints.FreezeAll;
            b.AngularVelocity = 90f;
        });
        host.StepFrames(30);
        Assert.Equal(new Vector2(1f, 2f), body.Position);
        Assert.Equal(0f, body.Transform.EulerAngles.Z);

        body.Constraints = BodyConstraints.None;
        // Sets the spin again, so the 90 degrees expected below do not depend on the freeze having
        // kept the first value.
        body.AngularVelocity = 90f;
        host.StepFrames(60);

        Assert.True(body.Position.Y < 2f - 4f);
        Assert.Equal(90f, body.Transform.EulerAngles.Z, 2);
    }

    [Theory]
    [InlineData(BodyType.Kinematic, 1f, 1.5f)]
    [InlineData(BodyType.Static, 1f, 0f)]
    public void Kinematic_bodies_ignore_gravity_and_static_ones_do_not_move(BodyType type, float scale, float expectedDx)
    {
        var (host, body) = Piece(b =>
        {
            b.BodyType = type;
            b.GravityScale = scale;
            b.Velocity = new Vector2(1.5f, 0f);
        });
        host.StepFrames(60);

        Assert.Equal(1f + expectedDx, body.Position.X, 3);
        Assert.Equal(2f, body.Position.Y, 3);
    }

    [Fact]
    public void Gravity_follows_scaled_time_and_the_gravity_scale()
    {
        var (host, body) = Piece(b => b.GravityScale = 0.5f);
        host.World.Clock.TimeScale = 0.5f;
        host.StepFrames(60);

        // One real second at half time is 0.5 s, and half gravity is 4.905, so the speed ends at
        // -2.4525.
        Assert.Equal(-9.81f * 0.5f * 0.5f, body.Velocity.Y, 0.001f);
    }

    [Fact]
    public void A_body_on_an_inactive_object_stays_put()
    {
        var (host, body) = Piece(_ => { });
        body.SceneObject.SetActive(false);
        host.StepFrames(10);

        Assert.Equal(new Vector2(1f, 2f), body.Position);
    }
}
