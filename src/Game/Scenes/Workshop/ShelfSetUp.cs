using Engine.Core;
using Engine.Scenes;
using Game.Scenes.Kit;

namespace Game.Scenes.Workshop;

/// <summary>
/// A shop set-up of the yard: the vehicle backs up to the shelves and the player puts two goods into
/// their places in it; the second good brings the Next button.
/// </summary>
public static class ShelfSetUp
{
    public const float StopX = 1.6f;
    public const float StartX = 13f;

    private const float Width = 6.4f;
    private const float Bottom = -4.7f;
    private const float ShelfY = -3.1f;

    /// <summary>A good on the shelf and its place in the vehicle, the place in body picture units.</summary>
    public sealed record Good(string Name, float ShelfX, float Width, float Height, float PlaceX, float PlaceY);

    public static SceneObject Add(Scene scene, SceneObject root, string vehicleArt, int nextIndex, Good first, Good second)
    {
        var shop = scene.AddShopController(root, "shop_interior", nextIndex);
        var body = VehicleArt.Of(vehicleArt);
        var unit = Width / body.Width;
        var truck = root.AddChild("Truck").At(StartX, Bottom + (body.Height * unit / 2f));
        var vehicle = scene.AddDrivenVehicle(truck, SortingLayer.Vehicle, vehicleArt, 0f, 0f, Width, forward: false);
        if (vehicleArt == "ambulance")
        {
            // The ambulance shows its open back, where the medicine goes.
            vehicle.AddSprite(new SpritePlan("BackOpen", "ambulance_back_open") { At = new((20f - (body.Width / 2f)) * unit, ((body.Height / 2f) - 120f) * unit), Size = new(100f * unit, 176f * unit), Layer = SortingLayer.Vehicle, Order = 1 });
        }

        var places = new[] { first, second }
            .Select((g, i) => vehicle.AddPlace(i, g.Name, (g.PlaceX - (body.Width / 2f)) * unit, ((body.Height / 2f) - g.PlaceY) * unit, g.Width, g.Height))
            .ToArray();
        var exhaust = truck.AddChild("Exsast").At((Width / 2f) + 0.2f, -0.9f).Rotated(-70f)
            .WithStream(WorkshopEffects.ExhaustColor, 12f, 1.2f, 0.3f, 1.2f, cone: 20f);

        var shelf = root.AddChild("Control");
        var goods = new[]
        {
            shelf.AddGood(first.Name, first.ShelfX, ShelfY + (first.Height / 2f), first.Width, first.Height),
            shelf.AddGood(second.Name, second.ShelfX, ShelfY + (second.Height / 2f), second.Width, second.Height),
        };
        shop.Control = shelf;
        shop.Pointer = root.AddPointer(first.ShelfX, ShelfY + first.Height);
        root.AddGoodsHints(shop.Pointer, goods.Zip(places));

        root.AddTruckControl(truck, StopX, StartX, c =>
        {
            c.Boxes = places;
            c.Exsast = exhaust;
        });
        return root;
    }
}
