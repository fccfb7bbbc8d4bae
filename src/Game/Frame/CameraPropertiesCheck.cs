using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Frame;

/// <summary>
/// Fits the orthographic camera to a screen width in world units once per installation and keeps
/// the size in "CameraSize"; later runs apply the stored size at once.
/// </summary>
public sealed class CameraPropertiesCheck : Behaviour
{
    /// <summary>
    /// The width our scenes are laid out for: the 16:9 logical screen at the default camera size
    /// (the markers fit it to the hundredth of a size step).
    /// </summary>
    public const float DefaultScreenWidth = 17.76f;

    private const float SizeStep = 0.01f;
    private const float MarkerDepth = 10f;

    public static float cameraSize;

    public Camera? mainCam;
    public Transform? leftSide;
    public Transform? rightSide;

    /// <summary>The screen width to fit, in world units.</summary>
    public float ScreenWidth = DefaultScreenWidth;

    public override void Start()
    {
        mainCam ??= GetComponent<Camera>();
        if (mainCam is null)
        {
            return;
        }

        var stored = World.Settings.GetFloat(SettingsKeys.CameraSize);
        if (stored != 0f)
        {
            cameraSize = stored;
            mainCam.OrthographicSize = stored;
            World.Log.Info("Getting Player Pref");
            return;
        }

        var distance = Measure();
        if (distance < ScreenWidth)
        {
            while (distance < ScreenWidth)
            {
                mainCam.OrthographicSize += SizeStep;
                distance = Measure();
            }

            mainCam.OrthographicSize -= SizeStep;
        }
        else if (distance > ScreenWidth)
        {
            while (distance > ScreenWidth && mainCam.OrthographicSize > SizeStep)
            {
                mainCam.OrthographicSize -= SizeStep;
                distance = Measure();
                World.Log.Info(distance.ToString(CultureInfo.InvariantCulture));
            }

            mainCam.OrthographicSize += SizeStep;
        }

        cameraSize = mainCam.OrthographicSize;
        World.Settings.SetFloat(SettingsKeys.CameraSize, cameraSize);
        World.Log.Info("Setting Player Pref");
        mainCam.OrthographicSize = cameraSize;
    }

    /// <summary>Places the markers on the screen's bottom corners and measures between them.</summary>
    private float Measure()
    {
        var left = mainCam!.ScreenToWorldPoint(new Vector3(0f, 0f, MarkerDepth));
        var right = mainCam.ScreenToWorldPoint(new Vector3(Screen.Width, 0f, MarkerDepth));
        if (leftSide is not null)
        {
            leftSide.Position = left;
        }

        if (rightSide is not null)
        {
            rightSide.Position = right;
        }

        return Vector3.Distance(left, right);
    }
}
