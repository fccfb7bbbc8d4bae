using Engine.Rendering;

namespace Engine.Tweens;

/// <summary>Tweens of a sprite's colour.</summary>
public static class SpriteRendererTweens
{
    public static Tween ColorTo(this SpriteRenderer renderer, Color end, float duration) =>
        renderer.World.Tweens.To(() => renderer.Color, c => renderer.Color = c, end, duration, renderer);

    /// <summary>Tweens the alpha only; the other channels stay free for other changes.</summary>
    public static Tween FadeTo(this SpriteRenderer renderer, float alpha, float duration) =>
        renderer.World.Tweens.To(() => renderer.Color.A, a => renderer.Color = renderer.Color.WithAlpha(a), alpha, duration, renderer);
}
