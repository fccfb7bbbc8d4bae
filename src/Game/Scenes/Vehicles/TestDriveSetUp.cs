using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Game.Frame;
using Game.Scenes.Kit;

namespace Game.Scenes.Vehicles;

/// <summary>
/// [2] of the town road: the ambulance (the look chosen in the ambulance chooser) test-drives along
/// the street with its siren lights blinking to the ambulance station; there the lights go out, the
/// door opens onto the nurse, and Next goes to the car wash.
/// </summary>
public static class TestDriveSetUp
{
    public const int Entry = 2;

    /// <summary>Where the ambulance's front meets the station's release spot.</summary>
    public const float StationX = 4.3f;

    private static readonly FreeDriveLook[] Ambulances =
    [
        new("ambulance", new Vector2(373f, 77f)),
        new("ambulance_jeep", new Vector2(367f, 70f)),
        new("ambulance_van", new Vector2(370f, 77f)),
    ];

    public static SceneObject AddAmbulanceTestDrive(this Scene scene, SceneObject root)
    {
        var drive = scene.AddFreeDrive(root, Ambulances, StationX);
        root.AddChild("MainControllerSideHandling").With<MainControllerSideHandling>(m => m.VehicalSelection = [.. drive.Bodies]);
        var siren = drive.Rig.AddBlinkingLights("SirenGlow", FreeDriveSetUp.BodyPoint(85f, 26f), FreeDriveSetUp.BodyPoint(256f, 26f));
        drive.Spot.Obj3 = siren;

        var nurse = root.AddSprite(new SpritePlan("Controll1", "nurse") { At = new(FreeDriveSetUp.DoorX - 1.9f, FreeDriveSetUp.PavementY + 0.95f), Size = new(1.2f, 1.9f), Layer = SortingLayer.Middle, Order = 2 })
            .With<Animator>(a => a.State("Wave", AnimationKind.Walk, s =>
            {
                s.Amplitude = 0.1f;
                s.Angle = 8f;
            }))
            .Inactive();
        drive.AddDoor(scene, root, nurse);
        return root;
    }
}
