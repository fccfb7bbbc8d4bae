using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tweens;
using Game.Frame;

namespace Game.Hospital;

/// <summary>
/// Places the object of a given name at a spot when it arrives, and moves another object along.
/// While closed (<see cref="Open"/> clear) it takes nothing: the object passes by as if it were not there.
/// </summary>
public sealed class PlacetheCharacter : Behaviour
{
    public Vector3 PlacingPosition;
    public string Identity = string.Empty;
    public SceneObject? NewxtObj;
    public Vector3 NextObjTransform;
    public SceneObject? Player;

    /// <summary>Whether the place takes its object yet.</summary>
    public bool Open = true;

    /// <summary>Raised once the object is taken.</summary>
    public event Action? Placed;

    public bool IsTaken { get; private set; }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!Open || IsTaken || other.Name != Identity)
        {
            return;
        }

        IsTaken = true;

        GameManager.Instance.Drag = true;
        if (other.SceneObject.GetComponent<BoxCollider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        other.Transform.LocalMoveTo(PlacingPosition, 1f);
        NewxtObj?.Transform.LocalMoveTo(NextObjTransform, 1f);
        Placed?.Invoke();
    }
}
