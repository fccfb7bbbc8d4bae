/*
 * Turns an object's position and scale into a box in screen pixels and tells whether two boxes
 * overlap. An object with a UIRect is measured by its rectangle; any other must have a
 * SpriteRenderer with a sprite.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.Polish;

/// <summary>Where a picture shows on the 1280x720 screen: a box in screen pixels.</summary>
internal readonly record struct ScreenBox(Vector2 Min, Vector2 Max)
{
    public static ScreenBox Of(HeadlessHost host, SceneObject o)
    {
        if (o.GetComponent<UIRect>() is { } rect)
        {
            var centre = host.ScreenPositionOf(o);
            // A rectangle of 200 by 100 at scale 0.5 gives a half size of 50 by 25 around the
            // centre.
            var half = rect.Size * new Vector2(o.Transform.LossyScale.X, o.Transform.LossyScale.Y) / 2f;
            return new ScreenBox(centre - half, centre + half);
        }

        var sprite = o.GetRequiredComponent<SpriteRenderer>().Sprite!;
        var size = new Vector2(sprite.Width * o.Transform.LossyScale.X, sprite.Height * o.Transform.LossyScale.Y) / 2f;
        var at = new Vector2(o.Transform.Position.X, o.Transform.Position.Y);
        var a = host.ToScreen(at - size);
        var b = host.ToScreen(at + size);
        // Sorting the corners keeps Min below Max even when a negative scale swaps them.
        return new ScreenBox(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    public bool Overlaps(ScreenBox other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public override string ToString() => $"({Min.X:0},{Min.Y:0})-({Max.X:0},{Max.Y:0})";
}
