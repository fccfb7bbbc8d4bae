using System.Numerics;
using Engine.Core;
using Engine.Desktop.Drawing;
using Engine.Rendering;
using Engine.UI;
using Image = Engine.UI.Image;

namespace Engine.Desktop.Textures;

/// <summary>
/// Every art name the objects in the world may show, active or not, with the size it is drawn at: window
/// pixels along the picture's longer side, measured as the drawing passes measure it, the largest of
/// its uses. Sprites a component only keeps for later take the size of the renderer on its own object,
/// else of a shown sprite of the same size; 0 when nothing tells.
/// </summary>
public static class SceneArtSizes
{
    /// <summary>Below this scale an object is taken to be popping in, and measured at its full size.</summary>
    private const float CollapsedScale = 0.05f;

    /// <summary>Hidden pictures at least this share of the frame's width wait until they are shown.</summary>
    public const float FrameWide = 0.9f;

    /// <summary>
    /// What to make ready before a scene's first frame: every picture of <see cref="Of"/> but the
    /// full-frame ones used only under inactive objects (the backgrounds of levels not yet reached, a
    /// closing shutter), which would each hold 8 MB at 1920x1080 and are read in a few milliseconds
    /// when their level comes.
    /// </summary>
    public static Dictionary<string, float> ToPrepare(World world, IReadOnlyDictionary<string, float> sizes, float windowScale)
    {
        ArgumentNullException.ThrowIfNull(sizes);
        var later = HiddenOnly(world);
        var frameWide = Screen.Width * windowScale * FrameWide;
        return sizes.Where(p => p.Value < frameWide || !later.Contains(p.Key)).ToDictionary(p => p.Key, p => p.Value, StringComparer.Ordinal);
    }

    /// <summary>
    /// The art names every use of which sits on an inactive object (a level not yet reached, a
    /// closing shutter): pictures a scene may show later, not now.
    /// </summary>
    public static IReadOnlySet<string> HiddenOnly(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var hidden = new HashSet<string>(StringComparer.Ordinal);
        var shown = new HashSet<string>(StringComparer.Ordinal);
        foreach (var o in world.AllObjects())
        {
            var uses = o.ActiveInHierarchy ? shown : hidden;
            foreach (var component in o.Components)
            {
                switch (component)
                {
                    case SpriteRenderer { Sprite: { } sprite }:
                        uses.Add(sprite.Art);
                        break;
                    case Image { Sprite: { } sprite }:
                        uses.Add(sprite.Art);
                        break;
                    case SpriteRenderer or Image:
                        break;
                    default:
                        uses.UnionWith(SpriteFields.Of(component).Select(s => s.Art));
                        break;
                }
            }
        }

        hidden.ExceptWith(shown);
        return hidden;
    }

    public static IReadOnlyDictionary<string, float> Of(World world, float windowScale)
    {
        ArgumentNullException.ThrowIfNull(world);
        var view = world.MainCamera is { } camera ? CameraView.Of(camera) : (CameraView?)null;
        var sizes = new Dictionary<string, float>(StringComparer.Ordinal);
        var shownBySize = new Dictionary<(float Width, float Height), float>();
        var kept = new List<(Sprite Sprite, SceneObject Holder)>();

        void Note(Sprite sprite, float logicalPixels)
        {
            if (sprite.Texture is null)
            {
                sizes[sprite.Art] = MathF.Max(sizes.GetValueOrDefault(sprite.Art), logicalPixels * windowScale);
            }
        }

        void Shown(Sprite sprite, float logicalPixels)
        {
            Note(sprite, logicalPixels);
            var key = (sprite.Width, sprite.Height);
            shownBySize[key] = MathF.Max(shownBySize.GetValueOrDefault(key), logicalPixels);
        }

        foreach (var o in world.AllObjects())
        {
            foreach (var component in o.Components)
            {
                switch (component)
                {
                    case SpriteRenderer { Sprite: { } sprite } renderer:
                        Shown(sprite, WorldPixels(renderer, renderer.DrawSize, view));
                        break;
                    case Image { Sprite: { } sprite } image:
                        Shown(sprite, ImagePixels(image, sprite));
                        break;
                    case SpriteRenderer or Image:
                        break;
                    default:
                        kept.AddRange(SpriteFields.Of(component).Select(s => (s, o)));
                        break;
                }
            }
        }

        foreach (var (sprite, holder) in kept)
        {
            Note(sprite, KeptPixels(sprite, holder, view, shownBySize));
        }

        return sizes;
    }

    private static float KeptPixels(Sprite sprite, SceneObject holder, CameraView? view, Dictionary<(float, float), float> shownBySize)
    {
        if (holder.GetComponent<Image>() is { } image)
        {
            return ImagePixels(image, sprite);
        }

        if (holder.GetComponent<SpriteRenderer>() is { } renderer)
        {
            return WorldPixels(renderer, renderer.Size ?? new Vector2(sprite.Width, sprite.Height), view);
        }

        return shownBySize.GetValueOrDefault((sprite.Width, sprite.Height));
    }

    private static float WorldPixels(SpriteRenderer renderer, Vector2 size, CameraView? view)
    {
        if (view is not { } camera)
        {
            return 0f;
        }

        return IsCollapsed(renderer.Transform)
            ? MathF.Max(size.X, size.Y) * camera.PixelsPerUnit
            : QuadMath.LongerSide(WorldPass.Corners(renderer.Transform, size, camera));
    }

    private static float ImagePixels(Image image, Sprite sprite)
    {
        if (image.GetComponent<UIRect>() is not { } rect)
        {
            return 0f;
        }

        var corners = IsCollapsed(rect.Transform) ? Unturned(rect.Size) : rect.DrawCorners;
        return QuadMath.LongerSide(UIPass.PictureCorners(image, sprite, corners));
    }

    private static ScreenQuad Unturned(Vector2 size) =>
        new(Vector2.Zero, new Vector2(size.X, 0f), size, new Vector2(0f, size.Y));

    private static bool IsCollapsed(Transform transform)
    {
        var scale = transform.LossyScale;
        return MathF.Abs(scale.X) < CollapsedScale || MathF.Abs(scale.Y) < CollapsedScale;
    }
}
