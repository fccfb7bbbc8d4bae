using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Hospital;

namespace Game.Cleaning;

/// <summary>
/// On the collider that knocks dirt pieces off: each piece hit is let go to fall; the last one releases
/// the water gun, opens its hook and puts the first cleaning item away.
/// </summary>
public sealed class lIPcLEANING : Behaviour
{
    public const string PieceTag = MudCollitionDetect.LipTag;

    /// <summary>The piece that finishes the step.</summary>
    public const int LastPiece = 24;

    /// <summary>Pieces knocked off so far.</summary>
    public int LipsTrigger;

    public ParticleSystem? AfterCompletePartical;

    /// <summary>The water gun, released when the last piece falls.</summary>
    public DragBottles1? Script;

    /// <summary>The hook the gun hangs on, which takes it only once the last piece is off.</summary>
    public PlacetheCharacter? Hook;

    public bool IsDone => LipsTrigger >= LastPiece;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        var piece = other.SceneObject;
        if (!piece.CompareTag(PieceTag))
        {
            return;
        }

        LipsTrigger += 1;
        World.Log.Info(LipsTrigger.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (piece.GetComponent<BoxCollider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        if (piece.GetComponent<Body2D>() is { } body)
        {
            body.Constraints &= ~(BodyConstraints.FreezeRotation | BodyConstraints.FreezePosition);
        }

        if (LipsTrigger == LastPiece)
        {
            Script?.OnMouseUp();
            if (Hook is not null)
            {
                Hook.Open = true;
            }

            AfterCompletePartical?.Play();
            PutFirstItemAway();
        }
    }

    private static void PutFirstItemAway()
    {
        var item = CleaningSceneManager.instance?.CleaningItems.ElementOrNothing(0);
        if (item?.GetComponent<BoxCollider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        Blank(item);
        Blank(item.FirstChild());
    }

    private static void Blank(SceneObject? o)
    {
        if (o?.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Color = Color.White.WithAlpha(0f);
        }
    }
}
