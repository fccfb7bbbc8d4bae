using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Cleaning;
using Game.Frame;
using Game.Fuel;
using Game.Scenes.Kit;
using Game.Vehicles;

namespace Game.Scenes.Vehicles;

/// <summary>A vehicle body a free drive can show, and where its driver sits (body units, y down from the top).</summary>
public sealed record FreeDriveLook(string Body, Vector2 Seat);

/// <summary>What a free-drive set-up hands back for its own scenery: the driver, the moved rig and the release spot.</summary>
public sealed record FreeDrive(NewControl Driver, SceneObject Rig, SceneObject[] Bodies, CollitionDetectFtach Spot);

/// <summary>
/// The free drives of the town road: the vehicle stands at the left with the pedals showing, drives
/// wherever the pedals take it (<see cref="NewControl"/>), and at the release spot the pedals go, the
/// door's collider comes on and a hand points at it; the door (<see cref="OnclickFor"/>) opens onto
/// the Next button and whoever waits inside.
/// </summary>
public static class FreeDriveSetUp
{
    public const float VehicleWidth = 4.6f;

    /// <summary>Where the wheels meet the street.</summary>
    public const float GroundY = -4.05f;

    /// <summary>Where the vehicle's middle starts.</summary>
    public const float StartX = -5.6f;

    /// <summary>The bottom of the houses' doors, on the pavement.</summary>
    public const float PavementY = -2.95f;

    public const float DoorX = 7.2f;

    private const float Unit = VehicleWidth / 512f;

    /// <summary>
    /// The rig with one body per look (all hidden when there are several, for the chooser's pick to
    /// show one), its driver, the pedals on the pedal panel that carries the driver, and the release
    /// spot whose left edge the vehicle's front meets at <paramref name="spotX"/>.
    /// </summary>
    public static FreeDrive AddFreeDrive(this Scene scene, SceneObject root, FreeDriveLook[] looks, float spotX)
    {
        root.AddFullViewBackground("town_street");
        var height = 256f * Unit;
        var rig = root.AddChild("Vehicle").At(StartX, GroundY + (height / 2f)).Tagged(CollitionDetectFtach.VehicleTag)
            .With<BoxCollider2D>(b => b.Size = new Vector2(VehicleWidth, height))
            .With<Animator>(a =>
            {
                a.State("Reversing", AnimationKind.Bob, s =>
                {
                    s.Amplitude = 0.03f;
                    s.Frequency = 3f;
                });
                a.Enabled = false;
            });
        var bodies = looks.Select((look, i) => scene.AddVehicleSprite($"Body[{i}]", look.Body, 0f, 0f, VehicleWidth).Under(rig)).ToArray();
        if (bodies.Length > 1)
        {
            foreach (var body in bodies)
            {
                body.SetActive(false);
            }
        }

        var seat = looks[0].Seat;
        var person = rig.AddSprite(new SpritePlan("Driver", "driver") { At = new((seat.X - 256f) * Unit, (128f - seat.Y - 10f) * Unit), Size = new(0.68f, 0.88f), Layer = SortingLayer.Vehicle, Order = -1 })
            .WithDriverLook();

        var pedals = scene.AddPedals(root, "Obj", "Obj2");
        pedals.Panel.SetActive(true);
        pedals.BackPanel.SetActive(true);
        var driver = pedals.Panel.With<NewControl>(d =>
        {
            d.TireRotationSpeed = PedalPanel.WheelDegreesPerSecond;
            d.Player = [.. looks.Select(_ => rig), .. Enumerable.Repeat(rig, Math.Max(0, 3 - looks.Length))];
            d.FrontTire = [.. d.Player.Select((_, i) => Wheel(bodies[Math.Min(i, bodies.Length - 1)], 1))];
            d.BackTire = [.. d.Player.Select((_, i) => Wheel(bodies[Math.Min(i, bodies.Length - 1)], 0))];
            d.Race = pedals.Race;
            d.Break = pedals.Break;
            d.WrongWay = pedals.WrongWay;
            d.VehicalAnimator = person.GetRequiredComponent<Animator>();
        }).GetRequiredComponent<NewControl>();
        pedals.Bind(driver.MoveForward, driver.PointerUpForward, driver.MoveBackward, driver.MovebackworedUp);

        var spot = root.AddChild("ReleaseSpot").At(spotX + 0.1f, GroundY + 1f)
            .With<BoxCollider2D>(b =>
            {
                b.Size = new Vector2(0.2f, 2f);
                b.IsTrigger = true;
            })
            .With<CollitionDetectFtach>(c =>
            {
                c.Obj = pedals.Panel;
                c.Obj2 = pedals.BackPanel;
                c.VehicalAnimator = driver.VehicalAnimator;
            })
            .GetRequiredComponent<CollitionDetectFtach>();
        return new FreeDrive(driver, rig, bodies, spot);
    }

    /// <summary>
    /// The door the drive ends at: a shutter that rolls up when tapped, onto the open door behind it,
    /// the Next button (to the car wash) and <paramref name="inside"/>. Its collider is off until the
    /// release spot switches it on; the spot's hand points at it.
    /// </summary>
    public static void AddDoor(this FreeDrive drive, Scene scene, SceneObject root, SceneObject inside)
    {
        // The door pictures are drawn 300 by 320.
        var size = Layout.Proportional(2.2f, 300f, 320f);
        var (width, height) = (size.X, size.Y);
        root.AddSprite(new SpritePlan("OpenDoor", "station_door_open") { At = new(DoorX, PavementY + (height / 2f)), Size = size, Layer = SortingLayer.Middle });
        var door = root.AddChild("StationDoor").At(DoorX, PavementY + height)
            .With<BoxCollider2D>(b =>
            {
                b.Size = new Vector2(width, height);
                b.Offset = new Vector2(0f, -height / 2f);
                b.Enabled = false;
            })
            .With<Animator>(a =>
            {
                a.State("RollUp", AnimationKind.Open, s =>
                {
                    s.Angle = 0f;
                    s.OpenScale = new Vector2(1f, 0.12f);
                    s.Duration = 0.8f;
                });
                a.Enabled = false;
            })
            .With<OnclickFor>();
        door.AddSprite(new SpritePlan("Shutter", "station_door") { At = new(0f, -height / 2f), Size = size, Layer = SortingLayer.Middle, Order = 1 })
            .With<Animator>(a =>
            {
                a.State("Rattle", AnimationKind.Bob, s =>
                {
                    s.Amplitude = 0.04f;
                    s.Frequency = 6f;
                });
                a.Enabled = false;
            });
        var hand = door.AddHintHand("Pointer", new(0.3f, -height + 0.17f)).Inactive();
        var next = scene.AddCanvas("NextCanvas", 20).Under(root).AddButton("Controll", Art.Square("next", 170f), 0f, -190f, 170f, 170f)
            .Anchored(Anchor.Top)
            .With<LoopingPulse>()
            .With<CallEvent>(e =>
            {
                e.Completed = true;
                e.EvenName = TownRoadScene.Name;
            })
            .Inactive();
        next.GetRequiredComponent<Button>().OnClick.AddListener(() => MudSceneHandler.Instance?.NextBtnFuun(SceneNumbers.CarWash));
        var click = door.GetRequiredComponent<OnclickFor>();
        click.Controll = next;
        click.Controll1 = inside;
        drive.Spot.BoxColliders = [door.GetRequiredComponent<BoxCollider2D>()];
        drive.Spot.Pointer = hand;
    }

    /// <summary>A glow that blinks on and off (<see cref="LightOnOff"/>), under a holder that can put it out for good.</summary>
    public static SceneObject AddBlinkingLights(this SceneObject parent, string name, params Vector2[] places)
    {
        var holder = parent.AddChild(name);
        var lights = holder.AddChild("Lights");
        foreach (var (place, i) in places.Select((p, i) => (p, i)))
        {
            lights.AddSprite(new SpritePlan($"Glow[{i}]", "siren_glow") { At = place, Layer = SortingLayer.Vehicle, Order = 5 });
        }

        holder.With<LightOnOff>(l => l.Lights = lights);
        return holder;
    }

    /// <summary>A place on the rig given in body units (x right, y down from the top-left).</summary>
    public static Vector2 BodyPoint(float x, float y) => new((x - 256f) * Unit, (128f - y) * Unit);

    private static SceneObject? Wheel(SceneObject body, int index) =>
        index < body.Transform.ChildCount ? body.Transform.GetChild(index).SceneObject : null;
}
