using System.Collections;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Time;

namespace Game.Workshop;

/// <summary>
/// A tool's tip that fades the spot it touches: the fade runs only while the contact lasts, leaving
/// stops it where it is, and touching again goes on from there. A spot faded out counts once.
/// </summary>
public abstract class SpotFade : Behaviour
{
    public SpriteRenderer? itemRenderer;
    public Sequence? fadeCoroutine;

    /// <summary>The tag of the spots this tip works on.</summary>
    protected abstract string SpotTag { get; }

    /// <summary>Alpha taken off per second of contact.</summary>
    protected abstract float Rate { get; }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.SceneObject.CompareTag(SpotTag))
        {
            return;
        }

        itemRenderer = other.GetComponent<SpriteRenderer>();
        Touched();
        if (itemRenderer is not null)
        {
            StopSequence(fadeCoroutine);
            fadeCoroutine = StartSequence(Fade(itemRenderer));
        }

        AfterTouch();
    }

    public override void OnTriggerExit2D(Collider2D other)
    {
        // Only leaving the spot being faded stops the fade: sliding from one spot onto the next ends the
        // first contact after the second began, and must not stop the new spot's fade.
        if (!other.SceneObject.CompareTag(SpotTag) || fadeCoroutine is not { IsRunning: true } || other.GetComponent<SpriteRenderer>() != itemRenderer)
        {
            return;
        }

        StopSequence(fadeCoroutine);
        fadeCoroutine = null;
        Left();
    }

    /// <summary>A contact with a spot began (before the fade starts).</summary>
    protected virtual void Touched()
    {
    }

    /// <summary>After the fade started.</summary>
    protected virtual void AfterTouch()
    {
    }

    /// <summary>A contact ended while a fade ran.</summary>
    protected virtual void Left()
    {
    }

    /// <summary>The spot is gone: its collider is already off.</summary>
    protected abstract void FadedOut(SceneObject spot);

    private IEnumerator Fade(SpriteRenderer spot)
    {
        var color = spot.Color;
        while (color.A > 0f)
        {
            color = color.WithAlpha(color.A - (Rate * Time.DeltaTime));
            spot.Color = color;
            yield return null;
        }

        World.Destroy(spot.GetComponent<BoxCollider2D>());
        spot.Color = color.WithAlpha(0f);
        FadedOut(spot.SceneObject);
        WeldingSceneHandler.instance?.SubtaskCompletePartical?.Play();
        World.Log.Info("Baby ok h");
    }
}
