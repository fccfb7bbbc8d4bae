using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Cleaning;
using Game.Scenes.Kit;

namespace Game.Scenes.Cleaning;

/// <summary>The foam that covers a vehicle at the stop, the wet floor under it and the bubbly bursts.</summary>
public static class FoamKit
{
    /// <summary>Foam sprites in the group: each adds about 0.0067 to the soap bar and 0.0069 to the rinse bar.</summary>
    public const int BubbleCount = 120;

    private static readonly Color Invisible = Color.White.WithAlpha(0f);
    private static readonly Color BubbleWhite = Color.FromHex("#f4fbff");
    private static readonly Color Drops = Color.FromHex("#9ad7f5");

    /// <summary>The foam pictures, big bubbles most often.</summary>
    private static readonly string[] Pictures = ["foam_1", "foam_1", "foam_1", "foam_2", "foam_2", "foam_3"];

    private static readonly Vector2[] Puddles = [new(-4.6f, -3.95f), new(-1.5f, -4.35f), new(1.8f, -3.95f), new(4.7f, -4.4f)];
    private static readonly Vector2 PuddleSize = new(4.2f, 0.92f);

    /// <summary>
    /// The foam group: <see cref="BubbleCount"/> invisible bubbles tagged "Bubbles" spread over the
    /// vehicle's bodies at the stop, each with a collider the soap and the spray touch. Every wash
    /// lays them out afresh, from the run's seeded source.
    /// </summary>
    public static SceneObject AddFoam(this Scene scene, WashVehicle vehicle)
    {
        var group = scene.Add("Bubbles");
        var random = scene.World.RandomFor("wash.foam");
        var origin = new Vector2(WashStage.StopX, vehicle.GroundY);
        var bubbles = Enumerable.Range(0, BubbleCount).Select(_ =>
            (At: origin + vehicle.RandomDirtyPoint(random), Size: 0.75f + (0.5f * random.NextSingle()),
                Picture: Pictures[random.Next(Pictures.Length)], Order: random.Next(4)));

        // Numbered from left to right, so "Bubble[0]" and the last one mark the foam's ends.
        var i = 0;
        foreach (var (at, size, picture, order) in bubbles.OrderBy(b => b.At.X).ToArray())
        {
            group.AddSprite(new SpritePlan($"Bubble[{i++}]", picture) { At = at, Size = new(size), Layer = SortingLayer.Foreground, Order = order })
                .Tagged(DragBottles.FoamTag)
                .With<BoxCollider2D>(c => c.Size = new Vector2(0.8f * size, 0.8f * size))
                .GetRequiredComponent<SpriteRenderer>().Color = Invisible;
        }

        return group;
    }

    /// <summary>Four dry puddles on the floor that darken as the rinse runs off.</summary>
    public static List<SpriteRenderer?> AddFloorWater(this Scene scene) =>
        [.. Puddles.Select((p, i) =>
        {
            var puddle = scene.AddSprite(new SpritePlan($"FloorWater[{i}]", "puddle") { At = p, Size = PuddleSize, Layer = SortingLayer.Middle });
            var sprite = puddle.GetRequiredComponent<SpriteRenderer>();
            sprite.Color = Invisible;
            return sprite;
        })];

    /// <summary>Bubbles puffing from the bottle while foam is made, in bursts that end by themselves.</summary>
    public static readonly ParticleLook FoamSpray = new(BubbleWhite, 0.22f, 0.6f) { Cone = 60f, Rate = 30f, Speed = 1.6f, EndSize = 1.8f };

    /// <summary>Water drops splashing back where the spray hits, in short bursts.</summary>
    public static readonly ParticleLook Splash = new(Drops, 0.14f, 0.5f) { Cone = 70f, Rate = 40f, Speed = 2.4f, EndSize = 0.6f, Gravity = 6f, Duration = 0.2f };

    /// <summary>A big burst of foam over the vehicle, played once.</summary>
    public static readonly ParticleLook FoamBurst = new(BubbleWhite, 0.3f, 1.1f)
    {
        Shape = ParticleShape.Box,
        Box = new Vector2(7f, 3f),
        Rate = 0f,
        Burst = 50,
        Speed = 1.2f,
        EndSize = 2f,
        Gravity = -1f,
        Duration = 1.1f,
    };
}
