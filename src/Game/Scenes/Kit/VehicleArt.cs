using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Game.Vehicles;

namespace Game.Scenes.Kit;

/// <summary>
/// The vehicle bodies with the wheels that belong on them: the wheels are separate pictures so they
/// can spin, placed in body units (x right, y down from the body's top-left corner). Still pictures use
/// the "_full" art, which has the wheels drawn on.
/// </summary>
public static class VehicleArt
{
    public sealed record Wheel(string Art, float X, float Y, float Diameter);

    public sealed record Body(string Art, float Width, float Height, IReadOnlyList<Wheel> Wheels);

    /// <summary>A good's place on a vehicle, in body units, centre and size, where the yard loads it.</summary>
    public sealed record CargoSpot(string Good, float X, float Y, float Width, float Height);

    /// <summary>The yard loads these goods into these vehicles; they ride there in every later scene.</summary>
    private static readonly Dictionary<string, CargoSpot[]> Cargo = new()
    {
        ["truck"] = [new("box", 100f, 40f, 88f, 76f), new("gift", 230f, 40f, 80f, 80f)],
        ["tow_truck"] = [new("wrench", 215f, 182f, 96f, 36f), new("crate", 300f, 172f, 68f, 60f)],
    };

    private static readonly Dictionary<string, Body> Bodies = new[]
    {
        Road("truck", 120f, 404f), Road("ambulance", 120f, 404f), Road("fire_truck", 116f, 410f), Road("police_car", 118f, 396f),
        Road("bus", 100f, 418f), Road("tanker", 120f, 404f), Road("tow_truck", 120f, 404f), Road("dump_truck", 120f, 404f),
        Road("cement_mixer", 120f, 404f), Road("ambulance_jeep", 120f, 404f), Road("ambulance_van", 112f, 410f),
        new Body("broken_car", 440f, 220f, [new Wheel("wheel_small", 104f, 184f, 72f), new Wheel("wheel_small", 336f, 184f, 72f)]),
        new Body("tractor", 480f, 320f, [new Wheel("wheel_big", 130f, 245f, 150f), new Wheel("wheel_small", 392f, 284f, 72f)]),
        new Body("train_engine", 512f, 256f, [Train(100f), Train(250f), Train(390f)]),
        new Body("wagon", 384f, 256f, [Train(100f), Train(284f)]),
    }.ToDictionary(b => b.Art);

    public static Body Of(string art) =>
        Bodies.TryGetValue(art, out var body) ? body : throw new ArgumentException($"No vehicle body '{art}'.", nameof(art));

    /// <summary>A vehicle in the world, <paramref name="width"/> units long, its wheels as children "Wheel[i]".</summary>
    public static SceneObject AddVehicleSprite(this Scene scene, string name, string art, float x, float y, float width, string layer = SortingLayer.Vehicle, int order = 0)
    {
        var body = Of(art);
        var unit = width / body.Width;
        var vehicle = scene.AddSprite(new SpritePlan(name, art) { At = new(x, y), Size = new(width, body.Height * unit), Layer = layer, Order = order });
        for (var i = 0; i < body.Wheels.Count; i++)
        {
            var (at, size) = Place(body, body.Wheels[i], unit);
            vehicle.AddSprite(new SpritePlan($"Wheel[{i}]", body.Wheels[i].Art) { At = at, Size = new(size), Layer = layer, Order = order + 1 });
        }

        if (Cargo.TryGetValue(art, out var spots))
        {
            foreach (var spot in spots)
            {
                var at = new Vector2((spot.X - (body.Width / 2f)) * unit, ((body.Height / 2f) - spot.Y) * unit);
                vehicle.AddSprite(new SpritePlan(CargoOnBoard.NameOf(spot.Good), spot.Good)
                {
                    At = at,
                    Size = new Vector2(spot.Width, spot.Height) * unit,
                    Layer = layer,
                    Order = order + 2,
                }).Inactive();
            }

            vehicle.With<CargoOnBoard>();
        }

        return vehicle;
    }

    private static Body Road(string art, float rearX, float frontX) =>
        new(art, 512f, 256f, [new Wheel("wheel", rearX, 206f, 100f), new Wheel("wheel", frontX, 206f, 100f)]);

    private static Wheel Train(float x) => new("wheel_train", x, 216f, 80f);

    /// <summary>The wheel's centre from the body's centre, y up, and its diameter, in the caller's units.</summary>
    private static (Vector2 At, float Size) Place(Body body, Wheel wheel, float unit) =>
        (new Vector2((wheel.X - (body.Width / 2f)) * unit, ((body.Height / 2f) - wheel.Y) * unit), wheel.Diameter * unit);
}
