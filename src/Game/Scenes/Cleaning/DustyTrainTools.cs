using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Cleaning;
using Game.Frame;
using Game.Hospital;
using Game.Scenes.Kit;
using Game.Sounds;
using Game.Workshop;

namespace Game.Scenes.Cleaning;

/// <summary>
/// The dusty train's dirt and tools: mud chunks stuck on the train, dusty windows, the water gun that
/// blasts the chunks off, the hook it hangs on afterwards, and the cloth for the windows.
/// </summary>
public static class DustyTrainTools
{
    public const int MudChunks = lIPcLEANING.LastPiece;

    /// <summary>Where the gun set waits until the train has arrived and it bounces in.</summary>
    public static readonly Vector2 GunWaiting = new(12.5f, -1.02f);

    public static readonly Vector2 HookPlace = new(5.3f, 2.1f);

    /// <summary>The cloth lies by the bucket; hanging up the gun slides it nearer the train.</summary>
    public static readonly Vector2 ClothParked = new(-6.9f, -4.2f);

    /// <summary>Up on the platform just left of the wagon: near the windows, and not under the wagon's wheels.</summary>
    public static readonly Vector3 ClothNear = new(-6.4f, -2.9f, 0f);

    /// <summary>The cloth's picture and the box it rubs with.</summary>
    private static readonly Vector2 ClothSize = new(1.3f, 1.1f);

    private static readonly Color Dust = Color.FromHex("#d8c9a8").WithAlpha(0.9f);

    private static readonly ParticleLook DustPuff = new(Dust, 0.25f, 0.6f) { Shape = ParticleShape.Point, Rate = 18f, Speed = 0.9f, EndSize = 2.2f, Duration = 0.2f };

    /// <summary>Twinkles on the hook for a while once the mud is off, to say where the gun goes.</summary>
    private static readonly ParticleLook HookTwinkle = new(EffectsKit.SparkleColor, 0.2f, 0.8f)
    {
        Shape = ParticleShape.Box,
        Box = new Vector2(1.4f, 1.6f),
        Rate = 10f,
        Speed = 0.4f,
        EndSize = 0.2f,
        Duration = 6f,
    };

    private static readonly ParticleLook ClothShine = new(EffectsKit.SparkleColor, 0.16f, 0.6f)
    {
        Shape = ParticleShape.Box,
        Box = new Vector2(1.2f, 1f),
        Rate = 12f,
        Speed = 0.5f,
        EndSize = 0.2f,
        Looping = true,
    };

    /// <summary>The dusty windows by body, from the body's centre in shares of its size, with their art.</summary>
    private static readonly (int Body, float X, float Y, string Art, float Width)[] Windows =
    [
        (0, -0.27f, 0.1f, "dust_patch_2", 1.3f), (0, 0.3f, -0.08f, "dust_patch_1", 1.2f), (1, 0f, 0.02f, "dust_patch_1", 1.7f),
    ];

    /// <summary>Mud chunks tagged "Lip" stuck over the train, each held by a frozen body until the spray hits it.</summary>
    public static void AddMudChunks(this SceneObject train, WashVehicle vehicle)
    {
        var random = train.World.RandomFor("wash.mud");
        for (var i = 0; i < MudChunks; i++)
        {
            var at = vehicle.RandomDirtyPoint(random);
            var size = 0.5f + (0.25f * random.NextSingle());
            train.AddSprite(new SpritePlan($"MudChunk[{i}]", "dirt_piece") { At = at, Size = Layout.Proportional(size, 90f, 80f), Layer = SortingLayer.Vehicle, Order = 8 })
                .Rotated(random.NextSingle() * 360f)
                .Tagged(lIPcLEANING.PieceTag)
                .With<BoxCollider2D>(c => c.Size = new Vector2(0.8f * size, 0.7f * size))
                .With<Body2D>(b =>
                {
                    b.Constraints = BodyConstraints.FreezeAll;
                    b.GravityScale = 1.5f;
                });
        }
    }

    /// <summary>The three dusty windows with <see cref="CleanMirror"/>: a puff while rubbed, a twinkle when clean.</summary>
    public static void AddDustyWindows(this SceneObject train, WashVehicle vehicle, SceneObject nextButton)
    {
        for (var i = 0; i < Windows.Length; i++)
        {
            var (index, x, y, art, width) = Windows[i];
            var body = vehicle.Bodies[index];
            var at = vehicle.CentreOf(body) + new Vector2(x * body.Width, y * body.Height);
            var height = width * 0.73f;
            var window = train.AddSprite(new SpritePlan($"DustyWindow[{i}]", art) { At = at, Size = new(width, height), Layer = SortingLayer.Vehicle, Order = 7 })
                .With<BoxCollider2D>(c =>
                {
                    c.IsTrigger = true;
                    c.Size = new Vector2(width * 0.8f, height * 0.8f);
                });
            var puff = window.AddChild("Puff").WithParticles(DustPuff);
            var twinkle = train.AddChild($"Clean[{i}]").At(at.X, at.Y).WithSparkles(20, 0.16f);
            window.With<CleanMirror>(m =>
            {
                m.BubblesPartical = puff.GetRequiredComponent<ParticleSystem>();
                m.CompletePartical = twinkle.GetRequiredComponent<ParticleSystem>();
                m.NextButton = nextButton;
            });
        }
    }

    /// <summary>
    /// The gun set (<c>CleaningItems[0]</c>), waiting off the right edge: child 0 the tutorial hand on the
    /// gun's grip, child 1 the gun. Its spray knocks the mud chunks off.
    /// </summary>
    public static SceneObject AddMudGun(this Scene scene, ParticleSystem hookTwinkle, PlacetheCharacter hook)
    {
        var set = scene.Add("GunSet").At(GunWaiting.X, GunWaiting.Y);
        var hand = set.AddHintHand("Pointer", new(WashStage.GunGrip.X, WashStage.GunGrip.Y));
        var gun = set.AddWaterGun(out var spray, out _);
        gun.With<DragBottles1>(out var tool, g =>
        {
            g.PointCollider = spray;
            g.Pointer = hand;
        });
        spray.With<lIPcLEANING>(l =>
        {
            l.Script = tool;
            l.Hook = hook;
            l.AfterCompletePartical = hookTwinkle;
        });
        return set;
    }

    /// <summary>
    /// The wall hook the gun hangs on once the mud is off (closed until then, so the gun cannot be
    /// put away early); hanging it slides <paramref name="cloth"/> nearer and lets it be taken, so
    /// the windows wait for the mud.
    /// </summary>
    public static PlacetheCharacter AddGunHook(this Scene scene, SceneObject cloth, out ParticleSystem twinkle)
    {
        var hook = scene.AddSprite(new SpritePlan("GunHook", "gun_hook") { At = HookPlace, Size = new(1.2f, 1.46f), Layer = SortingLayer.Middle })
            .With<BoxCollider2D>(c =>
            {
                c.IsTrigger = true;
                c.Size = new Vector2(1.1f, 1.4f);
            });
        twinkle = hook.AddChild("HookTwinkle").WithParticles(HookTwinkle).GetRequiredComponent<ParticleSystem>();

        // The gun hangs just under the hook's curve; its place is kept in its set's space.
        var hanging = new Vector3(HookPlace.X - 0.1f, HookPlace.Y - 1f, 0f) - new Vector3(ScriptedArrival.ToolPlace.X, ScriptedArrival.ToolPlace.Y, 0f);
        var clothDrag = cloth.GetRequiredComponent<ObjectDrag>();
        clothDrag.isStopped = true;
        hook.With(out PlacetheCharacter place, p =>
        {
            p.Identity = "Gun";
            p.Open = false;
            p.PlacingPosition = hanging;
            p.NewxtObj = cloth;
            p.NextObjTransform = ClothNear;
        });
        place.Placed += () => clothDrag.isStopped = false;
        return place;
    }

    /// <summary>The cloth (<c>CleaningItems[3]</c>), pulled about by its body, tagged "Dust"; it rubs with a scrub and a sparkle.</summary>
    public static SceneObject AddCloth(this Scene scene, Camera camera)
    {
        var cloth = scene.AddSprite(new SpritePlan("Cloth", "cloth") { At = ClothParked, Size = ClothSize, Layer = ObjectDrag.RestLayer, Order = 4 })
            .Tagged(CleanMirror.ClothTag)
            .With<BoxCollider2D>(c => c.Size = ClothSize)
            .With<Body2D>(b =>
            {
                b.GravityScale = 0f;
                b.Constraints = BodyConstraints.FreezeAll;
            });
        var shine = cloth.AddChild("Shine").WithParticles(ClothShine);
        return cloth.With<ObjectDrag>(d =>
        {
            d.myCollider = cloth.GetRequiredComponent<BoxCollider2D>();
            d.rb = cloth.GetRequiredComponent<Body2D>();
            d.myRenderers = [cloth.GetRequiredComponent<SpriteRenderer>()];
            d.myCamera = camera;
            d.myPS = shine.GetRequiredComponent<ParticleSystem>();
            d.mySound = SoundBank.Shared[SoundNames.Scrub];
        });
    }
}
