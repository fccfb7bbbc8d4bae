using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Game.Scenes.Kit;

namespace Game.Scenes.Workshop;

/// <summary>
/// A falling-goods set-up of the yard: the vehicle drives under a spout, goods pour into it for
/// seven seconds, and it drives off before the Next button shows.
/// </summary>
public static class FallingGoodsSetUp
{
    public const float StartX = -14f;
    public const float ExitX = 17f;

    private static readonly Color Grain = Color.FromHex("#ffd23f");
    private static readonly Color Rock = Color.FromHex("#9a7b5b");

    /// <summary>The tractor with its trailer at the silo: grain pours into the trailer.</summary>
    public static SceneObject AddGrain(Scene scene, SceneObject root, int nextIndex)
    {
        scene.AddShopController(root, "farm_field", nextIndex);
        const float bottom = -3.6f;
        const float tractorWidth = 5.6f;
        var tractor = VehicleArt.Of("tractor");
        var unit = tractorWidth / tractor.Width;
        var truck = root.AddChild("Truck").At(StartX, bottom + (tractor.Height * unit / 2f));
        scene.AddDrivenVehicle(truck, "Tractor", "tractor", 0f, 0f, tractorWidth, forward: true);

        // The trailer hangs on the tractor's back, its wheel turning with the tractor's.
        var trailerAt = new Vector2(-(tractorWidth / 2f) - 1.8f, -(tractor.Height * unit / 2f) + (100f * unit));
        var trailer = truck.AddSprite(new SpritePlan("Trailer", "trailer") { At = new(trailerAt.X, trailerAt.Y), Size = new(360f * unit, 200f * unit), Layer = SortingLayer.Vehicle });
        var wheel = trailer.AddSprite(new SpritePlan("Wheel[0]", "wheel") { At = new((150f - 180f) * unit, (100f - 150f) * unit), Size = new(100f * unit, 100f * unit), Layer = SortingLayer.Vehicle, Order = 1 });
        ShopStage.AddWheelTurn([wheel], forward: true);
        var full = trailer.AddSprite(new SpritePlan("FillingPart", "trailer_loaded") { Size = new(360f * unit, 200f * unit), Layer = SortingLayer.Vehicle, Order = 2 }).Inactive();

        // The silo's spout stands over the place where the trailer stops.
        const float spoutX = -2.3f;
        root.AddSprite(new SpritePlan("Spout", "grain_spout") { At = new(spoutX - 0.55f, 0.9f), Size = new(1.9f, 1.38f), Layer = SortingLayer.Foreground });
        var falling = root.AddChild("ParticalFalling").At(spoutX + 0.15f, 0.25f).Inactive();
        falling.AddSprite(new SpritePlan("Stream", "grain_fall") { At = new(0f, -0.85f), Size = new(0.7f, 1.9f), Layer = SortingLayer.Foreground, Order = -1 });
        falling.AddChild("Grains").Rotated(180f).WithFall(Grain, 40f, 2.5f, 0.12f, 0.6f, cone: 8f, gravity: 4f);

        var exhaust = truck.AddChild("Exsast").At(((293f + 16f) - (tractor.Width / 2f)) * unit, ((tractor.Height / 2f) - 91f) * unit)
            .WithStream(WorkshopEffects.ExhaustColor, 12f, 1.2f, 0.3f, 1.2f, cone: 20f);
        var stopX = spoutX - trailerAt.X;
        root.AddTruckControl(truck, stopX, ExitX, c =>
        {
            c.isitCutting = true;
            c.ParticalFalling = falling;
            c.FillingPart = full;
            c.Exsast = exhaust;
        });
        return root;
    }

    /// <summary>The dump truck at the quarry: rocks tumble from the chute into its bed.</summary>
    public static SceneObject AddRocks(Scene scene, SceneObject root, int nextIndex)
    {
        scene.AddShopController(root, "quarry", nextIndex);
        const float bottom = -3.9f;
        const float width = 6.4f;
        var dump = VehicleArt.Of("dump_truck");
        var unit = width / dump.Width;
        var truck = root.AddChild("Truck").At(StartX, bottom + (dump.Height * unit / 2f));
        var vehicle = scene.AddDrivenVehicle(truck, "DumpTruck", "dump_truck", 0f, 0f, width, forward: true);
        var full = vehicle.AddSprite(new SpritePlan("FillingPart", "dump_truck_loaded") { Size = new(width, dump.Height * unit), Layer = SortingLayer.Vehicle, Order = 2 }).Inactive();

        // The chute slopes down to the left; the truck stops with its bed under the chute's end.
        var chute = root.AddSprite(new SpritePlan("RockChute", "rock_chute") { At = new(-0.6f, 1.3f), Size = new(5f, 3.81f), Layer = SortingLayer.Foreground });
        var outlet = new Vector2(chute.Transform.Position.X + ((35f - 210f) * 5f / 420f), chute.Transform.Position.Y + ((160f - 290f) * 5f / 420f));
        var falling = root.AddChild("ParticalFalling").At(outlet.X, outlet.Y).Rotated(160f).Inactive()
            .WithFall(Rock, 14f, 2.2f, 0.34f, 0.55f, cone: 12f, gravity: 6f);

        var exhaust = truck.AddChild("Exsast").At(-(width / 2f) - 0.2f, -0.9f).Rotated(70f)
            .WithStream(WorkshopEffects.ExhaustColor, 12f, 1.2f, 0.3f, 1.2f, cone: 20f);
        var bedCentre = (180f - (dump.Width / 2f)) * unit;
        root.AddTruckControl(truck, outlet.X - bedCentre, ExitX, c =>
        {
            c.isitCutting = true;
            c.ParticalFalling = falling;
            c.FillingPart = full;
            c.Exsast = exhaust;
        });
        return root;
    }
}
