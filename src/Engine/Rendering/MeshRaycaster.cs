using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Casts the camera ray against quads with a <see cref="MeshCollider"/>. The camera is orthographic
/// and looks down +z, so the ray through a screen point is a line along z through its world point;
/// the nearest quad in front of the camera wins.
/// </summary>
public static class MeshRaycaster
{
    public const int AllLayers = ~0;

    public static bool Raycast(Camera camera, Vector2 screenPoint, int layerMask, out MeshHit hit)
    {
        var origin = camera.ScreenToWorldPoint(new Vector3(screenPoint, 0f));
        hit = default;
        var found = false;
        foreach (var collider in camera.World.All<MeshCollider>().Items)
        {
            if (!collider.IsActiveAndEnabled || (layerMask & (1 << collider.SceneObject.Layer)) == 0
                || collider.Quad is not { IsActiveAndEnabled: true } quad)
            {
                continue;
            }

            var z = quad.Transform.Position.Z;
            var distance = z - origin.Z;
            if (distance < 0f || (found && distance >= hit.Distance))
            {
                continue;
            }

            var point = origin with { Z = z };
            var uv = quad.TextureCoordOf(point);
            if (uv.X is >= 0f and <= 1f && uv.Y is >= 0f and <= 1f)
            {
                hit = new MeshHit(quad, point, uv, distance);
                found = true;
            }
        }

        return found;
    }

    /// <summary>Casts through the world's main camera; false when there is none.</summary>
    public static bool Raycast(World world, Vector2 screenPoint, int layerMask, out MeshHit hit)
    {
        if (world.MainCamera is { } camera)
        {
            return Raycast(camera, screenPoint, layerMask, out hit);
        }

        hit = default;
        return false;
    }
}
