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

    /// <summary>
    /// The "this way" arrows point right, so they sit from the middle towards the forward pedal, level
    /// with it, and none beside the backward pedal; both go when the finish is passed.
    /// </summary>
    private const float MarkerX = 4.3f;

    private const float LeftMarkerX = 0f;

    private const float MarkerY = 0.9f;

    public static ButtonEventControlledMovement AddDrivingSetUp(this Scene scene, SceneObject root, DrivingLook look, int sceneNo)
    {
        root.AddFullViewBackground(look.Background);
        var truck = AddTruck(scene, root, look, out var wheels, out var body, out var exhaust);
        var controls = scene.AddCanvas("Controls").Under(root);
        var panel = controls.AddRect("controller", 0f, 0f, Screen.Width, Screen.Height).Inactive();
        var layout = PedalLayout.AboveRoad;
        var race = panel.AddImage("Race", PedalPanel.ForwardLook, layout.Forward.X, layout.Forward.Y, PedalPanel.ForwardSize, PedalPanel.ForwardSize)
            .Anchored(Anchor.BottomRight);
        var hand = race.AddRaceHint(layout);
        var backward = panel.AddImage("RightLeftbtn[1]", PedalPanel.BackwardLook, layout.Backward.X, layout.Backward.Y, PedalPanel.BackwardSize, PedalPanel.BackwardSize)
            .Anchored(Anchor.BottomLeft);
        var wrongWay = panel.AddWrongWay(layout);
        var black = scene.AddCanvas("Blackout", 50).Under(root).AddPanel("Blackscreen", Color.Black, 0f, 0f, Screen.Width, Screen.Height).Inactive();

        var driver = root.AddChild("ButtonEventControlledMovement").With<ButtonEventControlledMovement>(d =>
        {
            d.Player = [truck];
            d.Wheels = wheels;
            d.Race = race;
            d.PressingState = PedalPanel.PressedLook;
            d.UnPressState = PedalPanel.ForwardLook;
            d.WrongWay = wrongWay;
            d.leftSide = root.AddRouteMarker("leftSide", LeftMarkerX, MarkerY).Transform;
            d.rightSide = root.AddRouteMarker("rightSide", MarkerX, MarkerY).Transform;
            d.UseAnimator = true;
            d.PlayerAnimator = body.GetRequiredComponent<Animator>();
            d.FallingPartical = exhaust;
            d.Blackscreen = black;
            d.SceneNo = sceneNo;
            d.Controls = panel;
            d.OutOfSightMargin = (VehicleWidth / 2f) - BodyOffset;
        }).GetRequiredComponent<ButtonEventControlledMovement>();

        Hold(race, Key.Right, driver.MoveForward, driver.PointerUpForward).OnPress.AddListener(() => hand.SetActive(false));
        Hold(backward, Key.Left, driver.MoveBackward, driver.MovebackworedUp);
        var control = truck.GetRequiredComponent<TruckControl1>();
        control.RightLeftbtn = [race, backward];
        control.controller = panel;
        return driver;
    }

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
        var person = body.AddSprite(new SpritePlan("Driver", "driver") { At = new(seat.X, seat.Y - 0.1f), Size = new(0.68f, 0.88f), Layer = SortingLayer.Vehicle, Order = -1 })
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
}
