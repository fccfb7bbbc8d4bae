using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Time;
using Engine.Tweens;
using Engine.UI;
using Game.Frame;
using Game.Hospital;

namespace Game.Cleaning;

/// <summary>
/// The water gun's spray: it rinses the foam it touches away, wets the floor and fills the rinse bar.
/// A full bar ends the wash: the gun leaves, the vehicle drives out and the level is saved.
/// </summary>
public sealed class CleanWater : Behaviour
{
    /// <summary>Foam alpha lost per second of contact.</summary>
    public const float RinsePerSecond = 1.3f;

    /// <summary>Below this alpha a foam sprite counts as rinsed away.</summary>
    public const float RinsedAlpha = 0.01f;

    /// <summary>Floor-water alpha gained per second of each contact.</summary>
    public const float WetPerSecond = 0.007f;

    /// <summary>Rinse bar gained per second of contact with each foam sprite not yet rinsed.</summary>
    public const float BarPerSecond = 0.009f;

    public const int FloorPatches = 4;
    public const float GunAwaySeconds = 2f;
    public const float SprayAwaySeconds = 3f;
    public const float DriveOutDelay = 1.5f;

    public static readonly Vector3 GunAwayPlace = new(22.96f, -3.37f, 0f);
    public static readonly Vector3 SprayAwayPlace = new(35.37f, -10.69f, 0f);

    public ParticleSystem? BubblesPartical;
    public ParticleSystem? CompletePartical;
    public Image? Bar;

    /// <summary>One foam group per vehicle number; the children of the washed one are the foam sprites.</summary>
    public List<SceneObject?> BubbleParent = [];

    /// <summary>Wet floor patches; the first four darken as the foam runs off.</summary>
    public List<SpriteRenderer?> FloorWater = [];

    private static GameManager Game => GameManager.Instance;

    private static int TruckValue => CleaningSceneManager.instance?.TruckValue ?? 0;

    private Behaviour SequenceOwner => CleaningSceneManager.instance is { IsActiveAndEnabled: true } scene ? scene : this;

    public override void OnTriggerStay2D(Collider2D other)
    {
        if (!other.SceneObject.CompareTag(DragBottles.FoamTag))
        {
            return;
        }

        var dt = Time.DeltaTime;
        if (other.SceneObject.GetComponent<SpriteRenderer>() is { } foam && foam.Color.A > RinsedAlpha)
        {
            foam.Color = Color.White.WithAlpha(foam.Color.A - (RinsePerSecond * dt));
            foreach (var floor in FloorWater.Take(FloorPatches))
            {
                if (floor is not null)
                {
                    floor.Color = Color.White.WithAlpha(floor.Color.A + (WetPerSecond * dt));
                }
            }

            if (Bar is not null)
            {
                Bar.FillAmount += BarPerSecond * dt;
            }

            BubblesPartical?.Play();
        }

        // Many foam sprites report in one step: the wash ends once, on the first of them.
        if (Bar is { FillAmount: 1f } && !Game.WaterOff)
        {
            Rinsed();
        }
    }

    private void Rinsed()
    {
        World.Log.Info("Trueee");
        var vehicle = CleaningSceneAi.Instance;
        if (vehicle?.TruckAnimator is { } animator)
        {
            animator.Enabled = true;
        }

        vehicle?.ExastPartical.Show();
        var scene = CleaningSceneManager.instance;
        if (scene?.FillingImag is { } overall)
        {
            overall.FillAmount = 1f;
        }

        scene?.LightStep(1);
        scene?.LightStep(2);
        Game.WaterOff = true;
        scene?.Bar2.Hide();

        // The sequence hides the gun, and this spray with it: the scene controller runs it so it goes on.
        SequenceOwner.StartSequence(Completion());

        // After the sequence's first step has stopped the loops, so this one plays on.
        var sounds = SoundManager.instance;
        sounds?.PlayLoop(vehicle is { itstrian: true } ? sounds.TrainRunSound : sounds.TruckEngineSound);
    }

    private IEnumerator Completion()
    {
        var sounds = SoundManager.instance;
        var vehicle = CleaningSceneAi.Instance;
        var scene = CleaningSceneManager.instance;
        var gun = scene?.CleaningItems.ElementOrNothing(1);
        sounds?.StopLoop();
        sounds?.StopLoop2();
        SceneObject.FirstChild().Hide();
        gun?.Transform.MoveTo(GunAwayPlace, GunAwaySeconds).SetEase(Ease.Linear);
        World.Log.Info("A");
        if (vehicle is { itstrian: true })
        {
            sounds?.PlayLoop(sounds.TrainRunSound);
        }
        else
        {
            SequenceOwner.StartSequence(EngineStarts());
        }

        Transform.Parent?.LocalMoveTo(SprayAwayPlace, SprayAwaySeconds).SetEase(Ease.Linear);
        foreach (var foam in FoamSprites.Of(BubbleParent.ElementOrNothing(TruckValue)))
        {
            foam.Enabled = false;
            if (foam.GetComponent<BoxCollider2D>() is { } collider)
            {
                collider.Enabled = false;
            }
        }

        World.Log.Info("B");
        yield return Wait.Seconds(DriveOutDelay);
        vehicle?.LastPositioning();
        gun.Hide();
        CompletePartical?.Play();
        sounds?.PlayEffect(sounds.TaskComplete);
        scene?.NextBtn();
        World.Log.Info("C");
        gun.ChildAt(1).Hide();
        yield return Wait.Seconds(1f);
        SoundManager.instance?.StopLoop();
    }

    private static IEnumerator EngineStarts()
    {
        yield return Wait.Seconds(DriveOutDelay);
        var sounds = SoundManager.instance;
        sounds?.PlayEffect(sounds.OnlyJana.ElementAtOrDefault(TruckValue));
    }
}
