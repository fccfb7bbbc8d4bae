using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>An orthographic camera looking down +z; its transform places the view centre.</summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClipPlane { get; set; } = 0.3f;

    public Color BackgroundColor { get; set; } = Color.FromBytes(120, 200, 255);

    public float HalfWidth => OrthographicSize * Screen.Aspect;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled one.</summary>
    public static Camera? FindMain(World world)
    {
        Camera? first = null;
        foreach (var c in world.All<Camera>().Items)
        {
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            if (c.SceneObject.Tag == MainCameraTag)
            {
                return c;
            }

            first ??= c;
        }

        return first;
    }

    /// <summary>Screen pixels to world; the screen point's z is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var p = Transform.Position;
        var x = p.X + (((screen.X / Screen.Width) - 0.5f) * 2f * HalfWidth);
        var y = p.Y + (((screen.Y / Screen.Height) - 0.5f) * 2f * OrthographicSize);
        return new Vector3(x, y, p.Z + screen.Z);
    }

    public Vector2 ScreenToWorldPoint(Vector2 screen)
    {
        var w = ScreenToWorldPoint(new Vector3(screen, 0f));
        return new Vector2(w.X, w.Y);
    }

    /// <summary>World to screen pixels; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = Transform.Position;
        var x = ((((world.X - p.X) / HalfWidth) / 2f) + 0.5f) * Screen.Width;
        var y = ((((world.Y - p.Y) / OrthographicSize) / 2f) + 0.5f) * Screen.Height;
        return new Vector3(x, y, world.Z - p.Z);
    }

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => 2f * OrthographicSize / Screen.Height;

    /// <summary>Casts the ray through a screen point against quads with a mesh collider on the masked layers.</summary>
    public bool RaycastMesh(Vector2 screenPoint, int layerMask, out MeshHit hit) =>
        MeshRaycaster.Raycast(this, screenPoint, layerMask, out hit);
}
