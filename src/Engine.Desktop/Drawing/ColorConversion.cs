using Color = Engine.Rendering.Color;
using RaylibColor = Raylib_cs.Color;

namespace Engine.Desktop.Drawing;

/// <summary>Engine colours (float channels, any range) as the bytes the GPU draws with.</summary>
public static class ColorConversion
{
    public static RaylibColor ToRaylib(Color color, float alphaFactor = 1f) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A * alphaFactor));

    public static byte ToByte(float channel) =>
        float.IsNaN(channel) ? (byte)0 : (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
