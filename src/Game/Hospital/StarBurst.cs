using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;

namespace Game.Hospital;

/// <summary>
/// The reward of a success: star sprites pop out of the burst's place, fly apart and fade, with a
/// spray of sparkles. Playing it again restarts the stars from the middle.
/// </summary>
public sealed class StarBurst : Behaviour
{
    public List<SpriteRenderer> Stars = [];
    public ParticleSystem? Sparkles;
    public float Radius = 1.8f;
    public float Seconds = 1f;

    /// <summary>How many times the burst was played.</summary>
    public int Plays { get; private set; }

    public override void Awake()
    {
        foreach (var star in Stars)
        {
            star.Color = star.Color.WithAlpha(0f);
        }
    }

    public void Play()
    {
        Plays++;
        Sparkles?.Stop(clear: true);
        Sparkles?.Play();
        for (var i = 0; i < Stars.Count; i++)
        {
            Pop(Stars[i], (360f * i / Stars.Count) + 90f);
        }
    }

    private void Pop(SpriteRenderer star, float degrees)
    {
        var t = star.Transform;
        World.Tweens.Kill(t);
        World.Tweens.Kill(star);
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        t.LocalPosition = Vector3.Zero;
        t.LocalScale = Vector3.Zero;
        t.LocalEulerAngles = Vector3.Zero;
        star.Color = star.Color.WithAlpha(1f);
        t.LocalMoveTo(new Vector3(cos * Radius, sin * Radius, 0f), Seconds).SetEase(Ease.OutCubic);
        t.ScaleTo(1f, Seconds * 0.35f).SetEase(Ease.OutBack);
        t.LocalRotateTo(new Vector3(0f, 0f, 170f), Seconds);
        star.FadeTo(0f, Seconds * 0.4f).SetDelay(Seconds * 0.6f);
    }
}
