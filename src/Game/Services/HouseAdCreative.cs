using Engine.Rendering;

namespace Game.Services;

/// <summary>One house advert: a line inviting the child to a mini-game, its picture and its colour.</summary>
public sealed record HouseAdCreative(string Title, string Art, Color Accent);
