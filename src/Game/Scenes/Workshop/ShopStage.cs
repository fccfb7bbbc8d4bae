using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;
using Game.Hospital;
using Game.Scenes.Kit;
using Game.Tools;
using Game.Vehicles;
using Game.Workshop;

namespace Game.Scenes.Workshop;

/// <summary>
/// What the yard's loading set-ups share: the set-up's own controller with its fade-in and Next
/// button, the vehicle that drives up with turning wheels, shelf goods and the places they go.
/// </summary>
public static class ShopStage
{
    /// <summary>Seconds of each drive, in and out.</summary>
    public const float DriveSeconds = 4f;

    private const float WheelSpeed = 320f;

    /// <summary>A place shows the good it waits for as a faint dark outline.</summary>
    private static readonly Color Outline = new(0.17f, 0.17f, 0.23f, 0.35f);

    /// <summary>The set-up's background, its <see cref="ShopScene"/> and its canvas with the black cover and the Next button.</summary>
    public static ShopScene AddShopController(this Scene scene, SceneObject root, string background, int nextIndex)
    {
        var shop = root.AddChild("ShopScene").With(out ShopScene controller);
        root.AddFullViewBackground(background);
        var canvas = scene.AddCanvas("ShopCanvas", 5).Under(root);
        controller.BalckImage = canvas.AddPanel("BalckImage", Palette.Ink, 0f, 0f, Screen.Width, Screen.Height);
        controller.NextBtn = canvas.AddButton("NextBtn", Art.Square("next", 150f), -150f, 130f, 150f, 150f, () => controller.NextBtnFun(nextIndex))
            .Anchored(Anchor.BottomRight)
            .With<LoopingPulse>()
            .Inactive();
        controller.starPartical = shop.AddChild("starPartical").WithSparkles(30, 0.2f).GetRequiredComponent<ParticleSystem>();
        return controller;
    }

    /// <summary>A vehicle body with its wheels, the wheels turning while the vehicle drives.</summary>
    public static SceneObject AddDrivenVehicle(this Scene scene, SceneObject parent, string name, string art, float x, float y, float width, bool forward)
    {
        var vehicle = scene.AddVehicleSprite(name, art, x, y, width).Under(parent);
        AddWheelTurn(vehicle.Transform.Children.Select(c => c.SceneObject).Where(c => c.Name.StartsWith("Wheel[", StringComparison.Ordinal)), forward);
        return vehicle;
    }

    public static void AddWheelTurn(IEnumerable<SceneObject> wheels, bool forward)
    {
        foreach (var wheel in wheels.ToArray())
        {
            wheel.With<RotateObject>(r =>
            {
                r.rotationSpeed = WheelSpeed;
                r.Front = forward;
                r.Back = !forward;
                r.IsItRotationOf = true;
            });
        }
    }

    /// <summary>The drive of a set-up: in to <paramref name="stopX"/>, and out to <paramref name="exitX"/> when goods fall in.</summary>
    public static TruckControlForShopScene AddTruckControl(this SceneObject root, SceneObject truck, float stopX, float exitX, Action<TruckControlForShopScene> configure)
    {
        var mid = root.AddChild("MidPoint").At(stopX, 0f);
        var end = root.AddChild("EndingPoint").At(exitX, 0f);
        root.AddChild("TruckControlForShopScene").With(out TruckControlForShopScene control);
        control.Truck = truck;
        control.MidPoint = mid;
        control.EndingPoint = end;
        control.StartingtoMid = DriveSeconds;
        configure(control);
        return control;
    }

    /// <summary>A good the player drags into its place; its place is tagged with the good's name.</summary>
    public static SceneObject AddGood(this SceneObject parent, string name, float x, float y, float width, float height, int order = 0) =>
        parent.AddSprite(new SpritePlan(name, name) { At = new(x, y), Size = new(width, height), Layer = ToolLayers.UILayer, Order = order })
            .With<BoxCollider2D>(c => c.Size = new Vector2(width, height))
            .With<DragBottles2>();

    /// <summary>A place for a good: the good's picture as a faint outline that shows the good once it is in.</summary>
    public static BoxCollider2D AddPlace(this SceneObject vehicle, int index, string good, float x, float y, float width, float height)
    {
        var place = vehicle.AddSprite(new SpritePlan($"Boxes[{index}]", good) { At = new(x, y), Size = new(width, height), Layer = SortingLayer.Vehicle, Order = 20 }).Tagged(good);
        place.GetRequiredComponent<SpriteRenderer>().Color = Outline;
        return place.With<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(width, height);
            c.IsTrigger = true;
        }).GetRequiredComponent<BoxCollider2D>();
    }

    /// <summary>
    /// The goods in turn: the hand shows over the first good not yet in the vehicle, gliding to its
    /// place, once the vehicle has arrived and the scene has shown it.
    /// </summary>
    public static SceneObject AddGoodsHints(this SceneObject root, SceneObject hand, IEnumerable<(SceneObject Good, BoxCollider2D Place)> goods) =>
        root.AddChild("Hints").With<HintCoach>(h => h.Steps =
        [
            .. goods.Select(g => new HintStep(hand, () => !g.Good.ActiveSelf)
            {
                ShownFirstByScene = true,
                Target = g.Good,
                Beside = new Vector2(0f, (g.Good.GetRequiredComponent<BoxCollider2D>().Size.Y / 2f) + 0.1f),
                Goal = g.Place.SceneObject,
            }),
        ]);

    /// <summary>A bobbing hand pointing down at a point, hidden until the vehicle has arrived.</summary>
    public static SceneObject AddPointer(this SceneObject root, float x, float y) =>
        root.AddHintHand("Pointer", new(x, y + 0.23f), HintPointing.Down).Inactive();
}
