/*
 * Assembles the station under the given root and hands that same root back. The stop and exit
 * markers, hint hand, dust, crates and slots are created before the MovingHandler on the train,
 * because its set-up takes references to them. AddCar builds each car and returns its wheel
 * spinners, which Add then gives one shared speed and direction flag. Nothing is moved here; this
 * code only places and wires objects.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Cleaning;
using Game.Scenes.Kit;
using Game.Vehicles;

namespace Game.Scenes.Vehicles;

/// <summary>
/// The crates set-up of the yard: the train rolls into the station; each tap on the wagon sends the
/// next crate from the platform into its place; after the last one the train leaves and the shutter
/// comes down onto the car wash.
/// </summary>
public static class CrateLoadingSetUp
{
    public const int CrateCount = 3;

    private const float RailY = -3.47f;
    private const float EngineWidth = 4.4f;
    private const float WagonWidth = 3.3f;
    /// <summary>
    /// Must match both cars' proportions: 4.4 * 256 / 512 for the engine and 3.3 * 256 / 384 for
    /// the wagon both give 2.2, so changing one width alone breaks the shared rail line.
    /// </summary>
    private const float TrainHeight = 2.2f;

    /// <summary>Where the wagon sits from the train's own point.</summary>
    private const float WagonX = -1.9f;

    public static SceneObject Add(Scene scene, SceneObject root)
    {
        root.AddFullViewBackground("railway_station");
        var shutter = scene.AddCanvas("ShutterCanvas", 50).Under(root)
            .AddImage("BalckImage", Art.Of("shutter", Screen.Width, Screen.Height), 0f, 0f, Screen.Width, Screen.Height)
            .Inactive();
        root.AddChild("MudSceneHandler").With<MudSceneHandler>(m => m.BalckImage = shutter);

        var stop = root.AddChild("Targetpos").At(0.6f, 0f);
        var exit = root.AddChild("LastPos").At(17f, 0f);
        // Half the height is added because sprites are placed by their centre, which puts the
        // cars' bottom edge on RailY.
        var train = root.AddChild("Train").At(-22f, RailY + (TrainHeight / 2f));
        var wheels = AddCar(scene, train, "Engine", "train_engine", 2f, EngineWidth)
            .Concat(AddCar(scene, train, "Wagon", "wagon", WagonX, WagonWidth));
        foreach (var wheel in wheels)
        {
            wheel.rotationSpeed = 300f;
            wheel.Front = true;
        }

        // Placed for the train at its stop, not its start: x is 0.6 - 1.9 + 0.3 = -1.0, just above
        // the wagon.
        var hand = root.AddHintHand("HandPointer", new(stop.Transform.Position.X + WagonX + 0.3f, RailY + TrainHeight + 0.21f), HintPointing.Down).Inactive();
        var dust = root.AddChild("DustPartical").WithSparkles(20, 0.16f).GetRequiredComponent<ParticleSystem>();

        var crates = new SceneObject?[CrateCount];
        var slots = new SceneObject?[CrateCount];
        for (var i = 0; i < CrateCount; i++)
        {
            // Slots are children of the train and so travel with it; their x values -2.85, -1.9
            // and -0.95 centre them on the wagon.
            slots[i] = train.AddChild($"PlacingItems[{i}]").At(WagonX - 0.95f + (0.95f * i), 0.55f);
            crates[i] = root.AddSprite(new SpritePlan($"MainItems[{i}]", "crate") { At = new(4.2f + (1.3f * i), -1.15f), Size = new(1.1f, 0.96f), Layer = SortingLayer.Vehicle, Order = -1 })
                .Rotated(i % 2 == 0 ? 8f : -10f);
        }

        train.With<BoxCollider2D>(b =>
            {
                // Covers the wagon only, not the engine, and starts disabled.
                b.Size = new Vector2(WagonWidth, TrainHeight + 0.6f);
                b.Offset = new Vector2(WagonX, 0.2f);
                b.Enabled = false;
            })
            .With<Animator>(a => a
                .State("Standing")
                .State("Rolling", AnimationKind.Bob, s =>
                {
                    s.Amplitude = 0.03f;
                    s.Frequency = 3.5f;
                })
                .Toggle(ScriptedMove.DrivingParameter, "Standing", "Rolling"))
            .With<MovingHandler>(m =>
            {
                m.Targetpos = stop.Transform;
                m.LastPos = exit.Transform;
                m.Speed = 4f;
                m.MainItems = crates;
                m.PlacingItems = slots;
                m.DustPartical = dust;
                m.HandPointer = hand;
            });
        return root;
    }

    private static IEnumerable<RotateObject> AddCar(Scene scene, SceneObject train, string name, string art, float x, float width)
    {
        var car = scene.AddVehicleSprite(name, art, x, 0f, width).Under(train);
        // The collection expression runs the query at once, so each wheel gets one RotateObject
        // however often the result is enumerated. Every child is taken as a wheel, which holds for
        // these two bodies because neither has cargo spots.
        return [.. car.Transform.Children.Select(c => c.SceneObject.AddComponent<RotateObject>())];
    }
}
