/*
 * Takes the vehicle through one loading visit with drive callbacks and one timed sequence. Start
 * publishes Instance and begins the drive to MidPoint; its completion calls Arrived, which either
 * opens the boxes to the player or starts Falling. Falling ends by calling EndingPointMoving
 * itself, while in the player-loaded case nothing in this class starts that last drive.
 * TireRotation on the game manager is raised before each drive and dropped when it completes.
 */
using System.Collections;
using Engine.Core;
using Engine.Physics;
using Engine.Time;
using Engine.Tweens;
using Game.Frame;
using Game.Hospital;
using Game.Vehicles;

namespace Game.Workshop;

/// <summary>
/// Drives the vehicle of a loading set-up up to the loading place. Either the player loads it there,
/// or (<see cref="isitCutting"/>) goods fall into it for seven seconds and it drives off.
/// </summary>
public sealed class TruckControlForShopScene : Behaviour
{
    public const float FallingSeconds = 7f;
    public const float NextBtnOnStartX = 13.1f;

    public static TruckControlForShopScene? Instance;

    public SceneObject? Truck;
    public SceneObject? MidPoint;
    public SceneObject? EndingPoint;
    /// <summary>
    /// Handed to DriveTo for both drives, so changing it alters the exit as well as the approach.
    /// </summary>
    public float StartingtoMid;
    public BoxCollider2D?[] Boxes = [];
    public bool isitCutting;
    public SceneObject? ParticalFalling;
    public SceneObject? FillingPart;
    public SceneObject? Exsast;
    /// <summary>
    /// When set, Start only publishes Instance: no drive begins and the boxes keep their state.
    /// </summary>
    public bool Offstart;
    public bool NextBtnOn;
    public SceneObject? NextBtn;

    private static GameManager Game => GameManager.Instance;

    public override void Start()
    {
        Instance = this;
        if (Offstart || Truck is null)
        {
            return;
        }

        if (isitCutting)
        {
            Game.TireRotation1 = true;
        }
        else
        {
            // The boxes stay off during the approach; Arrived turns them on again.
            SetBoxes(false);
        }

        Game.TireRotation = true;
        if (NextBtnOn)
        {
            Truck.Transform.LocalMoveXTo(NextBtnOnStartX, 0f);
        }

        Truck.Transform.DriveTo(MidPoint?.Transform, StartingtoMid)?.OnComplete(Arrived);
    }

    /// <summary>The drive off to the exit way-point, after which the Next buttons show.</summary>
    public void EndingPointMoving()
    {
        Game.TireRotation = true;
        Truck?.Transform.DriveTo(EndingPoint?.Transform, StartingtoMid)?.OnComplete(() =>
        {
            if (NextBtnOn)
            {
                NextBtn.Show();
            }

            ShopScene.Instance?.NextBtn.Show();
            Exsast.Show();
            Game.TireRotation = false;
        });
    }

    private void Arrived()
    {
        if (isitCutting)
        {
            StartSequence(Falling());
            FillingPart.Show();
        }
        else
        {
            ShopScene.Instance?.Pointer.Show();
            SetBoxes(true);
            Exsast.Hide();
        }

        // Falling pauses at its first wait, so this runs before its drive off raises the flag
        // again.
        Game.TireRotation = false;
    }

    /// <summary>
    /// The vehicle stands for 0.1 + 7 + 0.1 = 7.2 seconds before it leaves.
    /// </summary>
    private IEnumerator Falling()
    {
        var sounds = SoundManager.instance;
        yield return Wait.RealSeconds(0.1f);
        ParticalFalling.Show();
        SetLoopPitch(1.5f);
        sounds?.PlayLoop2(sounds.DropItem);
        Game.TireRotation1 = false;
        yield return Wait.RealSeconds(FallingSeconds);
        ParticalFalling.Hide();
        yield return Wait.RealSeconds(0.1f);
        // The pitch stays on the sound manager's loop source, so without this later loops there
        // would play at 1.5.
        SetLoopPitch(1f);
        sounds?.StopLoop2();
        Game.TireRotation1 = true;
        EndingPointMoving();
    }

    private static void SetLoopPitch(float pitch)
    {
        if (SoundManager.instance?.loopSource2 is { } loop)
        {
            loop.Pitch = pitch;
        }
    }

    private void SetBoxes(bool enabled)
    {
        foreach (var box in Boxes.Take(2))
        {
            if (box is not null)
            {
                box.Enabled = enabled;
            }
        }
    }
}
