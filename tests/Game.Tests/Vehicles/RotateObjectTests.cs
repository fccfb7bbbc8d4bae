/*
 * Checks how RotateObject and RotateObject1 turn a wheel about Z from their Front and Back flags.
 * Each test starts a VehicleRig scene holding one wheel, runs the clock, then compares the signed
 * local Z angle with speed times time. The two behaviours read opposite switch values, and the
 * flags live on the shared GameManager instance as well as on the component.
 */
using Engine.Hosting;
using Engine.Scenes;
using Game.Frame;
using Game.Vehicles;

namespace Game.Tests.Vehicles;

public sealed class RotateObjectTests
{
    private static HeadlessHost Wheel(bool front, bool back, bool rotationOn) =>
        VehicleRig.Start(scene => scene.Add("Wheel").With<RotateObject>(r =>
        {
            r.rotationSpeed = 90f;
            r.Front = front;
            r.Back = back;
            r.IsItRotationOf = rotationOn;
        }));

    /// <summary>
    /// One second at 90 degrees per second gives the angle directly, so the expected rate doubles
    /// as the expected angle. With both flags set the two turns cancel to 0.
    /// </summary>
    [Theory]
    [InlineData(true, false, -90f)]
    [InlineData(false, true, 90f)]
    [InlineData(true, true, 0f)]
    [InlineData(false, false, 0f)]
    public void A_wheel_turns_clockwise_forward_and_anticlockwise_back_while_the_switch_is_on(bool front, bool back, float degreesPerSecond)
    {
        var host = Wheel(front, back, rotationOn: true);
        host.Run(1f);
        Assert.Equal(degreesPerSecond, host.Object("Wheel").Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void The_switch_off_holds_the_wheel_and_the_urgent_flag_turns_it_on_once()
    {
        var host = Wheel(front: true, back: false, rotationOn: false);
        host.Run(1f);
        Assert.Equal(0f, host.Object("Wheel").Transform.LocalEulerAngles.Z);

        // The urgent request is consumed within a single frame: it sets the shared flag, clears
        // itself and already turns the wheel a little.
        var wheel = host.Get<RotateObject>("Wheel");
        wheel.IsUrgent = true;
        host.StepFrame();
        Assert.True(GameManager.Instance.TireRotation);
        Assert.False(wheel.IsUrgent);
        Assert.True(host.Object("Wheel").Transform.LocalEulerAngles.Z < 0f);
    }

    [Fact]
    public void The_inverse_wheel_turns_while_its_switch_is_clear_and_clears_it_when_it_starts()
    {
        var host = VehicleRig.Start(
            scene => scene.Add("Wheel").With<RotateObject1>(r =>
            {
                r.rotationSpeed = 90f;
                r.Front = true;
            }),
            _ => GameManager.Instance.TireRotation1 = true);
        host.Run(1f);
        Assert.False(GameManager.Instance.TireRotation1);
        Assert.Equal(-90f, host.Object("Wheel").Transform.LocalEulerAngles.Z, 1);

        // Setting the flag again holds the wheel, so a further second leaves it at -90 instead of
        // taking it to -180.
        GameManager.Instance.TireRotation1 = true;
        host.Run(1f);
        Assert.Equal(-90f, host.Object("Wheel").Transform.LocalEulerAngles.Z, 1);
    }
}
