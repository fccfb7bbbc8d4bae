using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Time;
using Engine.Tweens;
using Game.Frame;
using Game.Hospital;
using Game.Vehicles;

namespace Game.Cleaning;

/// <summary>
/// The drive-in the washing scenes' vehicles share (<see cref="CleaningSceneAi"/> and the train's
/// <see cref="Fuel.Petrol_Pump_Ai"/>): a real-time wait, a timed drive from the start line to the
/// stop, and on arrival the washing controller's first tool.
/// </summary>
public static class ScriptedArrival
{
    public const float ButtonPopSeconds = 0.2f;
    public const float ButtonSettleSeconds = 0.1f;
    public const float ToolInSeconds = 1f;

    /// <summary>Where the first cleaning tool bounces in to, by local position.</summary>
    public static readonly Vector3 ToolPlace = new(6.09f, -1.02f, 0f);

    /// <summary>The first button settles just under its full size after the pop (z 0, as the scene wants it).</summary>
    public static readonly Vector3 ButtonSettled = new(0.9374999f, 0.9374999f, 0f);

    /// <summary>
    /// Waits <paramref name="beforeMovingTime"/> real seconds, sets the wheels turning, puts the vehicle on
    /// the start line and drives it to the stop in <paramref name="seconds"/>; nothing moves without its points.
    /// </summary>
    public static IEnumerator DriveIn(int beforeMovingTime, SceneObject? vehicle, Transform? start, Transform? stop, int seconds, Action arrived)
    {
        yield return Wait.RealSeconds(beforeMovingTime);
        GameManager.Instance.TireRotation = true;
        if (vehicle is null || start is null || stop is null)
        {
            yield break;
        }

        var mover = vehicle.Transform;
        mover.LocalPosition = mover.LocalPosition with { X = start.Position.X };
        mover.DriveToX(stop.Position.X, seconds).OnComplete(arrived);
    }

    /// <summary>The washing controller's first button pops, the first tool bounces in and the first bar shows.</summary>
    public static void BringFirstTool()
    {
        if (CleaningSceneManager.instance is not { } scene)
        {
            return;
        }

        if (scene.Buttons.ElementOrNothing(0) is { } button)
        {
            button.Transform.ScaleTo(Vector3.One, ButtonPopSeconds)
                .OnComplete(() => button.Transform.ScaleTo(ButtonSettled, ButtonSettleSeconds));
        }

        scene.CleaningItems.ElementOrNothing(0)?.Transform.LocalMoveTo(ToolPlace, ToolInSeconds).SetEase(Ease.InOutBounce);
        scene.Bar1.Show();
        scene.Bar2.Hide();
    }
}
