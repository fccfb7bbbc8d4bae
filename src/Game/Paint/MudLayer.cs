using Engine.Rendering;

namespace Game.Paint;

/// <summary>
/// A splash of mud drawn in code: blotchy browns inside a rounded patch whose edge is broken up by
/// the same noise. Every pixel is either mud (opaque) or clear, so the canvas measure sees exactly
/// how much mud is left.
/// </summary>
public static class MudLayer
{
    private static readonly Rgba32 Dark = new(96, 66, 38, 255);
    private static readonly Rgba32 Light = new(156, 116, 72, 255);
    private static readonly Rgba32 Crumb = new(70, 48, 28, 255);

    /// <summary>A texture of mud over the middle of a <paramref name="width"/> x <paramref name="height"/> picture.</summary>
    public static Texture2D Make(int width, int height, int seed = 1)
    {
        var texture = new Texture2D(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var n = Noise(x, y, seed);
                if (PatchDistance(x, y, width, height) + ((n - 0.5f) * 0.35f) > 1f)
                {
                    continue;
                }

                var speck = Hash(x, y, seed + 7) < 0.04f;
                var colour = speck ? Crumb : Mix(Dark, Light, n);
                colour.Write(texture.Pixels, ((y * width) + x) * 4);
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>0 at the middle, 1 on the patch's rounded edge, larger outside.</summary>
    private static float PatchDistance(int x, int y, int width, int height)
    {
        var dx = Math.Abs(((x + 0.5f) / width) - 0.5f) / 0.46f;
        var dy = Math.Abs(((y + 0.5f) / height) - 0.5f) / 0.44f;
        return MathF.Pow(MathF.Pow(dx, 4f) + MathF.Pow(dy, 4f), 0.25f);
    }

    /// <summary>Three octaves of smoothed value noise, 0 … 1.</summary>
    private static float Noise(int x, int y, int seed)
    {
        var sum = 0f;
        var weight = 0.5f;
        var cell = 48f;
        for (var octave = 0; octave < 3; octave++)
        {
            sum += weight * ValueNoise(x / cell, y / cell, seed + octave);
            weight *= 0.5f;
            cell *= 0.5f;
        }

        return sum / 0.875f;
    }

    private static float ValueNoise(float x, float y, int seed)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var tx = Smooth(x - x0);
        var ty = Smooth(y - y0);
        var bottom = Lerp(Hash(x0, y0, seed), Hash(x0 + 1, y0, seed), tx);
        var top = Lerp(Hash(x0, y0 + 1, seed), Hash(x0 + 1, y0 + 1, seed), tx);
        return Lerp(bottom, top, ty);
    }

    private static float Smooth(float t) => t * t * (3f - (2f * t));

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    /// <summary>A repeatable number in 0 … 1 for a grid point.</summary>
    private static float Hash(int x, int y, int seed)
    {
        var h = unchecked((uint)((x * 374761393) + (y * 668265263) + (seed * 982451653)));
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }

    private static Rgba32 Mix(Rgba32 a, Rgba32 b, float t) => new(
        (byte)Lerp(a.R, b.R, t),
        (byte)Lerp(a.G, b.G, t),
        (byte)Lerp(a.B, b.B, t),
        255);
}
