using System.Numerics;
using Engine.Desktop.Display;
using Engine.Desktop.Textures;
using Engine.UI;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace Engine.Desktop.Drawing;

/// <summary>
/// Draws textured triangles and quads given in logical screen pixels (y up) into the letterboxed
/// frame of the window. Everything the backend shows goes through here.
/// </summary>
internal sealed class Painter : IDisposable
{
    private const int DiscSize = 64;
    private const int BandSize = 32;
    private const int BandEdge = 6;

    /// <summary>Well inside one render batch, and a whole number of both triangles and quads.</summary>
    private const int MaxVerticesPerCall = 4092;

    public Painter()
    {
        White = Make([255, 255, 255, 255], 1, 1, smooth: false);
        Disc = Make(SoftShapes.Disc(DiscSize), DiscSize, DiscSize, smooth: true);
        Band = Make(SoftShapes.Band(BandSize, BandEdge), 1, BandSize, smooth: false);
    }

    /// <summary>Plain white: flat colours are drawn with it.</summary>
    public GpuTexture White { get; }

    /// <summary>A soft-edged round dot, for particles.</summary>
    public GpuTexture Disc { get; }

    /// <summary>A strip soft across its width, for lines.</summary>
    public GpuTexture Band { get; }

    public Letterbox Frame { get; set; } = Letterbox.Fit(1280, 720);

    /// <summary>When set, every textured quad drawn is noted here (its size in window pixels), for measures.</summary>
    public List<QuadSize>? Census { get; set; }

    /// <summary>A picture (or the part <paramref name="area"/> of it, normalised) stretched over a quad.</summary>
    public void Quad(GpuTexture texture, ScreenQuad corners, RaylibColor color, Engine.Rendering.Rect? area = null, bool flipX = false, bool flipY = false)
    {
        var a = area ?? new Engine.Rendering.Rect(0f, 0f, 1f, 1f);
        var left = flipX ? a.X + a.Width : a.X;
        var right = flipX ? a.X : a.X + a.Width;
        var bottom = flipY ? a.Y + a.Height : a.Y;
        var top = flipY ? a.Y : a.Y + a.Height;
        Span<Vertex> v =
        [
            new(corners.BottomLeft, new Vector2(left, bottom), color),
            new(corners.BottomRight, new Vector2(right, bottom), color),
            new(corners.TopRight, new Vector2(right, top), color),
            new(corners.TopLeft, new Vector2(left, top), color),
        ];
        Quads(texture, v);
    }

    /// <summary>Quads of four vertices each, corners in turn around the quad.</summary>
    public void Quads(GpuTexture texture, ReadOnlySpan<Vertex> vertices) => Emit(texture, DrawMode.Quads, vertices);

    /// <summary>Triangles of three vertices each.</summary>
    public void Triangles(GpuTexture texture, ReadOnlySpan<Vertex> vertices) => Emit(texture, DrawMode.Triangles, vertices);

    /// <summary>A flat outline of a quad, <paramref name="width"/> logical pixels thick.</summary>
    public void Outline(ScreenQuad corners, float width, RaylibColor color)
    {
        Span<Vector2> points = [corners.BottomLeft, corners.BottomRight, corners.TopRight, corners.TopLeft];
        Span<Vertex> quad = stackalloc Vertex[4];
        for (var i = 0; i < 4; i++)
        {
            var from = points[i];
            var to = points[(i + 1) % 4];
            var along = to - from;
            if (along.LengthSquared() < 1e-6f)
            {
                continue;
            }

            var n = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (width / 2f);
            quad[0] = new Vertex(from - n, Vector2.Zero, color);
            quad[1] = new Vertex(to - n, Vector2.Zero, color);
            quad[2] = new Vertex(to + n, Vector2.Zero, color);
            quad[3] = new Vertex(from + n, Vector2.Zero, color);
            Quads(White, quad);
        }
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(White.Texture);
        Raylib.UnloadTexture(Disc.Texture);
        Raylib.UnloadTexture(Band.Texture);
    }

    private static GpuTexture Make(byte[] pixels, int width, int height, bool smooth)
    {
        var texture = TextureUpload.Create(pixels, width, height);
        if (smooth)
        {
            TextureUpload.MakeSmooth(ref texture);
        }
        else
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        }

        return new GpuTexture(texture, bottomRowFirst: true);
    }

    private void Emit(GpuTexture texture, DrawMode mode, ReadOnlySpan<Vertex> vertices)
    {
        for (var start = 0; start < vertices.Length; start += MaxVerticesPerCall)
        {
            EmitChunk(texture, mode, vertices.Slice(start, Math.Min(MaxVerticesPerCall, vertices.Length - start)));
        }
    }

    private void EmitChunk(GpuTexture texture, DrawMode mode, ReadOnlySpan<Vertex> vertices)
    {
        if (Census is { } census && mode == DrawMode.Quads)
        {
            Note(census, vertices);
        }

        Rlgl.CheckRenderBatchLimit(vertices.Length);
        // Begin first: a change of mode starts a new draw call with the default texture.
        Rlgl.Begin(mode);
        Rlgl.SetTexture(texture.Id);
        foreach (var v in vertices)
        {
            var uv = texture.Uv(v.Picture.X, v.Picture.Y);
            var p = Frame.ToWindow(v.Position);
            Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
            Rlgl.TexCoord2f(uv.X, uv.Y);
            Rlgl.Vertex2f(p.X, p.Y);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Note(List<QuadSize> census, ReadOnlySpan<Vertex> vertices)
    {
        for (var i = 0; i + 3 < vertices.Length; i += 4)
        {
            var min = Vector2.Min(Vector2.Min(vertices[i].Position, vertices[i + 1].Position), Vector2.Min(vertices[i + 2].Position, vertices[i + 3].Position));
            var max = Vector2.Max(Vector2.Max(vertices[i].Position, vertices[i + 1].Position), Vector2.Max(vertices[i + 2].Position, vertices[i + 3].Position));
            var size = (max - min) * Frame.Scale;
            census.Add(new QuadSize(size.X, size.Y));
        }
    }
}
