using Engine.Core;
using Engine.Scenes;
using Game.Frame;

namespace Game.Scenes.Workshop;

/// <summary>
/// The yard's loading set-ups [0] to [4], each under "TotalTrucks[n]" (inactive): parcels at the
/// shop, grain at the silo, medicine at the shop, tow gear in the workshop and rocks at the quarry.
/// </summary>
public static class ShopSetUps
{
    public const int Count = 5;

    /// <summary>Builds the set-ups in entry order and fills the lists of the yard's controller that the tow gear needs.</summary>
    public static IReadOnlyList<SceneObject> Add(Scene scene, SceneHandler picker)
    {
        SceneObject Root(int n) => scene.Add($"TotalTrucks[{n}]").Inactive();

        var parcels = ShelfSetUp.Add(scene, Root(0), "truck", 7,
            new ShelfSetUp.Good("box", -6.4f, 1.1f, 0.95f, 100f, 40f),
            new ShelfSetUp.Good("gift", -4.6f, 1f, 1f, 230f, 40f));
        var grain = FallingGoodsSetUp.AddGrain(scene, Root(1), 8);
        var medicine = ShelfSetUp.Add(scene, Root(2), "ambulance", 4,
            new ShelfSetUp.Good("pill_bottle", -6.4f, 0.75f, 1.03f, 38f, 90f),
            new ShelfSetUp.Good("bandage", -4.6f, 1f, 0.82f, 38f, 170f));
        var tow = TowGearSetUp.Add(scene, Root(TowGearSetUp.SetUpIndex), 4);
        var rocks = FallingGoodsSetUp.AddRocks(scene, Root(4), 4);

        picker.MainCam = scene.World.MainCamera;
        picker.TotalPartsCompletions = [.. Enumerable.Range(0, Count).Select(i => i == TowGearSetUp.SetUpIndex ? TowGearSetUp.PartsToFit : 0)];
        picker.OldProducts = [.. Enumerable.Range(0, Count).Select(i => i == TowGearSetUp.SetUpIndex ? tow.OldProduct : null)];
        picker.Finalproducts = [.. Enumerable.Range(0, Count).Select(i => i == TowGearSetUp.SetUpIndex ? tow.FinalProduct : null)];
        picker.FiXingpaartical = tow.Sparks;
        picker.AfterFixing = tow.Burst;
        return [parcels, grain, medicine, tow.Root, rocks];
    }
}
