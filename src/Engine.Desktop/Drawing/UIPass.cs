/*
 * Draws each interface element in the world's order: its image first, then its label on top, both
 * cut to the element's clip box. Draw sets the scissor through SetClip before it draws anything of
 * an element; DrawImage then chooses the texture and the shape, and labels go to the TextDrawer.
 * The last clip is remembered, so neighbours with equal clips share one scissor call.
 */
using System.Numerics;
using Engine.Core;
using Engine.Desktop.Textures;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using Image = Engine.UI.Image;

namespace Engine.Desktop.Drawing;

/// <summary>Draws the canvases over the world: elements in hierarchy order, clipped by their rect masks.</summary>
internal sealed class UIPass(DrawContext context, TextDrawer text)
{
    /// <summary>
    /// Scratch lists for partly filled images, refilled for each one and reused so that steady
    /// frames need no new lists.
    /// </summary>
    private readonly List<Vector2> edge = [];
    private readonly List<Vertex> fan = [];
    private Rect? currentClip;

    public void Draw(World world)
    {
        // Null stands for the whole frame. An unclipped first element makes no scissor call, so
        // the frame's scissor must already be in force here.
        currentClip = null;
        var order = world.UI.DrawOrder();
        for (var i = 0; i < order.Count; i++)
        {
            var element = order[i];
            var image = element.GetComponent<Image>();
            var label = element.GetComponent<TextLabel>();
            var drawImage = image is { IsActiveAndEnabled: true } && image.DrawColor.A > 0f;
            var drawLabel = label is { IsActiveAndEnabled: true } && label.DrawColor.A > 0f && label.Text.Length > 0;
            if (!drawImage && !drawLabel)
            {
                continue;
            }

            SetClip(Clip.Of(element));
            if (currentClip is { Width: <= 0f } or { Height: <= 0f })
            {
                continue;
            }

            var corners = element.DrawCorners;
            if (drawImage)
            {
                DrawImage(image!, corners);
            }

            if (drawLabel)
            {
                text.Draw(label!, corners, element.Size, context.Painter);
            }
        }

        SetClip(null);
    }

    private void DrawImage(Image image, ScreenQuad corners)
    {
        var color = ColorConversion.ToRaylib(image.DrawColor);
        GpuTexture? texture = context.Painter.White;
        if (image.Sprite is { } sprite)
        {
            // Fitted before the texture is asked for, so that the lookup sees the size really
            // drawn.
            corners = PictureCorners(image, sprite, corners);

            texture = context.TextureOf(sprite, corners);
            if (texture is null)
            {
                context.DrawPlaceholder(corners);
                return;
            }
        }

        if (image.LinearFillArea is { } area)
        {
            // The same area cuts both the quad and the picture, so a fill reveals the picture
            // instead of squeezing it: a width of 0.5 shows half of it at its normal scale.
            if (area.Width > 0f && area.Height > 0f)
            {
                context.Painter.Quad(texture, QuadMath.Part(corners, area), color, area);
            }

            return;
        }

        var (start, sweep) = image.RadialArc;
        if (image.FillAmount >= 1f)
        {
            context.Painter.Quad(texture, corners, color);
            return;
        }

        RadialFill.Edge(start, sweep, edge);
        if (edge.Count < 2)
        {
            return;
        }

        // Each pair of neighbouring edge points makes a triangle with the centre. Start 90 and
        // sweep -90 give (0.5, 1), (1, 1), (1, 0.5): two triangles, six vertices.
        fan.Clear();
        var center = new Vertex(QuadMath.At(corners, 0.5f, 0.5f), RadialFill.Center, color);
        for (var i = 0; i + 1 < edge.Count; i++)
        {
            fan.Add(center);
            fan.Add(new Vertex(QuadMath.At(corners, edge[i].X, edge[i].Y), edge[i], color));
            fan.Add(new Vertex(QuadMath.At(corners, edge[i + 1].X, edge[i + 1].Y), edge[i + 1], color));
        }

        context.Painter.Triangles(texture, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(fan));
    }

    /// <summary>Where an image draws a sprite inside its corners: all of them, or the fitted part when it keeps the sprite's proportions.</summary>
    public static ScreenQuad PictureCorners(Image image, Sprite sprite, ScreenQuad corners) =>
        image.PreserveAspect && sprite.Height > 0f ? QuadMath.FitPicture(corners, sprite.Width / sprite.Height) : corners;

    /// <summary>Scissors to the frame, or to a mask box inside it.</summary>
    private void SetClip(Rect? clip)
    {
        if (clip == currentClip)
        {
            return;
        }

        currentClip = clip;
        var frame = context.Painter.Frame;
        var (fx, fy, fw, fh) = frame.PixelFrame;
        if (clip is not { } box)
        {
            Raylib.BeginScissorMode(fx, fy, fw, fh);
            return;
        }

        var (x, y, w, h) = frame.ToWindow(box);
        // Rounded outwards to keep partly covered pixels, then held inside the frame: x 10.4 and
        // width 20.2 give 10 to 31. A box outside the frame would come out negative, hence the
        // zero floor below.
        var left = Math.Max(fx, (int)MathF.Floor(x));
        var top = Math.Max(fy, (int)MathF.Floor(y));
        var right = Math.Min(fx + fw, (int)MathF.Ceiling(x + w));
        var bottom = Math.Min(fy + fh, (int)MathF.Ceiling(y + h));
        Raylib.BeginScissorMode(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
