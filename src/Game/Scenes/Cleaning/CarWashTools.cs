using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Cleaning;
using Game.Hospital;
using Game.Scenes.Kit;

using Game.Tools;

namespace Game.Scenes.Cleaning;

/// <summary>The car wash's tools: the soap bottle and the water gun, each waiting off the right edge in its set.</summary>
public static class CarWashTools
{
    /// <summary>The soap set waits here until the vehicle has arrived and it bounces in.</summary>
    public static readonly Vector2 SoapWaiting = new(12.5f, DragBottles.AwayPlace.Y);

    /// <summary>The gun set waits here until the foam is done and it slides in.</summary>
    public static readonly Vector2 GunWaiting = new(13.5f, DragBottles.GunPlace.Y);

    private static readonly Vector2 BottleSize = new(1.6f, 2.6f);

    /// <summary>The slide hint's two arrows, either side of the bottle at one height.</summary>
    private static readonly Vector2 SlideArrowAt = new(1.35f, 0.2f);
    private static readonly Vector2 SlideArrowSize = new(0.6f, 0.75f);

    /// <summary>
    /// The soap set (<c>CleaningItems[0]</c>): child 0 the bottle, whose tall collider reaches the whole
    /// height of the vehicle as it slides; child 1 the tutorial hand. The bottle's children are the
    /// slide hint, the foam spray, a dab of foam on the nozzle and the squeezing bottle picture.
    /// </summary>
    public static SceneObject AddSoapBottle(this Scene scene, SceneObject foam, Image bar, ParticleSystem burst, out SceneObject hand)
    {
        var set = scene.Add("SoapBottle").At(SoapWaiting.X, SoapWaiting.Y);
        var bottle = set.AddChild("Bottle")
            .With<BoxCollider2D>(c =>
            {
                c.IsTrigger = true;
                c.Size = new Vector2(1.5f, 4.4f);
                c.Offset = new Vector2(0f, -0.45f);
            });
        var hint = bottle.AddChild("Hint").Inactive();
        hint.AddSprite(new SpritePlan("Left", "arrow_hint") { At = new(-SlideArrowAt.X, SlideArrowAt.Y), Size = SlideArrowSize, Layer = ToolLayers.UILayer, Order = 4 }).Rotated(-90f);
        hint.AddSprite(new SpritePlan("Right", "arrow_hint") { At = SlideArrowAt, Size = SlideArrowSize, Layer = ToolLayers.UILayer, Order = 4 }).Rotated(90f);
        var spray = bottle.AddChild("BubblesPartical").At(-0.55f, 1.05f).Rotated(60f).WithParticles(FoamKit.FoamSpray);
        bottle.AddSprite(new SpritePlan("NozzleFoam", "foam_3") { At = new(-0.45f, 1.25f), Size = new(0.4f), Layer = ToolLayers.UILayer, Order = 3 });
        bottle.AddSprite(new SpritePlan("Squeeze", "soap_bottle") { Size = BottleSize, Layer = ToolLayers.UILayer, Order = 2 })
            .With<Animator>(a =>
            {
                a.State("Squeeze", AnimationKind.Pulse, s =>
                {
                    s.Amplitude = 0.06f;
                    s.Frequency = 3f;
                });
                a.Enabled = false;
            });
        hand = set.AddHintHand("Pointer", new(-0.2f, -0.9f));
        var pointer = hand;
        bottle.With<DragBottles>(b =>
        {
            b.Hint = hint;
            b.Pointer = pointer;
            b.Bar = bar;
            b.BubblesPartical = spray.GetRequiredComponent<ParticleSystem>();
            b.CompletePartical = burst;
            b.BubbleParent = [.. Enumerable.Repeat(foam, 7)];
        });
        return set;
    }

    /// <summary>
    /// The water gun set (<c>CleaningItems[1]</c>): child 0 the gun, child 1 its tutorial hand, on the
    /// gun's grip: the gun is grabbed there. Its spray rinses.
    /// </summary>
    public static SceneObject AddWaterGun(this Scene scene, SceneObject foam, Image bar, ParticleSystem shine, List<SpriteRenderer?> floor)
    {
        var set = scene.Add("WaterGun").At(GunWaiting.X, GunWaiting.Y);
        var gun = set.AddWaterGun(out var spray, out var splash);
        var hand = set.AddHintHand("Pointer", new(WashStage.GunGrip.X, WashStage.GunGrip.Y));
        spray.With<CleanWater>(w =>
        {
            w.Bar = bar;
            w.BubblesPartical = splash;
            w.CompletePartical = shine;
            w.BubbleParent = [.. Enumerable.Repeat(foam, 7)];
            w.FloorWater = floor;
        });
        gun.With<DragBottles1>(g =>
        {
            g.PointCollider = spray;
            g.Pointer = hand;
        });
        return set;
    }
}
