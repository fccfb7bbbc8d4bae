using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Time;
using Engine.Tweens;
using Game.Ads;
using Game.Cleaning;
using Game.Frame;

namespace Game.Vehicles;

/// <summary>
/// The loading truck: drives in, then each tap on it loads the next good into its slot; after the
/// last one it drives off and the scene's shutter comes down.
/// </summary>
public sealed class MovingHandler : Behaviour
{
    /// <summary>Seconds of the drive in.</summary>
    public const float ArrivalSeconds = 6f;

    public Transform? Targetpos;
    public Transform? LastPos;

    /// <summary>Seconds of the drive off.</summary>
    public float Speed;

    /// <summary>The goods, loaded in this order.</summary>
    public SceneObject?[] MainItems = [];

    /// <summary>Each good's slot on the truck, by the good's index.</summary>
    public SceneObject?[] PlacingItems = [];

    public ParticleSystem? DustPartical;
    public SceneObject? HandPointer;

    /// <summary>Index of the last good loaded.</summary>
    public int Cont = -1;

    /// <summary>A good is being placed.</summary>
    public bool ClickBlock;

    /// <summary>Taps are off: driving in, or loaded and leaving.</summary>
    public bool ClickOff;

    private Animator? animator;
    private BoxCollider2D? box;

    public override void Start()
    {
        animator = GetComponent<Animator>();
        box = GetComponent<BoxCollider2D>();
        AdRequests.HideBannerRight();
        AdRequests.HideBannerLeft();
        animator.SetDriving(true);
        ClickOff = true;
        StartSequence(DriveIn());
    }

    public override void Update()
    {
        if (ClickOff || !WorldPointer.PressedIn(World, box) || ClickBlock || Cont + 1 >= Math.Min(MainItems.Length, PlacingItems.Length))
        {
            return;
        }

        var sounds = SoundManager.instance;
        sounds?.PlayEffect(sounds.Bank(0));
        Cont += 1;
        HandPointer?.SetActive(false);
        StartSequence(Placing(Cont));
        ClickBlock = true;
    }

    private IEnumerator DriveIn()
    {
        yield return Wait.RealSeconds(0.1f);
        GameManager.Instance.TireRotation = true;
        var sounds = SoundManager.instance;
        sounds?.PlayLoop(sounds.Bank(1));
        Transform.DriveTo(Targetpos, ArrivalSeconds)?.OnComplete(Arrived);
    }

    private void Arrived()
    {
        ClickOff = false;
        animator.SetDriving(false);
        HandPointer?.SetActive(true);
        SoundManager.instance?.StopLoop();
        GameManager.Instance.TireRotation = false;
        if (box is not null)
        {
            box.Enabled = true;
        }
    }

    private IEnumerator Placing(int k)
    {
        var item = MainItems[k];
        var slot = PlacingItems[k];
        if (item is null || slot is null)
        {
            ClickBlock = false;
            yield break;
        }

        item.Transform.SetParent(slot.Transform);
        yield return Wait.Seconds(0.2f);
        var at = slot.Transform.Position;
        item.Transform.MoveTo(new Vector3(at.X, at.Y, 0f), 0.5f);
        if (DustPartical is not null)
        {
            DustPartical.Transform.Position = at;
        }

        item.Transform.LocalRotateTo(Vector3.Zero, 0.5f).OnComplete(() =>
        {
            DustPartical?.Play();
            ClickBlock = false;
        });

        if (k + 1 == MainItems.Length)
        {
            yield return Leave();
        }
    }

    private IEnumerator Leave()
    {
        var game = GameManager.Instance;
        StartSequence(EngineUp());
        game.TireRotation = true;
        animator.SetDriving(true);
        ClickBlock = true;
        ClickOff = true;
        yield return Wait.Seconds(1f);
        var sounds = SoundManager.instance;
        sounds?.PlayLoop(sounds.Bank(1));
        Transform.DriveTo(LastPos, Speed)?.SetDelay(1f).OnComplete(() =>
        {
            SoundManager.instance?.StopLoop();
            SoundManager.instance?.PlayEffect(SoundManager.instance.TaskComplete);
            if (MudSceneHandler.Instance is { } shutter)
            {
                shutter.StartSequence(shutter.DealyForShutring());
            }
        });
    }

    // The engine swells back to full volume as the loaded truck sets off.
    private IEnumerator EngineUp()
    {
        var source = SoundManager.instance?.loopSource;
        if (source is null)
        {
            yield break;
        }

        source.Play();
        while (MathF.Abs(source.Volume - 1f) > 1e-6f)
        {
            source.Volume = Math.Min(1f, source.Volume + (0.3f * Time.DeltaTime));
            yield return null;
        }
    }
}
