using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tweens;
using Game.Frame;

namespace Game.Hospital;

/// <summary>Places the object of a given name at a spot when it arrives, and moves another object along.</summary>
public sealed class PlacetheCharacter : Behaviour
{
    public Vector3 PlacingPosition;
    public string Identity = string.Empty;
    public SceneObject? NewxtObj;
    public Vector3 NextObjTransform;
    public SceneObject? Player;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Name != Identity)
        {
            return;
        }

        GameManager.Instance.Drag = true;
        if (other.SceneObject.GetComponent<BoxCollider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        other.Transform.LocalMoveTo(PlacingPosition, 1f);
        NewxtObj?.Transform.LocalMoveTo(NextObjTransform, 1f);
    }
}
