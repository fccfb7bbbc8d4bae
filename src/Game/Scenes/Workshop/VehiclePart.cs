using Engine.Rendering;

namespace Game.Scenes.Workshop;

/// <summary>
/// A loose part of a workshop vehicle: its picture, and its box in the body's picture units (x right,
/// y down from the body's top-left corner). Its slot is the same outline as a see-through silhouette.
/// <see cref="Paint"/> is the colour its spray shows when the part is a painted panel.
/// </summary>
public sealed record VehiclePart(string Name, string Art, string SlotArt, float X, float Y, float Width, float Height, Color Paint)
{
    /// <summary>A part cut from the body, drawn by the picture of its own name.</summary>
    public static VehiclePart Cut(string name, float x, float y, float width, float height, Color paint) =>
        new(name, name, name + "_slot", x, y, width, height, paint);

    /// <summary>A wheel: one of the wheel pictures, centred on its axle.</summary>
    public static VehiclePart Wheel(string name, string art, float centreX, float centreY, float diameter, Color paint) =>
        new(name, art, art + "_slot", centreX - (diameter / 2f), centreY - (diameter / 2f), diameter, diameter, paint);

    public float CentreX => X + (Width / 2f);

    public float CentreY => Y + (Height / 2f);
}
