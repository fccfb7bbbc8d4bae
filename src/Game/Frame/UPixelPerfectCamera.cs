using Engine.Core;
using Engine.Rendering;

namespace Game.Frame;

/// <summary>
/// Sets the camera on its object to a fixed pixel scale when created: the orthographic size is half
/// the logical screen's height counted in world units of <see cref="pixelsToUnits"/> pixels.
/// </summary>
public sealed class UPixelPerfectCamera : Behaviour
{
    /// <summary>Logical screen pixels per world unit.</summary>
    public float pixelsToUnits = 100f;

    public override void Awake()
    {
        if (GetComponent<Camera>() is not { } camera)
        {
            return;
        }

        // A scale of zero or less would give no view at all: the camera keeps the size it has.
        if (!(pixelsToUnits > 0f) || !float.IsFinite(pixelsToUnits))
        {
            World.Log.Warning($"UPixelPerfectCamera on '{Name}': pixelsToUnits {pixelsToUnits} is not a scale; the camera keeps its size.");
            return;
        }

        camera.OrthographicSize = Screen.Height / pixelsToUnits * 0.5f;
    }
}
