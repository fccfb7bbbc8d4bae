using System.Numerics;
using Game.Scenes.Kit;

namespace Game.Scenes.Workshop;

/// <summary>
/// A vehicle the workshop builds: its body, its loose parts back to front, the side window a driver
/// shows in (none for a wagon), and whether its parts are painted panels rather than plain parts.
/// </summary>
public sealed record WorkshopVehicle(int Number, string Title, VehicleArt.Body Body, IReadOnlyList<VehiclePart> Parts, Vector2? Window, bool Painted);
