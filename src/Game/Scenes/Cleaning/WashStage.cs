using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Cleaning;
using Game.Frame;
using Game.Hospital;
using Game.Scenes.Kit;
using Game.Tools;
using Game.Vehicles;

namespace Game.Scenes.Cleaning;

/// <summary>What both washing scenes share: the dirty vehicles, the water gun and the hint hands.</summary>
public static class WashStage
{
    /// <summary>Where every vehicle stops to be washed, by its centre's x.</summary>
    public const float StopX = -1f;

    public const float StartX = -16f;
    public const float ExitX = 18f;

    /// <summary>Where a water gun's tutorial hand points, from the gun's middle: the gun is grabbed there.</summary>
    public static readonly Vector2 GunGrip = new(0.15f, -0.35f);

    private static readonly Vector2 GunSize = new(2.2f, 1.57f);

    /// <summary>The bucket every wash has by the bay.</summary>
    public static readonly Vector2 BucketSize = new(1.5f);

    private static readonly Color Smoke = Color.FromHex("#c9ccd6").WithAlpha(0.8f);

    private static readonly ParticleLook Exhaust = new(Smoke, 0.3f, 0.9f)
    {
        Cone = 18f,
        Rate = 14f,
        Speed = 1.3f,
        EndSize = 3f,
        Gravity = -0.5f,
        Looping = true,
        PlayOnAwake = true,
        Layer = SortingLayer.Vehicle,
        Order = -1,
    };

    /// <summary>
    /// A vehicle waiting off the left edge, hidden: its bodies with spinning wheels, the engine's shake
    /// and its exhaust. With <paramref name="foam"/> the bodies are muddy, and the mud dissolves under it.
    /// </summary>
    public static SceneObject AddDirtyVehicle(this Scene scene, WashVehicle vehicle, SceneObject? foam, out Animator shake, out SceneObject exhaust)
    {
        var root = scene.Add($"Trucks[{vehicle.Number}]").At(StartX, vehicle.GroundY);
        foreach (var body in vehicle.Bodies)
        {
            var centre = vehicle.CentreOf(body);
            var part = scene.AddVehicleSprite(body.Art, body.Art, centre.X, centre.Y, body.Width).Under(root);
            foreach (var wheel in part.Transform.Children.ToArray())
            {
                wheel.SceneObject.With<RotateObject>(r =>
                {
                    r.rotationSpeed = 320f;
                    r.Front = true;
                });
            }

            if (foam is not null)
            {
                var dirt = part.AddSprite(new SpritePlan("Dirt", body.Mud) { Size = new(body.Width, body.Height), Layer = SortingLayer.Vehicle, Order = 5 });
                part.With<DirtUnderFoam>(d =>
                {
                    d.Dirt = dirt.GetRequiredComponent<SpriteRenderer>();
                    d.Foam = foam;
                });
            }
        }

        shake = root.With<Animator>(a => a.State("Running", AnimationKind.Bob, s =>
        {
            s.Amplitude = 0.03f;
            s.Frequency = 7f;
        })).GetRequiredComponent<Animator>();
        exhaust = AddExhaust(root, vehicle);
        return root.Inactive();
    }

    /// <summary>
    /// A water gun, child "Gun" of its set, nozzle to the left. Its child, the spray, is hidden until the
    /// gun is held: the jet and, at the jet's end, the trigger that touches what it washes, with its splash.
    /// </summary>
    public static SceneObject AddWaterGun(this SceneObject set, out SceneObject spray, out ParticleSystem splash)
    {
        var gun = set.AddChild("Gun").WithSprite("water_gun", GunSize.X, GunSize.Y, ToolLayers.UILayer, 2)
            .With<BoxCollider2D>(c => c.Size = GunSize);
        spray = gun.AddChild("PointCollider").At(-3.7f, 0.28f).Inactive()
            .With<BoxCollider2D>(c =>
            {
                c.IsTrigger = true;
                c.Size = new Vector2(1.7f, 1.7f);
            });
        spray.AddSprite(new SpritePlan("Jet", "water_jet") { At = new(1.5f, 0f), Size = new(3.2f, 0.85f), Layer = ToolLayers.UILayer, Order = 1 })
            .GetRequiredComponent<SpriteRenderer>().FlipX = true;
        splash = spray.AddChild("Splash").Rotated(-60f).WithParticles(FoamKit.Splash).GetRequiredComponent<ParticleSystem>();
        return gun;
    }

    /// <summary>Smoke from the back of a road vehicle, or from the train's chimney.</summary>
    private static SceneObject AddExhaust(SceneObject root, WashVehicle vehicle)
    {
        var front = vehicle.Bodies[0];
        var (at, angle) = vehicle.IsTrain
            ? (vehicle.CentreOf(front) + new Vector2(0.26f * front.Width, 0.44f * front.Height), 0f)
            : (vehicle.CentreOf(front) + new Vector2(-0.5f * front.Width, -0.3f * front.Height), 110f);
        return root.AddChild("ExastPartical").At(at.X, at.Y).Rotated(angle).WithParticles(Exhaust);
    }
}
