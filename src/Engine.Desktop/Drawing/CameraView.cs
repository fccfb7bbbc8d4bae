using System.Numerics;
using Engine.Rendering;

namespace Engine.Desktop.Drawing;

/// <summary>
/// What an orthographic camera sees, as a map from world units to logical screen pixels. The camera's
/// z rotation (a shake) turns the view; a camera turned anticlockwise shows the world turned clockwise.
/// </summary>
public readonly record struct CameraView(Vector2 Center, float OrthographicSize, float RotationDegrees)
{
    public static CameraView Of(Camera camera)
    {
        var p = camera.Transform.Position;
        return new CameraView(new Vector2(p.X, p.Y), camera.OrthographicSize, camera.Transform.EulerAngles.Z);
    }

    /// <summary>Logical screen pixels per world unit.</summary>
    public float PixelsPerUnit => OrthographicSize <= 0f ? 0f : Screen.Height / (2f * OrthographicSize);

    public Vector2 ToScreen(Vector3 world) => ToScreen(new Vector2(world.X, world.Y));

    public Vector2 ToScreen(Vector2 world)
    {
        var offset = world - Center;
        if (RotationDegrees != 0f)
        {
            var (sin, cos) = MathF.SinCos(-RotationDegrees * MathF.PI / 180f);
            offset = new Vector2((offset.X * cos) - (offset.Y * sin), (offset.X * sin) + (offset.Y * cos));
        }

        return Screen.Center + (offset * PixelsPerUnit);
    }
}
