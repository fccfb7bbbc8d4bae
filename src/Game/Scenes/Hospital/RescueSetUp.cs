using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;
using Game.Hospital;
using Game.Scenes.Kit;
using Game.Scenes.Vehicles;
using Game.Vehicles;

namespace Game.Scenes.Hospital;

/// <summary>
/// The ambulance rescue on the town road (entry 8): the player drives the ambulance to the accident
/// of the chosen level, where it backs up to the patient and its stretcher comes out; the patient
/// dragged onto the stretcher is carried in, the ambulance drives off, and the player drives on to
/// the hospital.
/// <para>
/// The rescue's own moves tween the ambulance rig's local position to x 75.39 (past the accident),
/// 69.54 (backed up) and 78.67 (gone), y 1.01: the rig hangs under a parent that puts these at
/// 7.89, 2.04 and 11.17 on the road, the last one past the right edge. Behind the black cover the
/// ambulance comes back on at the left edge, and the player drives it across to the hospital sign.
/// </para>
/// </summary>
public static class RescueSetUp
{
    public const int SetUpIndex = 8;

    /// <summary>Where the rig's parent sits, so that the rig's local places land on the road.</summary>
    public static readonly Vector2 RigParent = new(-67.5f, -3.86f);

    public const float AmbulanceWidth = 4.4f;
    public const float AmbulanceHeight = 2.2f;

    /// <summary>Where the sound fades: the ambulance's front gets there just before the arrival place.</summary>
    private const float SirenFadeX = -3.8f;

    /// <summary>The last trigger: the ambulance's front reaching the hospital sign.</summary>
    private static readonly Vector2 HospitalTurnAt = new(6.5f, -2.85f);

    /// <summary>The rig's local x at the start: its middle at the left edge of the screen.</summary>
    public const float StartX = 58.7f;

    /// <summary>Where the rig's first child, the open back, sits on the ambulance body.</summary>
    private static readonly Vector2 BackDoorAt = new(-2.03f, 0.07f);

    /// <summary>
    /// The stretcher's mount under the open back: its scale turns the stretcher's own slide (4.32
    /// local units, from inside the body to behind the back) into 3.6 world units.
    /// </summary>
    private static readonly Vector2 MountAt = new(-0.437f, -0.407f);
    private const float MountScale = 0.833f;

    private static readonly string[] Bodies = ["ambulance", "ambulance_jeep", "ambulance_van"];

    public static SceneObject AddRescueSetUp(this Scene scene, SceneObject root)
    {
        root.AddFullViewBackground("town_street");
        var pedals = scene.AddPedals(root);

        // Both pedal panels sit on one canvas: the rescue hides and shows that as the driving controls.
        var controls = pedals.Panel.Transform.Parent!.SceneObject;
        controls.Name = "Controll";
        var black = scene.AddBlackCover(root, "BlackPanel");
        var finishBlack = scene.AddBlackCover(root, "Blackscreen");
        var sign = AddHospitalSign(scene, root);

        var rigParent = root.AddChild("RigParent").At(RigParent.X, RigParent.Y);
        var rig = rigParent.AddChild("Ambulance").At(StartX, 1.01f).Tagged(ArrivalTrigger.AmbulanceTag)
            .With<BoxCollider2D>(c => c.Size = new Vector2(AmbulanceWidth, AmbulanceHeight));
        var driveOn = rigParent.AddChild("DriveOn").At(StartX, 1.01f).Inactive();
        var stretcher = AddBackWithStretcher(rig);
        var bodies = Bodies.Select((art, i) => AddBody(scene, rig, art, i)).ToList();
        var wheels = bodies.SelectMany(b => b.GetComponentsInChildren<RotateObject>(includeInactive: true)).ToArray();
        var dust = rig.AddChild("Dustparticals").At(-1.9f, -AmbulanceHeight / 2f).WithDust().Inactive();
        var exhaust = rig.AddChild("FallingPartical").At(-AmbulanceWidth / 2f, -0.5f).WithSmoke().Inactive();

        var script = root.AddChild("Script");
        var driver = script.With<ButtonEventControlledMovement>(d =>
        {
            d.Player = [rig];
            d.Wheels = wheels;
            d.Race = pedals.Race;
            d.PressingState = PedalPanel.PressedLook;
            d.UnPressState = PedalPanel.ForwardLook;
            d.WrongWay = pedals.WrongWay;
            d.leftSide = root.AddChild("leftSide").At(-8.5f, 0f).Transform;
            d.rightSide = root.AddChild("rightSide").At(8.5f, 0f).Transform;
            d.FallingPartical = exhaust;
            d.Blackscreen = finishBlack;
            d.SceneNo = HospitalScene.BuildIndex;
        }).GetRequiredComponent<ButtonEventControlledMovement>();
        pedals.Bind(driver.MoveForward, driver.PointerUpForward, driver.MoveBackward, driver.MovebackworedUp);

        // The driver needs a truck controller; on the rig its drive-in would move the rig to the left edge.
        root.AddChild("TruckControl1").With<TruckControl1>(t =>
        {
            t.Speed = 0.3f;
            t.Dustparticals = dust;
            t.Wheels = wheels;
            t.RightLeftbtn = pedals.Panels;
            t.controller = pedals.Panel;
        });

        stretcher.With<Animation>(a =>
        {
            a.Stacher = stretcher;
            a.BlackPanel = black;
            a.Controll = controls;
            a.Script = script;
            a.Ambulance = rig;
            a.Canvas = sign;
            a.DriveOn = driveOn;
        });

        stretcher.GetRequiredComponent<Animation>().EngineFade = AddSirenFade(root);
        var sites = RescueSites.Add(root, controls, script, rig);
        root.AddChild("MainControllerSideHandling").With<MainControllerSideHandling>(m =>
        {
            m.Demolevels = sites;
            m.VehicalSelection = [.. bodies];
        });
        AddHospitalEnd(root, driveOn, controls, script, rig);
        return root;
    }

    /// <summary>
    /// The open back (the rig's first child, shown on arrival) with the stretcher inside it, hidden
    /// behind the body until it slides out. The stretcher's bed is its first child.
    /// </summary>
    private static SceneObject AddBackWithStretcher(SceneObject rig)
    {
        var back = rig.AddSprite(new SpritePlan("BackOpen", "ambulance_back_open")
        {
            At = BackDoorAt,
            Size = new Vector2(100f, 176f) * Unit,
            Layer = SortingLayer.Top,
            Order = 2,
        }).Inactive();
        var mount = back.AddChild("StretcherMount").At(MountAt.X, MountAt.Y).Scaled(MountScale);
        var stretcher = mount.AddSprite(new SpritePlan("Stacher", "stretcher_frame") { At = new(2.96f, -0.46f), Size = StretcherSize, Layer = SortingLayer.Foreground })
            .With<BoxCollider2D>(c =>
            {
                // The touch box spans the frame's width but only its upper part, where the bed lies.
                c.IsTrigger = true;
                c.Size = new Vector2(StretcherSize.X, 0.9f);
                c.Offset = new Vector2(0f, 0.15f);
            });
        stretcher.AddSprite(new SpritePlan("Bed", "stretcher_bed") { At = new(0f, 0.148f), Size = new(2.78f, 0.353f), Layer = SortingLayer.Foreground, Order = 1 });
        return stretcher;
    }

    /// <summary>The stretcher's frame as it lies in the mount.</summary>
    private static readonly Vector2 StretcherSize = new(3.12f, 1.27f);

    /// <summary>World units per pixel of the ambulance body's picture.</summary>
    private static float Unit => AmbulanceWidth / 512f;

    /// <summary>One of the three ambulances, hidden until it is the chosen one; its wheels turn while it drives.</summary>
    private static SceneObject AddBody(Scene scene, SceneObject rig, string art, int index)
    {
        var body = scene.AddVehicleSprite($"VehicalSelection[{index}]", "ambulance", 0f, 0f, AmbulanceWidth, SortingLayer.Top).Under(rig);
        body.GetRequiredComponent<SpriteRenderer>().Sprite = Art.Of(art, AmbulanceWidth, AmbulanceHeight);
        foreach (var wheel in body.Transform.Children)
        {
            wheel.SceneObject.AddComponent<RotateObject>().rotationSpeed = PedalPanel.WheelDegreesPerSecond;
        }

        body.SetActive(false);
        return body;
    }

    /// <summary>The "to the hospital!" sign shown once the ambulance has left with the patient.</summary>
    private static SceneObject AddHospitalSign(Scene scene, SceneObject root)
    {
        var canvas = scene.AddCanvas("SignCanvas", 2).Under(root);
        var sign = canvas.AddImage("Canvas", Art.Of("banner", 620f, 186f), 0f, 200f, 620f, 186f).PassThrough().Inactive();
        sign.AddText("ToHospital", "To the hospital!", 0f, 8f, 46f, 460f, 64f).AsTitle().PassThrough();
        return sign;
    }

    /// <summary>A zone just before the accident sites: the ambulance driving into it fades its sound out.</summary>
    private static SceneObject AddSirenFade(SceneObject root) =>
        root.AddChild("FixsittingSoundFad").At(SirenFadeX, 0f)
            .With<BoxCollider2D>(c =>
            {
                c.IsTrigger = true;
                c.Size = new Vector2(0.2f, SceneKit.ViewHalfHeight * 2f);
            })
            .With<FixsittingSoundFad>();

    /// <summary>The hospital sign by the road, and the last trigger at it, on the drive on.</summary>
    private static void AddHospitalEnd(SceneObject root, SceneObject driveOn, SceneObject controls, SceneObject script, SceneObject rig)
    {
        root.AddSprite(new SpritePlan("HospitalSign", "hospital_sign") { At = new(6.9f, -1.6f), Size = new(1.5f, 2.2f), Layer = SortingLayer.Middle });
        driveOn.AddArrival<ForComplete>(HospitalTurnAt, controls, script, rig);
    }
}
