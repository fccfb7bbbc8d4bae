using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;
using Game.Frame;
using Game.Hospital;

using Game.Tools;

namespace Game.Cleaning;

/// <summary>
/// The soap bottle: slid sideways along the vehicle, it fades in the foam it passes and fills the soap
/// bar. A full bar sends it away and brings the water gun in.
/// </summary>
public sealed class DragBottles : DraggableTool
{
    public const string FoamTag = "Bubbles";

    /// <summary>Foam alpha gained per second of contact.</summary>
    public const float FoamPerSecond = 1.5f;

    /// <summary>Soap bar gained per second of contact with each foam sprite still fading in.</summary>
    public const float BarPerSecond = 0.01f;

    public const float AwaySeconds = 3f;
    public const float GunInSeconds = 0.5f;

    /// <summary>The child whose animator works the pump while the bottle is held.</summary>
    public const int PumpChild = 3;

    public static readonly Vector3 AwayPlace = new(-16.7f, -1.02f, 0f);
    public static readonly Vector3 GunPlace = new(7.12f, -1.2f, 0f);

    public SceneObject? Hint;
    public SceneObject? Pointer;

    /// <summary>The bottle is held; foam grows only then.</summary>
    public bool IsIntractable;

    /// <summary>The bottle is finished and no longer reacts.</summary>
    public bool OFFControll;

    public ParticleSystem? BubblesPartical;
    public ParticleSystem? CompletePartical;
    public Image? Bar;

    /// <summary>One foam group per vehicle look; the children of the chosen one are the foam sprites.</summary>
    public List<SceneObject?> BubbleParent = [];

    /// <summary>The completion sound was played.</summary>
    public bool Ok;

    private static GameManager Game => GameManager.Instance;

    protected override string PressLayer => ToolLayers.DragLayer;

    protected override bool DragGateHolds => Game.ForUI || OFFControll;

    public override void Start() => OFFControll = false;

    public override void OnTriggerStay2D(Collider2D other)
    {
        if (!IsIntractable || !other.SceneObject.CompareTag(FoamTag))
        {
            return;
        }

        var dt = Time.DeltaTime;
        if (other.SceneObject.GetComponent<SpriteRenderer>() is { } foam && foam.Color.A < 1f)
        {
            foam.Color = Color.White.WithAlpha(foam.Color.A + (FoamPerSecond * dt));
            if (Bar is not null)
            {
                Bar.FillAmount += BarPerSecond * dt;
            }

            BubblesPartical?.Play();
        }

        // Many foam sprites report in one step: the bottle finishes on the first of them.
        if (Bar is { FillAmount: 1f } && !OFFControll)
        {
            Finish();
        }
    }

    protected override bool BeforePickUp()
    {
        if (Game.ForUI || OFFControll)
        {
            return false;
        }

        SetPumping(true);
        IsIntractable = true;
        var sounds = SoundManager.instance;
        sounds?.PlayLoop(sounds.Bank(0));
        Hint.Show();
        Pointer.Hide();
        return !Game.Tapped;
    }

    /// <summary>The bottle only slides along the vehicle: its height stays as it is.</summary>
    protected override Vector3 Follow(Vector3 pointer, Vector3 grabOffset)
    {
        World.Log.Info("Hinji oka ha");
        return new Vector3(pointer.X + grabOffset.X, Transform.Position.Y, 0f);
    }

    protected override bool BeforeReturn()
    {
        if (OFFControll)
        {
            return false;
        }

        SoundManager.instance?.StopLoop();
        SoundManager.instance?.StopLoop();
        IsIntractable = false;
        Hint.Hide();
        SetPumping(false);
        return true;
    }

    private void SetPumping(bool on)
    {
        if (SceneObject.ChildAt(PumpChild)?.GetComponent<Animator>() is { } pump)
        {
            pump.Enabled = on;
        }
    }

    private void Finish()
    {
        var sounds = SoundManager.instance;
        if (!Ok)
        {
            sounds?.PlayEffect(sounds.TaskComplete);
            Ok = true;
        }

        var scene = CleaningSceneManager.instance;
        scene?.Bar1.Hide();
        scene?.Bar2.Show();
        foreach (var foam in FoamSprites.Of(BubbleParent.ElementOrNothing(Game.Vehicalselection)))
        {
            foam.Color = Color.White;
        }

        var bottleSet = scene?.CleaningItems.ElementOrNothing(0);
        if (bottleSet.FirstChild()?.GetComponent<DragBottles>() is { } bottle)
        {
            bottle.OFFControll = true;
            if (bottle.Collider is { } collider)
            {
                collider.Enabled = false;
            }
        }

        sounds?.StopLoop();
        var gun = scene?.CleaningItems.ElementOrNothing(1);
        bottleSet?.Transform.LocalMoveTo(AwayPlace, AwaySeconds).SetEase(Ease.Linear)
            .OnComplete(() => gun?.Transform.LocalMoveTo(GunPlace, GunInSeconds).SetEase(Ease.Linear));
        if (scene?.FillingImag is { } overall)
        {
            overall.FillAmount = 0.5f;
        }

        scene?.LightStep(0);
        scene?.Bar1.Hide();
        CompletePartical?.Play();
    }
}
