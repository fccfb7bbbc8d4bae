using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Cleaning;
using Game.Frame;
using Game.Scenes.Kit;
using Game.Vehicles;

namespace Game.Scenes.Vehicles;

/// <summary>How a driving set-up looks: its road, the vehicle body and where the driver sits.</summary>
/// <param name="Layout">The body whose wheel places the art shares (a loaded look of a plain body).</param>
/// <param name="Seat">The middle of the cab window, in body units (x right, y down from the top-left).</param>
public sealed record DrivingLook(string Background, string Body, string Layout, Vector2 Seat, float GroundY = -3.89f);

/// <summary>
/// One driving level built under a set-up root: the vehicle drives in by <see cref="TruckControl1"/>,
/// then the player holds the forward and backward pedals (or the arrow keys) and drives it off the
/// right edge. Returns the driver so the level sets its flags and adds its own scenery.
/// </summary>
public static class DrivingSetUp
{
    public const float VehicleWidth = 4.6f;
    public const float WheelDegreesPerSecond = 330f;

    /// <summary>The body sits this far right of the moved object, so the whole truck shows at the left edge.</summary>
    public const float BodyOffset = 2.5f;

    public static ButtonEventControlledMovement AddDrivingSetUp(this Scene scene, SceneObject root, DrivingLook look, int sceneNo)
    {
        root.AddSprite("Background", look.Background, 0f, 0f, SceneKit.ViewHalfWidth * 2f, SceneKit.ViewHalfHeight * 2f, "Background");
        var truck = AddTruck(scene, root, look, out var wheels, out var body, out var exhaust);
        var controls = scene.AddCanvas("Controls").Under(root);
        var panel = controls.AddRect("controller", 0f, 0f, Screen.Width, Screen.Height).Inactive();
        var race = panel.AddImage("Race", ForwardLook, -160f, 160f, 230f, 230f).Anchored(Anchor.BottomRight);
        var hand = race.AddImage("RaceHint", Art.Of("hint_hand", 104f, 134f), -10f, 190f, 104f, 134f).PassThrough()
            .Rotated(180f)
            .With<Animator>(a => a.State("Point", AnimationKind.Bob, s => s.Amplitude = 14f));
        // Both pedals sit on the right, so neither hides the vehicle waiting at the left edge.
        var backward = panel.AddImage("RightLeftbtn[1]", Art.Square("pedal_backward", 180f), -420f, 140f, 180f, 180f).Anchored(Anchor.BottomRight);
        var wrongWay = panel.AddImage("WrongWay", Art.Square("no", 110f), -420f, 310f, 110f, 110f).Anchored(Anchor.BottomRight).PassThrough()
            .With<Animator>(a => a.State("Warn", AnimationKind.Pulse, s => s.Amplitude = 0.1f))
            .Inactive();
        var black = scene.AddCanvas("Blackout", 50).Under(root).AddPanel("Blackscreen", Color.Black, 0f, 0f, Screen.Width, Screen.Height).Inactive();

        var driver = root.AddChild("ButtonEventControlledMovement").With<ButtonEventControlledMovement>(d =>
        {
            d.Player = [truck];
            d.Wheels = wheels;
            d.Race = race;
            d.PressingState = PressedLook;
            d.UnPressState = ForwardLook;
            d.WrongWay = wrongWay;
            d.leftSide = AddMarker(root, "leftSide", -6.6f).Transform;
            d.rightSide = AddMarker(root, "rightSide", 6.6f).Transform;
            d.UseAnimator = true;
            d.PlayerAnimator = body.GetRequiredComponent<Animator>();
            d.FallingPartical = exhaust;
            d.Blackscreen = black;
            d.SceneNo = sceneNo;
        }).GetRequiredComponent<ButtonEventControlledMovement>();

        Hold(race, Key.Right, driver.MoveForward, driver.PointerUpForward).OnPress.AddListener(() => hand.SetActive(false));
        Hold(backward, Key.Left, driver.MoveBackward, driver.MovebackworedUp);
        var control = truck.GetRequiredComponent<TruckControl1>();
        control.RightLeftbtn = [race, backward];
        control.controller = panel;
        return driver;
    }

    private static Sprite ForwardLook => Art.Square("pedal_forward", 230f);

    private static Sprite PressedLook => Art.Square("pedal_forward_pressed", 230f);

    private static HoldButton Hold(SceneObject pedal, Key key, Action press, Action release)
    {
        var hold = pedal.AddComponent<HoldButton>();
        hold.HoldKey = key;
        hold.OnPress.AddListener(press);
        hold.OnRelease.AddListener(release);
        return hold;
    }

    /// <summary>The moved object with the body, its turning wheels, the driver behind the cab window, dust and exhaust.</summary>
    private static SceneObject AddTruck(Scene scene, SceneObject root, DrivingLook look, out RotateObject[] wheels, out SceneObject body, out SceneObject exhaust)
    {
        var layout = VehicleArt.Of(look.Layout);
        var unit = VehicleWidth / layout.Width;
        var height = layout.Height * unit;
        var truck = root.AddChild("Truck").At(-20f, look.GroundY + (height / 2f));

        body = scene.AddVehicleSprite("Body", look.Layout, BodyOffset, 0f, VehicleWidth).Under(truck);
        body.GetRequiredComponent<SpriteRenderer>().Sprite = Art.Of(look.Body, VehicleWidth, height);
        wheels = [.. body.Transform.Children.Select(c => c.SceneObject.AddComponent<RotateObject>())];
        foreach (var wheel in wheels)
        {
            wheel.rotationSpeed = WheelDegreesPerSecond;
        }

        body.With<BoxCollider2D>(b => b.Size = new Vector2(VehicleWidth, height))
            .With<MudCollitionDetect>(m => m.ObjectOff = true)
            .With<Animator>(a => a
                .State("Still")
                .State("Rolling", AnimationKind.Bob, s =>
                {
                    s.Amplitude = 0.035f;
                    s.Frequency = 4f;
                })
                .Toggle("Live", "Still", "Rolling"));

        var seat = new Vector2((look.Seat.X - (layout.Width / 2f)) * unit, ((layout.Height / 2f) - look.Seat.Y) * unit);
        var person = body.AddSprite("Driver", "driver", seat.X, seat.Y - 0.1f, 0.68f, 0.88f, "Vehicle", -1)
            .With<Animator>(a => a
                .State("Waiting", AnimationKind.Bob, s =>
                {
                    s.Amplitude = 0.02f;
                    s.Frequency = 0.7f;
                })
                .State("Driving", AnimationKind.Walk, s =>
                {
                    s.Amplitude = 0.03f;
                    s.Frequency = 2.5f;
                })
                .Toggle(ScriptedMove.DrivingParameter, "Waiting", "Driving"));

        var rear = layout.Wheels[0];
        var dust = truck.AddChild("Dustparticals").At(BodyOffset + ((rear.X - (layout.Width / 2f)) * unit) - 0.5f, -height / 2f).WithDust().Inactive();
        exhaust = truck.AddChild("FallingPartical").At(BodyOffset - (VehicleWidth / 2f), -height * 0.2f).WithSmoke().Inactive();
        var control = truck.AddComponent<TruckControl1>();
        control.Speed = 2.5f;
        control.PlayerAnimator = person.GetRequiredComponent<Animator>();
        control.Dustparticals = dust;
        control.Wheels = wheels;
        return truck;
    }

    /// <summary>An arrow at the road side that says "this way"; both go when the finish is passed.</summary>
    private static SceneObject AddMarker(SceneObject root, string name, float x) =>
        root.AddSprite(name, "arrow_hint", x, 0.9f, 0.9f, 1.12f, "Foreground")
            .Rotated(90f)
            .With<Animator>(a => a.State("Point", AnimationKind.Bob, s => s.Amplitude = 0.15f));
}
