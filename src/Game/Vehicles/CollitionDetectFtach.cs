using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Frame;

namespace Game.Vehicles;

/// <summary>
/// The release spot of a free drive: the vehicle's collider (tag "1") arriving takes the pedals and
/// the towing or siren effect away, lets the towed wheels turn again and opens the way to the door.
/// </summary>
public sealed class CollitionDetectFtach : Behaviour
{
    public const string VehicleTag = "1";

    public SceneObject? Obj;
    public SceneObject? Obj2;
    public SceneObject? Obj3;

    /// <summary>Switched on at the spot: the colliders the player taps next.</summary>
    public BoxCollider2D?[] BoxColliders = [];

    public SceneObject? Pointer;
    public Animator? VehicalAnimator;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.SceneObject.CompareTag(VehicleTag))
        {
            return;
        }

        Obj3?.SetActive(false);
        GameManager.Instance.TireRotation1 = false;
        World.Log.Info("trueeee");
        if (SoundManager.instance?.loopSource2 is { } engine)
        {
            engine.Pitch = 0.5f;
        }

        Obj?.SetActive(false);
        Obj2?.SetActive(false);
        foreach (var box in BoxColliders)
        {
            if (box is not null)
            {
                box.Enabled = true;
            }
        }

        Pointer?.SetActive(true);
        VehicalAnimator.SetDriving(false);
    }
}
