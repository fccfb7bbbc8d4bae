using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Time;
using Engine.Tweens;
using Game.Frame;

namespace Game.Cleaning;

/// <summary>
/// On a vehicle or a tool: mud and lip splashes it drives through appear, grow, shrink or fade. The
/// plain rule reveals mud (with an optional splash child for a while); the special rules are chosen
/// by flags. While <see cref="GameManager.MudCollition"/> is set, contacts reveal nothing.
/// </summary>
public sealed class MudCollitionDetect : Behaviour
{
    public const string MudTag = "Mud";
    public const string LipTag = "Lip";

    /// <summary>How long the splash child of a puddle shows.</summary>
    public const float SplashSeconds = 3.5f;

    private const float GrowSeconds = 0.5f;
    private static readonly Vector3 ShrunkScale = new(0.4f);
    private static readonly Vector3 GrownScale = new(1.2f);

    public bool ISSpecific;
    public bool WaterSpecific;
    public bool IsitWaterpart;
    public bool Fertilizer;
    public Sprite? GrowthSprite;
    public bool CheckAdit;
    public bool AnimatorUse;
    public bool ObjectOff;
    public float fadeDuration = 2f;

    // Splashes shown for a while, in the order they were shown, each with its own wait; one sequence
    // hides them when due, so driving through puddle after puddle allocates nothing.
    private readonly List<(SceneObject Splash, TimeWait Wait)> showing = [];
    private readonly Stack<TimeWait> spareWaits = new();
    private readonly List<Resizer> resizers = [];
    private Sequence? hider;

    public override void Start()
    {
        if (ISSpecific && (IsitWaterpart || (Fertilizer && CheckAdit)))
        {
            resizers.Add(new Resizer(World.Tweens));
        }
        else if (!ISSpecific && ObjectOff)
        {
            PrepareSplashes();
        }
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        var touched = other.SceneObject;
        if (ISSpecific)
        {
            ApplySpecialRules(touched);
        }
        else if (touched.CompareTag(MudTag) && !GameManager.Instance.MudCollition)
        {
            Splash(touched);
        }
    }

    private static void Reveal(SceneObject touched)
    {
        if (touched.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Color = Color.White;
        }
    }

    private static void EnableAnimator(SceneObject touched)
    {
        if (touched.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = true;
        }
    }

    private static void DestroyParticles(SceneObject o) => o.World.Destroy(o.GetComponent<ParticleSystem>());

    private static void SetAlpha(SpriteRenderer sprite, float alpha)
    {
        if (!sprite.IsDestroyed)
        {
            sprite.Color = sprite.Color.WithAlpha(alpha);
        }
    }

    private void ApplySpecialRules(SceneObject touched)
    {
        var mudBlocked = GameManager.Instance.MudCollition;
        var isLip = touched.CompareTag(LipTag);
        var isMud = touched.CompareTag(MudTag);
        if (isLip && IsitWaterpart)
        {
            ResizeTo(touched.Transform, ShrunkScale);
        }

        if (isLip && !mudBlocked)
        {
            Reveal(touched);
        }

        if (isMud && Fertilizer)
        {
            if (touched.GetComponent<SpriteRenderer>() is { } sprite)
            {
                sprite.Sprite = GrowthSprite;
            }

            if (CheckAdit)
            {
                ResizeTo(touched.Transform, GrownScale);
            }
        }

        if (WaterSpecific && isMud && !mudBlocked)
        {
            Reveal(touched);
            if (AnimatorUse)
            {
                EnableAnimator(touched);
            }

            if (touched.GetComponent<SpriteRenderer>() is { } sprite)
            {
                StartSequence(FadeOut(sprite));
            }
        }
    }

    private void ResizeTo(Transform touched, Vector3 scale)
    {
        var resizer = resizers.Find(r => !r.IsBusy);
        if (resizer is null)
        {
            resizer = new Resizer(World.Tweens);
            resizers.Add(resizer);
        }

        resizer.Resize(touched, scale);
    }

    private void Splash(SceneObject touched)
    {
        if (AnimatorUse)
        {
            EnableAnimator(touched);
        }

        if (touched.Transform.ChildCount > 0)
        {
            var splash = touched.Transform.GetChild(0).SceneObject;
            if (ObjectOff)
            {
                splash.SetActive(true);
            }

            splash.GetComponent<ParticleSystem>()?.Play();
            if (ObjectOff)
            {
                HideLater(splash);
            }
        }

        Reveal(touched);
    }

    private IEnumerator FadeOut(SpriteRenderer sprite)
    {
        var start = sprite.Color.A;
        var t = 0f;
        while (t < fadeDuration)
        {
            t += Time.DeltaTime;
            SetAlpha(sprite, start + ((0f - start) * MathF.Min(t / fadeDuration, 1f)));
            yield return null;
        }

        SetAlpha(sprite, 0f);
    }

    private static void Hide(SceneObject splash)
    {
        if (splash.IsDestroyed)
        {
            return;
        }

        splash.SetActive(false);
        DestroyParticles(splash);
        if (splash.Transform.ChildCount > 0)
        {
            DestroyParticles(splash.Transform.GetChild(0).SceneObject);
        }
    }

    /// <summary>
    /// A wait for every puddle's splash, and the sequence that hides them, made
    /// at the start, so driving through the puddles allocates nothing.
    /// </summary>
    private void PrepareSplashes()
    {
        foreach (var o in World.AllObjects())
        {
            if (o.CompareTag(MudTag) && o.Transform.ChildCount > 0)
            {
                spareWaits.Push(new TimeWait());
            }
        }

        showing.EnsureCapacity(spareWaits.Count);
        hider = StartSequence(HideWhenDue());
    }

    private void HideLater(SceneObject splash)
    {
        if (hider is not { IsRunning: true })
        {
            // Splashes waiting when the sequence stopped (the detector went off) stay shown.
            foreach (var (_, wait) in showing)
            {
                spareWaits.Push(wait);
            }

            showing.Clear();
            hider = null;
        }

        var timer = spareWaits.Count > 0 ? spareWaits.Pop() : new TimeWait();

        // Counted from now, as a wait yielded now would be.
        timer.Seconds(SplashSeconds).KeepWaiting(World.Clock);
        showing.Add((splash, timer));
        hider ??= StartSequence(HideWhenDue());
    }

    private IEnumerator HideWhenDue()
    {
        while (true)
        {
            var i = 0;
            while (i < showing.Count)
            {
                var (splash, wait) = showing[i];
                if (wait.KeepWaiting(World.Clock))
                {
                    i++;
                    continue;
                }

                showing.RemoveAt(i);
                spareWaits.Push(wait);
                Hide(splash);
            }

            yield return null;
        }
    }

    /// <summary>
    /// A linear scale tween kept for reuse and lent to one touched object at a time, so growing
    /// puddle after puddle allocates nothing.
    /// </summary>
    private sealed class Resizer
    {
        private readonly ValueTween<Vector3> tween;
        private Transform? subject;

        public Resizer(TweenManager tweens)
        {
            tween = tweens.To(Read, Write, Vector3.One, GrowSeconds, this);
            tween.SetEase(Ease.Linear).Kill();
        }

        public bool IsBusy => tween.IsActive;

        public void Resize(Transform touched, Vector3 scale)
        {
            subject = touched;
            tween.RestartTo(scale);
        }

        private Vector3 Read() => subject?.LocalScale ?? Vector3.One;

        private void Write(Vector3 scale)
        {
            if (subject is { SceneObject.IsDestroyed: false })
            {
                subject.LocalScale = scale;
            }
        }
    }
}
