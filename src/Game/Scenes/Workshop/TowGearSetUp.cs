/*
 * Builds the whole set-up in one pass and hands back the few objects its caller needs. Everything
 * fixed to the vehicle is a child of the truck, placed by a local function that turns picture
 * coordinates into truck coordinates, so it travels with the drive. Loose parts and goods lie on a
 * separate bench that stays put. The controller, the truck control and the hints are wired last,
 * since they take the objects made before them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Scenes.Kit;
using Game.Workshop;

namespace Game.Scenes.Workshop;

/// <summary>
/// The tow gear set-up of the yard: the crane and the light snap onto the tow truck (slots of the
/// same names), and two tools go into its places; Next comes once all four are in, in any order.
/// </summary>
public static class TowGearSetUp
{
    public const int SetUpIndex = 3;
    /// <summary>
    /// Matches the entries of the parts array below; the two goods are not counted, so adding a
    /// part means raising this too.
    /// </summary>
    public const int PartsToFit = 2;
    public const float StopX = 1.8f;
    /// <summary>
    /// Serves as both the starting point and the exit, so the truck leaves on the side it came
    /// from.
    /// </summary>
    public const float StartX = 13f;

    private const float Width = 6.4f;
    private const float Bottom = -4.6f;

    /// <summary>What the yard's scene controller needs of this set-up.</summary>
    public sealed record Built(SceneObject Root, SceneObject OldProduct, SceneObject FinalProduct, ParticleSystem Sparks, ParticleSystem Burst);

    public static Built Add(Scene scene, SceneObject root, int nextIndex)
    {
        var shop = scene.AddShopController(root, "workshop", nextIndex);
        var body = VehicleArt.Of("tow_truck");
        var unit = Width / body.Width;
        // Moves the origin from the picture's top-left corner to the body's centre and flips y to
        // point up: x = 0 gives -3.2 and x = body.Width gives 3.2.
        Vector2 At(float x, float y) => new((x - (body.Width / 2f)) * unit, ((body.Height / 2f) - y) * unit);

        // The truck's origin is its centre, so half the scaled height is added to put the lower
        // edge at Bottom.
        var truck = root.AddChild("Truck").At(StartX, Bottom + (body.Height * unit / 2f));
        var old = truck.AddChild($"OldProducts[{SetUpIndex}]");
        foreach (var (name, x, y, w, h) in new[] { ("tow_truck_cabin", 295f, 35f, 204f, 140f), ("tow_truck_chassis", 8f, 145f, 491f, 72f), ("tow_truck_headlight", 473f, 157f, 26f, 34f), ("tow_truck_bumper", 462f, 186f, 42f, 28f) })
        {
            // The boxes are given by top-left corner but sprites are placed by centre: the cabin's
            // is (295 + 102, 35 + 70) = (397, 105).
            var at = At(x + (w / 2f), y + (h / 2f));
            old.AddSprite(new SpritePlan(name, name) { At = at, Size = new Vector2(w, h) * unit, Layer = SortingLayer.Vehicle });
        }

        var final = truck.AddSprite(new SpritePlan($"Finalproducts[{SetUpIndex}]", "tow_truck") { Size = new(Width, body.Height * unit), Layer = SortingLayer.Vehicle }).Inactive();
        for (var i = 0; i < body.Wheels.Count; i++)
        {
            var w = body.Wheels[i];
            var at = At(w.X, w.Y);
            // Wheels hang on the truck itself, not on the old or final picture, so they stay
            // whichever of the two is shown.
            var wheel = truck.AddSprite(new SpritePlan($"Wheel[{i}]", w.Art) { At = at, Size = new(w.Diameter * unit), Layer = SortingLayer.Vehicle, Order = 1 });
            ShopStage.AddWheelTurn([wheel], forward: false);
        }

        var bench = root.AddChild("Control");
        // The tray: the parts low down, the tools above and beside them, no two touch boxes overlapping.
        var parts = new[] { ("tow_truck_crane", 63f, 40f, 197f, 124f, -5.9f, -3.8f), ("tow_truck_siren", 331f, 2f, 58f, 42f, -3.7f, -4.0f) };
        foreach (var (name, x, y, w, h, restX, restY) in parts)
        {
            var at = At(x + (w / 2f), y + (h / 2f));
            var size = new Vector2(w, h) * unit;
            // Slot and loose part share one name and size; only the colliders grow to a minimum,
            // leaving the pictures to scale.
            truck.AddChild(name).At(at.X, at.Y).OnLayer(AssemblyKit.SlotsLayer)
                .WithSprite(name + "_slot", size.X, size.Y, SortingLayer.Vehicle, 10)
                .With<BoxCollider2D>(c => c.Size = Vector2.Max(size, new Vector2(AssemblyKit.MinSlot)))
                .AddChild(name + "_slot");
            bench.AddChild(name).At(restX, restY).OnLayer(AssemblyKit.PartsLayer)
                .WithSprite(name, size.X, size.Y, PartDrag.HeldLayer, 10)
                .With<BoxCollider2D>(c => c.Size = Vector2.Max(size, new Vector2(AssemblyKit.MinTouch)))
                .With<DragForShop>(d =>
                {
                    // Masks hold one bit per layer, hence the shift of the layer number.
                    d.PointsMaskDown = 1 << AssemblyKit.PartsLayer;
                    d.PointsMask = 1 << AssemblyKit.SlotsLayer;
                    d.CustomSize = true;
                    d.Xvalue = 1f;
                    d.Yvalue = 1f;
                });
        }

        var places = new[]
        {
            truck.AddPlace(0, "wrench", At(215f, 182f).X, At(215f, 182f).Y, 1.2f, 0.45f),
            truck.AddPlace(1, "crate", At(300f, 172f).X, At(300f, 172f).Y, 0.85f, 0.75f),
        };
        // Keep the order of places: the hints pair the two arrays by position.
        var goods = new[]
        {
            bench.AddGood("wrench", -7.1f, -2.75f, 1.2f, 0.45f),
            bench.AddGood("crate", -3.9f, -2.8f, 0.85f, 0.75f),
        };
        shop.Control = bench;
        shop.PartsToFit = PartsToFit;
        shop.Pointer = root.AddPointer(-7.1f, -2.55f);
        root.AddGoodsHints(shop.Pointer, goods.Zip(places));

        var exhaust = truck.AddChild("Exsast").At((Width / 2f) + 0.2f, -0.9f).Rotated(-70f)
            .WithStream(WorkshopEffects.ExhaustColor, 12f, 1.2f, 0.3f, 1.2f, cone: 20f);
        root.AddTruckControl(truck, StopX, StartX, c =>
        {
            c.Boxes = places;
            c.Exsast = exhaust;
        });

        var sparks = root.AddChild("FiXingpaartical").WithSparkles().GetRequiredComponent<ParticleSystem>();
        // Stands at StopX, where the truck halts, and stays silent until something plays it.
        var burst = root.AddChild("AfterFixing").At(StopX, -2f).WithBurst(Palette.Sunny, 80, 5.5f, 0.22f, 1.1f, gravity: 3f).GetRequiredComponent<ParticleSystem>();
        return new Built(root, old, final, sparks, burst);
    }
}
