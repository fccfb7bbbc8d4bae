/*
 * Turns the world's renderers into textured quads on screen, in the draw order the world gives.
 * Draw picks a method by the renderer's type, and a type without a case draws nothing. Sprites and
 * meshes become one set of corners through Corners, while lines and particles collect vertices in
 * buffers shared between calls, whose contents hold only until the next line or particle system is
 * drawn.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using RaylibColor = Raylib_cs.Color;

namespace Engine.Desktop.Drawing;

/// <summary>Draws the world's renderers back to front through the main camera.</summary>
internal sealed class WorldPass(DrawContext context)
{
    private readonly List<Vertex> vertices = [];
    /// <summary>
    /// These three arrays grow together and keep equal lengths. They may be longer than the current
    /// line, so only the first entries, up to its point count, are valid.
    /// </summary>
    private Vector2[] points = [];
    private float[] widths = [];
    private RaylibColor[] colors = [];

    public void Draw(World world, CameraView view)
    {
        var order = world.Rendering.DrawOrder();
        for (var i = 0; i < order.Count; i++)
        {
            var renderer = order[i];
            switch (renderer)
            {
                case SpriteRenderer sprite:
                    DrawSprite(sprite, view);
                    break;
                case MeshQuad quad:
                    DrawMesh(quad, view);
                    break;
                case LineRenderer line:
                    DrawLine(line, view);
                    break;
                case ParticleSystem particles:
                    DrawParticles(particles, view);
                    break;
            }
        }
    }

    /// <summary>The corners of a local rectangle of <paramref name="size"/> centred on a transform, on screen.</summary>
    public static ScreenQuad Corners(Transform transform, Vector2 size, CameraView view)
    {
        // A size of (2, 1) runs from (-1, -0.5) to (1, 0.5) in the local plane z = 0. Each corner
        // passes through the transform by itself, so turning and scaling carry over. The order is
        // bottom-left, bottom-right, top-right, top-left, as ScreenQuad expects.
        var h = size / 2f;
        return new ScreenQuad(
            view.ToScreen(transform.TransformPoint(new Vector3(-h.X, -h.Y, 0f))),
            view.ToScreen(transform.TransformPoint(new Vector3(h.X, -h.Y, 0f))),
            view.ToScreen(transform.TransformPoint(new Vector3(h.X, h.Y, 0f))),
            view.ToScreen(transform.TransformPoint(new Vector3(-h.X, h.Y, 0f))));
    }

    private void DrawSprite(SpriteRenderer renderer, CameraView view)
    {
        if (renderer.Sprite is not { } sprite || renderer.Color.A <= 0f)
        {
            return;
        }

        var corners = Corners(renderer.Transform, renderer.DrawSize, view);
        context.DrawSprite(sprite, corners, ColorConversion.ToRaylib(renderer.Color), flipX: renderer.FlipX, flipY: renderer.FlipY);
    }

    private void DrawMesh(MeshQuad quad, CameraView view)
    {
        var corners = Corners(quad.Transform, quad.Size, view);
        var material = quad.Material;
        var tint = ColorConversion.ToRaylib(material.Color);
        // Without a main texture the white one leaves just the material's flat colour.
        var main = material.MainTexture is { } texture ? context.Textures.Get(texture, context.Frame) : context.Painter.White;
        context.Painter.Quad(main, corners, tint);
        // The mask picture is a second quad on the same corners with the same tint, so it has to
        // follow the main one to lie over it.
        if (material.HasProperty(Material.MaskTextureProperty) && material.GetTexture(Material.MaskTextureProperty) is { } mask)
        {
            context.Painter.Quad(context.Textures.Get(mask, context.Frame), corners, tint);
        }
    }

    private void DrawLine(LineRenderer line, CameraView view)
    {
        var count = line.PositionCount;
        if (count < 2)
        {
            return;
        }

        if (points.Length < count)
        {
            // At least doubled, so slowly growing lines seldom allocate: from 8, a line of 9
            // points gives 16 and one of 40 gives 40. Old contents can be dropped because the loop
            // below refills what is used.
            var size = Math.Max(count, points.Length * 2);
            (points, widths, colors) = (new Vector2[size], new float[size], new RaylibColor[size]);
        }

        for (var i = 0; i < count; i++)
        {
            points[i] = view.ToScreen(line.WorldPosition(i));
            // Widths are scaled from world units to the same logical pixels as the points.
            widths[i] = line.WidthAt(i) * view.PixelsPerUnit;
            colors[i] = ColorConversion.ToRaylib(line.ColorAt(i));
        }

        LineStrip.Build(points.AsSpan(0, count), widths.AsSpan(0, count), colors.AsSpan(0, count), vertices);
        context.Painter.Quads(context.Painter.Band, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(vertices));
    }

    private void DrawParticles(ParticleSystem system, CameraView view)
    {
        var particles = system.Particles;
        if (particles.Count == 0)
        {
            return;
        }

        // Lines use this list too, so their vertices must go first.
        vertices.Clear();

        // By index: the list is seen through an interface, whose enumerator would be boxed every frame.
        for (var i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            if (p.Color.A <= 0f || p.Size <= 0f)
            {
                continue;
            }

            var center = view.ToScreen(p.Position);
            // Size is the full width: 0.5 units at 100 pixels per unit gives a half-width of 25
            // and a quad 50 pixels across.
            var r = p.Size * view.PixelsPerUnit / 2f;
            var color = ColorConversion.ToRaylib(p.Color);
            vertices.Add(new Vertex(center + new Vector2(-r, -r), new Vector2(0f, 0f), color));
            vertices.Add(new Vertex(center + new Vector2(r, -r), new Vector2(1f, 0f), color));
            vertices.Add(new Vertex(center + new Vector2(r, r), new Vector2(1f, 1f), color));
            vertices.Add(new Vertex(center + new Vector2(-r, r), new Vector2(0f, 1f), color));
        }

        // The whole system goes out in one call with the soft dot as its picture. If every
        // particle was skipped the span is empty and the painter draws nothing.
        context.Painter.Quads(context.Painter.Disc, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(vertices));
    }
}
