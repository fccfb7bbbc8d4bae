/*
 * Drives a draggable item through its physics body, with Update passing each frame through
 * pick-up, pull and let-go in that order. hasTapped links the three: it is set on pick-up, lets
 * the later two run, and is cleared on let-go. Pick-up stores the return position and grab offset
 * that the other steps rely on, and starts the effects, of which let-go stops the particles and
 * sound. Frames are skipped while the UI flag or isStopped is set, or when there is no camera.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweens;
using Game.Frame;

namespace Game.Workshop;

/// <summary>
/// An item pulled about by its physics body: while held its velocity chases the pointer at the grab
/// offset; on release it stops and slides back to where it was picked up.
/// </summary>
public sealed class ObjectDrag : Behaviour
{
    public const string HeldLayer = SortingLayer.Drag_Layer;
    public const string RestLayer = SortingLayer.Default;

    public BoxCollider2D? myCollider;
    public Body2D? rb;
    public List<SpriteRenderer?> myRenderers = [];
    public Camera? myCamera;
    public float DragSpeed = 10f;
    public bool isAllowedToRotate;
    public ParticleSystem? myPS;
    public AudioClip? mySound;
    public SceneObject? myIndication;
    public bool changeStateOfIndicator;
    public bool isStopped;
    public bool hasTapped;
    public Vector3 prePosition;
    public Vector3 prePos;
    public Vector3 tempVector;

    public override void Update()
    {
        if (GameManager.Instance.ForUI || isStopped || Pointer() is not { } w)
        {
            return;
        }

        var input = World.Input;
        if (!hasTapped && myCollider is not null && input.PressWentDownOn(myCollider.SceneObject))
        {
            PickUp(w);
        }

        if (input.GetMouseButton(0) && hasTapped)
        {
            Pull(w);
        }

        if (input.GetMouseButtonUp(0) && hasTapped)
        {
            LetGo();
        }
    }

    /// <summary>The angle the item turns toward for its place: right of the middle 90° or 180°, left of it 0° or 270°, by the sign of y.</summary>
    public static float? TurnFor(Vector3 position) => position.X switch
    {
        > 0f => position.Y < 0f ? 90f : 180f,
        < 0f => position.Y < 0f ? 0f : 270f,
        _ => null,
    };

    /// <summary>
    /// Falls back to the main camera when myCamera is unset; null, with neither present, makes
    /// Update skip the frame.
    /// </summary>
    private Vector2? Pointer() =>
        (myCamera ?? World.MainCamera) is { } camera ? camera.ScreenToWorldPoint(World.Input.MousePosition) : null;

    private void PickUp(Vector2 w)
    {
        var position = Transform.Position;
        prePosition = prePos = position;
        // Pull uses only x and y of this offset; z just carries the item's own depth.
        tempVector = new Vector3(position.X - w.X, position.Y - w.Y, position.Z);
        SetLayer(HeldLayer);
        if (rb is not null)
        {
            // Replaces the FreezeAll left by an earlier LetGo, which would otherwise hold the body
            // still against the velocity set in Pull.
            rb.Constraints = BodyConstraints.FreezeRotation;
        }

        hasTapped = true;
        myPS?.Play();
        if (mySound is not null)
        {
            SoundManager.instance?.PlayLoop(mySound);
        }

        myIndication?.SetActive(changeStateOfIndicator);
        if (GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = true;
        }
    }

    private void Pull(Vector2 w)
    {
        var position = Transform.Position;
        if (rb is not null)
        {
            // Speed is proportional to the remaining gap, so the item slows as it closes in: at a
            // DragSpeed of 10, a gap of 0.5 gives a velocity of 5, and no gap gives 0.
            rb.Velocity = DragSpeed * new Vector2(w.X + tempVector.X - position.X, w.Y + tempVector.Y - position.Y);
        }

        prePos = position;
        // The angle depends on where the item is now, not on the pointer: at (2, -1) it turns
        // toward 90, while at x exactly 0 TurnFor gives null and no new turn starts.
        if (isAllowedToRotate && TurnFor(position) is { } angle)
        {
            Transform.RotateTo(new Vector3(0f, 0f, angle), 1f).SetEase(Ease.Linear);
        }
    }

    private void LetGo()
    {
        if (rb is not null)
        {
            // The body is stopped and frozen before the tween starts, so leftover drag velocity
            // does not compete with the slide back.
            rb.Velocity = Vector2.Zero;
            rb.Constraints = BodyConstraints.FreezeAll;
        }

        Transform.MoveTo(prePosition, 0.5f);
        myPS?.Stop();
        if (mySound is not null)
        {
            SoundManager.instance?.StopLoop();
        }

        SetLayer(RestLayer);
        hasTapped = false;
    }

    private void SetLayer(string layer)
    {
        foreach (var sprite in myRenderers)
        {
            // Entries in the list may be null and are passed over.
            if (sprite is not null)
            {
                sprite.SortingLayerName = layer;
            }
        }
    }
}
