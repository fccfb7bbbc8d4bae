namespace Game.Scenes.Workshop;

/// <summary>A vehicle of the paint shop and the colour button it is painted with.</summary>
public sealed record PaintShopVehicle(string Body, int Colour);
