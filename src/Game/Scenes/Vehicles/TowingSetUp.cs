using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Game.Scenes.Kit;
using Game.Vehicles;

namespace Game.Scenes.Vehicles;

/// <summary>
/// [3] of the town road: the tow truck tows the broken car along the street to the garage; there the
/// chain comes off, the car's wheels turn again, the garage door opens onto the mechanic, and Next
/// goes to the car wash.
/// </summary>
public static class TowingSetUp
{
    public const int Entry = 3;

    /// <summary>Where the tow truck's front meets the garage's release spot.</summary>
    public const float GarageX = 4.3f;

    private const float CarWidth = 3f;
    private const float CarTilt = 12f;

    /// <summary>The broken car's small wheels: 72 of the art's 440 pixels across.</summary>
    private const float CarWheelRadius = CarWidth * 36f / 440f;

    private static readonly FreeDriveLook[] TowTruck = [new("tow_truck", new Vector2(405f, 77f))];

    public static SceneObject AddTowing(this Scene scene, SceneObject root)
    {
        var drive = scene.AddFreeDrive(root, TowTruck, GarageX);
        drive.Rig.Transform.Position += new Vector3(CarWidth - 0.4f, 0f, 0f);
        drive.Rig.AddBlinkingLights("Beacon", FreeDriveSetUp.BodyPoint(367f, 20f));

        var hook = FreeDriveSetUp.BodyPoint(70f, 128f);
        var car = scene.AddVehicleSprite("BrokenCar", "broken_car", hook.X - (CarWidth / 2f) + 0.05f, -0.3f, CarWidth, SortingLayer.Vehicle, -4)
            .Under(drive.Rig)
            .Rotated(CarTilt);
        // The towed car's wheels roll with the tow: no engine turns them.
        foreach (var wheel in car.Transform.Children)
        {
            wheel.SceneObject.With<RollingWheel>(r => r.Radius = CarWheelRadius);
        }

        drive.Spot.Obj3 = drive.Rig.AddSprite(new SpritePlan("TowChain", "tow_chain") { At = new(hook.X - 0.05f, hook.Y - 0.25f), Size = new(0.16f, 0.5f), Layer = SortingLayer.Vehicle, Order = 2 });
        var mechanic = root.AddSprite(new SpritePlan("Controll1", "mechanic") { At = new(FreeDriveSetUp.DoorX - 1.9f, FreeDriveSetUp.PavementY + 0.8f), Size = new(1f, 1.6f), Layer = SortingLayer.Middle, Order = 2 })
            .With<Animator>(a => a.State("Jump", AnimationKind.Walk, s => s.Amplitude = 0.15f))
            .Inactive();
        drive.AddDoor(scene, root, mechanic);
        return root;
    }
}
