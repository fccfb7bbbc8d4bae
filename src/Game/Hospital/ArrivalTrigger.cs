using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tweens;

namespace Game.Hospital;

/// <summary>
/// A place on the rescue road that takes the ambulance out of the player's hands: at the first
/// contact with the ambulance it switches itself off, hides the driving controls and runs its
/// sequence. Waits are in real time, tweens in scaled time.
/// </summary>
public abstract class ArrivalTrigger : Behaviour
{
    public const string AmbulanceTag = "Ambulance";

    /// <summary>Where the ambulance rolls to once it has arrived, past the spot.</summary>
    public static readonly Vector3 RollOnPlace = new(75.39f, 1.01f, 0f);

    /// <summary>Where it backs up to, its open back at the patient.</summary>
    public static readonly Vector3 BackUpPlace = new(69.54f, 1.01f, 0f);

    public SceneObject? Controller;
    public SceneObject? Script;
    public SceneObject? Player;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.SceneObject.CompareTag(AmbulanceTag))
        {
            return;
        }

        BeforeTakingOver();
        var own = GetComponent<BoxCollider2D>();
        if (own is not null)
        {
            own.Enabled = false;
        }

        Controller.Hide();
        Script.Hide();
        Player ??= other.SceneObject;
        StartSequence(DealyForAmbulance());
    }

    /// <summary>The member's step before the trigger switches itself off.</summary>
    protected virtual void BeforeTakingOver()
    {
    }

    protected abstract IEnumerator DealyForAmbulance();

    /// <summary>The roll past the spot: one second long, after a second.</summary>
    protected void RollOn() => Player?.Transform.LocalMoveTo(RollOnPlace, 1f).SetDelay(1f);

    /// <summary>Backs up to the patient and opens the ambulance's back (its first child).</summary>
    protected void BackUp()
    {
        Player.FirstChild().Show();
        Player?.Transform.LocalMoveTo(BackUpPlace, 1f);
    }
}
