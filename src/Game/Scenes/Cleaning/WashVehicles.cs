namespace Game.Scenes.Cleaning;

/// <summary>The vehicles a washing scene can be given, by vehicle number (docs/scenes.md, section 4).</summary>
public static class WashVehicles
{
    /// <summary>Where road vehicles' wheels stand on the wash bay floor.</summary>
    public const float FloorY = -3.5f;

    /// <summary>Where the train's wheels stand on the bay's rails.</summary>
    public const float RailY = -3.62f;

    public const int TrainNumber = 5;

    public static readonly IReadOnlyList<WashVehicle> All =
    [
        Road(0, "truck"), new(1, false, FloorY, [new("tractor", 0f, 6.3f)]), Road(2, "ambulance"), Road(3, "tow_truck"), Road(4, "dump_truck"),
        new(TrainNumber, true, RailY, [new("train_engine", 2.35f, 5.4f, 0.28f), new("wagon", -2.55f, 4.05f, 0.14f)]),
    ];

    /// <summary>The vehicle of a number; numbers without their own vehicle get the truck.</summary>
    public static WashVehicle Of(int number) => number >= 0 && number < All.Count ? All[number] : All[0];

    private static WashVehicle Road(int number, string art) => new(number, false, FloorY, [new(art, 0f, 7.2f)]);
}
