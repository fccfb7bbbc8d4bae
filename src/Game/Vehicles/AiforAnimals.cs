using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Time;
using Engine.Tweens;
using Game.Frame;

namespace Game.Vehicles;

/// <summary>
/// Something that crosses the screen again and again (animals, the menu's truck): from its start
/// point to its target, then back to the start at once and round again. It also offers pitch steps
/// for the two loop channels.
/// </summary>
public sealed class AiforAnimals : Behaviour
{
    /// <summary>Real seconds after a crossing starts at which the first loop channel is stopped.</summary>
    public const float TruckSoundSeconds = 50f;

    public SceneObject? Player;
    public Transform? StartingPoint;
    public Transform? TargetPoints;

    /// <summary>Whole seconds of the crossing.</summary>
    public int Speed;

    /// <summary>Whole seconds of real time before each crossing.</summary>
    public int BeforeMovingTime;

    public bool IsItTruckasound;
    public bool isItMainMenuTruck;

    public float pitchChangeAmount = 0.3f;
    public float pitchChangeSpeed = 0.5f;
    public float targetPitch = 1f;
    public float pitchChangeAmount2 = 0.3f;
    public float pitchChangeSpeed2 = 0.5f;
    public float targetPitch2 = 1f;

    private readonly TimeWait beforeMoving = new();
    private Sequence? crossings;
    private IWait? whileCrossing;
    private bool crossing;
    private Transform? mover;
    private Transform? target;
    private ValueTween<Vector3>? toStart;
    private ValueTween<Vector3>? across;

    public override void Start()
    {
        whileCrossing = Wait.While(() => crossing);
        mover = Player?.Transform;
        if (mover is not null)
        {
            // Made ahead and held back until the first crossing, so crossing never allocates.
            toStart = mover.MoveTo(Vector3.Zero, 1f);
            toStart.SetDelay(1f).OnComplete(CrossAfterSettling).Kill();
            across = mover.MoveTo(Vector3.Zero, Speed);
            across.OnComplete(EndCrossing).Kill();
        }

        BeginCrossing();
    }

    // Single-precision targets against double limits: 1 + 0.3 lands just below 1.3, so a second step still goes up.
    public void IncreasePitch()
    {
        if (targetPitch < 1.3)
        {
            targetPitch = Step(targetPitch, pitchChangeAmount);
            StartSequence(PitchGlide.Easing(World, SoundManager.instance?.loopSource, targetPitch, pitchChangeSpeed));
        }
    }

    public void DecreasePitch()
    {
        if (targetPitch > 0.7)
        {
            targetPitch = Step(targetPitch, -pitchChangeAmount);
            StartSequence(PitchGlide.Easing(World, SoundManager.instance?.loopSource, targetPitch, pitchChangeSpeed));
        }
    }

    public void IncreasePitch2()
    {
        if (targetPitch2 < 1.3)
        {
            targetPitch2 = Step(targetPitch2, pitchChangeAmount2);
            StartSequence(PitchGlide.Easing(World, SoundManager.instance?.loopSource2, targetPitch2, pitchChangeSpeed2));
        }
    }

    public void DecreasePitch2()
    {
        if (targetPitch2 > 0.7)
        {
            targetPitch2 = Step(targetPitch2, -pitchChangeAmount2);
            StartSequence(PitchGlide.Easing(World, SoundManager.instance?.loopSource2, targetPitch2, pitchChangeSpeed2));
        }
    }

    private static float Step(float pitch, float by) => Math.Clamp(pitch + by, 0.1f, 3f);

    private void BeginCrossing()
    {
        if (Player is not null && StartingPoint is not null)
        {
            Player.Transform.Position = StartingPoint.Position;
        }

        beforeMoving.RealSeconds(BeforeMovingTime);
        if (crossings is { IsRunning: true })
        {
            // Counted from now, as the wait of a sequence started now would be.
            beforeMoving.KeepWaiting(World.Clock);
        }
        else
        {
            crossings = StartSequence(Crossings());
        }
    }

    // One sequence for every crossing: it waits out each crossing and starts the next one in the frames
    // a fresh sequence per crossing would.
    private IEnumerator Crossings()
    {
        yield return beforeMoving;
        while (Player is not null && StartingPoint is not null && TargetPoints is not null)
        {
            if (isItMainMenuTruck)
            {
                GameManager.Instance.TireRotation = true;
            }

            if (IsItTruckasound)
            {
                StartSequence(TruckSoundOff());
            }

            mover = Player.Transform;
            target = TargetPoints;
            var start = StartingPoint.Position;
            crossing = true;
            var settle = new Vector3(start.X, start.Y, 0f);
            if (IsKept(toStart, 1f))
            {
                toStart!.RestartTo(settle);
            }
            else
            {
                toStart = mover.MoveTo(settle, 1f);
                toStart.SetDelay(1f).OnComplete(CrossAfterSettling);
            }

            yield return whileCrossing;
            if (beforeMoving.KeepWaiting(World.Clock))
            {
                yield return beforeMoving;
            }
        }
    }

    private void CrossAfterSettling()
    {
        if (mover is null || target is null)
        {
            return;
        }

        if (IsKept(across, Speed))
        {
            across!.RestartTo(target.Position);
        }
        else
        {
            across = mover.MoveTo(target.Position, Speed);
            across.OnComplete(EndCrossing);
        }
    }

    // A kept tween runs again while it is still the same move; a changed mover or time needs a new one.
    private bool IsKept(ValueTween<Vector3>? kept, float seconds) =>
        kept is not null && ReferenceEquals(kept.Target, mover) && kept.Duration == seconds;

    private void EndCrossing()
    {
        crossing = false;
        GameManager.Instance.TireRotation = false;
        BeginCrossing();
    }

    private IEnumerator TruckSoundOff()
    {
        yield return Wait.RealSeconds(TruckSoundSeconds);
        SoundManager.instance?.StopLoop();
    }
}
