using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweens;
using Game.Frame;
using Game.Hospital;

namespace Game.Cleaning;

/// <summary>
/// A dust patch: it fades while the cloth rubs it and counts once when it is gone; the patch that makes
/// <see cref="CleaningSceneManager.DustCleaning"/> 2 shows the Next button and puts the cloth away.
/// </summary>
public sealed class CleanMirror : Behaviour
{
    public const string ClothTag = "Dust";

    /// <summary>Alpha lost per second of rubbing.</summary>
    public const float DustPerSecond = 0.2f;

    /// <summary>Below this alpha the patch is gone.</summary>
    public const float GoneAlpha = 0.2f;

    /// <summary>The count at which the last patch is done: counting starts at -1, so the third patch.</summary>
    public const int LastPatchCount = 2;

    public static readonly Vector3 ClothAwayPlace = new(16.6f, -0.34f, 0f);

    public ParticleSystem? BubblesPartical;
    public ParticleSystem? CompletePartical;
    public SceneObject? NextButton;

    /// <summary>The patch has not been counted yet.</summary>
    public bool iscehck = true;

    /// <summary>The tutorial hand, blanked when the patch is done.</summary>
    public SceneObject? Pointer;

    public override void OnTriggerStay2D(Collider2D other)
    {
        if (!other.SceneObject.CompareTag(ClothTag))
        {
            return;
        }

        World.Log.Info("Trueeeeeeeeeeee");
        BubblesPartical?.Play();
        var dust = GetComponent<SpriteRenderer>();
        if (dust is not null)
        {
            dust.Color = Color.White.WithAlpha(dust.Color.A - (DustPerSecond * Time.DeltaTime));
            if (dust.Color.A >= GoneAlpha)
            {
                return;
            }

            dust.Color = Color.White.WithAlpha(0f);
        }

        if (!iscehck)
        {
            return;
        }

        SceneObject.SetActive(false);
        if (Pointer?.GetComponent<SpriteRenderer>() is { } hand)
        {
            hand.Color = Color.Clear;
        }

        if (CleaningSceneManager.instance is { } scene)
        {
            scene.DustCleaning += 1;
            World.Log.Info("  CleaningSceneManager.instance.DustCleaning" + scene.DustCleaning);
            if (scene.DustCleaning == LastPatchCount)
            {
                SoundManager.instance?.StopLoop();
                NextButton.Show();
                var cloth = scene.CleaningItems.ElementOrNothing(3);
                cloth?.Transform.MoveTo(ClothAwayPlace, 1f);
                cloth.Hide();
            }
        }

        CompletePartical?.Play();
        iscehck = false;
    }
}
