using Engine.Rendering;

namespace Game.Services;

/// <summary>The adverts the house networks serve: the game's own mini-games, drawn with the game's art.</summary>
public static class HouseAdCatalogue
{
    public static IReadOnlyList<HouseAdCreative> Creatives { get; } =
    [
        new("Try the Car Wash!", "bus_full", Color.FromHex("#2ec4b6")),
        new("Fill up with Fuel!", "tanker_full", Color.FromHex("#ff9f1c")),
        new("Help at the Hospital!", "ambulance_full", Color.FromHex("#ff5a5f")),
        new("Build a Truck!", "truck_full", Color.FromHex("#3a86ff")),
        new("Drive the Train!", "train_engine_full", Color.FromHex("#9b5de5")),
        new("Wash the Fire Truck!", "fire_truck_full", Color.FromHex("#5cc85a")),
    ];

    /// <summary>The advert for a request: each ad unit starts at its own advert and moves on by one per request.</summary>
    public static HouseAdCreative Pick(string unitId, int serial)
    {
        var n = Creatives.Count;
        return Creatives[(int)((StableHash(unitId) + (uint)serial) % (uint)n)];
    }

    // string.GetHashCode changes from run to run; adverts must not.
    private static uint StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return hash;
    }
}
