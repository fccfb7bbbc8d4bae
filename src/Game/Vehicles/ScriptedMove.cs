using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;
using Game.Frame;

namespace Game.Vehicles;

/// <summary>
/// The pieces of every scripted move: a linear drive of the local x to a way-point's world x, the
/// screen edges the drivers finish against, and the driver's "driving" look.
/// </summary>
public static class ScriptedMove
{
    /// <summary>The animator bool that shows the driver driving.</summary>
    public const string DrivingParameter = "Istrue";

    /// <summary>Tweens the local x to a world x, linear: y and z keep their values.</summary>
    public static Tween DriveToX(this Transform mover, float worldX, float seconds) =>
        mover.LocalMoveXTo(worldX, seconds).SetEase(Ease.Linear);

    /// <summary>Drives to a way-point's world x; without a way-point there is no move.</summary>
    public static Tween? DriveTo(this Transform mover, Transform? waypoint, float seconds) =>
        waypoint is null ? null : mover.DriveToX(waypoint.Position.X, seconds);

    /// <summary>
    /// Stores the world points of the screen's bottom corners at the camera's near plane in
    /// <see cref="GameManager.Left"/> and <see cref="GameManager.Right"/>; false without a camera.
    /// </summary>
    public static bool MeasureScreenEdges(Camera? camera)
    {
        if (camera is null)
        {
            return false;
        }

        var near = camera.NearClipPlane;
        GameManager.Instance.Left = camera.ScreenToWorldPoint(new Vector3(0f, 0f, near));
        GameManager.Instance.Right = camera.ScreenToWorldPoint(new Vector3(Screen.Width, 0f, near));
        return true;
    }

    public static void SetDriving(this Animator? animator, bool driving) => animator?.SetBool(DrivingParameter, driving);

    public static void Enable(this Animator? animator)
    {
        if (animator is not null)
        {
            animator.Enabled = true;
        }
    }
}
