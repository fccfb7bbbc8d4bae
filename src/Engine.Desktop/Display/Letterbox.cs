using System.Numerics;
using Engine.Rendering;

namespace Engine.Desktop.Display;

/// <summary>
/// Where the logical screen sits in the window: scaled to fit, centred, with bars on the two sides
/// that are left over. Window pixels have their origin at the top-left, y down; logical pixels at
/// the bottom-left, y up.
/// </summary>
public readonly record struct Letterbox(float OffsetX, float OffsetY, float Scale)
{
    /// <summary>The largest frame of the logical screen's shape that fits the window.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var width = Math.Max(1, windowWidth);
        var height = Math.Max(1, windowHeight);
        var scale = Math.Min(width / Screen.Width, height / Screen.Height);
        return new Letterbox((width - (Screen.Width * scale)) / 2f, (height - (Screen.Height * scale)) / 2f, scale);
    }

    public float FrameWidth => Screen.Width * Scale;

    public float FrameHeight => Screen.Height * Scale;

    /// <summary>The frame in whole window pixels, as a scissor box or a screenshot crop wants it.</summary>
    public (int X, int Y, int Width, int Height) PixelFrame
    {
        get
        {
            var left = (int)MathF.Round(OffsetX);
            var top = (int)MathF.Round(OffsetY);
            return (left, top, (int)MathF.Round(OffsetX + FrameWidth) - left, (int)MathF.Round(OffsetY + FrameHeight) - top);
        }
    }

    public Vector2 ToWindow(Vector2 logical) =>
        new(OffsetX + (logical.X * Scale), OffsetY + ((Screen.Height - logical.Y) * Scale));

    /// <summary>A window point in logical pixels, clamped to the frame; <paramref name="inside"/> says whether it was on it.</summary>
    public Vector2 ToLogical(Vector2 window, out bool inside)
    {
        var x = (window.X - OffsetX) / Scale;
        var y = Screen.Height - ((window.Y - OffsetY) / Scale);
        inside = x >= 0f && y >= 0f && x <= Screen.Width && y <= Screen.Height;
        return new Vector2(Math.Clamp(x, 0f, Screen.Width), Math.Clamp(y, 0f, Screen.Height));
    }

    /// <summary>A logical rectangle (y up) as a window rectangle (y down): left, top, width, height.</summary>
    public (float X, float Y, float Width, float Height) ToWindow(Rect logical)
    {
        var topLeft = ToWindow(new Vector2(logical.X, logical.Y + logical.Height));
        return (topLeft.X, topLeft.Y, logical.Width * Scale, logical.Height * Scale);
    }
}
