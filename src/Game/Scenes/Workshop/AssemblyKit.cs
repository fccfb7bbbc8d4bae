using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Scenes.Kit;
using Game.Workshop;

namespace Game.Scenes.Workshop;

/// <summary>
/// The vehicle set-ups of the assembly and paint scenes: per vehicle a tray of loose parts, the
/// unfinished vehicle as outlined slots named like the parts, the finished vehicle and its smoke.
/// </summary>
public static class AssemblyKit
{
    public const int PartsLayer = 8;
    public const int SlotsLayer = 9;

    /// <summary>A 512-unit body shows this many world units long; every body shares the scale.</summary>
    public const float VehicleWidth = 8.4f;
    public const float Unit = VehicleWidth / 512f;

    public const float VehicleX = 0.9f;
    public const float VehicleBottom = -2.6f;
    public const float TrayY = -3.85f;
    public const float TrayPartsY = -3.75f;

    /// <summary>Smallest side a part on the tray offers a finger, in world units.</summary>
    public const float MinTouch = 0.9f;

    /// <summary>Smallest side of a slot; small neighbouring slots (a lamp above a bumper) must not cover each other's middle.</summary>
    public const float MinSlot = 0.5f;

    private const float TrayGap = 0.4f;
    private const float MaxTrayScale = 1.5f;
    private const int SlotOrder = 10;
    private const int PartOrder = 30;

    /// <summary>An unpainted panel on the tray, and the mist its nozzle gives before it is painted.</summary>
    private static readonly Color RawPanel = new(0.62f, 0.64f, 0.7f);
    private static readonly Color PrimerMist = new(0.9f, 0.92f, 0.95f, 0.6f);

    public static Vector2 VehicleCentre(WorkshopVehicle vehicle) =>
        new(VehicleX, VehicleBottom + (vehicle.Body.Height * Unit / 2f));

    /// <summary>Where a picture point of the vehicle's body lies relative to its centre.</summary>
    public static Vector2 BodyPoint(WorkshopVehicle vehicle, float x, float y) =>
        new((x - (vehicle.Body.Width / 2f)) * Unit, ((vehicle.Body.Height / 2f) - y) * Unit);

    public static SceneObject AddTray(this Scene scene) =>
        scene.AddSprite(new SpritePlan("Tray", "parts_tray") { At = new(0f, TrayY), Size = new(16.4f, 16.4f * 170f / 1200f) });

    /// <summary>
    /// Builds "TotalTrucks[n]" (inactive) holding "Tray[n]" (the loose parts, each in a holder),
    /// "OldProducts[n]" (the slots), "Finalproducts[n]" and "Smokes[n]" (both inactive). Painted
    /// panels rest grey on the tray and their slots carry a spray.
    /// </summary>
    public static AssemblySet AddAssemblySet(this Scene scene, WorkshopVehicle vehicle)
    {
        var n = vehicle.Number;
        var truck = scene.Add($"TotalTrucks[{n}]");
        var centre = VehicleCentre(vehicle);

        // The tray comes first so that a part is found before its slot of the same name.
        var tray = truck.AddChild($"Tray[{n}]");
        var trayScales = vehicle.Parts.Select(TrayScale).ToArray();
        var widths = vehicle.Parts.Select((p, i) => Math.Max(p.Width * Unit * trayScales[i], MinTouch)).ToArray();
        var x = -(widths.Sum() + (TrayGap * (widths.Length - 1))) / 2f;
        var parts = new List<SceneObject>();
        for (var i = 0; i < vehicle.Parts.Count; i++)
        {
            var holder = tray.AddChild($"Holder[{i}]").At(x + (widths[i] / 2f), TrayPartsY);
            parts.Add(AddPart(holder, vehicle, vehicle.Parts[i], trayScales[i], PartOrder + i));
            x += widths[i] + TrayGap;
        }

        var old = truck.AddChild($"OldProducts[{n}]").At(centre.X, centre.Y);
        var slots = vehicle.Parts.Select((p, i) => AddSlot(old, vehicle, p, i)).ToList();
        MarkSlots(slots);

        var final = AddFinishedVehicle(truck, vehicle, centre);
        var rear = BodyPoint(vehicle, 0f, vehicle.Body.Height * 0.72f);
        var smoke = truck.AddChild($"Smokes[{n}]").At(centre.X + rear.X - 0.2f, centre.Y + rear.Y).Rotated(70f)
            .WithStream(WorkshopEffects.ExhaustColor, 14f, 1.2f, 0.35f, 1.4f, cone: 20f)
            .Inactive();
        truck.Inactive();
        return new AssemblySet(truck, old, final, smoke, slots, parts);
    }

    /// <summary>The finished vehicle is the parts' pictures in place, so it looks exactly as built.</summary>
    private static SceneObject AddFinishedVehicle(SceneObject truck, WorkshopVehicle vehicle, Vector2 centre)
    {
        var final = truck.AddChild($"Finalproducts[{vehicle.Number}]").At(centre.X, centre.Y)
            .With<Animator>(a => a.State("Idle", AnimationKind.Bob, s =>
            {
                s.Amplitude = 0.04f;
                s.Frequency = 2.5f;
            }));
        if (vehicle.Window is { } window)
        {
            var seat = BodyPoint(vehicle, window.X, window.Y);
            var driver = final.AddSprite(new SpritePlan("Driver", "driver") { At = new(seat.X + 0.05f, seat.Y - 0.12f), Size = new(1.0f, 1.3f), Layer = SortingLayer.Vehicle }).Inactive();
            final.With<CabDriver>(c => c.Driver = driver);
        }

        for (var i = 0; i < vehicle.Parts.Count; i++)
        {
            var part = vehicle.Parts[i];
            var at = BodyPoint(vehicle, part.CentreX, part.CentreY);
            final.AddSprite(new SpritePlan($"Part[{i}]", part.Art) { At = new(at.X, at.Y), Size = new(part.Width * Unit, part.Height * Unit), Layer = SortingLayer.Vehicle, Order = 1 + i });
        }

        return final.Inactive();
    }

    private static float TrayScale(VehiclePart part)
    {
        var longest = Math.Max(part.Width, part.Height) * Unit;
        return longest * PartDrag.TrayScale >= MinTouch ? PartDrag.TrayScale : Math.Min(MinTouch / longest, MaxTrayScale);
    }

    private static SceneObject AddPart(SceneObject holder, WorkshopVehicle vehicle, VehiclePart part, float scale, int order)
    {
        var size = new Vector2(part.Width, part.Height) * Unit;
        var touch = MinTouch / scale;
        var o = holder.AddChild(part.Name).Scaled(scale).OnLayer(PartsLayer)
            .WithSprite(part.Art, size.X, size.Y, PartDrag.HeldLayer, order)
            .With<BoxCollider2D>(c => c.Size = Vector2.Max(size, new Vector2(touch)));
        if (!vehicle.Painted)
        {
            return o.With<DragSystemForTruckMaking>(d => Fill(d, scale));
        }

        o.GetRequiredComponent<SpriteRenderer>().Color = RawPanel;
        return o.With<DragSystemForTruckMaking1>(d =>
        {
            Fill(d, scale);
            d.PlaneColorr = Color.White;
            d.PaintColor = part.Paint;
        });
    }

    private static void Fill(PartDrag d, float scale)
    {
        d.PointsMaskDown = 1 << PartsLayer;
        d.PointsMask = 1 << SlotsLayer;
        d.PlacingSize = 1f;
        d.CustomSize = scale != PartDrag.TrayScale;
        d.Xvalue = scale;
        d.Yvalue = scale;
    }

    private static SceneObject AddSlot(SceneObject old, WorkshopVehicle vehicle, VehiclePart part, int index)
    {
        var at = BodyPoint(vehicle, part.CentreX, part.CentreY);
        var size = new Vector2(part.Width, part.Height) * Unit;
        var slot = old.AddChild(part.Name).At(at.X, at.Y).OnLayer(SlotsLayer)
            .WithSprite(part.SlotArt, size.X, size.Y, SortingLayer.Default, SlotOrder + index)
            .With<BoxCollider2D>(c => c.Size = Vector2.Max(size, new Vector2(MinSlot)));
        if (!vehicle.Painted)
        {
            return slot;
        }

        // A paint nozzle above the outline: a faint primer mist that takes the panel's paint colour.
        var spray = slot.AddChild("ParticalShawer").At(0f, (size.Y / 2f) + 0.3f).Rotated(180f)
            .WithStream(PrimerMist, 10f, 1.2f, 0.3f, 0.8f, cone: 30f);
        return slot.With<IdentityForTr>(t =>
        {
            t.identity = index;
            t.ParticalShawer = spray;
        });
    }

    /// <summary>
    /// Gives every slot a child of a name of its own ("truck_cabin_slot"), so an input script can point
    /// at the slot rather than at its part, placed where no slot drawn above it covers it: a drop
    /// there lands in this slot.
    /// </summary>
    private static void MarkSlots(IReadOnlyList<SceneObject> slots)
    {
        var boxes = slots.Select(LocalBox).ToArray();
        for (var i = 0; i < slots.Count; i++)
        {
            var (min, max) = boxes[i];
            var free = Candidates(min, max).FirstOrDefault(p => !boxes.Skip(i + 1).Any(b => Inside(b, p)), (min + max) / 2f);
            var centre = (min + max) / 2f;
            slots[i].AddChild(slots[i].Name + "_slot").At(free.X - centre.X, free.Y - centre.Y);
        }
    }

    private static (Vector2 Min, Vector2 Max) LocalBox(SceneObject slot)
    {
        var half = slot.GetRequiredComponent<BoxCollider2D>().Size / 2f;
        var at = new Vector2(slot.Transform.LocalPosition.X, slot.Transform.LocalPosition.Y);
        return (at - half, at + half);
    }

    /// <summary>The middle first, then points spread over the box, away from its edges.</summary>
    private static IEnumerable<Vector2> Candidates(Vector2 min, Vector2 max)
    {
        yield return (min + max) / 2f;
        for (var row = 1; row <= 3; row++)
        {
            for (var column = 1; column <= 7; column++)
            {
                yield return new Vector2(min.X + ((max.X - min.X) * column / 8f), min.Y + ((max.Y - min.Y) * row / 4f));
            }
        }
    }

    private static bool Inside((Vector2 Min, Vector2 Max) box, Vector2 p) =>
        p.X >= box.Min.X && p.X <= box.Max.X && p.Y >= box.Min.Y && p.Y <= box.Max.Y;
}
