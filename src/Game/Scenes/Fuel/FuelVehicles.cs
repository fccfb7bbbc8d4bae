using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Game.Scenes.Kit;
using Game.Vehicles;

namespace Game.Scenes.Fuel;

/// <summary>
/// The six vehicles both fuel scenes hold, by vehicle number: their body art and length, where their
/// tank sits and where their smoke comes out (body pixels, x right and y down from the top-left).
/// </summary>
public static class FuelVehicles
{
    public const string Layer = SortingLayer.Vehicle;

    public static readonly IReadOnlyList<FuelVehicle> All =
    [
        new("truck", 6.25f, new Vector2(350f, 150f), new Vector2(16f, 214f)),
        new("tractor", 5f, new Vector2(300f, 190f), new Vector2(309f, 88f)),
        new("ambulance", 6.25f, new Vector2(300f, 160f), new Vector2(16f, 214f)),
        new("tow_truck", 6.25f, new Vector2(330f, 150f), new Vector2(16f, 214f)),
        new("dump_truck", 6.25f, new Vector2(350f, 150f), new Vector2(16f, 214f)),
        new("train_engine", 5.2f, new Vector2(300f, 165f), new Vector2(388f, 12f), Wagon: "wagon"),
    ];

    /// <summary>
    /// The vehicle's body as a child of <paramref name="parent"/>, centred at <paramref name="at"/>,
    /// its wheels turning while <see cref="Game.Frame.GameManager.TireRotation"/> is set, a train's wagon behind it.
    /// </summary>
    public static SceneObject AddFuelVehicle(this Scene scene, SceneObject parent, FuelVehicle vehicle, string name, Vector2 at, bool wheelsTurnAtStart)
    {
        var body = scene.AddVehicleSprite(name, vehicle.Art, at.X, at.Y, vehicle.Width, Layer).Under(parent);
        if (vehicle.Wagon is { } wagonArt)
        {
            var length = vehicle.Width * 0.75f;
            var wagon = scene.AddVehicleSprite("Wagon", wagonArt, 0f, 0f, length, Layer, -5).Under(body);
            var wagonBody = VehicleArt.Of(wagonArt);
            var wagonHeight = length * wagonBody.Height / wagonBody.Width;
            wagon.At(-(vehicle.Width + length) / 2f + 0.1f, (wagonHeight - vehicle.Height) / 2f);
        }

        foreach (var wheel in body.SelfAndDescendants().Where(o => o.Name.StartsWith("Wheel[", StringComparison.Ordinal)))
        {
            wheel.With<RotateObject>(r =>
            {
                r.rotationSpeed = 240f;
                r.Front = true;
                r.IsItRotationOf = wheelsTurnAtStart;
            });
        }

        return body;
    }

    /// <summary>Smoke from the exhaust, while shown.</summary>
    public static SceneObject AddExhaust(this SceneObject body, FuelVehicle vehicle, bool upwards) =>
        body.AddChild("Exhaust").At(vehicle.BodyPoint(vehicle.Exhaust)).Rotated(upwards ? 90f : 180f)
            .With<ParticleSystem>(p =>
            {
                p.Shape = ParticleShape.Cone;
                p.ConeAngle = 18f;
                p.StartColor = new Color(0.55f, 0.57f, 0.65f, 0.75f);
                p.EmissionRate = 14f;
                p.StartSpeed = 1.3f;
                p.StartSize = 0.3f;
                p.EndSizeFactor = 3f;
                p.StartLifetime = 0.9f;
                p.Gravity = -0.6f;
                p.SortingLayerName = Layer;
                p.SortingOrder = -2;
            });
}

/// <summary>A fuel-scene vehicle: its art, length in world units, tank and exhaust in body pixels, and a wagon for the train.</summary>
public sealed record FuelVehicle(string Art, float Width, Vector2 Tank, Vector2 Exhaust, string? Wagon = null)
{
    private VehicleArt.Body Body => VehicleArt.Of(Art);

    public float Height => Width * Body.Height / Body.Width;

    /// <summary>World units per body pixel.</summary>
    public float Unit => Width / Body.Width;

    /// <summary>A body pixel as an offset from the body's centre, y up.</summary>
    public Vector3 BodyPoint(Vector2 pixel) =>
        new((pixel.X - (Body.Width / 2f)) * Unit, ((Body.Height / 2f) - pixel.Y) * Unit, 0f);
}
