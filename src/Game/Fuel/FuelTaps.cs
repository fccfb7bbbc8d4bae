using Engine.Core;
using Engine.Physics;
using Game.Frame;

namespace Game.Fuel;

/// <summary>The station's polled taps: a press this frame on an enabled collider, while no panel covers the scene.</summary>
public static class FuelTaps
{
    /// <summary>A switched-off collider takes no taps: its object is not ready to be pressed.</summary>
    public static bool TappedOn(World world, Collider2D? collider) =>
        collider is { Enabled: true } && !GameManager.Instance.ForUI && WorldPointer.PressedIn(world, collider);
}
