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

    public override void Start() => BeginCrossing();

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

        StartSequence(DealforAiMove());
    }

    private IEnumerator DealforAiMove()
    {
        yield return Wait.RealSeconds(BeforeMovingTime);
        if (Player is null || StartingPoint is null || TargetPoints is null)
        {
            yield break;
        }

        if (isItMainMenuTruck)
        {
            GameManager.Instance.TireRotation = true;
        }

        if (IsItTruckasound)
        {
            StartSequence(TruckSoundOff());
        }

        var mover = Player.Transform;
        var start = StartingPoint.Position;
        var target = TargetPoints;
        mover.MoveTo(new Vector3(start.X, start.Y, 0f), 1f).SetDelay(1f)
            .OnComplete(() => mover.MoveTo(target.Position, Speed).OnComplete(EndCrossing));
    }

    private void EndCrossing()
    {
        GameManager.Instance.TireRotation = false;
        BeginCrossing();
    }

    private IEnumerator TruckSoundOff()
    {
        yield return Wait.RealSeconds(TruckSoundSeconds);
        SoundManager.instance?.StopLoop();
    }
}
